using System.Numerics;
using NightGym.Game.Progress;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Gym;
using NightGym.Scenes.Props;
using Xunit.Abstractions;

namespace NightGym.Tests.Gym;

/// <summary>Every surface material is at least as fine as the screen where it is seen closest: at the nearest viewpoint
/// that shows a surface, one of its texels covers no more than one pixel of the 1280x720 picture.</summary>
/// <remarks>A surface counts as shown where a point of it lies inside a view's frame, in front of the camera and
/// facing it; what may stand in front of it is not asked, so the figure is on the safe side. The full table is written
/// to the test's output.</remarks>
public sealed class MaterialSharpnessTests(ITestOutputHelper output)
{
    /// <summary>Samples across each face of a primitive, per side.</summary>
    private const int Grid = 7;

    [Fact]
    public void EveryMaterialHasATexelPerPixelWhereItIsSeenClosest()
    {
        var worst = new Dictionary<Picture, (float TexelsPerPixel, string Where)>(ReferenceEqualityComparer.Instance);
        Measure(fresh: true, worst);
        Measure(fresh: false, worst);
        var report = worst.OrderBy(w => w.Value.TexelsPerPixel)
            .Select(w => $"{w.Key.Name,-16} {w.Value.TexelsPerPixel,6:0.00} texels a pixel at {w.Value.Where}").ToList();
        output.WriteLine(string.Join("\n", report));
        Assert.NotEmpty(worst);
        var blurred = worst.Where(w => w.Value.TexelsPerPixel < 1).ToList();
        Assert.True(blurred.Count == 0, $"{blurred.Count} materials go soft in their closest view:\n" + string.Join("\n", report.Take(blurred.Count)));
    }

    private static void Measure(bool fresh, Dictionary<Picture, (float, string)> worst)
    {
        using var headless = new HeadlessHost(SceneCatalog.Create());
        if (!fresh)
        {
            foreach (var flag in ProgressKeys.WorldFlags)
            {
                headless.Store.SetInt(flag, 1);
            }
        }
        headless.Load(GameScene.Name);
        var host = headless.Host;
        var materials = new HashSet<Picture>(Materials.All, ReferenceEqualityComparer.Instance);
        var surfaces = host.FindAll<MeshRenderer>()
            .Where(m => m.IsActiveAndEnabled && m.Picture != null && materials.Contains(m.Picture))
            .Select(m => (Mesh: m, Samples: Samples(m)))
            .ToList();
        var manager = CameraManager.Instance;
        foreach (var view in manager.Viewpoints.Keys)
        {
            manager.ChangeCameraPosition(view);
            headless.Step();
            var camera = host.MainCamera!;
            var eye = camera.Object.Position;
            var forward = Euler.Forward(camera.Object.Rotation);
            // World size of one pixel at unit depth.
            var pixelAtUnitDepth = 2 * MathF.Tan(camera.FieldOfView * Euler.DegToRad / 2) / Canvas.ReferenceHeight;
            foreach (var (mesh, samples) in surfaces)
            {
                foreach (var (point, normal, texel) in samples)
                {
                    var depth = Vector3.Dot(point - eye, forward);
                    if (Vector3.Dot(normal, eye - point) <= 0 || camera.WorldToCanvas(point) is not { } p
                        || p.X < 0 || p.Y < 0 || p.X > Canvas.ReferenceWidth || p.Y > Canvas.ReferenceHeight)
                    {
                        continue;
                    }
                    var ratio = depth * pixelAtUnitDepth / texel;
                    var picture = mesh.Picture!;
                    if (!worst.TryGetValue(picture, out var w) || ratio < w.Item1)
                    {
                        worst[picture] = (ratio, $"{view} on {mesh.Object.Name} ({(fresh ? "fresh" : "solved")} gym)");
                    }
                }
            }
        }
    }

    /// <summary>Points of the drawn surface in world space, each with its outward normal and the world size of one texel there.</summary>
    private static List<(Vector3 Point, Vector3 Normal, float Texel)> Samples(MeshRenderer mesh)
    {
        var world = mesh.Object.WorldMatrix;
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var texels = new Vector2(mesh.Picture!.Width, mesh.Picture.Height) * mesh.Tiling;
        var samples = new List<(Vector3, Vector3, float)>();
        void Add(Vector3 local, Vector3 localNormal, Vector3 du, Vector3 dv)
        {
            // du, dv: how far the local point moves for the whole picture's width and height.
            var texel = MathF.Max(Vector3.TransformNormal(du, world).Length() / texels.X, Vector3.TransformNormal(dv, world).Length() / texels.Y);
            samples.Add((Vector3.Transform(local, world), Vector3.Normalize(Vector3.TransformNormal(localNormal, normalMatrix)), texel));
        }
        if (mesh.Mesh is { } model)
        {
            for (var t = 0; t < model.Indices.Length; t += 3)
            {
                var (a, b, c) = (model.Indices[t], model.Indices[t + 1], model.Indices[t + 2]);
                var (pa, pb, pc) = (model.Positions[a], model.Positions[b], model.Positions[c]);
                var (ua, ub, uc) = (model.Uvs[a], model.Uvs[b], model.Uvs[c]);
                var (e1, e2, f1, f2) = (pb - pa, pc - pa, ub - ua, uc - ua);
                var det = f1.X * f2.Y - f2.X * f1.Y;
                if (MathF.Abs(det) < 1e-9f)
                {
                    continue;
                }
                var du = (e1 * f2.Y - e2 * f1.Y) / det;
                var dv = (e2 * f1.X - e1 * f2.X) / det;
                Add((pa + pb + pc) / 3, Vector3.Cross(e1, e2), du, dv);
            }
            return samples;
        }
        for (var i = 0; i <= Grid; i++)
        {
            for (var j = 0; j <= Grid; j++)
            {
                var (s, t) = (i / (float)Grid - 0.5f, j / (float)Grid - 0.5f);
                switch (mesh.Shape)
                {
                    case Shape.Quad:
                        Add(new Vector3(s, t, 0), -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
                        break;
                    case Shape.Box:
                        // One tiling serves all six faces, laid out for the broad ones; the narrow edge faces of a
                        // slab carry it stretched, and are left out.
                        foreach (var (n, u, v) in BoxFaces)
                        {
                            if (IsBroad(mesh.Object.LocalScale, n))
                            {
                                Add(n / 2 + u * s + v * t, n, u, v);
                            }
                        }
                        break;
                    case Shape.Cylinder:
                        var angle = (s + 0.5f) * MathF.Tau;
                        var radial = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
                        var around = new Vector3(-radial.Z, 0, radial.X) * MathF.PI;
                        Add(radial / 2 + new Vector3(0, t, 0), radial, around, Vector3.UnitY);
                        Add(new Vector3(s, 0.5f, t) * new Vector3(0.7f, 1, 0.7f), Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
                        break;
                    case Shape.Sphere:
                        var (lat, lon) = ((t) * MathF.PI * 0.9f, (s + 0.5f) * MathF.Tau);
                        var dir = new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
                        Add(dir / 2, dir, new Vector3(-dir.Z, 0, dir.X) * MathF.PI, Vector3.UnitY * MathF.PI / 2);
                        break;
                }
            }
        }
        return samples;
    }

    /// <summary>Whether a box face with this normal is one of the two faces across the box's thinnest side.</summary>
    private static bool IsBroad(Vector3 size, Vector3 normal)
    {
        size = Vector3.Abs(size);
        var thinnest = size.X <= size.Y && size.X <= size.Z ? Vector3.UnitX : size.Y <= size.Z ? Vector3.UnitY : Vector3.UnitZ;
        return MathF.Abs(Vector3.Dot(normal, thinnest)) > 0.5f;
    }

    private static readonly (Vector3 N, Vector3 U, Vector3 V)[] BoxFaces =
    [
        (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
    ];
}
