using System.Numerics;

namespace NightGym.Platform;

/// <summary>A picture of the scene itself as seen from a fixed pose, like a monitor showing a camera's feed.</summary>
/// <remarks>A mesh whose <see cref="MeshRenderer.LiveView"/> is set shows this instead of its picture. A drawing
/// backend renders it afresh in every frame in which such a mesh is shown and in sight of the main camera, and
/// not at all otherwise, so what it shows is what the scene holds at that moment; a frame with a live view in
/// sight is therefore never the same as the one before. Backends that draw nothing ignore it.</remarks>
public sealed class LiveView
{
    public LiveView(Vector3 position, Vector3 eulerDegrees)
    {
        Position = position;
        Rotation = Euler.ToQuaternion(eulerDegrees);
    }

    public string Name { get; init; } = "live-view";

    /// <summary>Where the view looks from, in world space.</summary>
    public Vector3 Position { get; }

    /// <summary>Which way it looks, from Euler angles in degrees as viewpoints give them.</summary>
    public Quaternion Rotation { get; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; init; } = 60f;

    /// <summary>Size in pixels of the picture drawn; its aspect is the view's aspect.</summary>
    public int Width { get; init; } = 640;

    public int Height { get; init; } = 360;
}
