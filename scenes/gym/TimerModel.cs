using System.Numerics;
using NightGym.Platform;
using NightGym.Scenes.Kit;
using static NightGym.Scenes.Gym.GymParts;

namespace NightGym.Scenes.Gym;

/// <summary>A kitchen-style digital timer with a country flag: a four-digit 24-hour display, a step button under
/// each digit, and a "{name}Dial{i}" node per digit whose hit area covers the digit and its button.</summary>
internal static class TimerModel
{
    public static readonly Vector3 Size = new(1.2f, 0.7f, 0.3f);

    /// <summary>Digit positions that a display slot can show: tens of hours 0-2, hours 0-9, tens of minutes 0-5, minutes 0-9.</summary>
    public static readonly int[] Positions = [3, 10, 6, 10];

    private static readonly float[] Columns = [-0.33f, -0.13f, 0.13f, 0.33f];
    private static readonly Color4 Lcd = Color4.Hex(0x0d1a12);
    private static readonly Color4 LcdInk = Color4.Hex(0x5cff9a);
    private static readonly Lazy<Picture[]> Digits = new(() => [.. Enumerable.Range(0, 10).Select(DigitPicture)]);
    private static readonly Lazy<Picture> StepArrow = new(() => new Picture(128, 80, Color4.Hex(0xdedede)) { Name = "timer-step" }
        .Line(34, 56, 64, 22, 10, Color4.Hex(0x555555)).Line(64, 22, 94, 56, 10, Color4.Hex(0x555555)));

    public sealed record Parts(SceneObject Timer, SceneObject[] Dials, SceneObject[][] Pictures, SceneObject[] Buttons);

    /// <summary>Builds a timer whose face looks at a viewer with the given euler (yaw, and pitch for one lying flat);
    /// a fixed time shows those digits and gets no dials.</summary>
    public static Parts Build(SceneObject parent, string name, Vector3 center, Vector3 viewerEuler, Color4 shell, string flag,
        Phrase country, int[]? fixedTime = null)
    {
        var timer = Group(parent, name, center, viewerEuler);
        var front = -Size.Z / 2;
        Box(timer, name + "Shell", Vector3.Zero, Size, shell);
        Box(timer, name + "Bezel", new(0, 0.06f, front - 0.005f), new(0.96f, 0.4f, 0.01f), GymLook.Black);
        var display = new Picture(512, 192, Lcd) { Name = "timer-display" }
            .Rect(250, 60, 12, 14, LcdInk).Rect(250, 118, 12, 14, LcdInk);
        Decal(timer, name + "Display", new(0, 0.06f, front - 0.012f), 0.9f, 0.34f, 0, display, unlit: true);
        // The flag and the country's name in words, in the strip above the display.
        Decal(timer, name + "Flag", new(-0.44f, 0.305f, front - 0.006f), 0.12f, 0.08f, 0, FlagPicture(flag));
        Decal(timer, name + "Country", new(-0.12f, 0.305f, front - 0.006f), 0.48f, 0.08f, 0,
            new Picture(768, 128, shell) { Name = "timer-country:" + flag }
                .Worded(p => p.Words(country, 0, 0, 768, 128, 96, GymLook.Black, TextAlign.MiddleLeft)));
        if (fixedTime == null)
        {
            // Dark until the timer is solved; then it keeps showing the time that was set, whatever the dials show.
            Decal(timer, name + "Idle", new(0.36f, 0.305f, front - 0.006f), 0.3f, 0.08f, 0, StatusPicture(null), unlit: true);
        }
        var dials = new SceneObject[Columns.Length];
        var pictures = new SceneObject[Columns.Length][];
        var buttons = new SceneObject[Columns.Length];
        for (var i = 0; i < Columns.Length; i++)
        {
            var slot = fixedTime == null ? Group(timer, name + "Dial" + (i + 1), new(Columns[i], -0.07f, front)) : timer;
            var origin = fixedTime == null ? Vector3.Zero : new Vector3(Columns[i], -0.07f, front);
            var count = fixedTime == null ? Positions[i] : 1;
            pictures[i] = new SceneObject[count];
            for (var d = 0; d < count; d++)
            {
                var digit = fixedTime?[i] ?? d;
                pictures[i][d] = Decal(slot, "Digit" + digit, origin + new Vector3(0, 0.13f, -0.016f), 0.16f, 0.28f, 0, Digits.Value[digit], unlit: true);
                if (d > 0)
                {
                    pictures[i][d].Hide();
                }
            }
            buttons[i] = Box(slot, "Button", origin + new Vector3(0, -0.17f, -0.02f), new(0.16f, 0.1f, 0.04f), Color4.Hex(0xdedede));
            Decal(buttons[i], "Step", new(0, 0, -0.51f), 0.8f, 0.7f, 0, StepArrow.Value);
            if (fixedTime == null)
            {
                dials[i] = slot;
                DormantHit(slot, new(0, 0.0f, -0.03f), new(0.2f, 0.52f, 0.08f));
            }
        }
        return new Parts(timer, dials, pictures, buttons);
    }

    /// <summary>The solved sign: "OK" and the time set, in a lit window where the idle timer has a dark one.</summary>
    public static SceneObject Done(SceneObject timer, string name, int[] time)
    {
        var front = -Size.Z / 2;
        return Decal(timer, name + "Done", new(0.36f, 0.305f, front - 0.008f), 0.3f, 0.08f, 0, StatusPicture(time), unlit: true).Hide();
    }

    private static Picture StatusPicture(int[]? time)
    {
        var p = new Picture(480, 128, time == null ? Color4.Hex(0x1a1f1c) : Color4.Hex(0x0f3d1f)) { Name = "timer-status:" + (time == null ? "idle" : string.Concat(time)) };
        p.RectOutline(3, 3, 474, 122, 6, Color4.Hex(0x3a3f3c));
        return time == null ? p.Text("- - : - -", 0, 0, 480, 128, 80, Color4.Hex(0x2e3a32))
            : p.Circle(58, 64, 26, Color4.Hex(0x5cff9a)).Text($"OK {time[0]}{time[1]}:{time[2]}{time[3]}", 96, 0, 376, 128, 68, Color4.Hex(0x5cff9a), TextAlign.MiddleLeft);
    }

    private static Picture DigitPicture(int digit) =>
        new Picture(320, 512, Lcd) { Name = "lcd-digit:" + digit }
            .Text(digit.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 0, 320, 512, 430, LcdInk);

    public static Picture FlagPicture(string country) => country switch
    {
        "JP" => new Picture(66, 44, Color4.White) { Name = "flag-jp" }.Circle(33, 22, 12, Color4.Hex(0xbc002d)),
        "FR" => new Picture(66, 44, Color4.White) { Name = "flag-fr" }.Rect(0, 0, 22, 44, Color4.Hex(0x0055a4)).Rect(44, 0, 22, 44, Color4.Hex(0xef4135)),
        "CN" => new Picture(66, 44, Color4.Hex(0xde2910)) { Name = "flag-cn" }.Circle(12, 12, 6, Color4.Hex(0xffde00)),
        "UK" => new Picture(66, 44, Color4.Hex(0x012169)) { Name = "flag-uk" }
            .Line(0, 0, 66, 44, 6, Color4.White).Line(66, 0, 0, 44, 6, Color4.White)
            .Rect(27, 0, 12, 44, Color4.White).Rect(0, 16, 66, 12, Color4.White)
            .Rect(30, 0, 6, 44, Color4.Hex(0xc8102e)).Rect(0, 19, 66, 6, Color4.Hex(0xc8102e)),
        _ => UsFlag(),
    };

    private static Picture UsFlag()
    {
        var p = new Picture(66, 44, Color4.White) { Name = "flag-us" };
        for (var i = 0; i < 7; i++)
        {
            p.Rect(0, i * 6.3f, 66, 3.2f, Color4.Hex(0xb22234));
        }
        return p.Rect(0, 0, 28, 22, Color4.Hex(0x3c3b6e));
    }
}
