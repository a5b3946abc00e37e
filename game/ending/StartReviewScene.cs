/*
 * Start launches a sequence that waits, then shows the thank-you text together with its Yes and No
 * buttons, whose clicks EndSceneButtonManagement handles; all three fields must be assigned by
 * then.
 */
using NightGym.Platform;

namespace NightGym.Game.Ending;

/// <summary>Opens the closing dialogue a second after the review scene starts.</summary>
public sealed class StartReviewScene : Component
{
    public SceneObject? ThankYouMessageText;
    public SceneObject? YesButton;
    public SceneObject? NoButton;

    protected override void Start() => StartSequence(nameof(ShowThankyouMessage));

    private IEnumerator<Wait> ShowThankyouMessage()
    {
        yield return Wait.Seconds(1f);
        ThankYouMessageText!.SetActive(true);
        YesButton!.SetActive(true);
        NoButton!.SetActive(true);
    }
}
