using Raylib_cs;

namespace NightGym.Desktop;

/// <summary>Opens the game's window, with a multisample buffer only where multisampling will really be used.</summary>
/// <remarks>
/// Whether the GL driver rasterises on the CPU is known only once a context exists, and a window's sample
/// count is fixed when it is made. So the window opens single-sampled, and only a hardware driver with
/// multisampling asked for gets it made again with four samples: a software rasteriser never pays for a
/// buffer it would not use.
/// </remarks>
internal static class WindowOpener
{
    /// <summary>Opens the window; true when it has a multisample buffer.</summary>
    public static bool Open(int width, int height, bool msaa, ConfigFlags flags)
    {
        NativeHeap.Tune();
        Create(width, height, flags);
        if (!msaa || !Raylib.IsWindowReady() || GlRenderer.IsSoftware(GlRenderer.Name()))
        {
            return false;
        }
        Raylib.CloseWindow();
        Create(width, height, flags | ConfigFlags.Msaa4xHint);
        return true;
    }

    /// <summary>The window is made under the name of its class, then titled: on X11 the window library takes the
    /// class (WM_CLASS, which the desktop entry names) from the title the window is created with.</summary>
    private static void Create(int width, int height, ConfigFlags flags)
    {
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, RaylibBackend.WindowClass);
        if (Raylib.IsWindowReady())
        {
            Raylib.SetWindowTitle(RaylibBackend.Title);
        }
    }
}
