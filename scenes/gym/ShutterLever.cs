using System.Numerics;
using NightGym.Platform;

namespace NightGym.Scenes.Gym;

/// <summary>Tilts the set lever up or down with the shutter: down as soon as the shutter has left its up pose, so
/// the panel tells at a glance where the shutter is, also after a reload puts the shutter back up.</summary>
public sealed class ShutterLever : Component
{
    public SceneObject? Shutter;
    public float UpY;
    public float Tilt = 35;

    protected override void Tick()
    {
        if (Shutter == null)
        {
            return;
        }
        var down = Shutter.LocalPosition.Y < UpY - 0.01f;
        Object.LocalEulerAngles = new Vector3(0, 0, down ? -Tilt : Tilt);
    }
}
