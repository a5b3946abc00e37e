using System.Numerics;
using Raylib_cs;

namespace NightGym.Desktop;

/// <summary>Finds which meshes reach the picture: draws every mesh that hides what is behind it in a flat
/// colour of its own, with the same transforms, culling and depth test as the real drawing, and reads back
/// which colours survived.</summary>
/// <remarks>Meshes that can be seen through are never drawn here and always drawn for real.</remarks>
internal sealed unsafe class VisibilityPass : IDisposable
{
    /// <summary>Poses kept before the oldest are forgotten; the camera stands at about a hundred.</summary>
    private const int MaxPoses = 256;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        invariant gl_Position;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        uniform vec3 id;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(id, 1.0);
        }
        """;

    private readonly Dictionary<Pose, VisibilitySet> _sets = new();
    private readonly int _idLocation;
    private Material _material;
    private RenderTexture2D _target;

    public VisibilityPass()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _idLocation = Raylib.GetShaderLocation(Shader, "id");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = Shader;
    }

    public Shader Shader { get; }

    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>Visibility passes run so far, for diagnostics.</summary>
    public int Runs { get; private set; }

    /// <summary>The set found at this pose for this arrangement, if any.</summary>
    public VisibilitySet? Find(Pose pose, ulong geometry) =>
        _sets.TryGetValue(pose, out var set) && set.Geometry == geometry ? set : null;

    /// <summary>Runs the pass at a pose; <paramref name="occluder"/> says which meshes may hide others.</summary>
    public VisibilitySet Run(Pose pose, ulong geometry, Matrix4x4 projection, Matrix4x4 view, in Frustum frustum,
        ReadOnlySpan<Placed> placed, Func<int, bool> occluder)
    {
        if (!_sets.TryGetValue(pose, out var set))
        {
            if (_sets.Count >= MaxPoses)
            {
                _sets.Clear();
            }
            set = new VisibilitySet();
            _sets[pose] = set;
        }
        set.Reset(geometry, placed.Length);
        Runs++;

        if (_target.Texture.Width != pose.Width || _target.Texture.Height != pose.Height)
        {
            if (_target.Id != 0)
            {
                Raylib.UnloadRenderTexture(_target);
            }
            _target = Raylib.LoadRenderTexture(pose.Width, pose.Height);
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(_target);
        Rlgl.DisableColorBlend();
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.Viewport(0, 0, pose.Width, pose.Height);
        GlPass.Begin3D(projection, view);
        var decal = false;
        for (var i = 0; i < placed.Length; i++)
        {
            ref readonly var p = ref placed[i];
            if (!frustum.Intersects(p.Center, p.Radius) || !occluder(i))
            {
                continue;
            }
            var code = i + 1;
            var id = new Vector3((code & 0xFF) / 255f, ((code >> 8) & 0xFF) / 255f, ((code >> 16) & 0xFF) / 255f);
            Raylib.SetShaderValue(Shader, _idLocation, &id, ShaderUniformDataType.Vec3);
            // The same depth offset as the real drawing, so a decal wins over its surface here too.
            if (p.Decal != decal)
            {
                Rlgl.DrawRenderBatchActive();
                GlRenderer.DepthOffset(p.Decal ? -1 : 0);
                decal = p.Decal;
            }
            Rlgl.SetCullFace(p.Mirrored ? 0 : 1);
            Raylib.DrawMesh(p.Mesh, _material, p.Transform);
        }
        GlRenderer.DepthOffset(0);
        GlPass.End3D();
        Rlgl.EnableColorBlend();
        Raylib.EndTextureMode();

        var pixels = (byte*)Rlgl.ReadTexturePixels(_target.Texture.Id, pose.Width, pose.Height, PixelFormat.UncompressedR8G8B8A8);
        try
        {
            var last = -1;
            var total = pose.Width * pose.Height * 4;
            for (var o = 0; o < total; o += 4)
            {
                var code = pixels[o] | (pixels[o + 1] << 8) | (pixels[o + 2] << 16);
                if (code != 0 && code != last)
                {
                    last = code;
                    if (code <= placed.Length)
                    {
                        set.Add(code - 1);
                    }
                }
            }
        }
        finally
        {
            Raylib.MemFree(pixels);
        }
        return set;
    }

    public void Dispose()
    {
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
        }
        Raylib.UnloadShader(Shader);
    }
}
