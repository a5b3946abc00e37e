using System.Numerics;
using NightGym.Platform;
using NightGym.Scenes.Kit;
using static NightGym.Scenes.Gym.GymParts;

namespace NightGym.Scenes.Gym;

/// <summary>Outside the glass doors: a wet night street, a row of shops and flats across it with their windows lit,
/// taller blocks behind them, and the sky over the city with the moon.</summary>
/// <remarks>Everything beyond the kerb is drawn unlit with its light painted in: at night a street is seen by its own
/// lamps and windows, and the gym's light bake has nothing to give it.</remarks>
internal static class NightStreet
{
    /// <summary>Picture pixels a world unit on the facades.</summary>
    private const int FacadePixels = 32;

    /// <summary>Where the far row's fronts stand, and the far pavement before them.</summary>
    private const float FrontRow = -36f, FarKerb = -30f;

    /// <summary>How far the moon stands to the left of the ending's view for each unit it lies beyond the doors: over the
    /// low café roof, left of the crossing.</summary>
    private const float MoonBearing = -0.2f;

    /// <summary>A soft streak of light on wet asphalt, brightest at its far end; tinted by what it reflects.</summary>
    private static readonly Picture Glint = new Picture(64, 256, Color4.Clear) { Name = "wet-glint" }.Draw(s =>
        s.SoftFill(Outline.Ellipse(32, 128, 22, 118), new LinearBrush(0, 0, 0, 256, Color4.White.WithAlpha(0.4f),
            Color4.White.WithAlpha(0.14f), Color4.White.WithAlpha(0)), Affine.Identity, 10));

    public static void Build(SceneObject world, GymLook look)
    {
        var street = Group(world, "Street");
        Span(street, "Sidewalk", new(-12f, -0.25f, -60f), new(-4.8f, -0.05f, 70f), Color4.White, look.Paving, 3);
        Span(street, "Road", new(FarKerb, -0.4f, -60f), new(-12f, -0.2f, 70f), Color4.White, look.Asphalt, 4);
        Span(street, "Kerb", new(-12.3f, -0.3f, -60f), new(-12f, 0.1f, 70f), Color4.Hex(0x77797c));
        Span(street, "FarKerb", new(FarKerb, -0.3f, -60f), new(FarKerb + 0.3f, 0.1f, 70f), Color4.Hex(0x5d5f62), unlit: true);
        Span(street, "FarSidewalk", new(FrontRow - 2, -0.25f, -60f), new(FarKerb, -0.05f, 70f), Color4.Hex(0x34363b), unlit: true);
        for (var z = -58f; z < 70f; z += 8f)
        {
            if (z is > -8 and < 6)
            {
                continue;
            }
            Span(street, "LaneMark", new(-21.2f, -0.19f, z), new(-20.8f, -0.18f, z + 4f), Color4.Hex(0xc9c9b8));
        }
        // A crossing from the gym's door to the shops, its stripes leading the eye over the road.
        for (var x = -13.2f; x > FarKerb + 1; x -= 1.6f)
        {
            Span(street, "CrossingStripe", new(x - 0.8f, -0.19f, -3f), new(x, -0.18f, 3f), Color4.Hex(0xd8d8cc));
        }
        Sky(street);
        FarRow(street);
        NearRow(street);
        Lamp(Group(street, "StreetLamp"), -7f);
        Lamp(Group(street, "StreetLampNorth"), 19f);
    }

    private static void Sky(SceneObject street)
    {
        var sky = new Picture(1024, 512, Color4.Black) { Name = "night-sky" }.Draw(s =>
        {
            var (w, h) = (s.Width, s.Height);
            // Deep blue overhead, warming to the city's own haze at the horizon.
            s.Fill(Outline.Box(0, 0, w, h), new LinearBrush(0, 0, 0, h, Color4.Hex(0x050816), Color4.Hex(0x0e1530),
                Color4.Hex(0x2a2744), Color4.Hex(0x4a3646)), Affine.Identity);
            for (var i = 0; i < 260; i++)
            {
                var x = Hash(i, 1) * w;
                var y = Hash(i, 2) * Hash(i, 3) * h * 0.75;
                var bright = 0.35f + 0.65f * Hash(i, 4) * Hash(i, 4);
                s.Fill(Outline.Ellipse(x, y, 0.7 + 1.1 * bright), Color4.Hex(0xe8ecff, bright), Affine.Identity);
            }
            // Thin clouds catching the moon.
            s.SoftFill(Outline.Ellipse(w * 0.68, h * 0.36, 150, 14), Color4.Hex(0x3a3f5e, 0.5f), Affine.Identity, 14);
            s.SoftFill(Outline.Ellipse(w * 0.3, h * 0.5, 210, 18), Color4.Hex(0x3b3550, 0.45f), Affine.Identity, 18);
            // The far city: towers just darker than the haze, a few windows and a red beacon still awake.
            var x0 = 0.0;
            for (var i = 0; x0 < w; i++)
            {
                var bw = 18 + 40 * Hash(i, 5);
                var bh = 20 + 70 * Hash(i, 6) * Hash(i, 7);
                s.Fill(Outline.Box(x0, h - bh, bw + 1, bh), Color4.Hex(0x1c1a2a), Affine.Identity);
                for (var k = 0; k < bh * bw / 90; k++)
                {
                    if (Hash(i * 31 + k, 8) > 0.55f)
                    {
                        s.Fill(Outline.Box(x0 + 3 + Hash(i * 31 + k, 9) * (bw - 6), h - bh + 4 + Hash(i * 31 + k, 10) * (bh - 6), 2, 2),
                            Color4.Hex(0xf0c878, 0.8f), Affine.Identity);
                    }
                }
                if (bh > 70)
                {
                    s.Glow(Outline.Ellipse(x0 + bw / 2, h - bh - 3, 1.6), Affine.Identity, 5, Color4.Hex(0xff4030, 0.9f));
                }
                x0 += bw;
            }
        });
        Decal(street, "Sky", new(-240f, 65f, 0f), 560f, 170f, -90, sky, unlit: true);
        // High over the shops to the right of the crossing, clear of every roof in the ending's view.
        Ball(street, "Moon", new(-160f, 62f, 155.45f * MoonBearing), 13f, Color4.Hex(0xf3efd9)).GetComponent<MeshRenderer>()!.Unlit = true;
        var halo = new Picture(256, 256, Color4.Clear) { Name = "moon-halo" }.Draw(s =>
            s.Fill(Outline.Ellipse(128, 128, 128), new RadialBrush(128, 128, 128, Color4.Hex(0xdfe6ff, 0.5f), Color4.Hex(0xa0b0e0, 0.12f),
                Color4.Hex(0x8090c0, 0)), Affine.Identity));
        Decal(street, "MoonHalo", new(-158f, 62f, 153.45f * MoonBearing), 46f, 46f, -90, halo, unlit: true);
    }

    /// <summary>The blocks behind the shops: tall and hazy, only a few windows still lit.</summary>
    private static void FarRow(SceneObject street)
    {
        var row = Group(street, "FarBlocks");
        var z = -80f;
        for (var i = 0; z < 90; i++)
        {
            var width = 10 + 9 * Hash(i, 20);
            var height = 22 + 20 * Hash(i, 21);
            var x = -62 - 8 * Hash(i, 23);
            // Low where the moon stands over them in the ending's view.
            var moonLine = (-4.55f - x) * MoonBearing;
            if (z + width > moonLine - 10 && z < moonLine + 8)
            {
                height = 12 + 4 * Hash(i, 22);
            }
            var face = Facade(100 + i, width, height, Color4.Hex(0x1d2130), Color4.Hex(0x262a3a), 0.14f, null);
            Span(row, "FarBlock", new(x - 12, 0, z), new(x, height, z + width), Color4.Hex(0x1a1e2b), unlit: true);
            Decal(row, "FarFront", new(x + 0.02f, height / 2, z + width / 2), width, height, -90, face, unlit: true);
            z += width + 1.5f * Hash(i, 24);
        }
    }

    /// <summary>The row across the road: shops at street level, flats above, each front its own brick or tile.</summary>
    private static void NearRow(SceneObject street)
    {
        var row = Group(street, "Shops");
        var blocks = new (float Z0, float Z1, float Height, uint Wall, uint Trim, Phrase? Shop, uint Sign)[]
        {
            (-56, -44, 15, 0x4a3a34, 0x5e4a40, PictureWords.Cleaners, 0x3c78b4),
            (-43.5f, -32, 19, 0x3b3f47, 0x4b5059, null, 0),
            (-31.5f, -20, 12, 0x5a4034, 0x6b4e40, PictureWords.Ramen, 0xb4322a),
            (-19.5f, -8.5f, 16, 0x44474e, 0x585c64, PictureWords.Pharmacy, 0x2f8a52),
            (-8, 3.5f, 11, 0x3e3a38, 0x524c48, PictureWords.Cafe, 0x8a5a2c),
            (4, 12, 9, 0x3a3d42, 0x4a4e54, PictureWords.Store, 0x2a6fc0),
            (12.5f, 25, 19, 0x40362f, 0x54463c, null, 0),
            (25.5f, 37, 13, 0x383c45, 0x4a4f58, PictureWords.Izakaya, 0xc0702a),
            (37.5f, 52, 17, 0x4b3b33, 0x5e4b40, PictureWords.Books, 0x6a4a9a),
        };
        for (var i = 0; i < blocks.Length; i++)
        {
            var (z0, z1, height, wall, trim, shop, sign) = blocks[i];
            var width = z1 - z0;
            var face = Facade(i, width, height, Color4.Hex(wall), Color4.Hex(trim), 0.42f, shop == null ? null : (shop, Color4.Hex(sign)));
            var b = Group(row, "Building");
            Span(b, "Body", new(FrontRow - 10, 0, z0), new(FrontRow, height, z1), Color4.Hex(wall).Scaled(0.55f), unlit: true);
            Decal(b, "Front", new(FrontRow + 0.02f, height / 2, (z0 + z1) / 2), width, height, -90, face, unlit: true);
            // A parapet and, on some, a water tank or a roof sign against the sky.
            Span(b, "Parapet", new(FrontRow - 0.1f, height, z0), new(FrontRow + 0.25f, height + 0.5f, z1), Color4.Hex(trim).Scaled(0.8f), unlit: true);
            if (Hash(i, 30) > 0.5f)
            {
                Span(b, "RoofBox", new(FrontRow - 7, height, z0 + width * 0.3f), new(FrontRow - 4, height + 2.2f, z0 + width * 0.3f + 3),
                    Color4.Hex(0x2a2d35), unlit: true);
            }
            if (shop != null)
            {
                // The shop's awning, lit from the window under it.
                Box(b, "Awning", new(FrontRow + 0.9f, 2.75f, (z0 + z1) / 2), new(1.8f, 0.25f, width - 0.6f), Color4.Hex(sign).Scaled(0.8f),
                    euler: new Vector3(0, 0, -12), unlit: true);
                // The wet road throws the shop's light back in a long smear towards the doors.
                Decal(b, "WetGlint", new(FarKerb + 4.5f, -0.17f, (z0 + z1) / 2), width * 0.55f, 8f, -90, Glint,
                    Color4.Lerp(Color4.Hex(sign), Color4.Hex(0xffe6b8), 0.6f), unlit: true, pitch: 90);
            }
        }
    }

    /// <summary>A street lamp on the far pavement: a tapered pole, an arm over the road and a head that lights a pool
    /// below it.</summary>
    private static void Lamp(SceneObject lamp, float z)
    {
        const float x = FarKerb - 1.2f;
        var pole = Color4.Hex(0x3d4146);
        Cyl(lamp, "LampBase", new(x, 0.5f, z), 0.7f, 1f, pole.Scaled(0.8f), unlit: true);
        Cyl(lamp, "LampPole", new(x, 5.5f, z), 0.32f, 10f, pole, unlit: true);
        Box(lamp, "LampArm", new(x + 1.2f, 10.35f, z), new(2.6f, 0.18f, 0.18f), pole, euler: new Vector3(0, 0, 8), unlit: true);
        Box(lamp, "LampHead", new(x + 2.6f, 10.45f, z), new(1.6f, 0.35f, 0.7f), pole.Scaled(0.7f), unlit: true);
        Box(lamp, "LampGlass", new(x + 2.6f, 10.25f, z), new(1.4f, 0.06f, 0.55f), GymLook.LampGlow, unlit: true);
        var glow = new Picture(128, 128, Color4.Clear) { Name = "lamp-glow" }.Draw(s =>
            s.Fill(Outline.Ellipse(64, 64, 64), new RadialBrush(64, 64, 64, Color4.Hex(0xffe7b0, 0.55f), Color4.Hex(0xffd08a, 0.18f),
                Color4.Hex(0xffc070, 0)), Affine.Identity));
        Decal(lamp, "LampHalo", new(x + 2.7f, 10.1f, z), 3.4f, 2.2f, -90, glow, unlit: true);
        Decal(lamp, "LampPool", new(x + 2.4f, -0.15f, z), 9f, 7f, -90, glow, unlit: true, pitch: 90);
    }

    /// <summary>A building's front: floors of windows, some lit warm, some blue with a screen, some with a curtain drawn;
    /// a shop at street level when it has a name.</summary>
    private static Picture Facade(int seed, float width, float height, Color4 wall, Color4 trim, float lit, (Phrase Name, Color4 Color)? shop)
    {
        var (w, h) = ((int)(width * FacadePixels), (int)(height * FacadePixels));
        var p = new Picture(w, h, wall) { Name = "facade" };
        // Only a shop's front has words to follow the language.
        return shop == null ? Paint(p) : p.Worded(q => Paint(q));

        Picture Paint(Picture front) => front.Draw(s =>
        {
            // Darker towards the roof, a little light thrown up from the street.
            s.Fill(Outline.Box(0, 0, w, h), new LinearBrush(0, 0, 0, h, wall.Scaled(0.7f), wall, wall.Scaled(1.15f)), Affine.Identity);
            var ground = shop == null ? 0 : 4.6 * FacadePixels;
            var floor = 3.2 * FacadePixels;
            var cols = Math.Max(2, (int)(width / 2.6f));
            var cell = (double)w / cols;
            var top = h - ground;
            var floors = (int)((top - 0.6 * FacadePixels) / floor);
            for (var f = 0; f < floors; f++)
            {
                var y = top - (f + 1) * floor;
                // A band of trim at each floor line.
                s.Fill(Outline.Box(0, y + floor - 5, w, 5), trim, Affine.Identity);
                for (var c = 0; c < cols; c++)
                {
                    var k = seed * 997 + f * 31 + c;
                    var (wx, wy, ww, wh) = (c * cell + cell * 0.2, y + floor * 0.22, cell * 0.6, floor * 0.55);
                    s.Fill(Outline.Box(wx - 3, wy - 3, ww + 6, wh + 8), trim.Scaled(0.75f), Affine.Identity);
                    var pane = Outline.Box(wx, wy, ww, wh);
                    var r = Hash(k, 40);
                    if (r < lit)
                    {
                        var warm = Hash(k, 41) > 0.2f;
                        var inner = warm ? Color4.Hex(0xffd98e) : Color4.Hex(0x9fc4ff);
                        s.Fill(pane, new LinearBrush(0, wy, 0, wy + wh, inner.Scaled(0.8f), inner, inner.Scaled(0.7f)), Affine.Identity);
                        if (Hash(k, 42) > 0.5f)
                        {
                            // A curtain half drawn, glowing through.
                            s.Fill(Outline.Box(wx, wy, ww * (0.3 + 0.4 * Hash(k, 43)), wh), inner.Scaled(0.6f).WithAlpha(0.85f), Affine.Identity);
                        }
                        s.Glow(pane, Affine.Identity, 6, inner.WithAlpha(0.25f));
                    }
                    else
                    {
                        s.Fill(pane, new LinearBrush(0, wy, 0, wy + wh, Color4.Hex(0x1a2030), Color4.Hex(0x0c0f16)), Affine.Identity);
                        s.Fill(Outline.Box(wx, wy, ww * 0.5, wh * 0.35), Color4.Hex(0x3a4866, 0.35f), Affine.Identity);
                    }
                    // The sill.
                    s.Fill(Outline.Box(wx - 5, wy + wh + 3, ww + 10, 4), trim.Scaled(1.2f), Affine.Identity);
                }
            }
            if (shop is { } sh)
            {
                var y0 = h - ground;
                // The sign band over the shop, lit from inside, and the shop window below it bright with shelves.
                var band = Outline.Box(cell * 0.1, y0 + 6, w - cell * 0.2, 1.0 * FacadePixels);
                s.Fill(band, new LinearBrush(0, y0, 0, y0 + FacadePixels, sh.Color.Scaled(1.25f), sh.Color), Affine.Identity);
                s.Glow(band, Affine.Identity, 10, sh.Color.WithAlpha(0.45f));
                s.Text(sh.Name.Text, cell * 0.1, y0 + 6, w - cell * 0.2, FacadePixels, 0.72 * FacadePixels, Color4.Hex(0xfdf8ee));
                var glassTop = y0 + 2.0 * FacadePixels;
                var glass = Outline.Box(cell * 0.25, glassTop, w - cell * 0.5, h - glassTop);
                s.Fill(glass, new LinearBrush(0, glassTop, 0, h, Color4.Hex(0xfff2d0), Color4.Hex(0xf5d49a), Color4.Hex(0xc89a60)), Affine.Identity);
                for (var shelf = glassTop + 18; shelf < h - 8; shelf += 16)
                {
                    s.Fill(Outline.Box(cell * 0.3, shelf, w - cell * 0.6, 3), Color4.Hex(0x8a6a48, 0.6f), Affine.Identity);
                }
                // Mullions and a door.
                for (var m = 1; m < 3; m++)
                {
                    s.Fill(Outline.Box(cell * 0.25 + (w - cell * 0.5) * m / 3 - 2, glassTop, 4, h - glassTop), trim.Scaled(0.6f), Affine.Identity);
                }
                s.Glow(glass, Affine.Identity, 14, Color4.Hex(0xffe0a0, 0.35f));
            }
        });
    }

    private static float Hash(int i, int salt)
    {
        var h = (uint)(i * 374761393 + salt * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }
}
