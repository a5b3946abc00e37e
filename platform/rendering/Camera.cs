using System.Numerics;

namespace NightGym.Platform;

/// <summary>The view: the object's world pose and a vertical field of view, on a 16:9 canvas.</summary>
public sealed class Camera : Component
{
    public float FieldOfView = 60f;
    public float Near = 0.1f;
    public float Far = 400f;
    public Color4 Background = Color4.Hex(0x101418);

    public static float Aspect => Canvas.ReferenceWidth / (float)Canvas.ReferenceHeight;

    /// <summary>The ray from the camera through a canvas point.</summary>
    public Ray ScreenPointToRay(float canvasX, float canvasY)
    {
        var q = Object.Rotation;
        var tan = MathF.Tan(FieldOfView * Euler.DegToRad / 2);
        var nx = canvasX / Canvas.ReferenceWidth * 2 - 1;
        var ny = 1 - canvasY / Canvas.ReferenceHeight * 2;
        var dir = Euler.Forward(q) + Euler.Right(q) * (nx * tan * Aspect) + Euler.Up(q) * (ny * tan);
        return new Ray(Object.Position, Vector3.Normalize(dir));
    }

    /// <summary>The canvas point of a world point, or null when it is behind the camera.</summary>
    public Vector2? WorldToCanvas(Vector3 world)
    {
        var q = Object.Rotation;
        var d = world - Object.Position;
        var z = Vector3.Dot(d, Euler.Forward(q));
        if (z <= Near)
        {
            return null;
        }
        var tan = MathF.Tan(FieldOfView * Euler.DegToRad / 2);
        var nx = Vector3.Dot(d, Euler.Right(q)) / (z * tan * Aspect);
        var ny = Vector3.Dot(d, Euler.Up(q)) / (z * tan);
        return new Vector2((nx + 1) / 2 * Canvas.ReferenceWidth, (1 - ny) / 2 * Canvas.ReferenceHeight);
    }
}
