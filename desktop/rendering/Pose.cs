using System.Numerics;

namespace NightGym.Desktop;

/// <summary>Everything besides the scene that decides which pixel a mesh lands on.</summary>
internal readonly record struct Pose(Vector3 Position, Quaternion Rotation, float FieldOfView, float Near, float Far, int Width, int Height);
