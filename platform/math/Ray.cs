using System.Numerics;

namespace NightGym.Platform;

/// <summary>A ray in world space; Direction is normalised.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction);
