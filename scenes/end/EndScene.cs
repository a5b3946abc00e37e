using NightGym.Platform;
using NightGym.Scenes.Kit;

namespace NightGym.Scenes.End;

/// <summary>The scene after the escape: for now a quiet night street and a closing line.</summary>
public static class EndScene
{
    public const string Name = "EndScene";

    public static void Create(GameHost host)
    {
        var cam = host.CreateObject("Main Camera");
        cam.AddComponent<Camera>().Background = Color4.Hex(0x0a1020);
        var canvas = Build.Canvas(host, "Canvas");
        var sky = new Picture(320, 180, Color4.Hex(0x0a1020)) { Name = "end-sky" };
        for (var i = 0; i < 60; i++)
        {
            // A fixed scatter of stars; the same every time the scene opens.
            var x = (i * 97 % 320) + 0.5f;
            var y = (i * 53 % 110) + 0.5f;
            sky.Circle(x, y, i % 7 == 0 ? 1.4f : 0.8f, Color4.Hex(0xdfe8ff, i % 3 == 0 ? 0.9f : 0.5f));
        }
        sky.Rect(0, 140, 320, 40, Color4.Hex(0x05070d));
        Build.Image(canvas, "Sky", Anchor.Center, Canvas.ReferenceWidth, Canvas.ReferenceHeight, Color4.White, sky).BlocksClicks = false;
        Build.Label(canvas, "Message", Anchor.Center, 1000, 90, "ジムから脱出した！", 56, Color4.Hex(0xffe9a8), marginY: -40);
        Build.Label(canvas, "Sub", Anchor.Center, 1000, 60, "夜風が心地よい。", 32, Color4.Hex(0xc8d2e8), marginY: 50);
    }
}
