using System.Numerics;
using Raylib_cs;

namespace NightGym.Desktop;

/// <summary>Where a shown mesh stands, worked out once per change of the scene: its GL transform and bounding sphere.</summary>
internal readonly record struct Placed(Matrix4x4 Transform, Vector3 Center, float Radius, bool Mirrored, Mesh Mesh);
