using System.Numerics;
using NightGym.Platform;
using static NightGym.Scenes.Gym.GymParts;

namespace NightGym.Scenes.Gym;

/// <summary>A kitchen-style digital timer: "{name}" with "{name}Display" and an empty "{name}Dials" anchor.</summary>
internal static class TimerModel
{
    public static readonly Vector3 Size = new(1.2f, 0.7f, 0.3f);

    /// <summary>Builds a timer whose face looks at a viewer with the given euler (yaw, and pitch for one lying flat).</summary>
    public static SceneObject Build(SceneObject parent, string name, Vector3 center, Vector3 viewerEuler, Color4 shell, string flag)
    {
        var timer = Group(parent, name, center, viewerEuler);
        Box(timer, name + "Shell", Vector3.Zero, Size, shell);
        Box(timer, name + "Bezel", new(0, 0.06f, -Size.Z / 2 - 0.005f), new(0.96f, 0.4f, 0.01f), GymLook.Black);
        var display = new Picture(256, 96, Color4.Hex(0x0d1a12)) { Name = "timer-display" }
            .Text("00:00", 0, 0, 256, 96, 72, Color4.Hex(0x5cff9a));
        Decal(timer, name + "Display", new(0, 0.06f, -Size.Z / 2 - 0.012f), 0.9f, 0.34f, 0, display, unlit: true);
        for (var i = 0; i < 4; i++)
        {
            Box(timer, name + "Button", new(-0.36f + i * 0.24f, -0.24f, -Size.Z / 2 - 0.02f), new(0.16f, 0.1f, 0.04f), Color4.Hex(0xdedede));
        }
        Decal(timer, name + "Flag", new(0.42f, 0.29f, -Size.Z / 2 - 0.006f), 0.22f, 0.1f, 0, FlagPicture(flag));
        Group(timer, name + "Dials", new(0, 0.06f, -Size.Z / 2 - 0.02f));
        return timer;
    }

    private static Picture FlagPicture(string country) => country switch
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
