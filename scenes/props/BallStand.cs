using System.Numerics;
using NightGym.Platform;
using static NightGym.Scenes.Props.PropParts;

namespace NightGym.Scenes.Props;

/// <summary>A display stand for a ball of 1.4 across, 0.21 high from the shelf it stands on: a turned steel foot
/// and stem opening into a shallow cup, and a rubber ring on the cup's lip that the ball rests in, a little above
/// the shelf. A larger ball gets the same stand larger by the same share.</summary>
internal static class BallStand
{
    /// <summary>The ball's diameter the sizes here are for.</summary>
    public const float Ball = 1.4f;

    /// <summary>How far above the stand's foot the ball's lowest point hangs.</summary>
    public const float BallLift = 0.1f;

    /// <summary>The rubber ring's middle: its radius and height over the foot, and the tube's radius.</summary>
    public const float RingRadius = 0.35f, RingHeight = 0.185f, RingTube = 0.025f;

    /// <summary>Foot, stem and cup in one turning; the cup's floor stays under the ball's curve.</summary>
    public static readonly TriangleMesh Body = Lathe.Build(Profile(
        0, 0, 0.3f, 0, 0.315f, 0.012f, 0.315f, 0.03f, 0.29f, 0.045f, 0.12f, 0.062f, 0.085f, 0.08f, 0.075f, 0.1f,
        0.082f, 0.115f, 0.17f, 0.138f, 0.3f, 0.16f, 0.36f, 0.172f, 0.335f, 0.178f, 0.2f, 0.124f, 0, 0.094f), 48, 30, "ball stand");

    /// <summary>The rubber ring round the lip, a tube of 0.05 across.</summary>
    public static readonly TriangleMesh Ring = Lathe.Build(Circle(RingRadius, RingHeight, RingTube, 12), 48, 60, "ball stand ring");

    public static void Build(SceneObject stand, string name, float ball = Ball)
    {
        var scale = new Vector3(ball / Ball);
        Model(stand, name + "Body", Body, Color4.Hex(0xb4bbc2), scale: scale);
        Model(stand, name + "Rubber", Ring, Color4.Hex(0x1e2023), scale: scale);
    }

    /// <summary>A closed ring's section: up the outer side first, back down the inner one.</summary>
    private static Vector2[] Circle(float radius, float height, float tube, int steps)
    {
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var a = -MathF.PI / 2 + MathF.Tau * (i % steps) / steps;
            points[i] = new Vector2(radius + tube * MathF.Cos(a), height + tube * MathF.Sin(a));
        }
        return points;
    }
}
