using System.Runtime.InteropServices;
using NightGym.Platform;

namespace NightGym.Desktop;

/// <summary>Asks the X server, before raylib does, whether there is a display and how large its screen is.</summary>
/// <remarks>
/// raylib's window code dies in native code when it finds no display (a segmentation fault, nothing printed),
/// and an X error ends the process for a window larger than the server allows. Both are checked here first.
/// </remarks>
internal static class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    /// <summary>The screen's size, or null with one clear error when there is no display to open a window on.</summary>
    /// <remarks>Where libX11 itself is missing nothing is known, and the window is left to try: (0, 0).</remarks>
    public static (int Width, int Height)? Screen(string? display, Log log)
    {
        if (string.IsNullOrEmpty(display))
        {
            log.Error("no display: DISPLAY is not set, so the game has no screen to open its window on");
            return null;
        }
        if (!NativeLibrary.TryLoad(X11, out var lib))
        {
            return (0, 0);
        }
        NativeLibrary.Free(lib);
        var handle = XOpenDisplay(display);
        if (handle == IntPtr.Zero)
        {
            log.Error($"no display: {LogText.Quote(display, 60)} cannot be reached, so the game has no screen to open its window on");
            return null;
        }
        try
        {
            var screen = XDefaultScreen(handle);
            return (XDisplayWidth(handle, screen), XDisplayHeight(handle, screen));
        }
        finally
        {
            _ = XCloseDisplay(handle);
        }
    }

    /// <summary>The asked window size, no larger than the screen (when its size is known).</summary>
    public static (int Width, int Height) Fit(int width, int height, (int Width, int Height) screen, Log log)
    {
        var (w, h) = (screen.Width > 0 ? Math.Min(width, screen.Width) : width, screen.Height > 0 ? Math.Min(height, screen.Height) : height);
        if ((w, h) != (width, height))
        {
            log.Warning($"a {width}x{height} window does not fit the {screen.Width}x{screen.Height} screen; it opens at {w}x{h}");
        }
        return (w, h);
    }

#pragma warning disable SYSLIB1054 // plain DllImport: four calls made once at start-up
    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern IntPtr XOpenDisplay(string name);

    [DllImport(X11)]
    private static extern int XDefaultScreen(IntPtr display);

    [DllImport(X11)]
    private static extern int XDisplayWidth(IntPtr display, int screen);

    [DllImport(X11)]
    private static extern int XDisplayHeight(IntPtr display, int screen);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);
#pragma warning restore SYSLIB1054
}
