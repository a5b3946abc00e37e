using NightGym.Platform;

namespace NightGym.Game.Ending;

/// <summary>The review button: starts the store's review flow and at once offers the way back to the title.</summary>
public sealed class PushReviewButton : Component
{
    public SceneObject? BackToTitleButton;

    public void OnClick()
    {
        StoreReviewManager.Instance.RequestReview();
        BackToTitleButton!.SetActive(true);
    }
}
