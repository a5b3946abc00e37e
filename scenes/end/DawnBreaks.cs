using NightGym.Platform;

namespace NightGym.Scenes.End;

/// <summary>Fades the first light in over the night picture once the message that speaks of dawn is shown.</summary>
public sealed class DawnBreaks : Component
{
    /// <summary>The message whose showing starts the light.</summary>
    public SceneObject? Cue;

    public Image? Light;

    public float Seconds = 3f;

    protected override void Tick()
    {
        if (Light == null || !Cue.IsShown())
        {
            return;
        }
        var alpha = Math.Min(1f, Light.Color.A + DeltaTime / Seconds);
        Light.Color = Light.Color.WithAlpha(alpha);
        if (alpha >= 1f)
        {
            Enabled = false;
        }
    }
}
