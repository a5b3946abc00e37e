using System.Numerics;

namespace NightGym.Platform.Baking;

/// <summary>What the baked light depends on, taken from a scene as its code lays it out: every lit mesh where it
/// stands, the lamps and dark zones, the scene's ambient and key light, and the light states the scene can switch to.</summary>
/// <remarks>
/// Two states are baked: the one the scene starts in, and the one with every lamp on and every dark zone gone
/// (the lights that start hidden are the ones the game switches on). <see cref="Hash"/> covers all of it and the
/// bake's own version, so light baked from anything else is never taken for this scene's.
/// </remarks>
public sealed class LightScene
{
    /// <summary>Raised whenever the bake's way of lighting changes, so earlier files no longer match.</summary>
    public const int BakeVersion = 4;

    public readonly record struct Receiver(MeshRenderer Source, Shape Shape, TriangleMesh? Model, Matrix4x4 World, Subdivision Cuts, bool Occludes);

    public readonly record struct Lamp(PointLight Source, Vector3 Position, Vector3 Color, float Range, bool OnAtStart);

    public readonly record struct Zone(DarkZone Source, Vector3 Min, Vector3 Max, float Level, float Feather, bool OnAtStart);

    /// <summary>Which lamps are on and which dark zones are shown.</summary>
    public sealed record State(bool[] LampsOn, bool[] ZonesOn);

    public List<Receiver> Receivers { get; } = new();
    public List<Lamp> Lamps { get; } = new();
    public List<Zone> Zones { get; } = new();
    public List<State> States { get; } = new();
    public Vector3 Ambient { get; private set; }
    public Vector3 KeyColor { get; private set; }
    public Vector3 KeyDirection { get; private set; }
    /// <summary>Covers everything above; worked out the first time it is asked, so a start can leave it to the
    /// worker that reads the bake. The scene's models are never changed once built, so it is the same whenever asked.</summary>
    public ulong Hash
    {
        get
        {
            lock (_hashing)
            {
                if (!_hashed)
                {
                    _hash = ComputeHash();
                    _hashed = true;
                }
                return _hash;
            }
        }
    }

    private readonly Lock _hashing = new();
    private ulong _hash;
    private bool _hashed;

    /// <summary>The lit meshes, lamps and zones among these components, as they stand now.</summary>
    public static LightScene Capture(IReadOnlyList<Component> components)
    {
        var scene = new LightScene();
        var lighting = new Lighting();
        var foundLighting = false;
        foreach (var c in components)
        {
            switch (c)
            {
                case MeshRenderer { Unlit: false } mesh:
                    var world = mesh.Object.WorldMatrix;
                    var scale = new Vector3(
                        new Vector3(world.M11, world.M12, world.M13).Length(),
                        new Vector3(world.M21, world.M22, world.M23).Length(),
                        new Vector3(world.M31, world.M32, world.M33).Length());
                    var occludes = mesh.IsActiveAndEnabled && mesh.Color.A >= 0.999f && mesh.LiveView == null && mesh.CastsBakedShadow;
                    var cuts = mesh.Mesh == null ? Subdivision.For(mesh.Shape, scale) : Subdivision.None;
                    scene.Receivers.Add(new Receiver(mesh, mesh.Shape, mesh.Mesh, world, cuts, occludes));
                    break;
                case PointLight light:
                    scene.Lamps.Add(new Lamp(light, light.Object.Position, new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity,
                        MathF.Max(light.Range, 0.001f), light.IsActiveAndEnabled));
                    break;
                case DarkZone zone:
                    scene.Zones.Add(new Zone(zone, Vector3.Min(zone.Min, zone.Max), Vector3.Max(zone.Min, zone.Max), zone.Level, zone.Feather, zone.IsActiveAndEnabled));
                    break;
                case Lighting l when !foundLighting:
                    lighting = l;
                    foundLighting = true;
                    break;
            }
        }
        scene.Ambient = Rgb(lighting.Ambient);
        scene.KeyColor = Rgb(lighting.KeyColor);
        scene.KeyDirection = Vector3.Normalize(lighting.KeyDirection);

        var start = new State(scene.Lamps.Select(l => l.OnAtStart).ToArray(), scene.Zones.Select(z => z.OnAtStart).ToArray());
        scene.States.Add(start);
        var switched = new State(scene.Lamps.Select(_ => true).ToArray(), scene.Zones.Select(_ => false).ToArray());
        if (!SameState(start, switched))
        {
            scene.States.Add(switched);
        }
        return scene;
    }

    /// <summary>Loads a scene on a headless host and takes its light inputs as the scene's code built it, before anything in it ran.</summary>
    public static LightScene FromBuild(HeadlessHost headless, string sceneName)
    {
        LightScene? captured = null;
        void Take(GameHost host) => captured ??= Capture(host.View.Components);
        headless.Host.SceneBuilt += Take;
        try
        {
            headless.Load(sceneName);
        }
        finally
        {
            headless.Host.SceneBuilt -= Take;
        }
        return captured ?? throw new InvalidOperationException($"scene {sceneName} was not built");
    }

    /// <summary>The baked state whose lamps and zones are on exactly as given, or -1.</summary>
    public int StateOf(Func<PointLight, bool> lampOn, Func<DarkZone, bool> zoneOn)
    {
        for (var s = 0; s < States.Count; s++)
        {
            var state = States[s];
            var match = true;
            for (var i = 0; match && i < Lamps.Count; i++)
            {
                match = state.LampsOn[i] == lampOn(Lamps[i].Source);
            }
            for (var i = 0; match && i < Zones.Count; i++)
            {
                match = state.ZonesOn[i] == zoneOn(Zones[i].Source);
            }
            if (match)
            {
                return s;
            }
        }
        return -1;
    }

    private static bool SameState(State a, State b) => a.LampsOn.SequenceEqual(b.LampsOn) && a.ZonesOn.SequenceEqual(b.ZonesOn);

    private ulong ComputeHash()
    {
        var h = new StableHash();
        h.Add(BakeVersion);
        h.Add(Subdivision.Spacing);
        h.Add(Ambient);
        h.Add(KeyColor);
        h.Add(KeyDirection);
        h.Add(Receivers.Count);
        // Each model's own hash first, on as many threads as there are: they are most of the work, and the start waits for it.
        var distinct = Receivers.Where(r => r.Model != null).Select(r => r.Model!).Distinct(ReferenceEqualityComparer.Instance).Cast<TriangleMesh>().ToArray();
        var hashes = new ulong[distinct.Length];
        Parallel.For(0, distinct.Length, i => hashes[i] = ModelHash(distinct[i]));
        var models = new Dictionary<TriangleMesh, ulong>(distinct.Length, ReferenceEqualityComparer.Instance);
        for (var i = 0; i < distinct.Length; i++)
        {
            models[distinct[i]] = hashes[i];
        }
        foreach (var r in Receivers)
        {
            h.Add(r.Model == null ? 0UL : models[r.Model]);
            h.Add((int)r.Shape);
            h.Add(r.World);
            h.Add(r.Occludes);
        }
        h.Add(Lamps.Count);
        foreach (var l in Lamps)
        {
            h.Add(l.Position);
            h.Add(l.Color);
            h.Add(l.Range);
        }
        h.Add(Zones.Count);
        foreach (var z in Zones)
        {
            h.Add(z.Min);
            h.Add(z.Max);
            h.Add(z.Level);
            h.Add(z.Feather);
        }
        h.Add(States.Count);
        foreach (var s in States)
        {
            foreach (var on in s.LampsOn)
            {
                h.Add(on);
            }
            foreach (var on in s.ZonesOn)
            {
                h.Add(on);
            }
        }
        return h.Value;
    }

    /// <summary>A model by its content, so the same model built again in another run hashes the same.</summary>
    private static ulong ModelHash(TriangleMesh model)
    {
        var h = new StableHash();
        h.AddBytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes(model.Positions.AsSpan()));
        h.AddBytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes(model.Normals.AsSpan()));
        h.AddBytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes(model.Indices.AsSpan()));
        return h.Value;
    }

    private static Vector3 Rgb(Color4 c) => new(c.R, c.G, c.B);
}
