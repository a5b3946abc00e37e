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
    private Mesh[] _meshes = [];
    /// <summary>[receiver][state]: the baked light of the vertices its uploaded mesh kept.</summary>
    private byte[][][] _light = [];
    private int[] _meshState = [];
    private int _state = -1;
    private Task<BakedLight?>? _loading;
    private string? _missing;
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
        // Read on a worker while the scene wakes and starts; the first drawing waits for it if it must.
        var hash = _scene.Hash;
        var count = _scene.Receivers.Count;
        _loading = Task.Run(() => BakedLight.Load(LightCache.Find(hash), hash) is { } baked && baked.VertexLight.Length == count ? baked : null);
        _missing = _scene.Lamps.Count > 0 ? $"no baked light for this build of {host.SceneName} ({hash:x16}); lit live. Build the app to bake it." : null;
        _log = log;
    }

    /// <summary>The bake, once its file is read.</summary>
    private void Settle()
    {
        if (_loading == null)
        {
            return;
        }
        _baked = _loading.GetAwaiter().GetResult();
        _loading = null;
        if (_baked == null && _missing != null)
        {
            _log?.Warning(_missing);
        }
        if (_baked != null)
        {
            _meshes = new Mesh[_scene!.Receivers.Count];
            _light = new byte[_scene.Receivers.Count][][];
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
                var light = _light[i];
                if (!light[_meshState[i]].AsSpan().SequenceEqual(light[_state]))
                {
                    LitMeshUpload.UpdateLight(_meshes[i], light[_state]);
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

    /// <summary>The receiver's mesh with its baked light, uploaded on first use.</summary>
    public Mesh MeshOf(int receiver)
    {
        if (_meshes[receiver].VaoId == 0)
        {
            var r = _scene!.Receivers[receiver];
            // Cells lit alike in every state are drawn as one piece: the same picture from far fewer triangles.
            var baked = _baked!.VertexLight[receiver];
            var mesh = SurfaceMesh.For(r).MergeFlatCells(baked, 0, out var kept);
            var light = new byte[baked.Length][];
            for (var s = 0; s < baked.Length; s++)
            {
                light[s] = new byte[kept.Length * 4];
                for (var v = 0; v < kept.Length; v++)
                {
                    baked[s].AsSpan(kept[v] * 4, 4).CopyTo(light[s].AsSpan(v * 4));
                }
            }
            _light[receiver] = light;
            _meshes[receiver] = LitMeshUpload.Upload(mesh, light[_state]);
            _meshState[receiver] = _state;
        }
        return _meshes[receiver];
    }

    public bool IsBuilt(int receiver) => _meshes[receiver].VaoId != 0;

    /// <summary>The light from the six game-space axis directions (+X, -X, +Y, -Y, +Z, -Z) at a point.</summary>
    public bool Probe(Vector3 at, Span<Vector3> faces) => Active && _baked!.Probes.Sample(_state, at, faces);

    private void Release()
    {
        Settle();
        foreach (var mesh in _meshes)
        {
            if (mesh.VaoId != 0)
            {
                Raylib.UnloadMesh(mesh);
            }
        }
        _meshes = [];
        _light = [];
        _meshState = [];
        _receivers.Clear();
        _baked = null;
        _scene = null;
        _state = -1;
    }

    public void Dispose() => Release();
}
