using NightGym.Platform;

namespace NightGym.Scenes.Props;

/// <summary>Procedural surface materials: pictures made once per run from fixed seeds (every load shows the same and
/// pays nothing), each with the world size one repeat of it covers, so a surface's tiling follows from its size.</summary>
/// <remarks>Noise is hashed from the pixel, not drawn in sequence, so rows are made in parallel and every picture
/// tiles without a seam.</remarks>
internal static class Materials
{
    /// <summary>Every material made so far, with its repeat; first, as the materials below join it while they are made.</summary>
    private static readonly Dictionary<Picture, float> Made = new(ReferenceEqualityComparer.Instance);

    /// <summary>Painted plaster: a soft roller stipple over broad, faint unevenness.</summary>
    public static readonly Picture Plaster = Pattern("plaster", 512, 0.4f, (x, y, n) =>
    {
        // Faint at every scale, so the repeat never shows across a wall.
        var broad = Noise(x, y, 128, 1) * 0.02f + Noise(x, y, 32, 2) * 0.025f;
        var stipple = Noise(x, y, 6, 3) * 0.05f + Noise(x, y, 2, 4) * 0.03f + n * 0.02f;
        return Color4.White.Scaled(0.91f + broad + stipple);
    });

    /// <summary>Square floor tiles, two by two, with fine grout and a faint bevel at each edge.</summary>
    public static readonly Picture FloorTile = Pattern("floor-tile", 512, 2, (x, y, n) => Tile(x, y, n, 512, 3,
        Color4.Hex(0xb3aa9b), Color4.Hex(0x6f6a62), 11));

    /// <summary>Small glazed wall tiles, four by four, with fine grout.</summary>
    public static readonly Picture WashTile = Pattern("wash-tile", 1024, 2, (x, y, n) => Tile(x, y, n, 256, 4,
        Color4.Hex(0xe8eef0), Color4.Hex(0xa4acaf), 12));

    /// <summary>Rubber gym mats: a dark speckled granulate, the joint of the mats at the edges.</summary>
    public static readonly Picture Rubber = Pattern("rubber-mat", 512, 2, (x, y, n) =>
    {
        if (x < 1 || y < 1 || x > 510 || y > 510)
        {
            return Color4.Hex(0x0e0f10);
        }
        var fleck = Hash(x / 2, y / 2, 21);
        var tone = 0.85f + 0.2f * Noise(x, y, 8, 22) + 0.1f * n;
        return fleck > 0.94f ? Color4.Hex(0x6a6e72).Scaled(0.9f + 0.2f * n) : Color4.Hex(0x2a2c2f).Scaled(tone);
    });

    /// <summary>Boards: two planks a repeat, their grain drifting with noise, each plank its own tone; fine enough for a
    /// shelf or a door a step from the eye.</summary>
    public static readonly Picture Wood = Boards("wood", 1024, 0.5f);

    /// <summary>Parquet strips laid in staggered rows.</summary>
    public static readonly Picture Parquet = Pattern("parquet", 512, 1, (x, y, n) =>
    {
        var row = y / 64;
        var shift = row % 2 == 0 ? 0 : 128;
        var col = (x + shift) / 256;
        var seam = y % 64 < 2 || (x + shift) % 256 < 2;
        var grain = MathF.Sin(x * 0.1f + Noise(x, y, 32, 41) * 5 + row * 7) * 0.06f + Noise(x, y, 2, 42) * 0.04f;
        var tone = 0.88f + 0.12f * Hash(row, col, 43) + grain;
        return seam ? Color4.Hex(0x5a3a20) : Color4.Hex(0xa8773f).Scaled(tone);
    });

    /// <summary>Brushed steel: fine streaks along the picture's width.</summary>
    public static readonly Picture Metal = Pattern("brushed-metal", 512, 0.1f, (x, y, n) =>
    {
        var streak = Noise(x, y, 64, 51, 2) * 0.08f + Noise(x, y, 16, 52, 1) * 0.05f;
        return Color4.Hex(0xa9b0b6).Scaled(0.9f + streak + n * 0.02f);
    });

    /// <summary>Painted steel: an even coat with the faint orange peel of a spray finish.</summary>
    public static readonly Picture PaintedMetal = Pattern("painted-metal", 512, 0.5f, (x, y, n) =>
        Color4.White.Scaled(0.94f + 0.04f * Noise(x, y, 8, 61) + 0.02f * Noise(x, y, 2, 62)));

    public static readonly Picture Carpet = Pattern("carpet", 256, 1, (x, y, n) =>
        Color4.Hex(0x47505c).Scaled(0.85f + 0.12f * Noise(x, y, 4, 71) + 0.15f * n));

    public static readonly Picture Grass = Pattern("wet-grass", 512, 2, (x, y, n) =>
        Color4.Lerp(Color4.Hex(0x1f3321), Color4.Hex(0x3a5a34), 0.5f * n + 0.5f * Noise(x, y, 8, 81)));

    public static readonly Picture Paving = Pattern("paving", 512, 2, (x, y, n) =>
    {
        var joint = x % 128 < 2 || (y + (x / 128 % 2) * 64) % 128 < 2;
        return joint ? Color4.Hex(0x2b2c2e) : Color4.Hex(0x5d5f63).Scaled(0.8f + 0.15f * Noise(x, y, 16, 91) + 0.15f * n);
    });

    public static readonly Picture Asphalt = Pattern("asphalt", 256, 2, (x, y, n) =>
        Color4.Hex(0x2e3033).Scaled(0.75f + 0.25f * n + 0.15f * Noise(x, y, 16, 101)));

    public static readonly Picture Brick = Pattern("brick", 1024, 4, (x, y, n) =>
    {
        var row = y / 128;
        var mortar = y % 128 < 10 || (x + (row % 2) * 128) % 256 < 10;
        var tone = 0.8f + 0.2f * Hash((x + (row % 2) * 128) / 256, row, 111) + 0.1f * Noise(x, y, 16, 112);
        return mortar ? Color4.Hex(0x8a8178).Scaled(0.9f + 0.1f * n) : Color4.Hex(0x7a3b2a).Scaled(tone);
    });

    private static Picture Boards(string name, int size, float repeat) => Pattern(name, size, repeat, (x, y, n) =>
    {
        var width = size / 2;
        var plank = x / width;
        if (x % width < 2)
        {
            return Color4.Hex(0x4a2f1a);
        }
        var k = 512f / size;
        var warp = Noise(x, y + plank * 97, size / 8, 31) * 6 + Noise(x, y, size / 32, 32) * 1.5f;
        var grain = MathF.Sin((x % width) * 0.12f * k + warp + plank * 2.1f) * 0.5f + 0.5f;
        var fine = Noise(x, y, 2, 33) * 0.08f;
        var tone = 0.92f + 0.1f * Hash(plank, 0, 34);
        return Color4.Lerp(Color4.Hex(0x8a5a34), Color4.Hex(0xb9834f), grain * 0.8f + fine).Scaled(tone);
    });

    /// <summary>Woven cloth: a fine weave and loop noise over a base colour, with an optional pattern by uv.</summary>
    public static Picture Fabric(string name, Color4 baseColor, Func<float, float, Color4?>? pattern = null, int size = 256, float repeat = 1) =>
        Pattern(name, size, repeat, (x, y, n) =>
        {
            var c = pattern?.Invoke((x + 0.5f) / size, (y + 0.5f) / size) ?? baseColor;
            var weave = ((x + y) % 4 < 2 ? 0.97f : 1.02f) * (x % 2 == 0 ? 0.985f : 1.01f);
            return c.Scaled(weave * (0.9f + 0.12f * n));
        });

    /// <summary>A square picture from a colour function of the pixel and a repeatable noise value in 0..1, one repeat of
    /// which covers <paramref name="repeat"/> world units; its pixels are made the first time it is drawn.</summary>
    public static Picture Pattern(string name, int size, float repeat, Func<int, int, float, Color4> color)
    {
        var seed = 17;
        foreach (var ch in name)
        {
            seed = seed * 31 + ch;
        }
        // Named uniquely (a test holds it), so the build can make its pixels ahead under its name.
        var picture = new Picture(size, size, Color4.White, () => Pixels(seed, size, color)) { Name = name, Opaque = true, MadeAhead = true };
        lock (Made)
        {
            Made[picture] = repeat;
        }
        return picture;
    }

    /// <summary>Every material made so far.</summary>
    public static IReadOnlyList<Picture> All
    {
        get
        {
            lock (Made)
            {
                return Made.Keys.ToArray();
            }
        }
    }

    /// <summary>The world size one repeat of a material covers, or null for a picture that is not a material.</summary>
    public static float? RepeatOf(Picture? picture)
    {
        if (picture == null)
        {
            return null;
        }
        lock (Made)
        {
            return Made.TryGetValue(picture, out var repeat) ? repeat : null;
        }
    }

    /// <summary>A grid of tiles <paramref name="cell"/> pixels wide with grout <paramref name="grout"/> pixels wide
    /// between them; each tile a shade of its own, a little lighter at its top-left edge and darker at its bottom-right.</summary>
    private static Color4 Tile(int x, int y, float n, int cell, int grout, Color4 glaze, Color4 groutColor, int seed)
    {
        var (cx, cy) = (x % cell, y % cell);
        var half = grout / 2f;
        if (cx < half || cy < half || cx >= cell - half || cy >= cell - half)
        {
            return groutColor.Scaled(0.95f + 0.1f * n);
        }
        var edge = MathF.Min(MathF.Min(cx, cy), MathF.Min(cell - 1 - cx, cell - 1 - cy)) - half;
        var bevel = edge < 3 ? (cx + cy < cell ? 1.04f : 0.93f) : 1f;
        var tone = 0.95f + 0.05f * Hash(x / cell, y / cell, seed) + 0.03f * Noise(x, y, 16, seed + 1) + 0.015f * n;
        return glaze.Scaled(tone * bevel);
    }

    /// <summary>Smooth value noise in 0..1 over a lattice of cells <paramref name="cell"/> pixels wide (and
    /// <paramref name="cellY"/> high, when given); it wraps at the picture's size, which the cells divide.</summary>
    private static float Noise(float x, float y, int cell, int seed, int cellY = 0)
    {
        cellY = cellY > 0 ? cellY : cell;
        var (fx, fy) = (x / cell, y / cellY);
        var (ix, iy) = ((int)MathF.Floor(fx), (int)MathF.Floor(fy));
        var (tx, ty) = (fx - ix, fy - iy);
        (tx, ty) = (tx * tx * (3 - 2 * tx), ty * ty * (3 - 2 * ty));
        var (px, py) = (Math.Max(1, _size / cell), Math.Max(1, _size / cellY));
        int Wrap(int i, int period) => ((i % period) + period) % period;
        var a = Hash(Wrap(ix, px), Wrap(iy, py), seed);
        var b = Hash(Wrap(ix + 1, px), Wrap(iy, py), seed);
        var c = Hash(Wrap(ix, px), Wrap(iy + 1, py), seed);
        var d = Hash(Wrap(ix + 1, px), Wrap(iy + 1, py), seed);
        return a + (b - a) * tx + (c - a) * ty + (a - b - c + d) * tx * ty;
    }

    /// <summary>The size of the picture this thread is making, for <see cref="Noise"/> to wrap at.</summary>
    [ThreadStatic]
    private static int _size;

    private static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xffffff) / 16777216f;
        }
    }

    private static byte[] Pixels(int seed, int size, Func<int, int, float, Color4> color)
    {
        var rgba = new byte[size * size * 4];
        Parallel.For(0, size, y =>
        {
            _size = size;
            for (var x = 0; x < size; x++)
            {
                var c = color(x, y, Hash(x, y, seed));
                var i = (y * size + x) * 4;
                rgba[i] = ToByte(c.R);
                rgba[i + 1] = ToByte(c.G);
                rgba[i + 2] = ToByte(c.B);
                rgba[i + 3] = 255;
            }
        });
        return rgba;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255 + 0.5f), 0, 255);
}
