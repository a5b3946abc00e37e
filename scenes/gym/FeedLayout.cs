using NightGym.Game.Viewpoints;
using NightGym.Platform;

namespace NightGym.Scenes.Gym;

/// <summary>The security screen's layout follows the viewpoint: two feeds enlarged at each of its close-ups, the
/// four-feed grid everywhere else.</summary>
public sealed class FeedLayout : Component
{
    public SceneObject? Grid;
    public SceneObject? First;
    public SceneObject? Second;
    public string FirstView = "";
    public string SecondView = "";

    protected override void Tick()
    {
        var view = CameraManager.Instance?.CurrentPositionName;
        var first = view == FirstView;
        var second = !first && view == SecondView;
        Set(First, first);
        Set(Second, second);
        Set(Grid, !first && !second);
    }

    private static void Set(SceneObject? layout, bool shown)
    {
        if (layout != null && layout.ActiveSelf != shown)
        {
            layout.SetActive(shown);
        }
    }
}
