using System.Numerics;
using NightGym.Game.Puzzles;
using NightGym.Platform;
using NightGym.Scenes.Gym;
using NightGym.Scenes.Kit;
using static NightGym.Scenes.Gym.GymParts;

namespace NightGym.Scenes.Locks;

/// <summary>The staff-room door's keypad: four symbol keys laid out like the locker's corner shelves, each set to
/// the mark on the floor of its shelf. Its flap stands up while the player looks at it closely.</summary>
internal static class StaffRoomPanelBoxLock
{
    public const string View = "StaffRoomPanel";
    public const string OpenView = "StaffRoom";

    public static readonly string[] Symbols = ["○", "△", "□", "☆", "◇", "♡"];

    /// <summary>Upper left, upper right, lower left, lower right: the shelf whose floor carries each mark.</summary>
    public static readonly (string Shelf, int Symbol)[] Corners =
        [("LockerLeftAbove", 3), ("LockerRightAbove", 1), ("LockerLeftUnder", 5), ("LockerRightUnder", 2)];

    private static readonly Color4 Paint = Color4.Hex(0x8e1b1b);

    public static void Build(SceneObject gym)
    {
        var body = gym.Unique("StaffRoomPanelBox");
        var face = gym.Unique("StaffRoomPanelBoxFace").GetComponent<MeshRenderer>()!;
        (face.Picture, face.Color) = (Face(), Color4.White);
        var anchor = gym.Unique("StaffRoomPanelBoxDials");
        var keys = LockArt.Symbols(Symbols, Color4.Hex(0xe8eef4), LockArt.Ink);
        var dials = new InputStaffRoomPanelBox[Corners.Length];
        for (var i = 0; i < dials.Length; i++)
        {
            var (col, row) = (i % 2, i / 2);
            dials[i] = Dials.Make<InputStaffRoomPanelBox>(anchor, "StaffRoomPanelBoxKey" + i,
                new Vector3((col - 0.5f) * 0.15f, 0.1f - row * 0.145f, 0), new Vector2(0.125f, 0.125f), View, keys,
                Color4.Hex(0x1f2428), unlit: true);
        }
        var judge = body.AddComponent<JudgeStaffRoomPanelBox>();
        judge.InputStaffRoomPanelBoxes = dials;
        judge.AnswerIndexes = [.. Corners.Select(c => c.Symbol)];
        judge.OpenPositionName = OpenView;
        judge.OpenCollider = gym.Unique("StaffRoomDoorOpenCollider");

        // A flap over the keys, hinged along the panel's top front edge.
        var (h, d) = (0.46f, 0.06f);
        var flap = Group(Group(body, "StaffRoomPanelBoxFlapHinge", new Vector3(0, h / 2, -d / 2 - 0.02f)), "StaffRoomPanelBoxFlap");
        Box(flap, "StaffRoomPanelBoxFlapPlate", new Vector3(0, -h / 2 + 0.02f, -0.006f), new Vector3(0.46f, h - 0.02f, 0.012f),
            Color4.Hex(0xb4bcc2));
        Decal(flap, "StaffRoomPanelBoxFlapLabel", new Vector3(0, -0.15f, -0.013f), 0.36f, 0.12f, 0,
            Sign(PictureWords.Keypad, Color4.Hex(0xb4bcc2), LockArt.Ink, LockArt.Size, 160));
        var lid = flap.AddComponent<OpenStaffRoomPanelBox>();
        lid.OpenPositionName = View;
        lid.OpenRotate = new Vector3(-100, 0, 0);

        OpenDoor(gym);
        // Below the keys, seen with the flap up; from the hall the lamp over the panel turns green.
        LockStatus.Build(body, "StaffRoomPanelBox", new Vector3(0, -0.165f, -0.041f), new Vector2(0.26f, 0.055f), judge.OpenCollider);
        var lamp = gym.Unique("PanelLamp");
        var green = Ball(lamp.Parent!, "PanelLampOpen", lamp.LocalPosition, 0.1f, Color4.Hex(0x43e26b)).Hide();
        green.GetComponent<MeshRenderer>()!.Unlit = true;
        LockStatus.Follow(judge.OpenCollider, [green], [lamp]);
        Marks(gym);
    }

    /// <summary>The door standing open, swung into the staff room on its hinge by the panel, shown with the way in;
    /// it replaces the closed door. From the hall its face shows inside the doorway, and it stays out of the hall's views.</summary>
    private static void OpenDoor(SceneObject gym)
    {
        var way = gym.Unique("StaffRoomDoorOpenCollider");
        var closed = gym.Unique("StaffRoomDoorLeaf");
        // Children of the scaled way-in target would be scaled with it: hang the door beside it instead. The leaf's
        // hall face is its local +Z and its free edge runs along local -X; turned, they face the doorway and the room.
        var open = Group(way.Parent!, "StaffRoomDoorOpenLeaf", new Vector3(12.3f, 0, -4.32f), new Vector3(0, -90, 0));
        var slab = Span(open, "OpenDoorSlab", new(-2.65f, 0, -0.075f), new(0, 8.15f, 0.075f), Color4.Hex(0x5b6b78));
        Props.PropParts.Reshape(slab, Props.Bevel.Sanded(slab.LocalScale, 0.035f));
        Span(open, "OpenDoorKickPlate", new(-2.55f, 0.2f, 0.075f), new(-0.1f, 1.0f, 0.095f), Color4.Hex(0xaab2b8));
        Props.DoorLever.Build(open, "OpenDoorHandle", new(-2.2f, 3.97f, 0.075f), 0);
        Decal(open, "OpenDoorNotice", new(-1.35f, 6f, 0.08f), 1.7f, 0.55f, 180,
            Sign(PictureWords.StaffOnly, Color4.Hex(0xf2f2f2), Color4.Hex(0xb22222), 256, 84));
        open.SetActive(false);
        var swap = way.AddComponent<ShowWithThis>();
        swap.Shown = [open];
        swap.Hidden = [closed];
    }

    /// <summary>A mark painted on the floor of each corner shelf; the lower right one shows only under the black light.</summary>
    private static void Marks(SceneObject gym)
    {
        var unit = gym.Unique("Locker");
        var floors = new Dictionary<string, Vector3>(StringComparer.Ordinal)
        {
            // Under the spilled protein, which hides it until wiped off.
            ["LockerLeftAbove"] = new(-3.78f, 5.302f, 21.58f),
            ["LockerRightAbove"] = new(-3.78f, 5.302f, 28.47f),
            ["LockerLeftUnder"] = new(-3.78f, 0.302f, 21.58f),
        };
        foreach (var (shelf, symbol) in Corners)
        {
            // Each shelf's floor is painted whole, so its close-up is filled by the mark; the one under the spill in
            // an oval ring, which the spill covers to its ends.
            var picture = Mark(Symbols[symbol], shelf == "LockerRightUnder" ? Color4.Hex(0xc77dff) : Paint, shelf == "LockerLeftAbove");
            if (floors.TryGetValue(shelf, out var at))
            {
                var size = shelf == "LockerLeftAbove" ? SpillMarkSize : at.Y > 1 ? MarkSize : LowMarkSize;
                Decal(unit, shelf + "Mark", at, size.X, size.Y, -90, picture, pitch: 90);
            }
            else
            {
                gym.Unique("RightUnderMark").GetComponent<MeshRenderer>()!.Picture = picture;
            }
        }
    }

    /// <summary>A painted shelf floor, across and deep, that its close-up sees whole.</summary>
    public static readonly Vector2 MarkSize = new(2.5f, 1.2f);

    /// <summary>The upper left close-up stands a little nearer its shelf.</summary>
    public static readonly Vector2 SpillMarkSize = new(2.3f, 1.26f);

    /// <summary>The lower shelves' close-ups stand nearer their floors, so see less of them across.</summary>
    public static readonly Vector2 LowMarkSize = new(2.08f, 1.26f);

    /// <summary>The symbol in a painted frame as wide as a shelf floor: a rectangle, or an oval.</summary>
    private static Picture Mark(string symbol, Color4 ink, bool oval)
    {
        const int w = 1024;
        var h = (int)(w * MarkSize.Y / MarkSize.X);
        var p = new Picture(w, h, Color4.Clear) { Name = (oval ? "oval-mark:" : "floor-mark:") + symbol };
        if (oval)
        {
            const int steps = 64;
            float rx = w / 2f - 20, ry = h / 2f - 20;
            for (var i = 0; i < steps; i++)
            {
                float a = MathF.Tau * i / steps, b = MathF.Tau * (i + 1) / steps;
                p.Line(w / 2f + rx * MathF.Cos(a), h / 2f + ry * MathF.Sin(a), w / 2f + rx * MathF.Cos(b), h / 2f + ry * MathF.Sin(b), 16, ink);
            }
        }
        else
        {
            p.RectOutline(14, 14, w - 28, h - 28, 16, ink);
        }
        return p.Text(symbol, 0, 0, w, h, h * 0.85f, ink);
    }

    private static Picture Face() =>
        new Picture(LockArt.Size, 490, Color4.Hex(0x1f2428)) { Name = "door-keypad" }
            .RectOutline(6, 6, 500, 478, 6, Color4.Hex(0x7fd3ff).WithAlpha(0.6f));
}
