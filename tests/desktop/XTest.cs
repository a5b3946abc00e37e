using System.Runtime.InteropServices;

namespace NightGym.Tests.Desktop;

/// <summary>Synthetic pointer input through the X server's test extension, as if a real mouse clicked.</summary>
internal static partial class XTest
{
    private const string X11 = "libX11.so.6";
    private const string Xtst = "libXtst.so.6";

    /// <summary>Whether synthetic input can be sent to the display: a server, the X library and its test extension.</summary>
    public static bool Available(string name)
    {
        if (!NativeLibrary.TryLoad(X11, out _) || !NativeLibrary.TryLoad(Xtst, out _))
        {
            return false;
        }
        var display = XOpenDisplay(name);
        if (display == IntPtr.Zero)
        {
            return false;
        }
        XCloseDisplay(display);
        return true;
    }

    /// <summary>Whether a client can connect to the display now; true too where the X library is missing to ask with.</summary>
    public static bool Answers(string name)
    {
        if (!NativeLibrary.TryLoad(X11, out _))
        {
            return true;
        }
        var display = XOpenDisplay(name);
        if (display == IntPtr.Zero)
        {
            return false;
        }
        XCloseDisplay(display);
        return true;
    }

    /// <summary>Moves the pointer to a screen point of the tests' display and presses and releases the left button at once.</summary>
    public static void InstantClick(int x, int y)
    {
        var display = Open();
        try
        {
            XTestFakeMotionEvent(display, -1, x, y, 0);
            XFlush(display);
            Thread.Sleep(100);
            XTestFakeButtonEvent(display, 1, 1, 0);
            XTestFakeButtonEvent(display, 1, 0, 0);
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>Presses and releases a key at once, by its X keysym (0xFF51 is ←, 0xFFC8 is F11).</summary>
    public static void InstantKey(ulong keysym)
    {
        var display = Open();
        try
        {
            var code = XKeysymToKeycode(display, keysym);
            XTestFakeKeyEvent(display, code, 1, 0);
            XTestFakeKeyEvent(display, code, 0, 0);
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [LibraryImport(X11)]
    private static partial byte XKeysymToKeycode(IntPtr display, ulong keysym);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, ulong delay);

    private static IntPtr Open()
    {
        var display = XOpenDisplay(VirtualDisplay.Shared?.Name ?? throw new InvalidOperationException(VirtualDisplay.Failure));
        return display != IntPtr.Zero ? display : throw new InvalidOperationException("the tests' display cannot be opened");
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);
}
