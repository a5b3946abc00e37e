using System.Numerics;
using NightGym.Game.Viewpoints;
using NightGym.Platform;

namespace NightGym.Game.Puzzles;

/// <summary>A box's lid: open exactly while the camera stands at the open viewpoint, at rest everywhere else.</summary>
/// <remarks>It does not look at the lock; the open viewpoint is only reachable once the lock is open.</remarks>
public abstract class LockLid : Component
{
    public string? OpenPositionName;

    /// <summary>Open local rotation, Euler angles in degrees.</summary>
    public Vector3 OpenRotate;

    public Vector3 OpenPosition;

    protected virtual bool IsOpenView(string? current) => current != null && current == OpenPositionName;

    protected override void Tick()
    {
        if (IsOpenView(CameraManager.Instance.CurrentPositionName))
        {
            Object.LocalEulerAngles = OpenRotate;
            Object.LocalPosition = OpenPosition;
            return;
        }
        Object.LocalRotation = Quaternion.Identity;
        Object.LocalPosition = Vector3.Zero;
    }
}
