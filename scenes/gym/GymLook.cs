using NightGym.Platform;

namespace NightGym.Scenes.Gym;

/// <summary>The gym's palette and generated textures, made once per scene build.</summary>
internal sealed class GymLook
{
    public static readonly Color4 Plaster = Color4.Hex(0xd9d0c1);
    public static readonly Color4 WarmWhite = Color4.Hex(0xf2ead8);
    public static readonly Color4 DarkWood = Color4.Hex(0x6b4a2f);
    public static readonly Color4 LightWood = Color4.Hex(0xb98a58);
    public static readonly Color4 Steel = Color4.Hex(0x9aa1a8);
    public static readonly Color4 DarkSteel = Color4.Hex(0x3b4046);
    public static readonly Color4 Black = Color4.Hex(0x15171a);
    public static readonly Color4 Upholstery = Color4.Hex(0x262a30);
    public static readonly Color4 Accent = Color4.Hex(0xd9552b);
    public static readonly Color4 Screen = Color4.Hex(0x0b0f14);
    public static readonly Color4 LampGlow = Color4.Hex(0xfff1c9);

    public GymLook()
    {
        FloorTile = Pattern("floor-tile", 128, (x, y, n) =>
        {
            var grout = x % 64 < 2 || y % 64 < 2;
            var c = grout ? Color4.Hex(0x6f6a62) : Color4.Hex(0xb3aa9b).Scaled(0.92f + 0.1f * n);
            return c;
        });
        Wood = Pattern("wood", 128, (x, y, n) =>
        {
            var grain = MathF.Sin(y * 0.35f + MathF.Sin(x * 0.05f) * 3f + n * 1.5f) * 0.5f + 0.5f;
            var plank = x % 64 < 1 ? 0.6f : 1f;
            return Color4.Lerp(Color4.Hex(0x8a5a34), Color4.Hex(0xb9834f), grain).Scaled(plank);
        });
        Parquet = Pattern("parquet", 128, (x, y, n) =>
        {
            var row = y / 16;
            var shift = row % 2 == 0 ? 0 : 40;
            var seam = y % 16 == 0 || (x + shift) % 80 == 0;
            var grain = MathF.Sin(x * 0.4f + row * 7 + n * 2f) * 0.08f;
            var tone = 0.9f + ((row * 37) % 7) * 0.025f + grain;
            return seam ? Color4.Hex(0x5a3a20) : Color4.Hex(0xa8773f).Scaled(tone);
        });
        Rubber = Pattern("rubber-mat", 128, (x, y, n) =>
        {
            var seam = x % 64 < 1 || y % 64 < 1;
            var fleck = n > 0.93f ? 1.8f : 1f;
            return seam ? Color4.Hex(0x0e0f10) : Color4.Hex(0x2a2c2f).Scaled((0.85f + 0.3f * n) * fleck);
        });
        Metal = Pattern("brushed-metal", 64, (x, y, n) => Color4.Hex(0xa9b0b6).Scaled(0.88f + 0.12f * MathF.Sin(y * 1.7f + n * 4)));
        Plastered = Pattern("plaster", 64, (x, y, n) => Color4.White.Scaled(0.93f + 0.07f * n));
        WashTile = Pattern("wash-tile", 64, (x, y, n) =>
        {
            var grout = x % 16 < 1 || y % 16 < 1;
            return grout ? Color4.Hex(0x9aa3a6) : Color4.Hex(0xe8eef0).Scaled(0.96f + 0.04f * n);
        });
        Carpet = Pattern("carpet", 64, (x, y, n) => Color4.Hex(0x47505c).Scaled(0.85f + 0.25f * n));
        Grass = Pattern("wet-grass", 64, (x, y, n) => Color4.Lerp(Color4.Hex(0x1f3321), Color4.Hex(0x3a5a34), n));
        Paving = Pattern("paving", 128, (x, y, n) =>
        {
            var joint = x % 32 < 1 || (y + (x / 32 % 2) * 16) % 32 < 1;
            return joint ? Color4.Hex(0x2b2c2e) : Color4.Hex(0x5d5f63).Scaled(0.8f + 0.3f * n);
        });
        Asphalt = Pattern("asphalt", 64, (x, y, n) => Color4.Hex(0x2e3033).Scaled(0.75f + 0.4f * n));
        Brick = Pattern("brick", 128, (x, y, n) =>
        {
            var row = y / 16;
            var mortar = y % 16 < 2 || (x + (row % 2) * 16) % 32 < 2;
            return mortar ? Color4.Hex(0x8a8178) : Color4.Hex(0x7a3b2a).Scaled(0.8f + 0.3f * n);
        });
    }

    /// <summary>Gives the gym's hard, smooth materials their shine: metal and chrome most, tiles and glossy
    /// paint a little; wood, plaster, rubber and cloth stay matt.</summary>
    public void Polish(SceneObject root)
    {
        foreach (var mesh in root.GetComponentsInChildren<MeshRenderer>(includeHidden: true))
        {
            if (mesh.Shine > 0 || mesh.Unlit)
            {
                continue;
            }
            if (ReferenceEquals(mesh.Picture, Metal) || mesh.Color == MachineKit.Chrome || mesh.Color == Steel || mesh.Color == MachineKit.Frame)
            {
                mesh.Shine = 0.9f;
            }
            else if (mesh.Color == DarkSteel)
            {
                mesh.Shine = 0.5f;
            }
            else if (ReferenceEquals(mesh.Picture, WashTile) || ReferenceEquals(mesh.Picture, FloorTile) || (mesh.Color.A < 0.999f && mesh.Picture == null))
            {
                mesh.Shine = 0.35f;
            }
        }
    }

    public Picture FloorTile { get; }
    public Picture Wood { get; }
    public Picture Parquet { get; }
    public Picture Rubber { get; }
    public Picture Metal { get; }
    public Picture Plastered { get; }
    public Picture WashTile { get; }
    public Picture Carpet { get; }
    public Picture Grass { get; }
    public Picture Paving { get; }
    public Picture Asphalt { get; }
    public Picture Brick { get; }

    /// <summary>A square texture from a colour function of the pixel and a repeatable noise value in 0..1.</summary>
    private static Picture Pattern(string name, int size, Func<int, int, float, Color4> color)
    {
        var rng = new Random(name.Length * 7919 + name[0]);
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var c = color(x, y, (float)rng.NextDouble());
                var i = (y * size + x) * 4;
                rgba[i] = ToByte(c.R);
                rgba[i + 1] = ToByte(c.G);
                rgba[i + 2] = ToByte(c.B);
                rgba[i + 3] = 255;
            }
        }
        return new Picture(size, size, Color4.White) { Name = name }.SetPixels(rgba);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255 + 0.5f), 0, 255);
}
