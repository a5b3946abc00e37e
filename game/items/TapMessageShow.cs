using NightGym.Game.Viewpoints;
using NightGym.Game.Words;
using NightGym.Platform;

namespace NightGym.Game.Items;

/// <summary>Something in the gym that answers a tap with a short remark in the message window.</summary>
public class TapMessageShow : TapCollider
{
    public static string ShowerRemark => GameWords.Shower.Text;

    public SceneObject? MessagePanel;
    public SceneObject? MessageWindow;
    private Text? Message;
    public string MessageFlg = "";

    protected override void OnTap()
    {
        base.OnTap();
        MessagePanel?.SetActive(true);
        MessageWindow?.SetActive(true);
        if (MessageFlg == "Shower")
        {
            Message = MessageWindow?.FindText();
            if (Message != null)
            {
                Message.Phrase = GameWords.Shower;
            }
        }
    }
}
