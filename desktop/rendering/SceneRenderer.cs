using System.Numerics;
using NightGym.Platform;
using NightGym.Platform.Baking;
using Raylib_cs;

namespace NightGym.Desktop;

/// <summary>Draws the shown meshes of the scene from the main camera into the letterboxed area.</summary>
/// <remarks>
/// <see cref="NeedsRedraw"/> tells whether anything drawn could look different since the last drawing:
/// the host's change count covers moves, shows, hides and added or removed parts; colours, pictures,
/// lights and the camera are hashed here every frame. A redraw at a pose the camera held for the last
/// drawing too, with nothing moved since, draws only what a visibility pass found on screen there.
/// </remarks>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private static readonly Lighting DefaultLighting = new();

    private readonly PrimitiveMeshes _meshes = new();
    private readonly ModelMeshes _models = new();
    private readonly LitShader _shader = new();
    private readonly MeshDraw _draw = new();
    private readonly PictureCache _pictures;
    private readonly VisibilityPass _visibility = new();
    private readonly LiveViewTextures _liveViews = new();
    private readonly SceneLight _light = new();
    private readonly Occluders _occluders = new();
    private readonly Occluders _feedOccluders = new();
    private readonly Func<int, bool> _isKnownOccluder;
    private readonly Dictionary<LiveView, ulong> _liveDrawn = new(ReferenceEqualityComparer.Instance);
    private int[] _receiverOf = [];
    private Vector3[] _probes = [];
    private readonly Vector3[] _glProbe = new Vector3[6];
    private Opaque[] _opaque = [];
    private int[] _occluderOrder = [];
    private int _opaqueCount;
    private ulong _content;
    /// <summary>Made once, for the same reason as <see cref="FarToNear"/>.</summary>
    private static readonly Comparison<Opaque> NearToFar = static (a, b) => a.DistanceSquared != b.DistanceSquared ? a.DistanceSquared.CompareTo(b.DistanceSquared) : a.Index.CompareTo(b.Index);
    private Lighting? _lastLighting;
    private VisibilitySet? _lastSet;
    private readonly List<MeshRenderer> _shown = new();
    private readonly List<PointLight> _lights = new();
    private readonly List<DarkZone> _zones = new();
    private readonly Vector3[] _zoneMins = new Vector3[LitShader.MaxDarkZones];
    private readonly Vector3[] _zoneMaxs = new Vector3[LitShader.MaxDarkZones];
    private readonly Vector2[] _zoneShades = new Vector2[LitShader.MaxDarkZones];
    private readonly List<Transparent> _transparent = new();
    /// <summary>Made once: sorting with a comparer object would make a delegate of it every time.</summary>
    private static readonly Comparison<Transparent> FarToNear = static (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared);
    private readonly Vector3[] _lightWorld = new Vector3[LitShader.MaxPointLights];
    private readonly Vector3[] _lightPositions = new Vector3[LitShader.MaxPointLights];
    private readonly Vector3[] _lightColors = new Vector3[LitShader.MaxPointLights];
    private readonly float[] _lightRanges = new float[LitShader.MaxPointLights];
    private readonly Vector3[] _meshLightPositions = new Vector3[LitShader.MaxPointLights];
    private readonly Vector3[] _meshLightColors = new Vector3[LitShader.MaxPointLights];
    private readonly float[] _meshLightRanges = new float[LitShader.MaxPointLights];
    private readonly Texture2D _white;
    private readonly bool _useVisibility;
    private Placed[] _placed = [];
    private readonly Shader _defaultShader;
    private readonly bool _shaderValid;
    private Frustum _frustum;
    private int _lightCount;
    private int _lightMask = -1;
    private int _zoneMask = -1;
    private readonly Vector3[] _zoneWorldMins = new Vector3[LitShader.MaxDarkZones];
    private readonly Vector3[] _zoneWorldMaxs = new Vector3[LitShader.MaxDarkZones];
    private readonly Vector3[] _meshZoneMins = new Vector3[LitShader.MaxDarkZones];
    private readonly Vector3[] _meshZoneMaxs = new Vector3[LitShader.MaxDarkZones];
    private readonly Vector2[] _meshZoneShades = new Vector2[LitShader.MaxDarkZones];
    private long _seenVersion = -1;
    private ulong _geometry;
    private ulong _frame;
    private ulong _drawn;
    private bool _force = true;
    private bool _firstDrawing = true;
    private Pose _drawnPose;
    private Pose _poseBefore;
    private ulong _drawnGeometry;

    /// <param name="useVisibility">Draw only what a visibility pass found on screen; exact only without multisampling.</param>
    public SceneRenderer(PictureCache pictures, Platform.Log log, bool useVisibility)
    {
        _pictures = pictures;
        _useVisibility = useVisibility && _visibility.IsValid;
        _shaderValid = _shader.IsValid;
        if (!_shaderValid)
        {
            log.Error("the lighting shader did not compile; meshes are drawn with raylib's default shader");
        }
        _isKnownOccluder = IsKnownOccluder;
        _defaultShader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        _white = new Texture2D
        {
            Id = Rlgl.GetTextureIdDefault(),
            Width = 1,
            Height = 1,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
    }

    /// <summary>Meshes drawn in the last drawing, for diagnostics.</summary>
    public int DrawnLastFrame { get; private set; }

    /// <summary>Triangles drawn in the last drawing of the main view, for diagnostics.</summary>
    public int TrianglesLastFrame { get; private set; }

    /// <summary>Whether the last drawing used a visibility set.</summary>
    public bool UsedVisibilityLastFrame { get; private set; }

    /// <summary>Draw every mesh in sight, without the visibility sets: the exact picture they must match.</summary>
    public bool Exact { get; set; }

    /// <summary>Draw as a camera on the move does: without a visibility set, skipping only what the occluders prove hidden.</summary>
    public bool WithoutSets { get; set; }

    /// <summary>The next frame draws again even if nothing changed.</summary>
    public void Invalidate() => _force = true;

    /// <summary>Whether anything this renderer draws may look different from its last drawing.</summary>
    public bool NeedsRedraw(GameHost host, Letterbox area)
    {
        Refresh(host);
        var h = new FrameHash();
        h.Add(_geometry);
        var camera = host.View.Camera;
        if (camera != null)
        {
            h.Add(camera.Near);
            h.Add(camera.Far);
            h.Add(camera.Background);
        }
        var lighting = host.View.Lighting ?? DefaultLighting;
        h.AddIdentity(lighting);
        h.Add(lighting.Ambient);
        h.Add(lighting.KeyColor);
        h.Add(lighting.KeyDirection);
        h.Add(lighting.FogDensity);
        foreach (var light in _lights)
        {
            h.Add(light.Color);
            h.Add(light.Intensity);
            h.Add(light.Range);
        }
        foreach (var zone in _zones)
        {
            h.Add(zone.Min);
            h.Add(zone.Max);
            h.Add(zone.Level);
            h.Add(zone.Feather);
        }
        foreach (var mesh in _shown)
        {
            h.Add(mesh.Color);
            h.Add(mesh.Picture);
            h.Add(mesh.Tiling);
            h.Add(mesh.Unlit);
            h.AddIdentity(mesh.LiveView);
            h.Add(mesh.Shine);
        }
        // What the live views show depends on all of the above but not on the main camera or the window.
        _content = h.Value;
        h.AddIdentity(camera);
        if (camera != null)
        {
            h.Add(camera.Object.Position);
            h.Add(camera.Object.Rotation);
            h.Add(camera.FieldOfView);
        }
        h.Add(area.X);
        h.Add(area.Y);
        h.Add(area.Width);
        h.Add(area.Height);
        h.Add(Raylib.GetRenderHeight());
        _frame = h.Value;
        return _force || _frame != _drawn;
    }

    /// <summary>Of the meshes the last drawing's visibility set kept, the largest that hides what is behind it.</summary>
    public MeshRenderer? LargestKeptOccluder()
    {
        MeshRenderer? best = null;
        var radius = 0f;
        for (var i = 0; _lastSet != null && i < _shown.Count; i++)
        {
            if (_lastSet.Contains(i) && IsOccluder(i) && _placed[i].Radius > radius)
            {
                best = _shown[i];
                radius = _placed[i].Radius;
            }
        }
        return best;
    }

    /// <summary>The colour the scene's area is cleared to.</summary>
    public Color BackgroundOf(GameHost host) => ColorConvert.ToColor(host.View.Camera?.Background ?? Color4.Black);

    /// <param name="cleared">The window was just cleared to <see cref="BackgroundOf"/>; else only the area is cleared here.</param>
    public void Render(GameHost host, Letterbox area, int windowHeight, bool cleared)
    {
        Refresh(host);
        var camera = host.View.Camera;
        if (!cleared)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.BeginScissorMode(area.X, area.Y, area.Width, area.Height);
            Raylib.ClearBackground(BackgroundOf(host));
            Raylib.EndScissorMode();
        }
        _drawn = _frame;
        _force = false;
        if (camera == null)
        {
            DrawnLastFrame = 0;
            return;
        }
        var camObject = camera.Object;
        var camPosition = camObject.Position;
        var camRotation = camObject.Rotation;
        _frustum = new Frustum(camPosition, camRotation, camera.FieldOfView, Platform.Camera.Aspect, camera.Near, camera.Far);

        Rlgl.DrawRenderBatchActive();
        var viewport = ViewportOf(area, windowHeight);
        var projection = Handedness.Perspective(camera.FieldOfView, Platform.Camera.Aspect, camera.Near, camera.Far);
        var view = Handedness.ViewMatrix(camPosition, camRotation);

        // A set is used when nothing moved since the last drawing and the camera either holds its pose or
        // jumped from one it held (a new viewpoint): a camera gliding or shaking never pays for a visibility pass.
        // The first drawing of a scene uses one too, so what its first view hides is neither drawn nor made; a scene
        // with no meshes (the title) never pays for the pass's picture.
        var pose = new Pose(camPosition, camRotation, camera.FieldOfView, camera.Near, camera.Far, viewport.Width, viewport.Height);
        EnsureBuilt();
        if (Exact)
        {
            _occluders.Clear();
        }
        else
        {
            _occluders.Gather(_shown, _placed.AsSpan(0, _shown.Count), _isKnownOccluder, camPosition, camera.FieldOfView, Platform.Camera.Aspect, camera.Near);
        }
        VisibilitySet? set = null;
        if (_useVisibility && !Exact && !WithoutSets && _shown.Count > 0 && (_firstDrawing || (_geometry == _drawnGeometry && (pose == _drawnPose || _drawnPose == _poseBefore))))
        {
            set = _visibility.Find(pose, _geometry);
            if (set == null)
            {
                set = _visibility.Run(pose, _geometry, projection, view, viewport, BackgroundOf(host),
                    _placed.AsSpan(0, _shown.Count), OccludersInDrawingOrder(camPosition));
            }
        }
        var moving = pose != _drawnPose;
        _poseBefore = _drawnPose;
        _drawnPose = pose;
        _drawnGeometry = _geometry;
        _firstDrawing = false;
        UsedVisibilityLastFrame = set != null;
        _lastSet = set;

        _lastLighting = host.View.Lighting;
        GatherLights();
        GatherDarkZones();
        RenderLiveViews(camera, set, viewport.Height, moving);
        // A feed kept at its size from before the camera moved is drawn at its screen's size once the camera rests.
        _force |= _liveViews.OffSize;
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        _triangles = 0;
        DrawnLastFrame = DrawMeshes(_lastLighting ?? DefaultLighting, camera, camPosition, projection, view, set, _occluders);
        TrianglesLastFrame = _triangles;
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    /// <summary>Draws every live view that a shown mesh in the main camera's sight displays, into its own texture.</summary>
    /// <remarks>Each one is drawn whenever the main view is. A live picture shows this same scene, so the hash that
    /// decides the main view's redraw (every mesh shown anywhere, its place and look, the lights) decides its redraw too.</remarks>
    private void RenderLiveViews(Platform.Camera camera, VisibilitySet? set, int viewportHeight, bool moving)
    {
        _liveViews.BeginFrame();
        if (!MarkLiveViewsInSight(set, camera, viewportHeight))
        {
            return;
        }
        var main = _frustum;
        foreach (var live in _liveViews.InSight)
        {
            // Its picture stays while nothing it shows changed: a redraw of the main view alone does not touch it.
            var content = _content;
            var target = _liveViews.Target(live, moving, out var made);
            if (!made && _liveDrawn.TryGetValue(live, out var drawn) && drawn == content)
            {
                continue;
            }
            _liveDrawn[live] = content;
            var aspect = live.Width / (float)Math.Max(live.Height, 1);
            _frustum = new Frustum(live.Position, live.Rotation, live.FieldOfView, aspect, camera.Near, camera.Far);
            EnsureBuilt();
            if (Exact)
            {
                _feedOccluders.Clear();
            }
            else
            {
                _feedOccluders.Gather(_shown, _placed.AsSpan(0, _shown.Count), _isKnownOccluder, live.Position, live.FieldOfView, aspect, camera.Near);
            }
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(ColorConvert.ToColor(camera.Background));
            Rlgl.Viewport(0, 0, target.Texture.Width, target.Texture.Height);
            DrawMeshes(_lastLighting ?? DefaultLighting, camera, live.Position,
                Handedness.Perspective(live.FieldOfView, aspect, camera.Near, camera.Far), Handedness.ViewMatrix(live.Position, live.Rotation), null, _feedOccluders);
            Raylib.EndTextureMode();
        }
        _frustum = main;
    }

    /// <summary>The live views whose screens reach the picture: by the visibility set where there is one, else by the frustum.</summary>
    private bool MarkLiveViewsInSight(VisibilitySet? set, Platform.Camera camera, int viewportHeight)
    {
        var any = false;
        // Pixels per unit of size at unit distance.
        var scale = viewportHeight / (2 * MathF.Tan(camera.FieldOfView * MathF.PI / 360));
        var eye = camera.Object.Position;
        for (var i = 0; i < _shown.Count; i++)
        {
            if (_shown[i].LiveView is { } live && _frustum.Intersects(_placed[i].Center, _placed[i].Radius)
                && (set == null ? !_occluders.Hides(_placed[i].Center, _placed[i].Radius) : set.Contains(i) || !IsOccluder(i)))
            {
                // The screen's bounding sphere, seen from here: at least as wide as the screen appears.
                var distance = MathF.Max(Vector3.Distance(eye, _placed[i].Center) - _placed[i].Radius, 0.01f);
                _liveViews.MarkInSight(live, (int)MathF.Min(2 * _placed[i].Radius * scale / distance, 1 << 14));
                any = true;
            }
        }
        return any;
    }

    /// <summary>The meshes in <see cref="_frustum"/> from one pose into the current viewport and target; returns how many were drawn.</summary>
    /// <param name="occluders">What hides meshes from this pose where there is no set.</param>
    private int DrawMeshes(Lighting lighting, Platform.Camera camera, Vector3 camPosition, Matrix4x4 projection, Matrix4x4 view, VisibilitySet? set, Occluders occluders)
    {
        Rlgl.DrawRenderBatchActive();
        GlPass.Begin3D(projection, view);
        _draw.Begin();
        _eye = camPosition;

        _shader.SetScene(lighting, Handedness.ToGl(camPosition), camera.Background);
        _lightMask = -1;
        _zoneMask = -1;

        var drawn = 0;
        _transparent.Clear();
        _opaqueCount = 0;
        if (_opaque.Length < _shown.Count)
        {
            _opaque = new Opaque[Math.Max(_shown.Count, _opaque.Length * 2)];
        }
        for (var i = 0; i < _shown.Count; i++)
        {
            ref readonly var p = ref _placed[i];
            if (!_frustum.Intersects(p.Center, p.Radius) || (set == null && occluders.Hides(p.Center, p.Radius)))
            {
                continue;
            }
            var mesh = _shown[i];
            if (mesh.Color.A < 0.999f)
            {
                _transparent.Add(new Transparent(i, Vector3.DistanceSquared(p.Center, camPosition)));
                continue;
            }
            if (set != null && !set.Contains(i) && IsOccluder(i))
            {
                continue;
            }
            _opaque[_opaqueCount++] = new Opaque(i, DrawingKey(in p, camPosition));
        }
        MakePictures();
        // Near to far, so what lies behind a near surface fails the depth test instead of being shaded and covered.
        _opaque.AsSpan(0, _opaqueCount).Sort(NearToFar);
        for (var k = 0; k < _opaqueCount; k++)
        {
            var i = _opaque[k].Index;
            Draw(i, in _placed[i]);
            drawn++;
        }
        if (_transparent.Count > 0)
        {
            // Far to near, so nearer glass blends over what lies behind it.
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_transparent).Sort(FarToNear);
            Rlgl.DisableDepthMask();
            foreach (var t in _transparent)
            {
                Draw(t.Index, in _placed[t.Index]);
                drawn++;
            }
            Rlgl.EnableDepthMask();
        }

        _draw.End();
        GlRenderer.DepthOffset(0);
        _decal = false;
        GlPass.End3D();
        return drawn;
    }

    /// <summary>The shown occluders in the frustum, in the order <see cref="DrawMeshes"/> draws them: where two
    /// surfaces land on the same depth the later one wins the test, so the pass that finds the set must draw in
    /// the same order as the picture it stands for.</summary>
    private ReadOnlySpan<int> OccludersInDrawingOrder(Vector3 camPosition)
    {
        if (_opaque.Length < _shown.Count)
        {
            _opaque = new Opaque[Math.Max(_shown.Count, _opaque.Length * 2)];
        }
        // Whether a picture hides what lies behind it is known once it is made: the ones still to make are made
        // together on workers first, not one by one as each is asked.
        for (var i = 0; i < _shown.Count; i++)
        {
            ref readonly var p = ref _placed[i];
            var mesh = _shown[i];
            if (mesh.Picture is { KnownOpaque: false } picture && mesh.LiveView == null && mesh.Color.A >= 0.999f
                && _frustum.Intersects(p.Center, p.Radius) && !_occluders.Hides(p.Center, p.Radius))
            {
                _pictures.Note(picture);
            }
        }
        _pictures.MakeDue();
        var count = 0;
        for (var i = 0; i < _shown.Count; i++)
        {
            ref readonly var p = ref _placed[i];
            if (_frustum.Intersects(p.Center, p.Radius) && IsOccluder(i) && !_occluders.Hides(p.Center, p.Radius))
            {
                _opaque[count++] = new Opaque(i, DrawingKey(in p, camPosition));
            }
        }
        _opaque.AsSpan(0, count).Sort(NearToFar);
        if (_occluderOrder.Length < count)
        {
            _occluderOrder = new int[Math.Max(count, _occluderOrder.Length * 2)];
        }
        for (var k = 0; k < count; k++)
        {
            _occluderOrder[k] = _opaque[k].Index;
        }
        return _occluderOrder.AsSpan(0, count);
    }

    /// <summary>Decals after every solid, in scene order among themselves: one picture laid on another keeps its place.</summary>
    private static float DrawingKey(in Placed p, Vector3 camPosition) =>
        p.Decal ? float.MaxValue : Vector3.DistanceSquared(p.Center, camPosition);

    /// <summary>Makes the missing textures of everything about to be drawn together, rather than one by one as each is drawn.</summary>
    private void MakePictures()
    {
        for (var k = 0; k < _opaqueCount; k++)
        {
            NotePicture(_shown[_opaque[k].Index]);
        }
        foreach (var t in _transparent)
        {
            NotePicture(_shown[t.Index]);
        }
        _pictures.MakeDue();
    }

    private void NotePicture(MeshRenderer mesh)
    {
        if (mesh.LiveView == null && mesh.Picture is { } picture)
        {
            _pictures.Note(picture);
        }
    }

    /// <summary>The area in framebuffer pixels: GL's viewport counts from the bottom-left corner, the area in window units from the top.</summary>
    public static ViewportPixels ViewportOf(Letterbox area, int windowHeight)
    {
        var k = Raylib.GetRenderHeight() / (float)Math.Max(windowHeight, 1);
        return new ViewportPixels((int)(area.X * k), (int)((windowHeight - area.Y - area.Height) * k), (int)(area.Width * k), (int)(area.Height * k));
    }

    /// <summary>A mesh that hides what lies behind it wherever it covers: opaque, and its picture has no see-through pixels.</summary>
    private bool IsOccluder(int index)
    {
        var mesh = _shown[index];
        // A live screen shows an opaque picture: it hides what lies behind it, and the set tells whether it is seen.
        return mesh.Color.A >= 0.999f && (mesh.LiveView != null || mesh.Picture == null || _pictures.IsOpaque(mesh.Picture));
    }

    /// <summary>An occluder told without making its picture: one whose picture is not made yet does not count.</summary>
    private bool IsKnownOccluder(int index)
    {
        var mesh = _shown[index];
        return mesh.Color.A >= 0.999f && mesh.LiveView == null && (mesh.Picture == null || mesh.Picture.KnownOpaque);
    }

    /// <summary>After any change in the scene: the shown meshes and lights, and where each mesh stands.</summary>
    private void Refresh(GameHost host)
    {
        if (host.SceneVersion == _seenVersion)
        {
            return;
        }
        _seenVersion = host.SceneVersion;
        _shown.Clear();
        _lights.Clear();
        _zones.Clear();
        var all = host.View.Components;
        for (var i = 0; i < all.Count; i++)
        {
            switch (all[i])
            {
                case MeshRenderer mesh when mesh.IsActiveAndEnabled:
                    _shown.Add(mesh);
                    break;
                case PointLight light when light.IsActiveAndEnabled && _lights.Count < LitShader.MaxPointLights:
                    _lights.Add(light);
                    break;
                case DarkZone zone when zone.IsActiveAndEnabled && _zones.Count < LitShader.MaxDarkZones:
                    _zones.Add(zone);
                    break;
            }
        }
        if (_placed.Length < _shown.Count)
        {
            _placed = new Placed[Math.Max(_shown.Count, _placed.Length * 2)];
        }
        _light.Refresh();
        if (_receiverOf.Length < _placed.Length)
        {
            _receiverOf = new int[_placed.Length];
            _probes = new Vector3[_placed.Length * 6];
        }
        var h = new FrameHash();
        h.Add(_light.State);
        for (var i = 0; i < _shown.Count; i++)
        {
            var mesh = _shown[i];
            var world = mesh.Object.WorldMatrix;
            var receiver = mesh.Unlit ? -1 : _light.ReceiverOf(mesh, world);
            _receiverOf[i] = receiver;
            if (receiver < 0 && !mesh.Unlit && _light.Active && !_light.Probe(world.Translation, _probes.AsSpan(i * 6, 6)))
            {
                _probes.AsSpan(i * 6, 6).Fill(new Vector3(0.3f));
            }
            var invertible = Matrix4x4.Invert(world, out var inverse);
            var model = mesh.Mesh;
            _placed[i] = new Placed(
                Handedness.ToRaylib(Handedness.MirrorZ(world)),
                model == null ? world.Translation : Vector3.Transform(model.BoundsCenter, world),
                (model?.BoundingRadius ?? PrimitiveMeshes.BoundingRadius(mesh.Shape)) * MaxAxisScale(world),
                world.GetDeterminant() < 0,
                // Models and baked meshes are uploaded when a frustum first takes them in (EnsureBuilt), not for the whole scene here.
                receiver >= 0 ? (_light.IsBuilt(receiver) ? _light.MeshOf(receiver) : default) : model == null ? _meshes.Get(mesh.Shape) : _models.Find(model),
                world,
                inverse,
                invertible,
                model?.BoundsMin ?? new Vector3(-0.5f),
                model?.BoundsMax ?? new Vector3(0.5f),
                model == null && mesh.Shape == Shape.Quad,
                receiver >= 0 && _light.IsBuilt(receiver) ? _light.FacesOf(receiver) : null);
            h.AddIdentity(mesh);
            h.Add((int)mesh.Shape);
            h.AddIdentity(model);
            h.Add(world);
        }
        foreach (var light in _lights)
        {
            h.AddIdentity(light);
            h.Add(light.Object.Position);
        }
        _geometry = h.Value;
    }

    private void GatherLights()
    {
        _lightCount = _lights.Count;
        for (var i = 0; i < _lightCount; i++)
        {
            var light = _lights[i];
            _lightWorld[i] = light.Object.Position;
            _lightPositions[i] = Handedness.ToGl(_lightWorld[i]);
            _lightColors[i] = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            _lightRanges[i] = Math.Max(light.Range, 0.001f);
        }
    }

    /// <summary>This frame's dark zones in GL space for the shader, and in game space for the per-mesh test.</summary>
    private void GatherDarkZones()
    {
        for (var i = 0; i < _zones.Count; i++)
        {
            var zone = _zones[i];
            // Mirroring Z swaps which corner is the lower one along Z.
            var a = Handedness.ToGl(zone.Min);
            var b = Handedness.ToGl(zone.Max);
            _zoneMins[i] = Vector3.Min(a, b);
            _zoneMaxs[i] = Vector3.Max(a, b);
            _zoneShades[i] = new Vector2(zone.Level, zone.Feather);
            _zoneWorldMins[i] = Vector3.Min(zone.Min, zone.Max);
            _zoneWorldMaxs[i] = Vector3.Max(zone.Min, zone.Max);
        }
    }

    /// <summary>Passes the shader only the dark zones whose box the mesh reaches into; outside its box a zone changes nothing.</summary>
    private void SetZonesFor(in Placed p)
    {
        var mask = 0;
        var count = 0;
        for (var i = 0; i < _zones.Count; i++)
        {
            var outside = Vector3.Max(Vector3.Max(_zoneWorldMins[i] - p.Center, p.Center - _zoneWorldMaxs[i]), Vector3.Zero);
            var reach = p.Radius + 0.01f;
            if (outside.LengthSquared() < reach * reach)
            {
                mask |= 1 << i;
                _meshZoneMins[count] = _zoneMins[i];
                _meshZoneMaxs[count] = _zoneMaxs[i];
                _meshZoneShades[count] = _zoneShades[i];
                count++;
            }
        }
        if (mask == _zoneMask)
        {
            return;
        }
        _zoneMask = mask;
        _shader.SetDarkZones(_meshZoneMins.AsSpan(0, count), _meshZoneMaxs.AsSpan(0, count), _meshZoneShades.AsSpan(0, count));
    }

    /// <summary>Passes the shader only the point lights whose reach touches the mesh; the others would add nothing.</summary>
    private void SetLightsFor(in Placed p)
    {
        var mask = 0;
        var count = 0;
        for (var i = 0; i < _lightCount; i++)
        {
            var reach = _lightRanges[i] + p.Radius;
            // The sphere first, then the mesh's own box: a long wall's sphere takes in lights its surface never meets.
            // A hair of margin, as the GPU works out the same distances in its own rounding.
            var range = _lightRanges[i] * 1.001f + 0.001f;
            if (Vector3.DistanceSquared(_lightWorld[i], p.Center) < reach * reach && p.DistanceSquaredTo(_lightWorld[i]) < range * range)
            {
                mask |= 1 << i;
                _meshLightPositions[count] = _lightPositions[i];
                _meshLightColors[count] = _lightColors[i];
                _meshLightRanges[count] = _lightRanges[i];
                count++;
            }
        }
        if (mask == _lightMask)
        {
            return;
        }
        _lightMask = mask;
        _shader.SetPointLights(_meshLightPositions.AsSpan(0, count), _meshLightColors.AsSpan(0, count), _meshLightRanges.AsSpan(0, count));
    }

    private bool _decal;
    private int _triangles;
    private Vector3 _eye;

    private void Draw(int index, in Placed p)
    {
        var mesh = _shown[index];
        var tiling = mesh.Tiling;
        Texture2D texture;
        if (mesh.LiveView is { } live)
        {
            texture = _liveViews.Texture(live) ?? _white;
            // Render targets are stored bottom row first.
            tiling.Y = -tiling.Y;
        }
        else
        {
            texture = mesh.Picture is { } picture ? _pictures.Get(picture) : _white;
        }
        var receiver = index < _receiverOf.Length ? _receiverOf[index] : -1;
        Shader program;
        if (mesh.Unlit)
        {
            program = _shader.SetMesh(tiling, LitShader.Mode.Unlit, 0);
        }
        else if (receiver >= 0)
        {
            program = _shader.SetMesh(tiling, LitShader.Mode.Baked, mesh.Shine);
        }
        else if (_light.Active)
        {
            // Game space to GL: the Z faces swap.
            var o = index * 6;
            _glProbe[0] = _probes[o];
            _glProbe[1] = _probes[o + 1];
            _glProbe[2] = _probes[o + 2];
            _glProbe[3] = _probes[o + 3];
            _glProbe[4] = _probes[o + 5];
            _glProbe[5] = _probes[o + 4];
            program = _shader.SetMesh(tiling, LitShader.Mode.Probe, mesh.Shine);
            _shader.SetProbe(_glProbe);
        }
        else
        {
            program = _shader.SetMesh(tiling, LitShader.Mode.Live, mesh.Shine);
            SetLightsFor(in p);
            SetZonesFor(in p);
        }
        // Flat pictures on a surface win its depth test however the two are ordered.
        var decal = p.Decal;
        if (decal != _decal)
        {
            Rlgl.DrawRenderBatchActive();
            GlRenderer.DepthOffset(decal ? -1 : 0);
            _decal = decal;
        }
        var shader = _shaderValid ? program : _defaultShader;
        var color = ColorConvert.ToColor(mesh.Color);
        // A mirrored object (negative scale) turns its triangles inside out; cull the other side then.
        Rlgl.SetCullFace(p.Mirrored ? 0 : 1);
        if (p.Faces is not { } faces)
        {
            _triangles += p.Mesh.TriangleCount;
            _draw.Draw(p.Mesh, shader, texture.Id, color, p.Transform);
            return;
        }
        // A face whose plane the eye stands behind shows only its back, which is culled: its vertices are not even sent.
        var eye = Vector3.Transform(_eye, p.Inverse);
        var local = new Vector3(eye.X, eye.Y, -eye.Z);
        for (var k = 0; k < faces.Length; k++)
        {
            var normal = SurfaceMesh.BoxFaceNormals[k];
            if (!Exact && p.Invertible && Vector3.Dot(local, normal) < 0.5f - FaceMargin / AxisLength(p.World, normal))
            {
                continue;
            }
            _triangles += faces[k].TriangleCount;
            _draw.Draw(faces[k], shader, texture.Id, color, p.Transform);
        }
    }

    /// <summary>How far behind a face's plane (metres) the eye must stand for the face to be left out: well clear of
    /// the grazing views where rounding could still turn a triangle to the front.</summary>
    private const float FaceMargin = 0.05f;

    /// <summary>The world length of the unit box's local axis along a GL-space face normal.</summary>
    private static float AxisLength(in Matrix4x4 world, Vector3 normal) =>
        normal.X != 0 ? new Vector3(world.M11, world.M12, world.M13).Length()
        : normal.Y != 0 ? new Vector3(world.M21, world.M22, world.M23).Length()
        : new Vector3(world.M31, world.M32, world.M33).Length();

    /// <summary>From this many meshes due at once, their vertices are made on workers and only uploaded here.</summary>
    private const int PrepareTogetherFrom = 8;

    private readonly List<int> _unbuilt = new();

    /// <summary>Uploads the meshes of everything in <see cref="_frustum"/> not yet drawn, baked or modelled, before a pass needs them.</summary>
    private void EnsureBuilt()
    {
        _unbuilt.Clear();
        for (var i = 0; i < _shown.Count && i < _receiverOf.Length; i++)
        {
            if (_placed[i].Mesh.VaoId == 0 && _frustum.Intersects(_placed[i].Center, _placed[i].Radius))
            {
                _unbuilt.Add(i);
            }
        }
        if (_unbuilt.Count >= PrepareTogetherFrom)
        {
            PrepareTogether();
        }
        foreach (var i in _unbuilt)
        {
            var r = _receiverOf[i];
            _placed[i] = _placed[i] with
            {
                Mesh = r >= 0 ? _light.MeshOf(r) : _models.Get(_shown[i].Mesh!),
                Faces = r >= 0 ? _light.FacesOf(r) : null,
            };
        }
    }

    /// <summary>The vertices of the meshes due (<see cref="_unbuilt"/>) made on workers, then uploaded one by one: at the
    /// first view of a scene that is most of its meshes at once.</summary>
    private void PrepareTogether()
    {
        var receivers = new List<int>();
        var models = new List<TriangleMesh>();
        var seen = new HashSet<TriangleMesh>(ReferenceEqualityComparer.Instance);
        foreach (var i in _unbuilt)
        {
            if (_receiverOf[i] >= 0)
            {
                receivers.Add(_receiverOf[i]);
            }
            else if (_shown[i].Mesh is { } model && _models.Find(model).VaoId == 0 && seen.Add(model))
            {
                models.Add(model);
            }
        }
        var litParts = new SceneLight.Prepared[receivers.Count];
        var modelMeshes = new Mesh[models.Count];
        Parallel.For(0, receivers.Count + models.Count, k =>
        {
            if (k < receivers.Count)
            {
                litParts[k] = _light.Prepare(receivers[k]);
            }
            else
            {
                modelMeshes[k - receivers.Count] = ModelMeshes.Fill(models[k - receivers.Count]);
            }
        });
        for (var k = 0; k < receivers.Count; k++)
        {
            _light.Install(receivers[k], litParts[k]);
        }
        for (var k = 0; k < models.Count; k++)
        {
            _models.Install(models[k], modelMeshes[k]);
        }
    }

    /// <summary>A new scene was built: its baked light, if any matches it, replaces the last scene's.</summary>
    public void SceneBuilt(GameHost host, Platform.Log log)
    {
        _light.SceneBuilt(host, log);
        _seenVersion = -1;
        _force = true;
        _firstDrawing = true;
    }

    /// <summary>The hash of the scene as built, and of the light in use (0 when lit live).</summary>
    public (ulong Scene, ulong Baked) LightHashes => (_light.SceneHash, _light.BakedHash);

    private static float MaxAxisScale(Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        var y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        var z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    public void Dispose()
    {
        _visibility.Dispose();
        _liveViews.Dispose();
        _light.Dispose();
        _shader.Dispose();
        _meshes.Dispose();
        _models.Dispose();
    }

    private readonly record struct Transparent(int Index, float DistanceSquared);

    private readonly record struct Opaque(int Index, float DistanceSquared);
}
