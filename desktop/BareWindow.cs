using Raylib_cs;

namespace NightGym.Desktop;

/// <summary>The least a start can be: the game's window and font and one frame of text, nothing else.</summary>
/// <remarks>The yardstick the benchmarks hold the game's own start against.</remarks>
internal sealed class BareWindow : IDisposable
{
    private readonly FontAtlas _font;

    public BareWindow(int width, int height, bool msaa, Platform.Log log)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        WindowOpener.Open(width, height, msaa, ConfigFlags.ResizableWindow);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("could not open a window (is a display available?)");
        }
        _font = new FontAtlas(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "ipaexg.ttf"), log);
        _font.EnsureLoaded();
    }

    /// <summary>Draws and shows one frame with a line of text.</summary>
    public void Present()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawTextEx(_font.Font, NightGym.Scenes.Ui.UiWords.GameTitle.Text, new System.Numerics.Vector2(40, 40), 32, 0, Color.White);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        _font.Dispose();
        Raylib.CloseWindow();
    }
}
