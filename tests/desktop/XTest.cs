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

    /// <summary>Asks every window of the process to close, as its close button would (WM_DELETE_WINDOW); the number asked.</summary>
    /// <remarks>Windows are told apart by the process id their toolkit puts on them, so nothing else on the display is touched.</remarks>
    public static int CloseWindowsOf(int pid) => WindowsOf(pid, close: true);

    /// <summary>The number of windows the process shows, or would ask to close.</summary>
    public static unsafe int WindowsOf(int pid, bool close = false)
    {
        var display = Open();
        try
        {
            var pidAtom = XInternAtom(display, "_NET_WM_PID", 1);
            var protocols = XInternAtom(display, "WM_PROTOCOLS", 0);
            var delete = XInternAtom(display, "WM_DELETE_WINDOW", 0);
            var asked = 0;
            var e = stackalloc byte[192];
            foreach (var window in Windows(display, XDefaultRootWindow(display), depth: 3))
            {
                if (pidAtom == 0 || PidOf(display, window, pidAtom) != pid)
                {
                    continue;
                }
                asked++;
                if (!close)
                {
                    continue;
                }
                // An XClientMessageEvent inside a whole XEvent: type, serial, send_event, display, window,
                // message_type, format, then the data longs.
                new Span<byte>(e, 192).Clear();
                *(int*)e = 33;
                *(ulong*)(e + 32) = window;
                *(ulong*)(e + 40) = protocols;
                *(int*)(e + 48) = 32;
                *(long*)(e + 56) = (long)delete;
                XSendEvent(display, window, 0, 0, (IntPtr)e);
            }
            XFlush(display);
            return asked;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    private static unsafe List<ulong> Windows(IntPtr display, ulong parent, int depth)
    {
        var all = new List<ulong>();
        if (XQueryTree(display, parent, out _, out _, out var children, out var count) == 0)
        {
            return all;
        }
        for (var i = 0; i < count; i++)
        {
            var child = ((ulong*)children)[i];
            all.Add(child);
            if (depth > 1)
            {
                all.AddRange(Windows(display, child, depth - 1));
            }
        }
        if (children != IntPtr.Zero)
        {
            XFree(children);
        }
        return all;
    }

    private static unsafe long PidOf(IntPtr display, ulong window, ulong pidAtom)
    {
        // 6 is XA_CARDINAL.
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, 0, 6, out _, out _, out var items, out _, out var data) != 0
            || data == IntPtr.Zero)
        {
            return -1;
        }
        var pid = items > 0 ? *(long*)data : -1;
        XFree(data);
        return pid;
    }

    [LibraryImport(X11)]
    private static partial ulong XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XQueryTree(IntPtr display, ulong window, out ulong root, out ulong parent, out IntPtr children, out uint count);

    [LibraryImport(X11)]
    private static partial int XGetWindowProperty(IntPtr display, ulong window, ulong property, long offset, long length, int delete,
        ulong type, out ulong actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out IntPtr data);

    [LibraryImport(X11)]
    private static partial int XSendEvent(IntPtr display, ulong window, int propagate, long mask, IntPtr ev);

    [LibraryImport(X11)]
    private static partial int XFree(IntPtr data);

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
