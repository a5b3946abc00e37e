using NightGym.Game.Ending;
using NightGym.Platform;

namespace NightGym.Scenes.End;

/// <summary>Places the screenshot tool once per run: in whichever scene the app opens, kept from then on.</summary>
public static class ScreenshotTool
{
    public static void Ensure(GameHost host)
    {
        if (host.FindFirst<ShotScreen>(includeHidden: true) == null)
        {
            host.CreateObject(nameof(ShotScreen)).AddComponent<ShotScreen>();
        }
    }
}
