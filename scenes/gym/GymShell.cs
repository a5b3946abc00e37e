using System.Numerics;
using NightGym.Platform;
using static NightGym.Scenes.Gym.GymParts;

namespace NightGym.Scenes.Gym;

/// <summary>Floors, walls, ceilings and the night lighting of the whole building.</summary>
/// <remarks>Inner wall faces: entrance x=-4.5, north z=44.8, east x=31.6 (widening to x=38.5 north of
/// z=32.2, so the corner camera over the ab machine looks into the room rather than at two walls), staff-room wall z=-4, courtyard wall x=15, washroom x=15..31.6 z=5..12.8, a solid block
/// z=12.8..16 between washroom and machine area. Ceiling at y=13.</remarks>
internal static class GymShell
{
    public const float Ceiling = 13f;

    /// <summary>The niche in the staff-room wall under the counter: its two sides along x, its sill and head.</summary>
    public const float NicheX0 = 2.2f, NicheX1 = 3.0f, NicheSill = 3.32f, NicheHead = 4.3f;

    public const float RecessSouth = 32.2f;
    public const float RecessEast = 38.5f;

    public static void Build(SceneObject world, GymLook look)
    {
        var shell = Group(world, "Shell");
        Floors(shell, look);
        Walls(shell, look);
        Ceilings(shell, look);
        Lights(world);
    }

    private static void Floors(SceneObject shell, GymLook look)
    {
        Span(shell, "LobbyFloor", new(-4.5f, -0.2f, -4f), new(15f, 0f, 11f), Color4.White, look.FloorTile, 4);
        Span(shell, "HallFloor", new(-4.5f, -0.2f, 11f), new(15.3f, 0f, 44.8f), Color4.White, look.Parquet, 3);
        Span(shell, "MachineFloor", new(15.3f, -0.2f, 16f), new(31.6f, 0f, 44.8f), Color4.White, look.Rubber, 4);
        Span(shell, "RecessFloor", new(31.6f, -0.2f, RecessSouth), new(RecessEast, 0f, 44.8f), Color4.White, look.Rubber, 4);
        Span(shell, "WashroomFloor", new(15.3f, -0.2f, 5f), new(31.6f, 0f, 12.8f), Color4.Hex(0xcfd6d8), look.WashTile, 2);
        Span(shell, "StaffRoomFloor", new(-4.5f, -0.2f, -15f), new(16f, 0f, -4.3f), Color4.White, look.Carpet, 3);
    }

    private static void Walls(SceneObject shell, GymLook look)
    {
        var plaster = GymLook.Plaster;
        var p = look.Plastered;
        // Entrance wall, open where the door portal stands.
        Span(shell, "EntranceWallSouth", new(-4.8f, 0, -15.3f), new(-4.5f, Ceiling, -3.9f), plaster, p, 6);
        // One-sided: the courtyard-door view stands just behind this wall and looks through it.
        var north = Mesh(shell, "EntranceWallNorth", Shape.Quad, new(-4.5f, Ceiling / 2, 23.2f), new(43.8f, Ceiling, 1), plaster, p,
            new Vector2(43.8f / 6, Ceiling / 6), new Vector3(0, -90, 0), false);
        _ = north;
        // Over the door portal, its two reveals, and the pier beside the doors at the portal's back.
        Span(shell, "EntranceWallHeader", new(-5.2f, 10.9f, -4.2f), new(-4.5f, Ceiling, -0.7f), plaster, p, 6);
        Span(shell, "EntrancePortalSouth", new(-5.2f, 0, -4.2f), new(-4.8f, 10.9f, -3.9f), plaster, p, 6);
        Span(shell, "EntrancePortalNorth", new(-5.2f, 0, -0.85f), new(-4.5f, 10.9f, -0.7f), plaster, p, 6);
        Span(shell, "EntrancePortalPier", new(-5.2f, 0, -1.2f), new(-5.0f, 10.9f, -0.85f), plaster, p, 6);
        // North of the portal the wall is whole but for the small window the ending looks out of, behind the notice.
        Span(shell, "EntranceWallBelowWindow", new(-4.8f, 0, -0.7f), new(-4.5f, 6.4f, 1.3f), plaster, p, 6);
        Span(shell, "EntranceWallAboveWindow", new(-4.8f, 7.6f, -0.7f), new(-4.5f, Ceiling, 1.3f), plaster, p, 6);
        Span(shell, "EntranceWallWindowSouth", new(-4.8f, 6.4f, -0.7f), new(-4.5f, 7.6f, -0.4f), plaster, p, 6);
        Span(shell, "EntranceWallWindowNorth", new(-4.8f, 6.4f, 0.5f), new(-4.5f, 7.6f, 1.3f), plaster, p, 6);
        Span(shell, "NorthWall", new(-4.8f, 0, 44.8f), new(RecessEast + 0.3f, Ceiling, 45.1f), plaster, p, 6);
        Span(shell, "EastWall", new(31.6f, 0, 5f), new(31.9f, Ceiling, RecessSouth), plaster, p, 6);
        Span(shell, "RecessSouthWall", new(31.9f, 0, RecessSouth - 0.3f), new(RecessEast + 0.3f, Ceiling, RecessSouth), plaster, p, 6);
        Span(shell, "RecessEastWall", new(RecessEast, 0, RecessSouth), new(RecessEast + 0.3f, Ceiling, 44.8f), plaster, p, 6);
        // The wall the player faces from the entrance, with the courtyard door in it.
        Span(shell, "CourtyardWallSouth", new(15f, 0, -4f), new(15.3f, Ceiling, -1.1f), plaster, p, 6);
        Span(shell, "CourtyardWallNorth", new(15f, 0, 2.3f), new(15.3f, Ceiling, 4.7f), plaster, p, 6);
        Span(shell, "CourtyardWallHeader", new(15f, 8f, -1.1f), new(15.3f, Ceiling, 2.3f), plaster, p, 6);
        // Washroom: brick towards the courtyard, tiles inside.
        Span(shell, "WashroomSouthBrick", new(15.3f, 0, 4.7f), new(31.9f, Ceiling, 4.8f), Color4.White, look.Brick, 4);
        Span(shell, "WashroomSouthTile", new(15.3f, 0, 4.8f), new(31.6f, Ceiling, 5f), Color4.Hex(0xdfe6e8), look.WashTile, 2);
        Span(shell, "WashroomWestSouth", new(15f, 0, 4.7f), new(15.3f, Ceiling, 6f), plaster, p, 6);
        Span(shell, "WashroomWestNorth", new(15f, 0, 10.5f), new(15.3f, Ceiling, 12.8f), plaster, p, 6);
        Span(shell, "WashroomWestHeader", new(15f, 9f, 6f), new(15.3f, Ceiling, 10.5f), plaster, p, 6);
        Span(shell, "WashroomEastTile", new(31.5f, 0, 5f), new(31.6f, Ceiling, 12.8f), Color4.Hex(0xdfe6e8), look.WashTile, 2);
        Span(shell, "ServiceBlock", new(15f, 0, 12.8f), new(31.6f, Ceiling, 16f), plaster, p, 6);
        // Tiled to door height and painted above, so the corner camera just under the ceiling sees no tile grid close up.
        Span(shell, "ServiceBlockTile", new(15.3f, 0, 12.7f), new(31.5f, 9f, 12.8f), Color4.Hex(0xdfe6e8), look.WashTile, 2);
        Span(shell, "ServiceBlockPaint", new(15.3f, 9f, 12.7f), new(31.5f, Ceiling, 12.8f), Color4.Hex(0xd8dcd6), p, 6);
        Span(shell, "ServiceBlockTileCap", new(15.3f, 8.92f, 12.66f), new(31.5f, 9.08f, 12.8f), Color4.Hex(0xb8c2c6));
        // Staff room.
        // West of the staff-room door the wall has a niche under the counter, deep enough for the balance box.
        Span(shell, "StaffWallWest", new(-4.5f, 0, -4.3f), new(NicheX0, Ceiling, -4f), plaster, p, 6);
        Span(shell, "StaffWallWestOfDoor", new(NicheX1, 0, -4.3f), new(9.6f, Ceiling, -4f), plaster, p, 6);
        Span(shell, "StaffNicheSill", new(NicheX0, 0, -4.3f), new(NicheX1, NicheSill, -4f), plaster, p, 6);
        Span(shell, "StaffNicheHead", new(NicheX0, NicheHead, -4.3f), new(NicheX1, Ceiling, -4f), plaster, p, 6);
        Span(shell, "StaffNicheBack", new(NicheX0, NicheSill, -4.3f), new(NicheX1, NicheHead, -4.27f), plaster, p, 6);
        Span(shell, "StaffWallEast", new(12.4f, 0, -4.3f), new(16.3f, Ceiling, -4f), plaster, p, 6);
        Span(shell, "StaffWallHeader", new(9.6f, 8.2f, -4.3f), new(12.4f, Ceiling, -4f), plaster, p, 6);
        Span(shell, "StaffRoomSouthWall", new(-4.8f, 0, -15.3f), new(16.3f, Ceiling, -15f), Color4.Hex(0xc9c4b8), p, 6);
        Span(shell, "StaffRoomEastWall", new(16f, 0, -15f), new(16.3f, Ceiling, -4.3f), Color4.Hex(0xc9c4b8), p, 6);
        // Skirting boards keep the wall bases from looking pasted on.
        var skirt = Color4.Hex(0x4a3b2e);
        Span(shell, "SkirtingNorth", new(-4.5f, 0, 44.7f), new(RecessEast, 0.35f, 44.8f), skirt);
        Span(shell, "SkirtingWest", new(-4.5f, 0, -0.7f), new(-4.4f, 0.35f, 44.7f), skirt);
        Span(shell, "SkirtingStaffWall", new(-4.4f, 0, -4f), new(9.6f, 0.35f, -3.9f), skirt);
    }

    private static void Ceilings(SceneObject shell, GymLook look)
    {
        var ceiling = Color4.Hex(0xb9b4aa);
        Span(shell, "CeilingWest", new(-4.8f, Ceiling, -15.3f), new(15.3f, Ceiling + 0.3f, 45.1f), ceiling, look.Plastered, 8);
        Span(shell, "CeilingEast", new(15.3f, Ceiling, 4.7f), new(RecessEast + 0.3f, Ceiling + 0.3f, 45.1f), ceiling, look.Plastered, 8);
        Span(shell, "CeilingStaffEast", new(15.3f, Ceiling, -15.3f), new(16.3f, Ceiling + 0.3f, -4f), ceiling);
        // Beam along the lobby edge; the lobby camera hangs from it.
        Span(shell, "LobbyBeam", new(-4.5f, 12f, 10.8f), new(15f, Ceiling, 11.4f), Color4.Hex(0xa9a397));
        foreach (var (name, x, z) in new[]
        {
            ("LobbyLamp1", 1f, 0f), ("LobbyLamp2", 9f, 0f), ("LobbyLamp3", 1f, 7f), ("LobbyLamp4", 9f, 7f),
            ("HallLamp1", 0f, 18f), ("HallLamp2", 8f, 18f), ("HallLamp3", 0f, 30f), ("HallLamp4", 8f, 30f),
            ("HallLamp5", 0f, 40f), ("HallLamp6", 8f, 40f), ("StaffLamp1", 2f, -9.5f), ("StaffLamp2", 10f, -9.5f),
            ("WashLamp1", 20f, 9f), ("WashLamp2", 27f, 9f),
        })
        {
            LampPanel(shell, name, new Vector3(x, Ceiling - 0.06f, z), lit: true);
        }
    }

    /// <summary>A ceiling light panel; lit ones glow, dark ones are grey.</summary>
    public static SceneObject LampPanel(SceneObject parent, string name, Vector3 at, bool lit)
    {
        var color = lit ? GymLook.LampGlow : Color4.Hex(0x6c6c68);
        return Box(parent, name, at, new Vector3(2.4f, 0.1f, 1.2f), color, unlit: lit);
    }

    private static void Lights(SceneObject world)
    {
        var lighting = world.AddComponent<Lighting>();
        lighting.Ambient = new Color4(0.36f, 0.34f, 0.34f);
        lighting.KeyColor = new Color4(0.42f, 0.38f, 0.33f);
        lighting.KeyDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.25f));
        var warm = new Color4(1f, 0.86f, 0.66f);
        Light(world, "LobbyLight", new(5f, 11f, 3f), warm, 22, 0.9f);
        Light(world, "HallLightSouth", new(3f, 11f, 22f), warm, 24, 0.8f);
        Light(world, "HallLightNorth", new(5f, 11f, 38f), warm, 22, 0.8f);
        Light(world, "StaffRoomLight", new(6f, 11f, -9.5f), new Color4(0.95f, 0.92f, 0.85f), 20, 0.9f);
        Light(world, "WashroomLight", new(24f, 11f, 9f), new Color4(0.9f, 0.95f, 1f), 16, 0.8f);
        Light(world, "CourtyardLight", new(30f, 10f, 0f), new Color4(0.55f, 0.65f, 0.9f), 22, 0.7f);
        Light(world, "StreetLight", new(-14f, 9f, -2f), new Color4(1f, 0.75f, 0.45f), 20, 0.9f);
    }

    public static PointLight Light(SceneObject parent, string name, Vector3 at, Color4 color, float range, float intensity)
    {
        var light = Group(parent, name, at).AddComponent<PointLight>();
        light.Color = color;
        light.Range = range;
        light.Intensity = intensity;
        return light;
    }
}
