using System.Numerics;
using NightGym.Platform;
using Raylib_cs;

namespace NightGym.Desktop;

/// <summary>Lighting for every mesh: baked light per vertex or from probes with a lamp highlight, tone mapping and a night
/// grade; where nothing is baked, per-pixel ambient, key and point lights; fog over all.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    public const int MaxPointLights = 16;
    public const int MaxDarkZones = 4;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec2 tiling;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragLight;
        void main()
        {
            fragLight = vertexColor;
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * tiling;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>One program per light source and fog, each with only its own path: the software rasteriser pays for
    /// every branch of a shader whether taken or not, so one shader for all would shade each pixel four times over.</summary>
    private const string FragmentSource = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragLight;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float shine;
        uniform vec3 probe[6];
        uniform vec3 ambient;
        uniform vec3 keyColor;
        uniform vec3 keyDirection;
        uniform vec3 viewPosition;
        uniform float fogDensity;
        uniform vec3 fogColor;
        #define MAX_LIGHTS 16
        uniform int lightCount;
        uniform vec3 lightPosition[MAX_LIGHTS];
        uniform vec3 lightColor[MAX_LIGHTS];
        uniform float lightRange[MAX_LIGHTS];
        #define MAX_ZONES 4
        uniform int zoneCount;
        uniform vec3 zoneMin[MAX_ZONES];
        uniform vec3 zoneMax[MAX_ZONES];
        uniform vec2 zoneShade[MAX_ZONES];
        out vec4 finalColor;

        // Powers by squaring: the software rasteriser makes pow() of a logarithm and an exponential, each a long
        // polynomial, on every pixel.
        float pow32(float x)
        {
            x *= x;
            x *= x;
            x *= x;
            x *= x;
            return x * x;
        }

        float pow48(float x)
        {
            x *= x;
            x *= x;
            x *= x;
            float x16 = x * x;
            return x16 * x16 * x16;
        }

        float specular(vec3 n, vec3 l, vec3 v)
        {
            return pow32(max(dot(n, normalize(l + v)), 0.0)) * 0.18;
        }

        // Highlights roll off above this instead of clipping: lamps' pools stay shaped, midtones stay as lit.
        vec3 toneMap(vec3 c)
        {
            vec3 over = max(c - 0.72, 0.0);
            return min(c, 0.72) + 0.28 * (1.0 - exp(-over / 0.28));
        }

        // After hours: what is dim leans to a cool blue, what the lamps light stays warm.
        vec3 nightGrade(vec3 c)
        {
            float lum = dot(c, vec3(0.299, 0.587, 0.114));
            vec3 cool = vec3(0.84, 0.92, 1.10);
            vec3 warm = vec3(1.05, 1.0, 0.93);
            return c * mix(cool, warm, smoothstep(0.04, 0.5, lum));
        }

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 rgb = base.rgb;
            vec3 toEye = viewPosition - fragPosition;
        #if MODE == 1 || MODE == 2
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
        #if MODE == 1
            vec3 light = fragLight.rgb * fragLight.rgb * 4.0;
        #else
            vec3 w = n * n;
            vec3 light = w.x * (n.x > 0.0 ? probe[0] : probe[1])
                       + w.y * (n.y > 0.0 ? probe[2] : probe[3])
                       + w.z * (n.z > 0.0 ? probe[4] : probe[5]);
        #endif
            // A cheap highlight of the ceiling lamps, as strong as the light the surface gets.
            vec3 v = normalize(toEye);
            vec3 l = normalize(vec3(0.2, 1.0, -0.15));
            float spec = pow48(max(dot(n, normalize(l + v)), 0.0)) * (0.04 + shine);
            rgb = nightGrade(toneMap(rgb * light + light * spec));
        #elif MODE == 0
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 v = normalize(toEye);
            vec3 l = normalize(-keyDirection);
            float d = max(dot(n, l), 0.0);
            vec3 diffuse = ambient + keyColor * d;
            vec3 shineSum = d > 0.0 ? keyColor * specular(n, l, v) : vec3(0.0);
            for (int i = 0; i < lightCount; i++)
            {
                vec3 toLight = lightPosition[i] - fragPosition;
                float dist = length(toLight);
                // Beyond its reach a light adds exactly nothing.
                if (dist >= lightRange[i]) continue;
                float fade = clamp(1.0 - dist / lightRange[i], 0.0, 1.0);
                fade *= fade;
                vec3 pl = toLight / max(dist, 0.0001);
                float pd = max(dot(n, pl), 0.0);
                diffuse += lightColor[i] * pd * fade;
                if (pd > 0.0) shineSum += lightColor[i] * specular(n, pl, v) * fade;
            }
            // Same falloff as DarkZone.LightAt: darker with depth inside the box, down to its level.
            float shade = 1.0;
            for (int i = 0; i < zoneCount; i++)
            {
                vec3 q = max(zoneMin[i] - fragPosition, fragPosition - zoneMax[i]);
                float depth = -max(max(q.x, q.y), q.z);
                // Outside the box a zone leaves the shade as it is.
                if (depth <= 0.0) continue;
                float t = clamp(depth / max(zoneShade[i].y, 0.0001), 0.0, 1.0);
                shade = min(shade, mix(1.0, zoneShade[i].x, t));
            }
            rgb = rgb * diffuse * shade + shineSum * shade;
        #endif
        #if FOG
            float f = exp(-fogDensity * length(toEye));
            rgb = mix(fogColor, rgb, clamp(f, 0.0, 1.0));
        #endif
            finalColor = vec4(rgb, base.a);
        }
        """;

    /// <summary>Where a mesh's light comes from.</summary>
    public enum Mode
    {
        /// <summary>The lamps, per pixel: where the scene has no baked light.</summary>
        Live = 0,

        /// <summary>The light baked at its vertices.</summary>
        Baked = 1,

        /// <summary>The baked probes around where it stands now: things that move.</summary>
        Probe = 2,

        /// <summary>None: screens, lamps and signs that glow.</summary>
        Unlit = 3,
    }

    private const int Modes = 4;

    /// <summary>Per mode, without and with fog; the fogged ones are made only when a scene has fog.</summary>
    private readonly Program?[] _programs = new Program?[Modes * 2];
    private Lighting _lighting = new();
    private Vector3 _viewPosition;
    private Color4 _fogColor;
    private int _sceneStamp;
    private int _fog;

    public LitShader()
    {
        for (var mode = 0; mode < Modes; mode++)
        {
            _programs[mode * 2] = new Program((Mode)mode, fog: false);
        }
    }

    /// <summary>Whether every program compiled.</summary>
    public bool IsValid
    {
        get
        {
            for (var mode = 0; mode < Modes; mode++)
            {
                if (!Raylib.IsShaderValid(_programs[mode * 2]!.Shader))
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>The scene-wide values, in GL space; each program takes them when it is first used after this.</summary>
    public void SetScene(Lighting lighting, Vector3 viewPosition, Color4 fogColor)
    {
        _lighting = lighting;
        _viewPosition = viewPosition;
        _fogColor = fogColor;
        _fog = lighting.FogDensity > 0 ? 1 : 0;
        _sceneStamp++;
    }

    /// <summary>Point lights in GL space for the program that lights live; colours already multiplied by intensity.</summary>
    public void SetPointLights(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> colors, ReadOnlySpan<float> ranges)
    {
        var program = Current(Mode.Live);
        var count = positions.Length;
        var shader = program.Shader;
        Raylib.SetShaderValue(shader, program.LightCount, &count, ShaderUniformDataType.Int);
        if (count == 0)
        {
            return;
        }
        fixed (Vector3* p = positions)
        fixed (Vector3* c = colors)
        fixed (float* r = ranges)
        {
            Raylib.SetShaderValueV(shader, program.LightPosition, p, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(shader, program.LightColor, c, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(shader, program.LightRange, r, ShaderUniformDataType.Float, count);
        }
    }

    /// <summary>Dark zones as GL-space boxes, each with its level and feather, for the program that lights live.</summary>
    public void SetDarkZones(ReadOnlySpan<Vector3> mins, ReadOnlySpan<Vector3> maxs, ReadOnlySpan<Vector2> shades)
    {
        var program = Current(Mode.Live);
        var count = mins.Length;
        var shader = program.Shader;
        Raylib.SetShaderValue(shader, program.ZoneCount, &count, ShaderUniformDataType.Int);
        if (count == 0)
        {
            return;
        }
        fixed (Vector3* lo = mins)
        fixed (Vector3* hi = maxs)
        fixed (Vector2* sh = shades)
        {
            Raylib.SetShaderValueV(shader, program.ZoneMin, lo, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(shader, program.ZoneMax, hi, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(shader, program.ZoneShade, sh, ShaderUniformDataType.Vec2, count);
        }
    }

    /// <summary>The program for a mesh lit this way, with the per-mesh values besides colour and texture (which the
    /// material carries); a value the program already holds is not sent again.</summary>
    public Shader SetMesh(Vector2 tiling, Mode mode, float shine)
    {
        var program = Current(mode);
        if (program.Tiling != tiling)
        {
            program.Tiling = tiling;
            Raylib.SetShaderValue(program.Shader, program.TilingLocation, &tiling, ShaderUniformDataType.Vec2);
        }
        if (program.Shine != shine && program.ShineLocation >= 0)
        {
            program.Shine = shine;
            Raylib.SetShaderValue(program.Shader, program.ShineLocation, &shine, ShaderUniformDataType.Float);
        }
        return program.Shader;
    }

    /// <summary>The light from +X, -X, +Y, -Y, +Z, -Z in GL space, for a mesh lit by a probe.</summary>
    public void SetProbe(ReadOnlySpan<Vector3> faces)
    {
        var program = Current(Mode.Probe);
        fixed (Vector3* f = faces)
        {
            Raylib.SetShaderValueV(program.Shader, program.ProbeLocation, f, ShaderUniformDataType.Vec3, 6);
        }
    }

    /// <summary>The program for this mode under the scene's fog, made on first need, holding the scene's values.</summary>
    private Program Current(Mode mode)
    {
        var index = (int)mode * 2 + _fog;
        var program = _programs[index] ??= new Program(mode, fog: _fog == 1);
        if (program.SceneStamp != _sceneStamp)
        {
            program.SceneStamp = _sceneStamp;
            program.SetScene(_lighting, _viewPosition, _fogColor);
        }
        return program;
    }

    public void Dispose()
    {
        foreach (var program in _programs)
        {
            if (program != null)
            {
                Raylib.UnloadShader(program.Shader);
            }
        }
    }

    /// <summary>One compiled variant, its uniform locations and the per-mesh values it holds.</summary>
    private sealed class Program
    {
        public Program(Mode mode, bool fog)
        {
            var defines = $"#version 330\n#define MODE {(int)mode}\n#define FOG {(fog ? 1 : 0)}\n";
            Shader = Raylib.LoadShaderFromMemory(VertexSource, defines + FragmentSource);
            TilingLocation = Raylib.GetShaderLocation(Shader, "tiling");
            ShineLocation = Raylib.GetShaderLocation(Shader, "shine");
            ProbeLocation = Raylib.GetShaderLocation(Shader, "probe");
            _ambient = Raylib.GetShaderLocation(Shader, "ambient");
            _keyColor = Raylib.GetShaderLocation(Shader, "keyColor");
            _keyDirection = Raylib.GetShaderLocation(Shader, "keyDirection");
            _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
            _fogDensity = Raylib.GetShaderLocation(Shader, "fogDensity");
            _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
            LightCount = Raylib.GetShaderLocation(Shader, "lightCount");
            LightPosition = Raylib.GetShaderLocation(Shader, "lightPosition");
            LightColor = Raylib.GetShaderLocation(Shader, "lightColor");
            LightRange = Raylib.GetShaderLocation(Shader, "lightRange");
            ZoneCount = Raylib.GetShaderLocation(Shader, "zoneCount");
            ZoneMin = Raylib.GetShaderLocation(Shader, "zoneMin");
            ZoneMax = Raylib.GetShaderLocation(Shader, "zoneMax");
            ZoneShade = Raylib.GetShaderLocation(Shader, "zoneShade");
        }

        private readonly int _ambient;
        private readonly int _keyColor;
        private readonly int _keyDirection;
        private readonly int _viewPosition;
        private readonly int _fogDensity;
        private readonly int _fogColor;

        public Shader Shader { get; }
        public int TilingLocation { get; }
        public int ShineLocation { get; }
        public int ProbeLocation { get; }
        public int LightCount { get; }
        public int LightPosition { get; }
        public int LightColor { get; }
        public int LightRange { get; }
        public int ZoneCount { get; }
        public int ZoneMin { get; }
        public int ZoneMax { get; }
        public int ZoneShade { get; }

        /// <summary>The per-mesh values last sent; NaN, so the first mesh always sends its own.</summary>
        public Vector2 Tiling = new(float.NaN);
        public float Shine = float.NaN;
        public int SceneStamp = -1;

        public void SetScene(Lighting lighting, Vector3 viewPosition, Color4 fogColor)
        {
            // Locations a program optimised away are -1, and raylib sends nothing to them.
            SetVec3(_ambient, Rgb(lighting.Ambient));
            SetVec3(_keyColor, Rgb(lighting.KeyColor));
            SetVec3(_keyDirection, Handedness.ToGl(Vector3.Normalize(lighting.KeyDirection)));
            SetVec3(_viewPosition, viewPosition);
            var density = lighting.FogDensity;
            Raylib.SetShaderValue(Shader, _fogDensity, &density, ShaderUniformDataType.Float);
            SetVec3(_fogColor, Rgb(fogColor));
        }

        private void SetVec3(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);
    }

    private static Vector3 Rgb(Color4 c) => new(c.R, c.G, c.B);
}
