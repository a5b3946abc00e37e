using System.Numerics;
using NightGym.Platform;
using NightGym.Scenes.Props;

namespace NightGym.Tests.Gym;

public class MachinePartsTests
{
    /// <summary>The turned and swept parts of the machines, the distribution board and their props, each built at a typical size.</summary>
    private static readonly Dictionary<string, Func<TriangleMesh>> Parts = new()
    {
        ["pulley"] = () => MachineParts.Pulley(0.4f),
        ["foam grip"] = () => MachineParts.Grip(0.45f, 0.2f),
        ["selector pin"] = () => MachineParts.Pin,
        ["foot"] = () => MachineParts.Foot(0.3f, 0.1f),
        ["stack plate"] = () => MachineParts.Plate(new Vector3(0.9f, 0.16f, 0.55f)),
        ["dumbbell handle"] = () => Dumbbell.Handle,
        ["dumbbell head"] = () => Dumbbell.Head(0.3f, 0.15f),
        ["bucket"] = () => Bucket.Body,
        ["spray bottle"] = () => Bucket.Bottle,
        ["ball stand"] = () => BallStand.Body,
        ["ball stand ring"] = () => BallStand.Ring,
        ["gym ball"] = () => GymBall.Body,
        ["ball valve plug"] = () => GymBall.Plug,
        ["pump barrel"] = () => BallPump.Barrel,
        ["pump hose"] = () => BallPump.Hose,
        ["panel cabinet"] = () => PanelBoard.Cabinet(new Vector2(1.4f, 1.7f), 0.3f, 0.25f),
        ["breaker toggle"] = () => PanelBoard.BreakerToggle,
        ["panel screw"] = () => PanelBoard.Screw,
        ["key barrel"] = () => PanelBoard.KeyBarrel,
        ["handle pocket rim"] = () => PanelBoard.PocketRim(0.13f, 0.34f),
        ["conduit fitting"] = () => PanelBoard.ConduitFitting,
        ["hinge knuckle"] = () => PanelBoard.Knuckle,
        ["pipe saddle"] = () => PanelBoard.Saddle(0.07f, 0.12f),
    };

    public static TheoryData<string> PartNames => new(Parts.Keys);

    [Theory]
    [MemberData(nameof(PartNames))]
    public void EachPartFacesOutward(string name) => AssertOutward(Parts[name](), name);

    [Fact]
    public void ABentTubeIsDrawnOneSlimPieceARun()
    {
        // Up two, then across one and a half: the bend is shared out between the two runs.
        var pieces = MachineParts.Tube([Vector3.Zero, new(0, 2, 0), new(1.5f, 2, 0)], 0.2f, square: true);

        Assert.Equal(2, pieces.Length);
        var (upMin, upMax) = Bounds(pieces[0]);
        var (acrossMin, acrossMax) = Bounds(pieces[1]);
        // Each piece is only as wide as its tube and half its bend, so it hides no more than the run it draws.
        Assert.InRange(upMax.X - upMin.X, 0.2f, 0.35f);
        Assert.InRange(acrossMax.Y - acrossMin.Y, 0.2f, 0.35f);
        // Together they run the whole path, from the first point to the last, without a gap at the bend.
        Assert.Equal(0, upMin.Y, 0.01f);
        Assert.Equal(1.5f, acrossMax.X, 0.01f);
        Assert.Equal(2.1f, acrossMax.Y, 0.01f);
        Assert.True(upMax.Y >= acrossMin.Y && acrossMin.X <= upMax.X, "the two runs do not meet at the bend");
        foreach (var piece in pieces)
        {
            AssertOutward(piece, "tube run");
        }
    }

    /// <summary>The mesh encloses a positive volume (its triangles wind outward) and each vertex normal agrees with the
    /// triangle it belongs to.</summary>
    private static void AssertOutward(TriangleMesh mesh, string name)
    {
        var volume = 0f;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[t]], mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]]);
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6;
            var face = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            for (var k = 0; k < 3; k++)
            {
                var normal = mesh.Normals[mesh.Indices[t + k]];
                Assert.True(Vector3.Dot(normal, face) > 0.05f, $"{name}: triangle {t / 3} winds against its normals");
            }
        }
        Assert.True(volume > 0, $"{name}: encloses {volume}, its outside faces in");
    }

    private static (Vector3 Min, Vector3 Max) Bounds(TriangleMesh mesh) =>
        (mesh.Positions.Aggregate(Vector3.Min), mesh.Positions.Aggregate(Vector3.Max));
}
