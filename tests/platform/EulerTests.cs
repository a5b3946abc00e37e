using System.Numerics;
using NightGym.Platform;

namespace NightGym.Tests.Platform;

public class EulerTests
{
    public static TheoryData<Vector3, Vector3> Forwards => new()
    {
        { new(0, 0, 0), new(0, 0, 1) },
        { new(0, 90, 0), new(1, 0, 0) },
        { new(0, -90, 0), new(-1, 0, 0) },
        { new(0, 180, 0), new(0, 0, -1) },
        // Positive pitch looks down.
        { new(90, 0, 0), new(0, -1, 0) },
        // Pitch is applied before yaw about the fixed axes: a downward look turned to +X.
        { new(30, 90, 0), new(MathF.Cos(MathF.PI / 6), -0.5f, 0) },
        // Roll does not change where the view looks.
        { new(0, 0, 45), new(0, 0, 1) },
    };

    [Theory]
    [MemberData(nameof(Forwards))]
    public void DegreesGiveTheViewDirection(Vector3 degrees, Vector3 forward)
    {
        var q = Euler.ToQuaternion(degrees);
        var f = Euler.Forward(q);
        Assert.True(Vector3.Distance(f, forward) < 1e-4f, $"{degrees} looks along {f}");
    }

    [Fact]
    public void RightIsPlusXAtRestAndRollTurnsTheHorizon()
    {
        Assert.True(Vector3.Distance(Euler.Right(Euler.ToQuaternion(Vector3.Zero)), Vector3.UnitX) < 1e-5f);
        // Roll first, then yaw: the tilted right vector is carried round with the view.
        var right = Euler.Right(Euler.ToQuaternion(new Vector3(0, 90, 90)));
        Assert.True(Vector3.Distance(right, Vector3.UnitY) < 1e-4f, $"right {right}");
    }

    [Fact]
    public void WorldPoseComposesThroughScaledParents()
    {
        using var host = TestScenes.Run(_ => { });
        var parent = host.Host.CreateObject("P");
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        var child = parent.CreateChild("C");
        child.LocalPosition = new Vector3(0, 0, 1);
        Assert.True(Vector3.Distance(child.Position, new Vector3(12, 0, 0)) < 1e-4f, $"{child.Position}");
        child.Position = new Vector3(10, 4, 0);
        Assert.True(Vector3.Distance(child.LocalPosition, new Vector3(0, 2, 0)) < 1e-4f, $"{child.LocalPosition}");
    }
}
