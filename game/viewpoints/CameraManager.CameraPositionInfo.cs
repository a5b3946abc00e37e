using System.Numerics;

namespace NightGym.Game.Viewpoints;

public sealed partial class CameraManager
{
    /// <summary>One viewpoint: camera position, Euler angles in degrees, and its neighbours.</summary>
    public sealed record CameraPositionInfo(Vector3 Position, Vector3 Rotate, MoveNames MoveNames);
}
