using NightGym.Platform;

namespace NightGym.Scenes.End;

/// <summary>Hides a picture once the one fading in over it has stopped changing, so none of it shows through
/// the few percent of alpha the fade leaves.</summary>
public sealed class HideWhenCovered : Component
{
    public Image? Cover;
    public SceneObject? Under;

    private float lastAlpha = -1;

    protected override void Tick()
    {
        if (Cover == null || !Cover.Object.ActiveInHierarchy)
        {
            return;
        }
        var alpha = Cover.Color.A;
        if (alpha > 0.5f && alpha == lastAlpha)
        {
            Under?.SetActive(false);
            Enabled = false;
        }
        lastAlpha = alpha;
    }
}
