using System.Numerics;
using NightGym.Platform;
using static NightGym.Scenes.Props.PropParts;

namespace NightGym.Scenes.Props;

/// <summary>The parts of a wall-hung distribution board and of a steel utility box, in world size, their fronts facing
/// −Z: a cabinet folded from sheet steel round its opening, circuit breakers with their toggles, the main switch,
/// screws, a recessed door handle with its keyhole, and the fittings where conduits enter.</summary>
internal static class PanelBoard
{
    /// <summary>A sheet-steel cabinet open at the front: its walls fold round into a flange that frames the opening.
    /// The flange's front is at z 0 and the walls run back to z = <paramref name="depth"/>; the opening is centred
    /// on the origin, the flange <paramref name="flange"/> wide all round it.</summary>
    public static TriangleMesh Cabinet(Vector2 opening, float flange, float depth, float sheet = 0.02f, float radius = 0.035f, string name = "cabinet")
    {
        // The section, outward (x) by frontward (y): the flange's back, the wall's inside, the wall's outside and
        // the rounded fold at the front.
        var profile = new List<Vector2> { new(0, -sheet), new(flange - sheet, -sheet), new(flange - sheet, -depth), new(flange, -depth) };
        const int Fold = 4;
        for (var k = 0; k <= Fold; k++)
        {
            var (sin, cos) = MathF.SinCos(k * MathF.PI / 2 / Fold);
            profile.Add(new Vector2(flange - radius + cos * radius, -radius + sin * radius));
        }
        profile.Add(new Vector2(0, 0));
        var (w, h) = (opening.X / 2, opening.Y / 2);
        // Round the opening with the outside on the right: along the bottom first, looking in from the front.
        Vector3[] path = [new(-w, -h, 0), new(w, -h, 0), new(w, h, 0), new(-w, h, 0)];
        return Sweep.Build(profile, path, -Vector3.UnitZ, closedPath: true, name: name);
    }

    /// <summary>The cabinet in four pieces, bottom, right, top and left as seen from the front, cut along the mitres at
    /// its corners: each as slim as its side, so none stands in front of what lies inside.</summary>
    public static TriangleMesh[] CabinetSides(Vector2 opening, float flange, float depth, float sheet = 0.02f, float radius = 0.035f, string name = "cabinet")
    {
        var whole = Cabinet(opening, flange, depth, sheet, radius, name);
        var (w, h) = (opening.X / 2, opening.Y / 2);
        return Split(whole, 4, c =>
        {
            var (dx, dy) = (MathF.Abs(c.X) - w, MathF.Abs(c.Y) - h);
            return dy >= dx ? (c.Y < 0 ? 0 : 2) : (c.X > 0 ? 1 : 3);
        });
    }

    /// <summary>A mesh's triangles shared out by where their middles lie, each share a mesh of its own.</summary>
    private static TriangleMesh[] Split(TriangleMesh mesh, int parts, Func<Vector3, int> part)
    {
        var writers = new MeshWriter[parts];
        var maps = new Dictionary<int, int>[parts];
        for (var k = 0; k < parts; k++)
        {
            (writers[k], maps[k]) = (new MeshWriter(), new Dictionary<int, int>());
        }
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
            var k = part((mesh.Positions[a] + mesh.Positions[b] + mesh.Positions[c]) / 3);
            int Copy(int i)
            {
                if (!maps[k].TryGetValue(i, out var j))
                {
                    j = writers[k].Vertex(mesh.Positions[i], mesh.Normals[i], mesh.Uvs[i]);
                    maps[k][i] = j;
                }
                return j;
            }
            writers[k].Triangle(Copy(a), Copy(b), Copy(c));
        }
        return writers.Select((w, k) => w.ToMesh($"{mesh.Name} {k}")).ToArray();
    }

    /// <summary>A circuit breaker's moulded body, its front at z −<see cref="BreakerSize"/>.Z / 2.</summary>
    public static readonly Vector3 BreakerSize = new(0.15f, 0.27f, 0.09f);

    public static readonly TriangleMesh Breaker = RoundedBox.Build(BreakerSize, 0.014f, 2, "breaker");

    /// <summary>The main switch: a broader, deeper breaker.</summary>
    public static readonly Vector3 MainSize = new(0.32f, 0.42f, 0.12f);

    public static readonly TriangleMesh Main = RoundedBox.Build(MainSize, 0.02f, 2, "main switch");

    /// <summary>A toggle lever standing out of its breaker towards −Z from z 0, rounded at its tip.</summary>
    public static TriangleMesh Toggle(float width, float height, float reach, string name = "toggle") =>
        new MeshWriter().Add(RoundedBox.Build(new Vector3(width, height, reach), MathF.Min(width, height) * 0.35f, 2, name),
            Matrix4x4.CreateTranslation(0, 0, -reach / 2)).ToMesh(name);

    public static readonly TriangleMesh BreakerToggle = Toggle(0.05f, 0.075f, 0.06f, "breaker toggle");

    public static readonly TriangleMesh MainToggle = Toggle(0.13f, 0.1f, 0.08f, "main toggle");

    /// <summary>A domed pan-head screw standing out of a plate towards −Z from z 0.</summary>
    public static readonly TriangleMesh Screw = new MeshWriter().Add(Lathe.Build(Profile(
        0, 0, 0.03f, 0, 0.032f, 0.004f, 0.03f, 0.011f, 0.022f, 0.017f, 0, 0.02f), 20, name: "screw"),
        Matrix4x4.CreateRotationX(-MathF.PI / 2)).ToMesh("screw");

    /// <summary>The round lock of a door handle standing out towards −Z from z 0: a chromed barrel with a chamfered rim.</summary>
    public static readonly TriangleMesh KeyBarrel = new MeshWriter().Add(Lathe.Build(Profile(
        0, 0, 0.032f, 0, 0.032f, 0.012f, 0.028f, 0.018f, 0, 0.018f), 24, name: "key barrel"),
        Matrix4x4.CreateRotationX(-MathF.PI / 2)).ToMesh("key barrel");

    /// <summary>The raised rim round a recessed handle's pocket, standing out towards −Z from z 0.</summary>
    public static TriangleMesh PocketRim(float width, float height, float rim = 0.018f) =>
        Sweep.Build(Sweep.RoundedRect(rim, 0.012f, 0.004f, 1), Frame(width - rim, height - rim, 0.006f), -Vector3.UnitZ, closedPath: true,
            name: "pocket rim");

    /// <summary>The flat handle lying in its pocket, hinged at its top: a slightly dished grip, towards −Z from z 0.</summary>
    public static TriangleMesh Grip(float width, float height) =>
        new MeshWriter().Add(RoundedBox.Build(new Vector3(width, height, 0.014f), 0.006f, 2, "handle grip"),
            Matrix4x4.CreateTranslation(0, 0, -0.007f)).ToMesh("handle grip");

    /// <summary>The lock nut where a conduit enters a cabinet's top, standing on y 0 round the conduit.</summary>
    public static readonly TriangleMesh ConduitFitting = Lathe.Build(Profile(
        0, 0, 0.12f, 0, 0.12f, 0.035f, 0.1f, 0.045f, 0.085f, 0.045f, 0.085f, 0.07f, 0.075f, 0.08f, 0, 0.08f), 6, 25, "conduit fitting");

    /// <summary>A pipe saddle: a strap over the front of a pipe standing on Y through the origin, its legs back to
    /// the wall at z = <paramref name="wall"/> and its feet out along it.</summary>
    public static TriangleMesh Saddle(float pipeRadius, float wall)
    {
        var r = pipeRadius + 0.006f;
        var path = new List<Vector3> { new(r + 0.09f, 0, wall - 0.006f), new(r, 0, wall - 0.006f) };
        path.AddRange(Sweep.Arc(Vector3.Zero, Vector3.UnitX, -Vector3.UnitZ, r, 0, 180, 10));
        path.Add(new Vector3(-r, 0, wall - 0.006f));
        path.Add(new Vector3(-r - 0.09f, 0, wall - 0.006f));
        return Sweep.Build(Sweep.RoundedRect(0.012f, 0.05f, 0.004f, 1), path, Vector3.UnitY, name: "pipe saddle");
    }

    /// <summary>A door hinge's knuckle along Y, centred on the origin.</summary>
    public static readonly TriangleMesh Knuckle = Lathe.Build(Profile(
        0, -0.08f, 0.018f, -0.08f, 0.024f, -0.07f, 0.024f, 0.07f, 0.018f, 0.08f, 0, 0.08f), 14, name: "hinge knuckle");

    /// <summary>A closed rectangular path round the origin in the XY plane, the outside on the right going round.</summary>
    private static Vector3[] Frame(float width, float height, float z)
    {
        var (w, h) = (width / 2, height / 2);
        return [new(-w, -h, z), new(w, -h, z), new(w, h, z), new(-w, h, z)];
    }
}
