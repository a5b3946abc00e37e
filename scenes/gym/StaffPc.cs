using System.Numerics;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using static NightGym.Scenes.Gym.GymParts;

namespace NightGym.Scenes.Gym;

/// <summary>The staff room PC's display ("PCDisplay"): dark until the world map's lever turns it on, then the
/// "PasswordScreen" with an anchor for its four digit dials ("DisplayPasswordDials"), and once the password is right the
/// "CameraScreen" with the live feeds of the four security cameras, each leading to its camera's view.</summary>
internal static class StaffPc
{
    /// <summary>The gym's number on its sign by the staff room door; the password is its last four digits.</summary>
    public const string Telephone = "TEL 03-3917-4649";

    public const float ScreenX = -3.61f;
    public const float ScreenY = 5.33f;
    public const float ScreenZ = -10.07f;
    public const float ScreenWidth = 3.1f;
    public const float ScreenHeight = 1.72f;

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
        Span(display, "DisplayBody", new(-3.78f, 4.38f, -11.72f), new(-3.62f, 6.28f, -8.42f), GymLook.Black);
        Span(display, "DisplayStand", new(-3.95f, 4.25f, -10.3f), new(-3.7f, 4.4f, -9.85f), GymLook.DarkSteel);
        Decal(display, "DisplayScreen", new(ScreenX, ScreenY, ScreenZ), ScreenWidth, ScreenHeight, -90, null, Color4.Hex(0x0b1016));
        // The power light on the bottom bezel, dark until the PC is switched on; it stays lit after every load.
        var led = new Vector3(ScreenX - 0.004f, 4.425f, ScreenZ + ScreenWidth / 2 - 0.12f);
        Decal(display, "PowerLedOff", led, 0.06f, 0.035f, -90, null, Color4.Hex(0x2a2e33));
        Decal(display, "PowerLedOn", led + new Vector3(0.002f, 0, 0), 0.06f, 0.035f, -90, null, Color4.Hex(0x43e26b), unlit: true).Hide();
        var password = PasswordScreen(display);
        var tap = display.AddComponent<TapCameraMove>();
        tap.EnableCameraPositionName = "StaffRoom";
        tap.MovePositionName = "DisplayInput";
        tap.PlaySoundName = "MoveSound";
        Kit.Build.Hit(display, new Vector3(-3.68f, ScreenY, ScreenZ), new Vector3(0.3f, 1.95f, 3.35f));
        var cameras = CameraScreen(display);
        return new Parts(display, password, cameras);
    }

    private static SceneObject PasswordScreen(SceneObject display)
    {
        var screen = Group(display, "PasswordScreen", new(ScreenX + 0.01f, ScreenY, ScreenZ), new Vector3(0, -90, 0)).Hide();
        var back = new Picture(1024, 568, Blue) { Name = "password-screen" }
            .Rect(0, 0, 1024, 64, Color4.Hex(0x0a223f))
            .Text("STAFF PC  ─  セキュリティシステム", 24, 0, 976, 64, 30, Color4.Hex(0x9fc3e8), TextAlign.MiddleLeft)
            .Text("パスワードを入力してください", 0, 78, 1024, 70, 46, Color4.White)
            .Rect(0, 448, 1024, 120, Color4.Hex(0x0a223f))
            .Text("ヒント：このジムの電話番号の、下4けた", 0, 456, 1024, 64, 40, Color4.Hex(0xffe08a));
        foreach (var z in Boxes)
        {
            // A step key under each digit box; the digit's hit area reaches down over it, so either counts the digit up.
            var x = 512 + z / ScreenWidth * 1024;
            back.Rect(x - 36, 384, 72, 42, Color4.Hex(0x1d4f86)).RectOutline(x - 36, 384, 72, 42, 3, Color4.Hex(0x9fc3e8))
                .Line(x - 16, 414, x, 396, 6, Color4.White).Line(x, 396, x + 16, 414, 6, Color4.White);
        }
        // The screen's own frame faces the viewer: x is screen right, y up, and it sits on the display's face.
        Decal(screen, "PasswordBackground", Vector3.Zero, ScreenWidth, ScreenHeight, 0, back, unlit: true);
        Group(screen, "DisplayPasswordDials", new(0, 0.05f, -0.01f));
        return screen;
    }

    private static Picture DigitPicture(int digit) =>
        new Picture(352, 512, Box) { Name = "pc-digit:" + digit }
            .Text(digit.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 0, 352, 512, 400, Blue);

    /// <summary>The security feeds the display shows once unlocked: live pictures from the cameras' own poses,
    /// so they show the gym as it is; each feed leads to its camera's view.</summary>
    private static SceneObject CameraScreen(SceneObject display)
    {
        var screen = Group(display, "CameraScreen").Hide();
        Decal(screen, "CameraScreenBackground", new(ScreenX + 0.005f, ScreenY, ScreenZ), ScreenWidth, ScreenHeight, -90, null, Color4.Hex(0x05080b), unlit: true);
        var feeds = new[] { ("CAM 01", -10.86f, 5.78f, "Camera1"), ("CAM 02", -10.86f, 4.94f, "Camera2"),
            ("CAM 03", -9.28f, 5.78f, "Camera3"), ("CAM 04", -9.28f, 4.94f, "Camera4") };
        foreach (var (label, z, y, view) in feeds)
        {
            var (position, rotate) = SecurityCameras.Pose(view);
            var feed = Decal(screen, "Feed" + view, new(ScreenX + 0.01f, y, z), 1.44f, 0.81f, -90, null, unlit: true);
            feed.GetComponent<MeshRenderer>()!.LiveView = new LiveView(position, rotate) { Name = "feed:" + view };
            Decal(screen, "FeedLabel" + view, new(ScreenX + 0.015f, y + 0.33f, z - 0.54f), 0.34f, 0.1f, -90,
                Sign(label + " ●REC", Color4.Hex(0x0b0f14), Color4.Hex(0xff6b5e), 512, 150), unlit: true);
            var source = z < -10 ? "CameraScreen01And02" : "CameraScreen03And04";
            Zoom(screen, "To" + view, new(-3.62f, y, z), new(0.1f, 0.8f, 1.48f), source, view, "CameraOpenSound");
        }
        Zoom(screen, "ToCemraScreen", new(-3.6f, ScreenY, ScreenZ), new(0.36f, 1.95f, 3.4f), "StaffRoom", "CemraScreen");
        Zoom(screen, "ToCameraScreen01And02", new(-3.6f, ScreenY, -10.9f), new(0.1f, 1.7f, 1.6f), "CemraScreen", "CameraScreen01And02");
        Zoom(screen, "ToCameraScreen03And04", new(-3.6f, ScreenY, -9.25f), new(0.1f, 1.7f, 1.6f), "CemraScreen", "CameraScreen03And04");
        return screen;
    }
}
