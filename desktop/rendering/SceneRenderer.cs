using System.Numerics;
using NightGym.Platform;
using Raylib_cs;

namespace NightGym.Desktop;

/// <summary>Draws every shown mesh of the scene from the main camera into the letterboxed area.</summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private static readonly Lighting DefaultLighting = new();

    private readonly PrimitiveMeshes _meshes = new();
    private readonly LitShader _shader = new();
    private readonly PictureCache _pictures;
    private readonly LiveViewTextures _liveViews = new();
    private readonly List<Transparent> _transparent = new();
    private readonly TransparentOrder _order = new();
    private readonly Vector3[] _lightPositions = new Vector3[LitShader.MaxPointLights];
    private readonly Vector3[] _lightColors = new Vector3[LitShader.MaxPointLights];
    private readonly float[] _lightRanges = new float[LitShader.MaxPointLights];
    private readonly Vector3[] _zoneMins = new Vector3[LitShader.MaxDarkZones];
    private readonly Vector3[] _zoneMaxs = new Vector3[LitShader.MaxDarkZones];
    private readonly Vector2[] _zoneShades = new Vector2[LitShader.MaxDarkZones];
    private readonly Texture2D _white;
    private Material _material;
    private Frustum _frustum;

    public SceneRenderer(PictureCache pictures, Platform.Log log)
    {
        _pictures = pictures;
        if (!_shader.IsValid)
        {
            log.Error("the lighting shader did not compile; meshes are drawn with raylib's default shader");
        }
        _material = Raylib.LoadMaterialDefault();
        if (_shader.IsValid)
        {
            _material.Shader = _shader.Shader;
        }
        _white = new Texture2D
        {
            Id = Rlgl.GetTextureIdDefault(),
            Width = 1,
            Height = 1,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
    }

    /// <summary>Meshes drawn in the last frame, for diagnostics.</summary>
    public int DrawnLastFrame { get; private set; }

    public void Render(GameHost host, Letterbox area, int windowHeight)
    {
        var camera = host.View.Camera;
        Raylib.DrawRectangle(area.X, area.Y, area.Width, area.Height,
            ColorConvert.ToColor(camera?.Background ?? Color4.Black));
        if (camera == null)
        {
            DrawnLastFrame = 0;
            return;
        }
        var camObject = camera.Object;
        var camPosition = camObject.Position;
        var camRotation = camObject.Rotation;
        _frustum = new Frustum(camPosition, camRotation, camera.FieldOfView, Platform.Camera.Aspect, camera.Near, camera.Far);
        RenderLiveViews(host, camera);

        Rlgl.DrawRenderBatchActive();
        // GL's viewport is in framebuffer pixels from the bottom-left corner; the area is in window units from the top.
        var k = Raylib.GetRenderHeight() / (float)Math.Max(windowHeight, 1);
        Rlgl.Viewport((int)(area.X * k), (int)((windowHeight - area.Y - area.Height) * k), (int)(area.Width * k), (int)(area.Height * k));
        DrawnLastFrame = DrawMeshes(host, camPosition, camRotation, camera.FieldOfView, Platform.Camera.Aspect, camera);
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    /// <summary>Draws every live view that a shown mesh in the main camera's sight displays, into its own texture.</summary>
    private void RenderLiveViews(GameHost host, Platform.Camera camera)
    {
        _liveViews.BeginFrame();
        var all = host.View.Components;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is MeshRenderer { LiveView: { } live } mesh && mesh.IsActiveAndEnabled && InSight(mesh, mesh.Object.WorldMatrix))
            {
                _liveViews.MarkInSight(live);
            }
        }
        if (_liveViews.InSight.Count == 0)
        {
            return;
        }
        var main = _frustum;
        foreach (var view in _liveViews.InSight)
        {
            var aspect = view.Width / (float)Math.Max(view.Height, 1);
            _frustum = new Frustum(view.Position, view.Rotation, view.FieldOfView, aspect, camera.Near, camera.Far);
            Raylib.BeginTextureMode(_liveViews.Target(view));
            Raylib.ClearBackground(ColorConvert.ToColor(camera.Background));
            Rlgl.Viewport(0, 0, view.Width, view.Height);
            DrawMeshes(host, view.Position, view.Rotation, view.FieldOfView, aspect, camera);
            Raylib.EndTextureMode();
        }
        _frustum = main;
    }

    /// <summary>The scene's meshes from one pose into the current viewport and target; returns how many were drawn.</summary>
    private int DrawMeshes(GameHost host, Vector3 camPosition, Quaternion camRotation, float fieldOfView, float aspect, Platform.Camera camera)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Handedness.Perspective(fieldOfView, aspect, camera.Near, camera.Far));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetMatrixModelView(Handedness.ViewMatrix(camPosition, camRotation));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();

        var lighting = host.View.Lighting ?? DefaultLighting;
        _shader.SetScene(lighting, Handedness.ToGl(camPosition), camera.Background);
        SetPointLights(host);
        SetDarkZones(host);

        var drawn = 0;
        _transparent.Clear();
        var all = host.View.Components;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is not MeshRenderer mesh || !mesh.IsActiveAndEnabled)
            {
                continue;
            }
            var world = mesh.Object.WorldMatrix;
            if (!InSight(mesh, world))
            {
                continue;
            }
            var alpha = mesh.Color.A;
            if (alpha < 0.999f)
            {
                _transparent.Add(new Transparent(mesh, world, Vector3.DistanceSquared(world.Translation, camPosition)));
                continue;
            }
            Draw(mesh, world);
            drawn++;
        }
        if (_transparent.Count > 0)
        {
            // Far to near, so nearer glass blends over what lies behind it.
            _transparent.Sort(_order);
            Rlgl.DisableDepthMask();
            foreach (var t in _transparent)
            {
                Draw(t.Mesh, t.World);
                drawn++;
            }
            Rlgl.EnableDepthMask();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        // Back to raylib's 2D state, as EndMode3D leaves it.
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        return drawn;
    }

    private bool InSight(MeshRenderer mesh, Matrix4x4 world) =>
        _frustum.Intersects(world.Translation, PrimitiveMeshes.BoundingRadius(mesh.Shape) * MaxAxisScale(world));

    private void Draw(MeshRenderer mesh, Matrix4x4 world)
    {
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
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConvert.ToColor(mesh.Color);
        _shader.SetMesh(tiling, mesh.Unlit);
        // A mirrored object (negative scale) turns its triangles inside out; cull the other side then.
        Rlgl.SetCullFace(world.GetDeterminant() < 0 ? 0 : 1);
        Raylib.DrawMesh(_meshes.Get(mesh.Shape), _material, Handedness.ToRaylib(Handedness.MirrorZ(world)));
    }

    private void SetPointLights(GameHost host)
    {
        var count = 0;
        var all = host.View.Components;
        for (var i = 0; i < all.Count && count < LitShader.MaxPointLights; i++)
        {
            if (all[i] is not PointLight light || !light.IsActiveAndEnabled)
            {
                continue;
            }
            _lightPositions[count] = Handedness.ToGl(light.Object.Position);
            _lightColors[count] = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            _lightRanges[count] = Math.Max(light.Range, 0.001f);
            count++;
        }
        _shader.SetPointLights(_lightPositions.AsSpan(0, count), _lightColors.AsSpan(0, count), _lightRanges.AsSpan(0, count));
    }

    private void SetDarkZones(GameHost host)
    {
        var count = 0;
        var all = host.View.Components;
        for (var i = 0; i < all.Count && count < LitShader.MaxDarkZones; i++)
        {
            if (all[i] is not DarkZone zone || !zone.IsActiveAndEnabled)
            {
                continue;
            }
            // Mirroring Z swaps which corner is the lower one along Z.
            var a = Handedness.ToGl(zone.Min);
            var b = Handedness.ToGl(zone.Max);
            _zoneMins[count] = Vector3.Min(a, b);
            _zoneMaxs[count] = Vector3.Max(a, b);
            _zoneShades[count] = new Vector2(zone.Level, zone.Feather);
            count++;
        }
        _shader.SetDarkZones(_zoneMins.AsSpan(0, count), _zoneMaxs.AsSpan(0, count), _zoneShades.AsSpan(0, count));
    }

    private static float MaxAxisScale(Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        var y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        var z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    public void Dispose()
    {
        _shader.Dispose();
        _meshes.Dispose();
        _liveViews.Dispose();
        // The material's texture is borrowed (the cache or raylib's default own it).
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _white;
    }

    private readonly record struct Transparent(MeshRenderer Mesh, Matrix4x4 World, float DistanceSquared);

    private sealed class TransparentOrder : IComparer<Transparent>
    {
        public int Compare(Transparent a, Transparent b) => b.DistanceSquared.CompareTo(a.DistanceSquared);
    }
}
