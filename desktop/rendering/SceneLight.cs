using System.Numerics;
using NightGym.Platform;
using NightGym.Platform.Baking;
using Raylib_cs;

namespace NightGym.Desktop;

/// <summary>The baked light of the scene being shown: found in the cache by the hash of the scene as built, its
/// meshes uploaded with their light the first time they are drawn, and switched when the scene's lamps switch.</summary>
/// <remarks>
/// A mesh is lit from the bake only while it stands exactly where it stood when the scene was built; anything
/// moved since (a lid, the shutter, a dial) is lit from the probes around it instead. When no bake matches the
/// scene, or its lamps stand in a state that was not baked, nothing is lit from the bake: the picture is never
/// lit from another scene's light.
/// </remarks>
internal sealed class SceneLight : IDisposable
{
    private readonly Dictionary<MeshRenderer, int> _receivers = new(ReferenceEqualityComparer.Instance);
    private readonly Func<PointLight, bool> _lampOn = static l => l.IsActiveAndEnabled;
    private readonly Func<DarkZone, bool> _zoneOn = static z => z.IsActiveAndEnabled;
    private LightScene? _scene;
    private BakedLight? _baked;

    /// <summary>Per receiver, its first (or only) uploaded mesh.</summary>
    private Mesh[] _meshes = [];
    /// <summary>Per receiver, all its meshes: one, or one for each face of a large box.</summary>
    private Mesh[][] _parts = [];
    /// <summary>[receiver][part][state]: the baked light of the vertices each uploaded mesh kept.</summary>
    private byte[][][][] _light = [];
    private int[] _meshState = [];
    private int _state = -1;
    private Task<(BakedLight?, MeshPack?)>? _loading;
    /// <summary>The pieces the build made for the bake in use, if it made them.</summary>
    private MeshPack? _meshPack;
    /// <summary>The scene whose missing bake is worth a warning: one with lamps.</summary>
    private string? _missingFor;
    private Log? _log;

    /// <summary>The hash of the scene as it was built, whether or not light was found for it.</summary>
    public ulong SceneHash => _scene?.Hash ?? 0;

    /// <summary>The hash the light in use was baked from; 0 when none is in use.</summary>
    public ulong BakedHash => _baked?.Hash ?? 0;

    /// <summary>The light state the scene's lamps stand in now, -1 when none of the baked ones.</summary>
    public int State => _baked == null ? -1 : _state;

    public bool Active => _baked != null && _state >= 0;

    /// <summary>Takes the scene as its code built it, and the baked light for exactly that, if there is one.</summary>
    public void SceneBuilt(GameHost host, Log log)
    {
        Release();
        _scene = LightScene.Capture(host.View.Components);
        for (var i = 0; i < _scene.Receivers.Count; i++)
        {
            _receivers[_scene.Receivers[i].Source] = i;
        }
        if (_scene.Receivers.Count == 0)
        {
            return;
        }
        // Hashed and read on a worker while the scene wakes and starts; the first drawing waits for it if it must.
        var scene = _scene;
        var count = scene.Receivers.Count;
        _loading = Task.Run<(BakedLight?, MeshPack?)>(() =>
        {
            var hash = scene.Hash;
            var path = LightCache.Find(hash);
            // The pieces carry their vertices' light: with them, the bake's own copy of it is not read.
            if (BakedLight.Load(path, hash, vertexLight: false) is not { } probes || probes.VertexLight.Length != count)
            {
                return (null, null);
            }
            var stamp = MeshPack.StampOf(hash);
            if (MeshPack.Open(MeshPack.Find(stamp), stamp, count, probes.States) is { } pack)
            {
                return (probes, pack);
            }
            return (BakedLight.Load(path, hash) is { } baked && baked.VertexLight.Length == count ? baked : null, null);
        });
        _missingFor = scene.Lamps.Count > 0 ? host.SceneName : null;
        _log = log;
    }

    /// <summary>The bake, once its file is read.</summary>
    private void Settle()
    {
        if (_loading == null)
        {
            return;
        }
        (_baked, _meshPack) = _loading.GetAwaiter().GetResult();
        _loading = null;
        if (_baked == null && _missingFor != null)
        {
            _log?.Warning($"no baked light for this build of {_missingFor} ({_scene!.Hash:x16}); lit live. Build the app to bake it.");
        }
        if (_baked != null)
        {
            _meshes = new Mesh[_scene!.Receivers.Count];
            _parts = new Mesh[_scene.Receivers.Count][];
            _light = new byte[_scene.Receivers.Count][][][];
            _meshState = new int[_scene.Receivers.Count];
        }
    }

    /// <summary>After any show or hide: which baked state the lamps and zones stand in, with built meshes switched to it.</summary>
    public void Refresh()
    {
        Settle();
        if (_baked == null || _scene == null)
        {
            return;
        }
        _state = _scene.StateOf(_lampOn, _zoneOn);
        if (_state < 0)
        {
            return;
        }
        for (var i = 0; i < _meshes.Length; i++)
        {
            if (_meshes[i].VaoId != 0 && _meshState[i] != _state)
            {
                for (var part = 0; part < _parts[i].Length; part++)
                {
                    var light = _light[i][part];
                    if (!light[_meshState[i]].AsSpan().SequenceEqual(light[_state]))
                    {
                        LitMeshUpload.UpdateLight(_parts[i][part], light[_state]);
                    }
                }
                _meshState[i] = _state;
            }
        }
    }

    /// <summary>The receiver a mesh is baked as, when it stands where it was baked; else -1.</summary>
    public int ReceiverOf(MeshRenderer mesh, in Matrix4x4 world)
    {
        if (!Active || !_receivers.TryGetValue(mesh, out var index))
        {
            return -1;
        }
        var r = _scene!.Receivers[index];
        return r.World == world && r.Shape == mesh.Shape && ReferenceEquals(r.Model, mesh.Mesh) ? index : -1;
    }

    /// <summary>The receiver's mesh with its baked light, uploaded on first use; a large box's first face.</summary>
    public Mesh MeshOf(int receiver)
    {
        if (_meshes[receiver].VaoId == 0)
        {
            Install(receiver, Prepare(receiver));
        }
        return _meshes[receiver];
    }

    /// <summary>A receiver's meshes filled for upload in the current state's light, with the light of every state
    /// for the vertices each kept; touches no GL state, so several are made on workers at once.</summary>
    public Prepared Prepare(int receiver)
    {
        // Read as the build made them where it did, else cut and joined here.
        var pieces = _meshPack?.Read(receiver) ?? LitPart.Of(_scene!.Receivers[receiver], _baked!.VertexLight[receiver]);
        var parts = new Mesh[pieces.Length];
        var lights = new byte[pieces.Length][][];
        for (var k = 0; k < pieces.Length; k++)
        {
            parts[k] = LitMeshUpload.Fill(pieces[k], pieces[k].Light[_state]);
            lights[k] = pieces[k].Light;
        }
        return new Prepared(parts, lights);
    }

    /// <summary>Uploads what <see cref="Prepare"/> made for the receiver, on the drawing thread.</summary>
    public void Install(int receiver, Prepared prepared)
    {
        if (_meshes[receiver].VaoId != 0)
        {
            foreach (var part in prepared.Parts)
            {
                LitMeshUpload.Discard(part);
            }
            return;
        }
        for (var k = 0; k < prepared.Parts.Length; k++)
        {
            prepared.Parts[k] = LitMeshUpload.Send(prepared.Parts[k]);
        }
        _parts[receiver] = prepared.Parts;
        _light[receiver] = prepared.Light;
        _meshes[receiver] = prepared.Parts[0];
        _meshState[receiver] = _state;
    }

    /// <summary>A receiver's meshes filled but not yet uploaded, and their vertices' light in every state.</summary>
    public readonly record struct Prepared(Mesh[] Parts, byte[][][] Light);

    /// <summary>A large box's meshes, one a face in <see cref="SurfaceMesh.BoxFaceNormals"/>' order, once built; else null.</summary>
    public Mesh[]? FacesOf(int receiver) => _meshes[receiver].VaoId != 0 && _parts[receiver].Length > 1 ? _parts[receiver] : null;

    public bool IsBuilt(int receiver) => _meshes[receiver].VaoId != 0;

    /// <summary>The light from the six game-space axis directions (+X, -X, +Y, -Y, +Z, -Z) at a point.</summary>
    public bool Probe(Vector3 at, Span<Vector3> faces) => Active && _baked!.Probes.Sample(_state, at, faces);

    private void Release()
    {
        Settle();
        for (var i = 0; i < _meshes.Length; i++)
        {
            if (_meshes[i].VaoId != 0)
            {
                foreach (var part in _parts[i])
                {
                    Raylib.UnloadMesh(part);
                }
            }
        }
        _meshes = [];
        _parts = [];
        _light = [];
        _meshState = [];
        _receivers.Clear();
        _meshPack?.Dispose();
        _meshPack = null;
        _baked = null;
        _scene = null;
        _state = -1;
    }

    public void Dispose() => Release();
}
