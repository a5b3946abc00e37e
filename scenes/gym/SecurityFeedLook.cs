using NightGym.Platform;
using NightGym.Scenes.Kit;
using NightGym.Scenes.Ui;

namespace NightGym.Scenes.Gym;

/// <summary>How the security cameras' pictures look: fine scan lines and dark corners on every feed, and at the
/// four camera views a monitor's overlay with the camera's number, where it looks, a blinking REC and the time.</summary>
internal static class SecurityFeedLook
{
    /// <summary>The camera views, in the order of their numbers.</summary>
    public static readonly string[] Views = ["Camera1", "Camera2", "Camera3", "Camera4"];

    private static readonly Phrase[] Places = PictureWords.CameraPlaces;

    private static readonly Color4 Ink = Color4.Hex(0xf2f5f0);

    /// <summary>Where a camera looks, in the player's words.</summary>
    public static Phrase PlaceOf(string view) => Places[Array.IndexOf(Views, view)];

    /// <summary>Scan lines and a vignette for a feed's 16:9 face; mostly clear, so the live picture shows through.</summary>
    public static readonly Lazy<Picture> Lines = new(() => Overlay(640, 360, 3, "feed-lines"));

    public static void Build(GameHost host, SceneObject world)
    {
        var canvas = Kit.Build.Canvas(host, "SecurityFeedCanvas", sortOrder: 3);
        var root = Kit.Build.Panel(canvas, "SecurityFeedOverlay", Anchor.Center, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        // Corner marks round the safe frame, as on a camera's monitor.
        var safe0 = ScreenLayout.Safe;
        var (x0, y0, x1, y1) = (safe0.X + 12, safe0.Y + 10, safe0.Right - 12, safe0.Bottom - 10);
        var mark = Color4.White.WithAlpha(0.8f);
        foreach (var (x, y, dx, dy) in new[] { (x0, y0, 1, 1), (x1, y0, -1, 1), (x0, y1, 1, -1), (x1, y1, -1, -1) })
        {
            var (hx, vy) = (dx > 0 ? x : x - 44, dy > 0 ? y : y - 4);
            Kit.Build.Image(root, "CornerH", Anchor.TopLeft, 44, 4, mark, marginX: hx, marginY: vy).BlocksClicks = false;
            Kit.Build.Image(root, "CornerV", Anchor.TopLeft, 4, 44, mark, marginX: dx > 0 ? x : x - 4, marginY: dy > 0 ? y : y - 44).BlocksClicks = false;
        }
        var safe = ScreenLayout.Safe;
        var (left, top) = (safe.X + 36, safe.Y + 26);
        var right = Canvas.ReferenceWidth - safe.Right + 72;
        var bottom = Canvas.ReferenceHeight - safe.Bottom + 22;
        var rec = Kit.Build.Panel(root, "SecurityFeedRec", Anchor.TopLeft, 150, 44, left, top);
        var dot = Kit.Build.Image(rec, "RecDot", Anchor.Left, 24, 24, Color4.Hex(0xff3b30));
        dot.CornerRadius = 12;
        var recText = Label(rec, "RecText", Anchor.Right, 116, 44, "REC", 34, Color4.Hex(0xff5a4f), TextAlign.MiddleLeft, 0, 0);
        var number = Label(root, "SecurityFeedNumber", Anchor.TopRight, 260, 48, "", 40, Ink, TextAlign.MiddleRight, right, top - 4);
        var place = Label(root, "SecurityFeedPlace", Anchor.TopRight, 300, 36, "", 26, Ink, TextAlign.MiddleRight, right, top + 44);
        var clock = Label(root, "SecurityFeedClock", Anchor.BottomRight, 260, 44, "", 34, Ink, TextAlign.MiddleRight, right, bottom);
        Label(root, "SecurityFeedTag", Anchor.BottomLeft, 300, 36, "NIGHT GYM  CCTV", 24, Ink.WithAlpha(0.8f), TextAlign.MiddleLeft, left, bottom + 4);
        root.SetActive(false);

        var overlay = host.CreateObject("SecurityFeed").AddComponent<SecurityFeedOverlay>();
        overlay.Root = root;
        overlay.Screens = [.. Views.Select(v => Glass(world, v))];
        (overlay.RecDot, overlay.RecText) = (dot, recText);
        overlay.Number = number;
        overlay.Place = place;
        overlay.Clock = clock;
        overlay.Views = Views;
        overlay.Numbers = [.. Views.Select((_, i) => $"CAM {i + 1:00}")];
        overlay.Places = Places;
        overlay.StartSeconds = (CityTimes.Tokyo.Hour * 60 + CityTimes.Tokyo.Minute) * 60;
    }

    private static Text Label(SceneObject parent, string name, Anchor anchor, float w, float h, string value, float size, Color4 color,
        TextAlign align, float marginX, float marginY)
    {
        var text = Kit.Build.Label(parent, name, anchor, w, h, value, size, color, align, marginX, marginY);
        text.Wrap = false;
        return text;
    }

    /// <summary>Scan lines and dark corners just in front of a camera's lens, filling its view; shown only while
    /// the view is that camera's, so neither the room nor the camera's feed on the PC ever shows it.</summary>
    private static SceneObject Glass(SceneObject world, string view)
    {
        var (position, rotate) = SecurityCameras.Pose(view);
        var lens = GymParts.Group(world, "SecurityGlass" + view, position, rotate);
        // Just beyond the near plane, a little larger than the frustum there.
        const float distance = 0.06f;
        var h = 2 * distance * MathF.Tan(GameScene.FieldOfView * MathF.PI / 360) * 1.04f;
        // Drawn with the see-through meshes, last and without depth: as an opaque mesh its faint pixels would hide
        // whatever is drawn after it, the glove on CAM 01 among them.
        GymParts.Decal(lens, "SecurityGlassPane", new(0, 0, distance), h * 16 / 9, h, 0, Glass720.Value, Color4.White.WithAlpha(0.99f), unlit: true);
        return lens.Hide();
    }

    private static readonly Lazy<Picture> Glass720 = new(() => Overlay(1280, 720, 4, "security-glass"));

    /// <summary>Dark corners and a scan line every few pixels.</summary>
    private static Picture Overlay(int w, int h, int pitch, string name)
    {
        var p = new Picture(w, h, Color4.Clear) { Name = name };
        p.Draw(s => s.Fill(Outline.Box(0, 0, w, h), new RadialBrush(w / 2.0, h / 2.0, w * 0.72, h * 0.78,
            Color4.Clear, Color4.Clear, Color4.Black.WithAlpha(0.26f), Color4.Black.WithAlpha(0.72f)), Affine.Identity));
        for (var y = 0; y < h; y += pitch)
        {
            p.Rect(0, y, w, 1, Color4.Black.WithAlpha(0.16f));
        }
        return p;
    }
}
