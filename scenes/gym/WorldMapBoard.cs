using System.Numerics;
using NightGym.Platform;
using NightGym.Scenes.Kit;
using static NightGym.Scenes.Gym.GymParts;

namespace NightGym.Scenes.Gym;

/// <summary>The staff room's world map: a dotted map with a plate per timer country holding its NG and OK lamps
/// ("{Country}NG", "{Country}OK"), Tokyo marked as here, and the PC's power lever ("SwitchLever", clicked through
/// "WorldMapSwitch") down in the South Pacific. Everything sits in the band the "WorldMap" view shows between the
/// fade bars of a scripted scene.</summary>
internal static class WorldMapBoard
{
    public const float Wall = -4.47f;
    // Sized so the whole board, frame and all, stands inside the safe frame of its close-up.
    private const float Width = 2.4f;
    private const float Height = 1.5f;
    private const float CenterY = 7.95f;

    /// <summary>The board's parts were laid out for a 3.2-wide map; plates and lever keep their proportions.</summary>
    private const float S = Width / 3.2f;
    private const float CenterZ = -9.24f;
    private const int PixelsWide = 1024;
    private const float PixelsPerUnit = PixelsWide / Width;

    /// <summary>The lever's hinge as seen from its parent: the switched-on pose turns it about this point.</summary>
    public static readonly Vector2 LeverHinge = new(-0.039f, -0.291f);

    private static readonly Color4 Sea = Color4.Hex(0x173a56);
    private static readonly Color4 Land = Color4.Hex(0x9dbb7a);
    private static readonly Color4 Ink = Color4.Hex(0xf4f1e8);

    /// <summary>Country, its name on the plate, the city it marks (longitude, latitude) and the plate's centre in map pixels.</summary>
    private static readonly (string Key, Phrase Label, Vector2 City, Vector2 Plate)[] Countries =
    [
        ("US", PictureWords.Usa, new(-74f, 40.7f), new(170, 232)),
        ("UK", PictureWords.Uk, new(-0.1f, 51.5f), new(392, 124)),
        ("France", PictureWords.France, new(2.3f, 48.9f), new(420, 250)),
        ("China", PictureWords.China, new(116.4f, 39.9f), new(770, 330)),
    ];

    public static void Build(SceneObject room)
    {
        var map = Group(room, "WorldMap");
        Box(map, "MapFrame", new(Wall - 0.02f, CenterY, CenterZ), new(0.04f, Height + 0.16f, Width + 0.16f), GymLook.DarkWood);
        Decal(map, "MapPicture", new(Wall + 0.01f, CenterY, CenterZ), Width, Height, -90, MapPicture());
        foreach (var (key, label, _, plate) in Countries)
        {
            var at = OnMap(plate, 0.02f);
            Box(map, key + "Plate", at, new Vector3(0.02f, 0.34f * S, 0.56f * S), Color4.Hex(0x1b2a36));
            Decal(map, key + "Label", at + new Vector3(0.012f, 0.08f * S, 0), 0.52f * S, 0.14f * S, -90, Sign(label, Color4.Hex(0x1b2a36), Color4.White, 512, 136));
            Decal(map, key + "NG", at + new Vector3(0.014f, -0.08f * S, 0), 0.3f * S, 0.13f * S, -90, Lamp("NG", Color4.Hex(0xe53935), Color4.White), unlit: true);
            Decal(map, key + "OK", at + new Vector3(0.014f, -0.08f * S, 0), 0.3f * S, 0.13f * S, -90, Lamp("OK", Color4.Hex(0x43e26b), Color4.Hex(0x0f2a14)), unlit: true).Hide();
        }
        Lever(map);
        Zoom(room, "ToWorldMap", new(Wall + 0.05f, CenterY, CenterZ), new(0.2f, Height + 0.3f, Width + 0.3f), "StaffRoom", "WorldMap");
    }

    /// <summary>A world point on the map's face for a point in map pixels.</summary>
    private static Vector3 OnMap(Vector2 px, float outward) =>
        new(Wall + outward, CenterY + Height / 2 - px.Y / PixelsPerUnit, CenterZ - Width / 2 + px.X / PixelsPerUnit);

    private static Vector2 Project(Vector2 lonLat) => new((lonLat.X + 170) * 3 + 2, 60 + (80 - lonLat.Y) * 3);

    private static void Lever(SceneObject map)
    {
        var hinge = OnMap(new(100, 455), 0);
        Box(map, "SwitchPlate", hinge + new Vector3(0.02f, 0, 0), new Vector3(0.04f, 0.3f * S, 0.3f * S), Color4.Hex(0x8d949b));
        Cyl(map, "SwitchHub", hinge + new Vector3(0.06f, 0, 0), 0.1f * S, 0.06f, GymLook.DarkSteel, new Vector3(0, 0, 90));
        // The pivot looks like the viewer, so the lever's local x is screen right and y is up; its rest pose
        // (identity) points up, and the switched-on pose swings it down to the right about the hinge.
        var pivot = Group(map, "SwitchLeverPivot", hinge + new Vector3(0.08f, -LeverHinge.Y * S, -LeverHinge.X * S), new Vector3(0, -90, 0));
        // Scaled as a whole, so the switched-on pose still turns the lever about its hinge.
        pivot.LocalScale = new Vector3(S);
        var lever = Group(pivot, "SwitchLever");
        var root = new Vector3(LeverHinge.X, LeverHinge.Y, 0);
        Box(lever, "LeverStick", root + new Vector3(0, 0.18f, 0), new(0.05f, 0.36f, 0.05f), Color4.Hex(0xcfd3d6));
        Ball(lever, "LeverKnob", root + new Vector3(0, 0.38f, 0), 0.11f, Color4.Hex(0xd64541));
        // Beside the lever: dark until the PC is on, lit after that even when a load puts the lever back up.
        var lamp = OnMap(new(204, 428), 0.03f);
        Decal(map, "PowerLampOff", lamp, 0.2f, 0.12f, -90, PowerLamp(false), unlit: true);
        Decal(map, "PowerLampOn", lamp + new Vector3(0.003f, 0, 0), 0.2f, 0.12f, -90, PowerLamp(true), unlit: true).Hide();
        var hit = Group(map, "WorldMapSwitch");
        DormantHit(hit, hinge + new Vector3(0.1f, 0.05f * S, 0.1f * S), new Vector3(0.2f, 0.6f * S, 0.6f * S));
    }

    private static Picture MapPicture() => new Picture(PixelsWide, 640, Sea) { Name = "world-map" }.Worded(MapPicture);

    private static void MapPicture(Picture p)
    {
        for (var py = 66f; py < 480; py += 11)
        {
            for (var px = 8f; px < PixelsWide; px += 11)
            {
                var lonLat = new Vector2((px - 2) / 3 - 170, 80 - (py - 60) / 3);
                if (Continents.Any(c => Inside(c, lonLat)))
                {
                    p.Circle(px, py, 4.2f, Land);
                }
            }
        }
        p.Rect(0, 0, PixelsWide, 52, Color4.Hex(0x0f2233));
        p.Words(PictureWords.MapTitle, 0, 4, PixelsWide, 44, 30, Ink);
        // The rule sits low on the right, clear of the banner above and the back arrow in the middle.
        p.Rect(504, 428, 508, 100, Color4.Hex(0x0f2233));
        p.Words(PictureWords.MapRule, 504, 428, 508, 100, 26, Ink);
        foreach (var (_, _, city, plate) in Countries)
        {
            var at = Project(city);
            p.Line(at.X, at.Y, plate.X, plate.Y, 4, Ink.WithAlpha(0.85f));
            p.Circle(at.X, at.Y, 11, Ink).Circle(at.X, at.Y, 7, Color4.Hex(0xd64541));
        }
        var tokyo = Project(new(139.7f, 35.7f));
        p.Circle(tokyo.X, tokyo.Y, 12, Color4.Hex(0xffd54f)).Circle(tokyo.X, tokyo.Y, 6, Color4.Hex(0xd64541));
        p.Rect(tokyo.X - 150, tokyo.Y + 18, 220, 44, Color4.Hex(0x0f2233)).Words(PictureWords.MapHere, tokyo.X - 150, tokyo.Y + 18, 220, 44, 28, Ink);
        p.Words(PictureWords.MapPower, 20, 506, 160, 40, 28, Ink);
    }

    private static bool Inside(Vector2[] polygon, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var (a, b) = (polygon[i], polygon[j]);
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }
        return inside;
    }

    private static Vector2[] Outline(params float[] lonLat) =>
        [.. Enumerable.Range(0, lonLat.Length / 2).Select(i => new Vector2(lonLat[i * 2], lonLat[i * 2 + 1]))];

    /// <summary>Rough outlines in longitude and latitude; at the dot spacing the shapes read as the continents.</summary>
    private static readonly Vector2[][] Continents =
    [
        Outline(-168, 65, -160, 71, -140, 70, -125, 70, -95, 72, -80, 73, -65, 60, -55, 52, -66, 45, -70, 42, -76, 35, -81, 31,
            -80, 25, -84, 30, -90, 29, -97, 27, -97, 22, -92, 18, -87, 21, -88, 15, -83, 10, -78, 7, -85, 12, -90, 14, -100, 17,
            -105, 20, -110, 24, -115, 30, -118, 34, -124, 40, -124, 48, -130, 55, -140, 60, -150, 60, -160, 58, -165, 62),
        Outline(-55, 60, -45, 60, -20, 70, -20, 80, -40, 83, -60, 80, -70, 76, -55, 68),
        Outline(-80, 8, -75, 11, -62, 11, -50, 0, -35, -5, -38, -13, -40, -22, -48, -28, -58, -38, -65, -42, -68, -52, -72, -50,
            -74, -42, -71, -30, -70, -18, -76, -14, -81, -6, -80, 0),
        Outline(-10, 36, -9, 43, -2, 44, -5, 48, 2, 51, 5, 53, 8, 57, 5, 62, 15, 69, 25, 71, 40, 67, 60, 69, 70, 73, 80, 73,
            100, 77, 110, 74, 130, 71, 150, 71, 170, 70, 180, 66, 170, 60, 160, 55, 157, 51, 140, 55, 135, 44, 129, 35, 126, 37,
            122, 31, 120, 25, 110, 20, 108, 12, 105, 9, 100, 13, 98, 8, 103, 1, 98, 15, 95, 16, 90, 22, 80, 15, 77, 8, 72, 20,
            67, 25, 57, 25, 56, 27, 48, 30, 53, 17, 44, 12, 35, 28, 34, 31, 36, 36, 27, 37, 26, 40, 23, 36, 20, 40, 16, 38,
            12, 44, 9, 44, 3, 43, -2, 37, -6, 36),
        Outline(-5, 50, 1, 51, 2, 53, -2, 56, -3, 58.5f, -6, 58, -5, 55, -3, 54, -4.5f, 52),
        Outline(-10, 51.5f, -6, 52, -6, 55, -10, 54.5f),
        Outline(-17, 21, -10, 30, -5, 36, 10, 37, 20, 32, 30, 31, 32, 31, 35, 28, 43, 12, 51, 12, 45, 2, 40, -5, 40, -15, 35, -25,
            27, -34, 20, -35, 17, -29, 12, -17, 13, -5, 9, 3, 5, 5, -8, 4, -13, 8, -17, 14),
        Outline(130, 31, 135, 33.5f, 140, 35, 141, 38, 142, 41.5f, 145, 43.5f, 141, 45.5f, 140, 41, 139, 38, 137, 37, 133, 35.5f, 130, 34),
        Outline(114, -22, 122, -18, 130, -12, 137, -12, 142, -11, 146, -19, 153, -26, 150, -37, 141, -38, 135, -35, 129, -32, 115, -34),
        Outline(95, 5, 105, -6, 115, -8, 120, -9, 125, -2, 119, 5, 110, 2, 100, 2),
        Outline(44, -25, 50, -15, 49, -12, 43, -17),
        Outline(167, -46, 174, -41, 178, -38, 174, -36, 166, -46),
    ];

    private static Picture PowerLamp(bool on) =>
        new Picture(320, 192, Color4.Hex(0x0f2233)) { Name = "power-lamp:" + (on ? "on" : "off") }
            .Circle(70, 96, 54, Color4.Hex(0x5a6068)).Circle(70, 96, 44, on ? Color4.Hex(0x43e26b) : Color4.Hex(0x1e2a24))
            .Text("ON", 130, 0, 180, 192, 110, on ? Color4.Hex(0x43e26b) : Color4.Hex(0x3a4a5a));

    private static Picture Lamp(string text, Color4 background, Color4 ink) =>
        new Picture(512, 220, background) { Name = "lamp:" + text }.Text(text, 0, 0, 512, 220, 170, ink);
}
