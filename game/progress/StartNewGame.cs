/*
 * Runs the title's new-game choice. Start reads two flags from the store, enables or disables the
 * continue button and remembers whether a confirmation is due. OnClick then either shows the
 * confirmation objects or begins at once; the yes button takes the same path as an unconfirmed
 * start, and the no button only hides the objects again.
 */
using NightGym.Platform;

namespace NightGym.Game.Progress;

/// <summary>The title's new-game button: asks first when a game was ever started, then wipes the store.</summary>
public sealed class StartNewGame : Component
{
    public const string IntervalSceneName = "IntervalScene";
    public const float FadeSeconds = 0.5f;

    public SceneObject? ConfirmationPanel;
    public SceneObject? YesButton;
    public SceneObject? NoButton;
    public SceneObject? ConfirmationText;
    private bool isInitializeOnce;
    private bool isGoingOnGame;
    public SceneObject? LoadGameButton;

    protected override void Start()
    {
        isInitializeOnce = Store.GetInt(ProgressKeys.IsInitializeOnce) == 1;
        isGoingOnGame = Store.GetInt(ProgressKeys.IsGoingOnGame) == 1;
        if (LoadGameButton?.GetComponent<Button>() is { } button)
        {
            // Both flags are needed: with isInitializeOnce at 1 and isGoingOnGame at 0, the button
            // stays disabled although a new game would still ask first.
            button.Interactable = isInitializeOnce && isGoingOnGame;
        }
    }

    public void OnClick()
    {
        if (isInitializeOnce)
        {
            ShowConfirmation();
            return;
        }
        BeginNewGame();
    }

    public void TapYesButton() => BeginNewGame();

    public void TapNoButton()
    {
        ConfirmationPanel?.SetActive(false);
        ConfirmationText?.SetActive(false);
        YesButton?.SetActive(false);
        NoButton?.SetActive(false);
    }

    private void ShowConfirmation()
    {
        ConfirmationPanel?.SetActive(true);
        ConfirmationText?.SetActive(true);
        YesButton?.SetActive(true);
        NoButton?.SetActive(true);
    }

    private void BeginNewGame()
    {
        // The wipe comes first, since it would otherwise erase the two flags set next.
        Store.DeleteAll();
        Store.SetInt(ProgressKeys.IsInitializeOnce, 1);
        Store.SetInt(ProgressKeys.IsGoingOnGame, 1);
        // Raised once the store already holds the new game's state, so a listener that reads it
        // does not see the old game.
        ProgressEvents.RaiseNewGameStarted();
        Host.Fader.FadeToScene(IntervalSceneName, FadeSeconds);
    }

    private PersistentStore Store => Host.Store;
}
