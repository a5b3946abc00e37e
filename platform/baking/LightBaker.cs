using System.Numerics;

namespace NightGym.Platform.Baking;

/// <summary>Bakes a scene's light: direct light from every lamp with soft shadows, the ambient and key light
/// darkened by ambient occlusion, dark zones applied per state; at every vertex of every lit mesh, and on a probe grid.</summary>
/// <remarks>Deterministic: every random direction comes from a hash of what is being lit, never from the clock or the thread.</remarks>
public static class LightBaker
{
    /// <summary>Shadow rays per lamp and point: the lamp is a ball this wide, so shadows soften with distance.</summary>
    private const int ShadowRays = 6;
    private const float LampRadius = 0.45f;
    private const int OcclusionRays = 16;

    /// <summary>Probes only light what moves, so they are coarse and cheap.</summary>
    private const int ProbeOcclusionRays = 6;

    /// <summary>How far an occluder darkens a surface.</summary>
    private const float OcclusionReach = 0.8f;

    private const float OcclusionStrength = 0.8f;
    private const float Lift = 0.02f;
    private const float ProbeSpacing = 1.6f;

    public static BakedLight Bake(LightScene scene, Action<string>? progress = null, int threads = 8)
    {
        var solids = scene.Receivers.Where(r => r.Occludes).Select(r => new RayScene.Solid(r.Shape, r.Model, r.World)).ToList();
        var rays = new RayScene(solids);
        var states = scene.States.Count;
        var result = new byte[scene.Receivers.Count][][];
        var done = 0;
        var lastShown = -1;
        var gate = new object();
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, threads) };
        // The largest first, so the last threads do not wait on one big wall.
        var order = Enumerable.Range(0, scene.Receivers.Count)
            .OrderByDescending(i => SurfaceMesh.CountVertices(scene.Receivers[i])).ThenBy(i => i).ToArray();
        Parallel.ForEach(order, options, i =>
        {
            result[i] = BakeReceiver(scene, rays, i);
            lock (gate)
            {
                done++;
                var percent = done * 100 / scene.Receivers.Count;
                if (percent / 10 != lastShown / 10)
                {
                    lastShown = percent;
                    progress?.Invoke($"light bake: meshes {percent}% ({done}/{scene.Receivers.Count})");
                }
            }
        });
        progress?.Invoke("light bake: probes");
        var probes = BakeProbes(scene, rays, options);
        return new BakedLight(scene.Hash, states, result, probes);
    }

    private static byte[][] BakeReceiver(LightScene scene, RayScene rays, int index)
    {
        var receiver = scene.Receivers[index];
        var mesh = SurfaceMesh.For(receiver);
        Matrix4x4.Invert(receiver.World, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var count = mesh.VertexCount;
        var output = new byte[scene.States.Count][];
        for (var s = 0; s < output.Length; s++)
        {
            output[s] = new byte[count * 4];
        }
        var lampVisible = new float[scene.Lamps.Count];
        for (var v = 0; v < count; v++)
        {
            // The mesh is in GL space; the game's world is mirrored along Z from it.
            var gl = mesh.Positions[v];
            var gn = mesh.Normals[v];
            var p = Vector3.Transform(new Vector3(gl.X, gl.Y, -gl.Z), receiver.World);
            var n = Vector3.TransformNormal(new Vector3(gn.X, gn.Y, -gn.Z), normalMatrix);
            n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
            var seed = Seed(index, v);
            var start = OutOfSolids(rays, p, n);
            var occlusion = Occlusion(rays, start, n, seed);
            for (var l = 0; l < scene.Lamps.Count; l++)
            {
                lampVisible[l] = LampLight(rays, scene.Lamps[l], start, n, seed);
            }
            var sky = (scene.Ambient + scene.KeyColor * MathF.Max(Vector3.Dot(n, -scene.KeyDirection), 0)) * occlusion;
            for (var s = 0; s < output.Length; s++)
            {
                var light = sky;
                var state = scene.States[s];
                for (var l = 0; l < scene.Lamps.Count; l++)
                {
                    if (state.LampsOn[l])
                    {
                        light += scene.Lamps[l].Color * lampVisible[l];
                    }
                }
                light *= ZoneShade(scene, state, p);
                var o = v * 4;
                output[s][o] = BakedLight.Encode(light.X);
                output[s][o + 1] = BakedLight.Encode(light.Y);
                output[s][o + 2] = BakedLight.Encode(light.Z);
                output[s][o + 3] = (byte)Math.Clamp((int)MathF.Round(occlusion * 255), 0, 255);
            }
        }
        return output;
    }

    /// <summary>Where rays leave a surface from: just off it, or further out along its normal where it lies inside
    /// something solid (a door folded flat into a wall, a lid shut into its box), which would otherwise block every ray.</summary>
    private static Vector3 OutOfSolids(RayScene rays, Vector3 p, Vector3 n)
    {
        foreach (var lift in Lifts)
        {
            var start = p + n * lift;
            if (!rays.Blocked(start, n, 0.005f) && !rays.Blocked(start, -n, 0.005f))
            {
                return start;
            }
        }
        return p + n * Lift;
    }

    private static readonly float[] Lifts = [Lift, 0.06f, 0.15f, 0.3f];

    /// <summary>How much of the lamp reaches the point, falloff, angle and shadow together (white lamp units).</summary>
    private static float LampLight(RayScene rays, in LightScene.Lamp lamp, Vector3 start, Vector3 n, uint seed)
    {
        var toLamp = lamp.Position - start;
        var distance = toLamp.Length();
        if (distance >= lamp.Range || distance < 1e-4f)
        {
            return 0;
        }
        var facing = Vector3.Dot(n, toLamp / distance);
        // A lamp just behind the surface's horizon still reaches over it by its size.
        if (facing <= -LampRadius / distance)
        {
            return 0;
        }
        var fade = 1 - distance / lamp.Range;
        fade *= fade;
        var seen = 0;
        for (var k = 0; k < ShadowRays; k++)
        {
            var target = lamp.Position + InBall(seed, k) * LampRadius;
            var dir = target - start;
            var length = dir.Length();
            if (Vector3.Dot(dir, n) <= 0)
            {
                continue;
            }
            if (!rays.Blocked(start, dir / length, length - 0.05f))
            {
                seen++;
            }
        }
        return MathF.Max(facing, 0) * fade * seen / ShadowRays;
    }

    /// <summary>1 in the open, less where things stand close around the point's hemisphere.</summary>
    private static float Occlusion(RayScene rays, Vector3 start, Vector3 n, uint seed, int count = OcclusionRays)
    {
        var (t, b) = Basis(n);
        var blocked = 0;
        for (var k = 0; k < count; k++)
        {
            // Cosine-weighted directions over the hemisphere on a golden-angle spiral, the same at every point:
            // neighbours then see the same pattern, so occlusion varies smoothly instead of as grain.
            var u = (k + 0.5f) / count;
            var angle = k * 2.39996323f;
            var r = MathF.Sqrt(u);
            var local = new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), MathF.Sqrt(1 - u));
            var dir = t * local.X + b * local.Y + n * local.Z;
            if (rays.Blocked(start, dir, OcclusionReach))
            {
                blocked++;
            }
        }
        return 1 - OcclusionStrength * blocked / count;
    }

    /// <summary>A room with its lights off keeps a cool, faint light: the night outside its windows.</summary>
    private static readonly Vector3 NightTint = new(0.72f, 0.88f, 1.35f);

    private static Vector3 ZoneShade(LightScene scene, LightScene.State state, Vector3 p)
    {
        var shade = Vector3.One;
        for (var z = 0; z < scene.Zones.Count; z++)
        {
            if (!state.ZonesOn[z])
            {
                continue;
            }
            var zone = scene.Zones[z];
            var outside = Vector3.Max(zone.Min - p, p - zone.Max);
            var depth = -MathF.Max(outside.X, MathF.Max(outside.Y, outside.Z));
            var k = Math.Clamp(depth / MathF.Max(zone.Feather, 1e-4f), 0, 1);
            shade = Vector3.Min(shade, Vector3.Lerp(Vector3.One, NightTint * zone.Level, k));
        }
        return shade;
    }

    private static ProbeGrid BakeProbes(LightScene scene, RayScene rays, ParallelOptions options)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in scene.Receivers)
        {
            var c = r.World.Translation;
            min = Vector3.Min(min, c);
            max = Vector3.Max(max, c);
        }
        if (scene.Receivers.Count == 0)
        {
            return new ProbeGrid(Vector3.Zero, ProbeSpacing, 0, 0, 0, [], new byte[scene.States.Count][]);
        }
        var size = max - min;
        var nx = (int)MathF.Ceiling(size.X / ProbeSpacing) + 1;
        var ny = (int)MathF.Ceiling(size.Y / ProbeSpacing) + 1;
        var nz = (int)MathF.Ceiling(size.Z / ProbeSpacing) + 1;
        var grid = new ProbeGrid(min, ProbeSpacing, nx, ny, nz, new bool[nx * ny * nz],
            Enumerable.Range(0, scene.States.Count).Select(_ => new byte[nx * ny * nz * ProbeGrid.Faces * 4]).ToArray());
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        var axisArray = axes.ToArray();
        Parallel.For(0, nz, options, z =>
        {
            var lamp = new float[scene.Lamps.Count];
            for (var y = 0; y < ny; y++)
            {
                for (var x = 0; x < nx; x++)
                {
                    var index = grid.Index(x, y, z);
                    var p = grid.PointOf(x, y, z);
                    var inside = true;
                    foreach (var axis in axisArray)
                    {
                        inside &= rays.Blocked(p, axis, 0.08f);
                    }
                    grid.Valid[index] = !inside;
                    if (inside)
                    {
                        continue;
                    }
                    for (var face = 0; face < ProbeGrid.Faces; face++)
                    {
                        var n = axisArray[face];
                        var seed = Seed(index, face);
                        var occlusion = Occlusion(rays, p, n, seed, ProbeOcclusionRays);
                        for (var l = 0; l < scene.Lamps.Count; l++)
                        {
                            lamp[l] = LampLight(rays, scene.Lamps[l], p, n, seed);
                        }
                        var sky = (scene.Ambient + scene.KeyColor * MathF.Max(Vector3.Dot(n, -scene.KeyDirection), 0)) * occlusion;
                        for (var s = 0; s < scene.States.Count; s++)
                        {
                            var light = sky;
                            var state = scene.States[s];
                            for (var l = 0; l < scene.Lamps.Count; l++)
                            {
                                if (state.LampsOn[l])
                                {
                                    light += scene.Lamps[l].Color * lamp[l];
                                }
                            }
                            light *= ZoneShade(scene, state, p);
                            var o = (index * ProbeGrid.Faces + face) * 4;
                            var bytes = grid.Light[s];
                            bytes[o] = BakedLight.Encode(light.X);
                            bytes[o + 1] = BakedLight.Encode(light.Y);
                            bytes[o + 2] = BakedLight.Encode(light.Z);
                            bytes[o + 3] = (byte)Math.Clamp((int)MathF.Round(occlusion * 255), 0, 255);
                        }
                    }
                }
            }
        });
        return grid;
    }

    private static (Vector3 T, Vector3 B) Basis(Vector3 n)
    {
        var helper = MathF.Abs(n.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var t = Vector3.Normalize(Vector3.Cross(helper, n));
        return (t, Vector3.Cross(n, t));
    }

    private static Vector3 InBall(uint seed, int k)
    {
        // Stratified over the ball: a golden-angle spiral of directions, radii by cube root, turned per point.
        // The same points for every receiver, so a shadow's soft edge is smooth rather than grainy.
        var u = (k + 0.5f) / ShadowRays;
        var z = 1 - 2 * u;
        var r = MathF.Sqrt(MathF.Max(0, 1 - z * z));
        var angle = k * 2.39996323f;
        var radius = MathF.Cbrt(0.3f + 0.7f * ((k * 5 + 3) % ShadowRays + 0.5f) / ShadowRays);
        return new Vector3(r * MathF.Cos(angle), z, r * MathF.Sin(angle)) * radius;
    }

    private static uint Seed(int a, int b) => Mix((uint)a * 0x9E3779B1u ^ Mix((uint)b + 0x7F4A7C15u));

    private static float Random(uint seed, int k) => (Mix(seed ^ ((uint)k * 0x85EBCA6Bu)) >> 8) / 16777216f;

    private static uint Mix(uint x)
    {
        x ^= x >> 16;
        x *= 0x7FEB352Du;
        x ^= x >> 15;
        x *= 0x846CA68Bu;
        x ^= x >> 16;
        return x;
    }
}
