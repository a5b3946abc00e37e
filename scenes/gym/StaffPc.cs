using System.Numerics;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes.Kit;
using static NightGym.Scenes.Gym.GymParts;

namespace NightGym.Scenes.Gym;

/// <summary>The staff room PC's display ("PCDisplay"): dark until the world map's lever turns it on, then the
/// "PasswordScreen" with an anchor for its four digit dials ("DisplayPasswordDials"), and once the password is right the
/// "CameraScreen" with the live feeds of the four security cameras, each leading to its camera's view.</summary>
internal static class StaffPc
{
    /// <summary>The gym's number on its sign by the staff room door; the password is its last four digits.</summary>
    public const string Telephone = "TEL 03-3917-4649";

    // A wide security monitor, as large as the desk and the world map above it allow, so the display's view from the
    // middle of the room is filled by it; its two halves stand in front of the two camera-screen close-ups.
    public const float ScreenX = -3.25f;
    public const float ScreenY = 5.7f;
    public const float ScreenZ = -10.075f;
    public const float ScreenWidth = 6.8f;
    public const float ScreenHeight = 2.5f;
    private const float Bezel = 0.1f;

    /// <summary>The eye height of the close-ups that look at the screen: the password dialog and the enlarged feeds stand there.</summary>
    private const float FocusY = 5.3f;

    /// <summary>Where the close-ups "CameraScreen01And02" and "CameraScreen03And04" look along the screen.</summary>
    private const float FirstPairZ = -10.9f;
    private const float SecondPairZ = -9.25f;

    private static readonly Color4 Blue = Color4.Hex(0x10325a);
    public static readonly Color4 Box = Color4.Hex(0xe8eef4);
    private static readonly Lazy<Picture[]> Digits = new(() => [.. Enumerable.Range(0, 10).Select(DigitPicture)]);

    public sealed record Parts(SceneObject Display, SceneObject PasswordScreen, SceneObject CameraScreen);

    /// <summary>Where the password's digit boxes stand along the screen, from its centre.</summary>
    public static readonly float[] Boxes = [-0.66f, -0.22f, 0.22f, 0.66f];

    /// <summary>The digit a password box shows at each position, 0 to 9.</summary>
    public static IReadOnlyList<Picture> DigitPictures => Digits.Value;

    public static Parts Build(SceneObject room)
    {
        var display = Group(room, "PCDisplay");
        var (bottom, top) = (ScreenY - ScreenHeight / 2 - Bezel, ScreenY + ScreenHeight / 2 + Bezel);
        var body = Span(display, "DisplayBody", new(ScreenX - 0.17f, bottom, ScreenZ - ScreenWidth / 2 - Bezel),
            new(ScreenX - 0.01f, top, ScreenZ + ScreenWidth / 2 + Bezel), Color4.Hex(0x1c1f23));
        Props.PropParts.Reshape(body, Props.Bevel.Sanded(body.LocalScale, 0.05f));
        // The panel's back swells into a housing; a neck and a foot carry it on the desk.
        Props.PropParts.Reshape(Span(display, "DisplayBack", new(ScreenX - 0.32f, bottom + 0.3f, ScreenZ - ScreenWidth / 2 + 0.6f),
            new(ScreenX - 0.15f, top - 0.3f, ScreenZ + ScreenWidth / 2 - 0.6f), Color4.Hex(0x25292e)), Props.Bevel.Sanded(new(0.17f, ScreenHeight - 0.4f, ScreenWidth - 1f), 0.06f));
        Props.PropParts.Reshape(Span(display, "DisplayNeck", new(ScreenX - 0.5f, StaffRoomArea.DeskTop + 0.04f, ScreenZ - 0.3f),
            new(ScreenX - 0.3f, ScreenY, ScreenZ + 0.3f), GymLook.DarkSteel), Props.Bevel.Sanded(new(0.2f, ScreenY - StaffRoomArea.DeskTop - 0.04f, 0.6f), 0.05f));
        Props.PropParts.Reshape(Span(display, "DisplayStand", new(ScreenX - 0.95f, StaffRoomArea.DeskTop, ScreenZ - 0.9f),
            new(ScreenX - 0.15f, StaffRoomArea.DeskTop + 0.05f, ScreenZ + 0.9f), GymLook.DarkSteel), Props.Bevel.Sanded(new(0.8f, 0.05f, 1.8f), 0.02f));
        Decal(display, "DisplayScreen", new(ScreenX, ScreenY, ScreenZ), ScreenWidth, ScreenHeight, -90, null, Color4.Hex(0x0b1016));
        // The maker's badge on the bottom bezel.
        Decal(display, "DisplayBadge", new(ScreenX + 0.002f, bottom + Bezel / 2, ScreenZ), 0.5f, 0.05f, -90,
            Sign("NIGHTVIEW", Color4.Hex(0x1c1f23), Color4.Hex(0x8a939c), 512, 52));
        // What a monitor says while its PC is off; the password and camera screens cover it once the PC is on.
        Decal(display, "DisplayNoSignal", new(ScreenX + 0.003f, FocusY, ScreenZ), 1.8f, 0.24f, -90,
            new Picture(900, 120, Color4.Hex(0x0b1016)) { Name = "display-no-signal" }.Worded(p => p
                .RectOutline(4, 4, 892, 112, 3, Color4.Hex(0x3a4654))
                .Words(PictureWords.PcOff, 0, 0, 900, 120, 56, Color4.Hex(0x8a97a6))), unlit: true);
        // The power light on the bottom bezel, dark until the PC is switched on; it stays lit after every load.
        var led = new Vector3(ScreenX + 0.004f, bottom + Bezel / 2, ScreenZ + ScreenWidth / 2 - 0.15f);
        Decal(display, "PowerLedOff", led, 0.07f, 0.04f, -90, null, Color4.Hex(0x2a2e33));
        Decal(display, "PowerLedOn", led + new Vector3(0.002f, 0, 0), 0.07f, 0.04f, -90, null, Color4.Hex(0x43e26b), unlit: true).Hide();
        var password = PasswordScreen(display);
        var tap = display.AddComponent<TapCameraMove>();
        tap.EnableCameraPositionName = "StaffRoom";
        tap.MovePositionName = "DisplayInput";
        tap.PlaySoundName = "MoveSound";
        Kit.Build.Hit(display, new Vector3(ScreenX - 0.07f, ScreenY, ScreenZ), new Vector3(0.3f, ScreenHeight + 0.2f, ScreenWidth + 0.2f));
        var cameras = CameraScreen(display);
        return new Parts(display, password, cameras);
    }

    private static SceneObject PasswordScreen(SceneObject display)
    {
        var screen = Group(display, "PasswordScreen", new(ScreenX + 0.01f, ScreenY, ScreenZ), new Vector3(0, -90, 0)).Hide();
        // 250 px to a unit; the dialog keeps to the middle of the wide screen, where the display's close-up looks.
        const float ppu = 250;
        var (w, h) = ((int)(ScreenWidth * ppu), (int)(ScreenHeight * ppu));
        var (left, width) = (w / 2 - 450, 900);
        // The dialog is centred on the close-up's eye height, in picture pixels from the top.
        var c = (ScreenY + ScreenHeight / 2 - FocusY - 0.05f) * ppu;
        var back = new Picture(w, h, Color4.Hex(0x0a1a2e)) { Name = "password-screen" }.Worded(p =>
        {
            p.Rect(0, 0, w, 46, Color4.Hex(0x0a223f))
                .Words(PictureWords.PcTitle, left, 0, width, 46, 26, Color4.Hex(0x9fc3e8), TextAlign.MiddleLeft)
                .Rect(left, c - 190, width, 400, Blue).RectOutline(left, c - 190, width, 400, 3, Color4.Hex(0x3d6fa8))
                .Words(PictureWords.PcPassword, left, c - 178, width, 64, 44, Color4.White)
                .Rect(left, c + 128, width, 74, Color4.Hex(0x0a223f))
                .Words(PictureWords.PcHint, left, c + 132, width, 66, 38, Color4.Hex(0xffe08a));
            foreach (var z in Boxes)
            {
                // A step key under each digit box; the digit's hit area reaches down over it, so either counts the digit up.
                var x = w / 2f + z * ppu;
                var y = c + 104;
                p.Rect(x - 30, y - 18, 60, 36, Color4.Hex(0x1d4f86)).RectOutline(x - 30, y - 18, 60, 36, 3, Color4.Hex(0x9fc3e8))
                    .Line(x - 14, y + 8, x, y - 8, 5, Color4.White).Line(x, y - 8, x + 14, y + 8, 5, Color4.White);
            }
        });
        // The screen's own frame faces the viewer: x is screen right, y up, and it sits on the display's face.
        Decal(screen, "PasswordBackground", Vector3.Zero, ScreenWidth, ScreenHeight, 0, back, unlit: true);
        Group(screen, "DisplayPasswordDials", new(0, FocusY - ScreenY + 0.05f, -0.01f));
        return screen;
    }

    private static Picture DigitPicture(int digit) =>
        new Picture(352, 512, Box) { Name = "pc-digit:" + digit }
            .Text(digit.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 0, 352, 512, 400, Blue);

    /// <summary>The security feeds the display shows once unlocked: live pictures from the cameras' own poses,
    /// so they show the gym as it is. From the room the four share a grid; each close-up enlarges its two, and there
    /// each feed leads to its camera's view.</summary>
    private static SceneObject CameraScreen(SceneObject display)
    {
        var screen = Group(display, "CameraScreen").Hide();
        Decal(screen, "CameraScreenBackground", new(ScreenX + 0.005f, ScreenY, ScreenZ), ScreenWidth, ScreenHeight, -90, null, Color4.Hex(0x05080b), unlit: true);
        var grid = Group(screen, "FeedGrid");
        var feeds = new[] { ("CAM 01", "Camera1"), ("CAM 02", "Camera2"), ("CAM 03", "Camera3"), ("CAM 04", "Camera4") };
        // Four large feeds in a square in the middle of the wide screen, the monitor's title and its camera list at its sides.
        const float feedWidth = 2.1f, gap = 0.06f;
        var columns = new[] { ScreenZ - feedWidth / 2 - gap / 2, ScreenZ + feedWidth / 2 + gap / 2 };
        for (var i = 0; i < feeds.Length; i++)
        {
            var (label, view) = feeds[i];
            var y = ScreenY + (i % 2 == 0 ? 1 : -1) * (feedWidth * 9 / 32 + gap / 2);
            Feed(grid, "", label, view, new Vector3(ScreenX + 0.01f, y, columns[i / 2]), feedWidth);
        }
        var side = (ScreenWidth - 2 * feedWidth - gap) / 2 - 0.1f;
        Decal(grid, "CameraScreenTitle", new(ScreenX + 0.008f, ScreenY, ScreenZ - ScreenWidth / 2 + 0.05f + side / 2), side, ScreenHeight - 0.1f, -90,
            SidePanel(side, "camera-screen-title", p => p
                .Text("SECURITY", 0, 40, 260, 50, 36, Color4.Hex(0x9fc3e8)).Text("MONITOR", 0, 88, 260, 50, 36, Color4.Hex(0x9fc3e8))
                .Words(PictureWords.Cameras, 0, 150, 260, 56, 40, Color4.White)
                .Circle(96, 266, 13, Color4.Hex(0xff3b30)).Text("REC", 114, 240, 100, 52, 36, Color4.Hex(0xff6b5e), TextAlign.MiddleLeft)
                .Text("4 CH", 0, 420, 260, 50, 34, Color4.Hex(0x6f8aa6)).Text("22:30", 0, 470, 260, 60, 44, Color4.Hex(0xdfe8f0))), unlit: true);
        Decal(grid, "CameraScreenList", new(ScreenX + 0.008f, ScreenY, ScreenZ + ScreenWidth / 2 - 0.05f - side / 2), side, ScreenHeight - 0.1f, -90,
            SidePanel(side, "camera-screen-list", p =>
            {
                for (var i = 0; i < feeds.Length; i++)
                {
                    var y = 40 + i * 120;
                    p.Circle(34, y + 28, 10, Color4.Hex(0x43e26b)).Text(feeds[i].Item1, 54, y, 200, 56, 38, Color4.White, TextAlign.MiddleLeft)
                        .Words(SecurityFeedLook.PlaceOf(feeds[i].Item2), 20, y + 56, 236, 48, 32, Color4.Hex(0x9fb2c4), TextAlign.MiddleLeft);
                }
                return p;
            }), unlit: true);
        Zoom(screen, "ToCemraScreen", new(ScreenX + 0.01f, ScreenY, ScreenZ), new(0.36f, ScreenHeight + 0.2f, ScreenWidth + 0.2f), "StaffRoom", "CemraScreen");
        // Each column of the grid leads to its pair's close-up.
        Zoom(screen, "ToCameraScreen01And02", new(ScreenX + 0.02f, ScreenY, columns[0]), new(0.1f, ScreenHeight - 0.1f, feedWidth), "CemraScreen", "CameraScreen01And02");
        Zoom(screen, "ToCameraScreen03And04", new(ScreenX + 0.02f, ScreenY, columns[1]), new(0.1f, ScreenHeight - 0.1f, feedWidth), "CemraScreen", "CameraScreen03And04");
        var first = Pair(screen, "FeedPair12", feeds[0], feeds[1], FirstPairZ, "CameraScreen01And02");
        var second = Pair(screen, "FeedPair34", feeds[2], feeds[3], SecondPairZ, "CameraScreen03And04");
        var layout = screen.AddComponent<FeedLayout>();
        (layout.Grid, layout.First, layout.Second) = (grid, first, second);
        (layout.FirstView, layout.SecondView) = ("CameraScreen01And02", "CameraScreen03And04");
        return screen;
    }

    /// <summary>A dark side panel of the camera screen, 260 px wide, drawn by <paramref name="draw"/>.</summary>
    private static Picture SidePanel(float width, string name, Func<Picture, Picture> draw)
    {
        var height = (int)(260 * (ScreenHeight - 0.1f) / width);
        return new Picture(260, height, Color4.Hex(0x0b1724)) { Name = name }
            .Worded(p => draw(p.RectOutline(4, 4, 252, height - 8, 3, Color4.Hex(0x1f3a58))));
    }

    /// <summary>Two feeds side by side, enlarged round the point the close-up looks at; each leads to its camera.</summary>
    private static SceneObject Pair(SceneObject screen, string name, (string Label, string View) a, (string Label, string View) b, float z, string closeUp)
    {
        var pair = Group(screen, name).Hide();
        const float width = 1.8f;
        foreach (var (feed, side) in new[] { (a, -1f), (b, 1f) })
        {
            var at = new Vector3(ScreenX + 0.01f, FocusY + 0.02f, z + side * (width / 2 + 0.05f));
            Feed(pair, "Enlarged", feed.Label, feed.View, at, width);
            // On the screen itself rather than in the layout, so the way to the camera does not hang on the layout's tick.
            Zoom(screen, "To" + feed.View, at + new Vector3(0.01f, 0, 0), new(0.1f, width * 9 / 16, width), closeUp, feed.View, "CameraOpenSound");
            var place = SecurityFeedLook.PlaceOf(feed.View);
            Decal(pair, name + "Caption" + feed.View, at + new Vector3(0.004f, -width * 9 / 32 - 0.1f, 0), width, 0.13f, -90,
                new Picture(1024, 74, Color4.Hex(0x0b1724)) { Name = "feed-caption:" + feed.View }
                    .Worded(p => p.Text(feed.Label + "  " + place.Text, 20, 0, 984, 74, 40, Color4.Hex(0xdfe8f0), TextAlign.MiddleLeft)), unlit: true);
        }
        Decal(pair, name + "Hint", new Vector3(ScreenX + 0.008f, ScreenY - ScreenHeight / 2 + 0.12f, z), 3.7f, 0.14f, -90,
            new Picture(2048, 78, Color4.Hex(0x05080b)) { Name = "feed-hint" }
                .Worded(p => p.Words(PictureWords.FeedHint, 0, 0, 2048, 78, 42, Color4.Hex(0x9fc3e8))), unlit: true);
        return pair;
    }

    /// <summary>One live feed with its camera's number over it and the monitor's fine scan lines across it.</summary>
    private static void Feed(SceneObject parent, string prefix, string label, string view, Vector3 at, float width)
    {
        var height = width * 9 / 16;
        var (position, rotate) = SecurityCameras.Pose(view);
        var feed = Decal(parent, prefix + "Feed" + view, at, width, height, -90, null, unlit: true);
        feed.GetComponent<MeshRenderer>()!.LiveView = new LiveView(position, rotate) { Name = "feed:" + view };
        Decal(parent, prefix + "FeedLines" + view, at + new Vector3(0.003f, 0, 0), width, height, -90, SecurityFeedLook.Lines.Value, unlit: true);
        Decal(parent, prefix + "FeedLabel" + view, at + new Vector3(0.006f, height / 2 - 0.065f, -width / 2 + 0.2f), 0.36f, 0.1f, -90,
            Sign(label, Color4.Hex(0x0b0f14), Color4.White, 512, 142), unlit: true);
    }
}
