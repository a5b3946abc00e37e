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
    private readonly MeshDraw _draw = new();
    private byte[] _pixels = [];

    public VisibilityPass()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _idLocation = Raylib.GetShaderLocation(Shader, "id");
    }

    public Shader Shader { get; }

    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>Visibility passes run so far, for diagnostics.</summary>
    public int Runs { get; private set; }

    /// <summary>The set found at this pose for this arrangement, if any.</summary>
    public VisibilitySet? Find(Pose pose, ulong geometry) =>
        _sets.TryGetValue(pose, out var set) && set.Geometry == geometry ? set : null;

    /// <summary>Runs the pass at a pose; <paramref name="order"/> holds the meshes that may hide others, in sight, in the
    /// order the real drawing draws them (on equal depth the later wins, here as there).</summary>
    /// <remarks>It draws into the very part of the buffer the picture is about to be drawn in, and clears it again
    /// to <paramref name="background"/>: a render target of its own may keep depth at another precision, and then
    /// two surfaces nearly level with each other (a kerb on a road far off) part at other pixels here than there.</remarks>
    public VisibilitySet Run(Pose pose, ulong geometry, Matrix4x4 projection, Matrix4x4 view, ViewportPixels viewport,
        Color background, ReadOnlySpan<Placed> placed, ReadOnlySpan<int> order)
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

        var total = viewport.Width * viewport.Height * 4;
        if (_pixels.Length < total)
        {
            _pixels = new byte[total];
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Rlgl.Scissor(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Rlgl.EnableScissorTest();
        Rlgl.DisableColorBlend();
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        GlPass.Begin3D(projection, view);
        _draw.Begin();
        var white = Rlgl.GetTextureIdDefault();
        var decal = false;
        foreach (var i in order)
        {
            ref readonly var p = ref placed[i];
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
            if (p.Faces is { } faces)
            {
                // All of them: the ones turned away are culled here as in the picture.
                foreach (var face in faces)
                {
                    _draw.Draw(face, Shader, white, Color.White, p.Transform);
                }
            }
            else
            {
                _draw.Draw(p.Mesh, Shader, white, Color.White, p.Transform);
            }
        }
        _draw.End();
        GlRenderer.DepthOffset(0);
        GlPass.End3D();
        GlRenderer.ReadPixels(viewport.X, viewport.Y, viewport.Width, viewport.Height, _pixels);
        Rlgl.EnableColorBlend();
        Rlgl.ClearColor(background.R, background.G, background.B, background.A);
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableScissorTest();

        var last = -1;
        for (var o = 0; o < total; o += 4)
        {
            var code = _pixels[o] | (_pixels[o + 1] << 8) | (_pixels[o + 2] << 16);
            if (code != 0 && code != last)
            {
                last = code;
                if (code <= placed.Length)
                {
                    set.Add(code - 1);
                }
            }
        }
        return set;
    }

    public void Dispose()
    {
        Raylib.UnloadShader(Shader);
    }
}
