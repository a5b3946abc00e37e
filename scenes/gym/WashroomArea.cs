using System.Numerics;
using NightGym.Platform;
using static NightGym.Scenes.Gym.GymParts;

namespace NightGym.Scenes.Gym;

/// <summary>The washroom (x 15..31.6, z 5..12.8) behind the doorway left of the courtyard door: the washbasin
/// with its hint card, the picture and the hand dryer on the end wall.</summary>
internal static class WashroomArea
{
    private const float EndWall = 31.5f;

    public static void Build(SceneObject world, GymLook look)
    {
        var area = Group(world, "Washroom");
        Decal(area, "WashroomSign", new(14.98f, 9.6f, 8.25f), 2.0f, 0.6f, 90, Sign("洗面所", Color4.Hex(0x2c3e50), Color4.White, 192, 56), unlit: true);
        Zoom(area, "ToWasherBasin", new(15.15f, 4.5f, 8.25f), new(0.3f, 9f, 4.5f), "CourtyardDoor", "WasherBasin");
        Basin(area, look);
        Picture(area);
        Dryer(area, look);
        Fixtures(area, look);
    }

    private static void Basin(SceneObject area, GymLook look)
    {
        Span(area, "BasinCounter", new(26.5f, 4.6f, 11.1f), new(EndWall, 4.8f, 12.7f), Color4.Hex(0xe9e6df));
        Span(area, "BasinCabinet", new(26.6f, 0, 11.3f), new(EndWall, 4.6f, 12.7f), Color4.Hex(0x7b8a94));
        Span(area, "Mirror", new(26.8f, 6f, 12.66f), new(31.3f, 9.6f, 12.7f), Color4.Hex(0xaebfc8));
        Span(area, "MirrorFrame", new(26.7f, 5.9f, 12.68f), new(31.4f, 9.7f, 12.7f), Color4.Hex(0x5c6166));
        var basin = Group(area, "WasherBasin", new(29.6f, 4.8f, 11.9f));
        Box(basin, "Bowl", new(0, 0.1f, 0), new(0.9f, 0.2f, 0.8f), Color4.White);
        Box(basin, "BowlInside", new(0, 0.201f, 0), new(0.74f, 0.002f, 0.62f), Color4.Hex(0xc6d0d6));
        Cyl(basin, "Drain", new(0, 0.203f, 0), 0.12f, 0.004f, Color4.Hex(0x555555));
        Cyl(basin, "FaucetPost", new(0, 0.5f, 0.38f), 0.1f, 0.6f, Color4.Hex(0xd0d4d8));
        Box(basin, "FaucetSpout", new(0, 0.78f, 0.24f), new(0.08f, 0.08f, 0.3f), Color4.Hex(0xd0d4d8));
        // Running water: the stream from the spout and the pool it makes in the bowl.
        var water = Group(basin, "Water").Hide();
        Cyl(water, "WaterStream", new(0, 0.49f, 0.1f), 0.08f, 0.58f, Color4.Hex(0xb8e0ff, 0.85f));
        Cyl(water, "WaterPool", new(0, 0.206f, 0.05f), 0.5f, 0.006f, Color4.Hex(0x9fd2f5, 0.8f));
        Cyl(water, "WaterSplash", new(0, 0.21f, 0.1f), 0.18f, 0.01f, Color4.Hex(0xeaf6ff, 0.9f));
        DormantHit(basin, new Vector3(0, 0.3f, 0), new Vector3(0.9f, 0.8f, 0.8f));
        Zoom(area, "ToWasherBasinZoom", new(29.2f, 4.9f, 11.9f), new(2.8f, 1.0f, 1.6f), "WasherBasin", "WasherBasinZoom");
        var card = new Picture(220, 160, Color4.Hex(0xfdf8e8)) { Name = "balance-hint" }
            .Line(110, 30, 110, 120, 4, Color4.Hex(0x555555))
            .Line(40, 50, 180, 50, 4, Color4.Hex(0x555555))
            .Circle(40, 80, 18, Color4.Hex(0x3498db)).Circle(180, 80, 18, Color4.Hex(0xe67e22))
            .Rect(80, 120, 60, 10, Color4.Hex(0x555555))
            .Text("水を注げ", 0, 132, 220, 28, 20, Color4.Hex(0x333333));
        Decal(area, "BalanceHintCard", new(28.87f, 4.805f, 11.98f), 0.5f, 0.36f, 0, card, pitch: 90);
        Zoom(area, "ToBalanceHint", new(28.87f, 4.81f, 11.98f), new(0.52f, 0.06f, 0.38f), "WasherBasinZoom", "BalanceHint");
    }

    private static void Picture(SceneObject area)
    {
        var photo = new Picture(200, 150, Color4.Hex(0x88a9c9)) { Name = "wall-photo" }
            .Rect(0, 95, 200, 55, Color4.Hex(0x5d7f4a))
            .Circle(160, 35, 16, Color4.Hex(0xfff1b0))
            .Circle(60, 80, 12, Color4.Hex(0x3b2f2a)).Rect(52, 90, 16, 40, Color4.Hex(0xc0392b))
            .Circle(100, 78, 12, Color4.Hex(0x3b2f2a)).Rect(92, 88, 16, 42, Color4.Hex(0x2e86de))
            .Circle(140, 82, 11, Color4.Hex(0x3b2f2a)).Rect(132, 92, 16, 38, Color4.Hex(0xf1c40f));
        // Hung high enough that its close-up also shows the bare wall under it, above the item bar.
        var stand = Group(area, "PhotoStand");
        Span(stand, "PhotoFrame", new(EndWall - 0.08f, 8.3f, 7.875f), new(EndWall, 9.3f, 9.125f), GymLook.DarkWood);
        Decal(stand, "Photo", new(EndWall - 0.085f, 8.8f, 8.5f), 1.1f, 0.85f, 90, photo);
        Box(stand, "PictureWire", new(EndWall - 0.02f, 9.45f, 8.5f), new(0.01f, 0.3f, 0.02f), Color4.Hex(0x9aa1a8));
        Cyl(stand, "PictureHook", new(EndWall - 0.03f, 9.6f, 8.5f), 0.06f, 0.05f, Color4.Hex(0x9aa1a8), new Vector3(0, 0, 90));
        Zoom(area, "ToPicture", new(EndWall - 0.1f, 8.5f, 8.5f), new(0.2f, 2.0f, 1.8f), "WasherBasin", "Picture");
        // The wall just under the picture takes the punch.
        var punch = Group(area, "WallUnderPicture");
        DormantHit(punch, new Vector3(EndWall - 0.05f, 7.7f, 8.5f), new Vector3(0.1f, 1.0f, 1.6f));

        // Fallen face up against the foot of the wall, left of the back arrow in its close-up; the key was taped
        // to the back of the photo and now lies on its face.
        var fallen = Group(area, "FloorPhotoStand", new(EndWall - 0.27f, 0.44f, 9.28f)).Hide();
        var leaning = Group(fallen, "FallenFrame", Vector3.Zero, new Vector3(30, 90, 0));
        Box(leaning, "FallenFrameWood", Vector3.Zero, new(1.5f, 1.2f, 0.08f), GymLook.DarkWood);
        Decal(leaning, "FallenPhoto", new(0, 0, -0.045f), 1.3f, 1.0f, 0, photo);
        // Seen from the basin the floor is at the very bottom, so the target reaches up the wall above the picture.
        Zoom(fallen, "ToFloorPicture", new(0.1f, 1.35f, -0.8f), new(0.4f, 3.1f, 2.6f), "WasherBasin", "FloorPicture");
    }

    private static void Dryer(SceneObject area, GymLook look)
    {
        var dryer = Group(area, "HandDryer");
        Span(dryer, "DryerBody", new(EndWall - 0.4f, 6.3f, 9.8f), new(EndWall, 7.7f, 11f), Color4.Hex(0xeef0f2));
        Span(dryer, "DryerSlot", new(EndWall - 0.42f, 6.45f, 9.95f), new(EndWall - 0.38f, 6.8f, 10.85f), Color4.Hex(0x24292e));
        Decal(dryer, "DryerLabel", new(EndWall - 0.41f, 7.35f, 10.4f), 0.8f, 0.25f, 90, Sign("ハンドドライヤー", Color4.Hex(0xeef0f2), Color4.Hex(0x2e86de), 256, 64));
        var touch = Group(area, "HanddryerTouch");
        DormantHit(touch, new Vector3(EndWall - 0.3f, 6.6f, 10.4f), new Vector3(0.3f, 0.5f, 1.0f));
        Zoom(area, "ToHandDryer", new(EndWall - 0.25f, 7f, 10.4f), new(0.5f, 1.5f, 1.3f), "WasherBasin", "HandDryer");
    }

    private static void Fixtures(SceneObject area, GymLook look)
    {
        // Stalls along the courtyard side; the last one is a shower, still steaming behind its frosted door.
        for (var i = 0; i < 2; i++)
        {
            var x = 17.5f + i * 3.4f;
            Span(area, "StallDoor", new(x, 0.5f, 5.0f), new(x + 3f, 8f, 5.15f), Color4.Hex(0x8aa0ad));
            Span(area, "StallPost", new(x + 3f, 0, 5.0f), new(x + 3.25f, 8.5f, 5.4f), Color4.Hex(0x6d8290));
            Ball(area, "StallLock", new(x + 2.7f, 4f, 5.2f), 0.12f, Color4.Hex(0xd64541));
        }
        var shower = Group(area, "ShowerBooth");
        Span(shower, "ShowerDoor", new(24.3f, 0.5f, 5.0f), new(27.3f, 8f, 5.1f), new Color4(0.86f, 0.9f, 0.93f, 0.55f));
        Span(shower, "ShowerFrame", new(27.3f, 0, 5.0f), new(27.55f, 8.5f, 5.4f), Color4.Hex(0x6d8290));
        Span(shower, "ShowerHandle", new(26.7f, 3.6f, 5.1f), new(26.8f, 4.6f, 5.2f), Color4.Hex(0xd0d4d8));
        // Steam clinging to the glass, glowing faintly in the washroom light.
        foreach (var (x, y, d) in new[] { (25f, 5.5f, 1.6f), (26.2f, 6.6f, 1.9f), (25.6f, 3.8f, 1.4f), (26.6f, 4.6f, 1.2f), (24.8f, 7.2f, 1.3f), (25.9f, 7.6f, 1.5f) })
        {
            Ball(shower, "Steam", new(x, y, 5.2f), d, new Color4(0.97f, 0.98f, 1f, 0.2f), scale: new Vector3(d, d, 0.3f))
                .GetComponent<MeshRenderer>()!.Unlit = true;
        }
        Decal(shower, "ShowerSign", new(25.8f, 8.6f, 5.12f), 1.4f, 0.4f, 180, Sign("シャワー", Color4.Hex(0x2c3e50), Color4.White, 192, 56));
        DormantHit(shower, new Vector3(25.6f, 5.6f, 5.2f), new Vector3(2f, 2.4f, 0.4f));
        Span(area, "TowelDispenser", new(25.6f, 6f, 12.55f), new(26.4f, 7.4f, 12.7f), Color4.Hex(0xdfe3e6));
        Cyl(area, "Bin", new(25.3f, 1.0f, 11.8f), 1.0f, 2f, Color4.Hex(0x9aa1a8));
        Cyl(area, "FloorDrain", new(23f, 0.005f, 9f), 0.5f, 0.01f, Color4.Hex(0x5d6266));
    }
}
