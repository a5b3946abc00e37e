/*
 * Steps through three message objects, one per click, with MessageNum as the only state. The first
 * two clicks each hide the current message and show the next; the third hides the last one and
 * starts a half-second fade to the game scene.
 */
using NightGym.Platform;

namespace NightGym.Game.Items;

/// <summary>The opening messages of a new game, one per click; the third click walks into the gym.</summary>
public class TapSendMessage : Component
{
    public const string GameSceneName = "GameScene";

    private int MessageNum;
    public SceneObject? FirstMessage;
    public SceneObject? SecondMessage;
    public SceneObject? ThirdMessage;

    protected override void Start() => MessageNum = 0;

    public void OnClick()
    {
        switch (MessageNum)
        {
            case 0:
                FirstMessage?.SetActive(false);
                SecondMessage?.SetActive(true);
                MessageNum = 1;
                break;
            case 1:
                SecondMessage?.SetActive(false);
                ThirdMessage?.SetActive(true);
                MessageNum = 2;
                break;
            // Reached with MessageNum at 2, which no branch raises further.
            default:
                ThirdMessage?.SetActive(false);
                Host.Fader.FadeToScene(GameSceneName, 0.5f);
                break;
        }
    }
}
