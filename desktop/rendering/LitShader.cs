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

    private const string FragmentSource = """
        #version 330
        #define MAX_LIGHTS 16
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragLight;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        // 0 lit live by the lamps, 1 baked light per vertex, 2 a probe's six directions, 3 unlit.
        uniform int mode;
        uniform float shine;
        uniform vec3 probe[6];
        uniform vec3 ambient;
        uniform vec3 keyColor;
        uniform vec3 keyDirection;
        uniform vec3 viewPosition;
        uniform float fogDensity;
        uniform vec3 fogColor;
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

        float specular(vec3 n, vec3 l, vec3 v)
        {
            return pow(max(dot(n, normalize(l + v)), 0.0), 32.0) * 0.18;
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
            if (mode == 1 || mode == 2)
            {
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                vec3 light;
                if (mode == 1)
                {
                    light = fragLight.rgb * fragLight.rgb * 4.0;
                }
                else
                {
                    vec3 w = n * n;
                    light = w.x * (n.x > 0.0 ? probe[0] : probe[1])
                          + w.y * (n.y > 0.0 ? probe[2] : probe[3])
                          + w.z * (n.z > 0.0 ? probe[4] : probe[5]);
                }
                // A cheap highlight of the ceiling lamps, as strong as the light the surface gets.
                vec3 v = normalize(toEye);
                vec3 l = normalize(vec3(0.2, 1.0, -0.15));
                float spec = pow(max(dot(n, normalize(l + v)), 0.0), 48.0) * (0.04 + shine);
                rgb = nightGrade(toneMap(rgb * light + light * spec));
            }
            else if (mode == 0)
            {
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
            }
            if (fogDensity > 0.0)
            {
                float f = exp(-fogDensity * length(toEye));
                rgb = mix(fogColor, rgb, clamp(f, 0.0, 1.0));
            }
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

    private readonly int _tiling;
    private readonly int _mode;
    private readonly int _shine;
    private readonly int _probe;
    private readonly int _ambient;
    private readonly int _keyColor;
    private readonly int _keyDirection;
    private readonly int _viewPosition;
    private readonly int _fogDensity;
    private readonly int _fogColor;
    private readonly int _lightCount;
    private readonly int _lightPosition;
    private readonly int _lightColor;
    private readonly int _lightRange;
    private readonly int _zoneCount;
    private readonly int _zoneMin;
    private readonly int _zoneMax;
    private readonly int _zoneShade;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _tiling = Raylib.GetShaderLocation(Shader, "tiling");
        _mode = Raylib.GetShaderLocation(Shader, "mode");
        _shine = Raylib.GetShaderLocation(Shader, "shine");
        _probe = Raylib.GetShaderLocation(Shader, "probe");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _keyColor = Raylib.GetShaderLocation(Shader, "keyColor");
        _keyDirection = Raylib.GetShaderLocation(Shader, "keyDirection");
        _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        _fogDensity = Raylib.GetShaderLocation(Shader, "fogDensity");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _lightCount = Raylib.GetShaderLocation(Shader, "lightCount");
        _lightPosition = Raylib.GetShaderLocation(Shader, "lightPosition");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _lightRange = Raylib.GetShaderLocation(Shader, "lightRange");
        _zoneCount = Raylib.GetShaderLocation(Shader, "zoneCount");
        _zoneMin = Raylib.GetShaderLocation(Shader, "zoneMin");
        _zoneMax = Raylib.GetShaderLocation(Shader, "zoneMax");
        _zoneShade = Raylib.GetShaderLocation(Shader, "zoneShade");
    }

    public Shader Shader { get; }

    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>The scene-wide values, in GL space.</summary>
    public void SetScene(Lighting lighting, Vector3 viewPosition, Color4 fogColor)
    {
        SetVec3(_ambient, Rgb(lighting.Ambient));
        SetVec3(_keyColor, Rgb(lighting.KeyColor));
        SetVec3(_keyDirection, Handedness.ToGl(Vector3.Normalize(lighting.KeyDirection)));
        SetVec3(_viewPosition, viewPosition);
        var density = lighting.FogDensity;
        Raylib.SetShaderValue(Shader, _fogDensity, &density, ShaderUniformDataType.Float);
        SetVec3(_fogColor, Rgb(fogColor));
    }

    /// <summary>Point lights in GL space; colours already multiplied by intensity.</summary>
    public void SetPointLights(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> colors, ReadOnlySpan<float> ranges)
    {
        var count = positions.Length;
        Raylib.SetShaderValue(Shader, _lightCount, &count, ShaderUniformDataType.Int);
        if (count == 0)
        {
            return;
        }
        fixed (Vector3* p = positions)
        fixed (Vector3* c = colors)
        fixed (float* r = ranges)
        {
            Raylib.SetShaderValueV(Shader, _lightPosition, p, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(Shader, _lightColor, c, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(Shader, _lightRange, r, ShaderUniformDataType.Float, count);
        }
    }

    /// <summary>Dark zones as GL-space boxes, each with its level and feather.</summary>
    public void SetDarkZones(ReadOnlySpan<Vector3> mins, ReadOnlySpan<Vector3> maxs, ReadOnlySpan<Vector2> shades)
    {
        var count = mins.Length;
        Raylib.SetShaderValue(Shader, _zoneCount, &count, ShaderUniformDataType.Int);
        if (count == 0)
        {
            return;
        }
        fixed (Vector3* lo = mins)
        fixed (Vector3* hi = maxs)
        fixed (Vector2* sh = shades)
        {
            Raylib.SetShaderValueV(Shader, _zoneMin, lo, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(Shader, _zoneMax, hi, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(Shader, _zoneShade, sh, ShaderUniformDataType.Vec2, count);
        }
    }

    /// <summary>The per-mesh values besides colour and texture, which the material carries.</summary>
    public void SetMesh(Vector2 tiling, Mode mode, float shine)
    {
        var flag = (int)mode;
        Raylib.SetShaderValue(Shader, _tiling, &tiling, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _mode, &flag, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, _shine, &shine, ShaderUniformDataType.Float);
    }

    /// <summary>The light from +X, -X, +Y, -Y, +Z, -Z in GL space, for a mesh lit by a probe.</summary>
    public void SetProbe(ReadOnlySpan<Vector3> faces)
    {
        fixed (Vector3* f = faces)
        {
            Raylib.SetShaderValueV(Shader, _probe, f, ShaderUniformDataType.Vec3, 6);
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private void SetVec3(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

    private static Vector3 Rgb(Color4 c) => new(c.R, c.G, c.B);
}
