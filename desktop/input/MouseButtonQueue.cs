using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using NightGym.Platform;
using Raylib_cs;

namespace NightGym.Desktop;

/// <summary>The left button's changes in the order the window system reported them, so a press and release inside one frame is a click.</summary>
/// <remarks>
/// raylib keeps only the button's state at the end of each frame, and a quick click is over before the
/// frame ends. Its window library reports every change through a callback, which raylib installs and does not
/// export; on Linux the callback setter is found in the library's own symbol table and ours is put in front
/// of raylib's, which still runs first. Where that cannot be done, the button is read once per frame as before.
/// The callbacks run on the main thread inside raylib's event polling.
/// </remarks>
internal static unsafe class MouseButtonQueue
{
    private const string Setter = "glfwSetMouseButtonCallback";
    private const string Anchor = "GetWindowHandle";
    private static readonly List<(bool Down, float X, float Y)> Pending = new();
    private static delegate* unmanaged<IntPtr, int, int, int, void> _raylibCallback;

    /// <summary>Whether changes are queued; false means the once-per-frame fallback.</summary>
    public static bool Installed { get; private set; }

    public static void Install(Log log)
    {
        if (Installed)
        {
            return;
        }
        try
        {
            var setter = FindSetter();
            if (setter == IntPtr.Zero)
            {
                log.Warning("mouse buttons are read once per frame: a very quick click may be missed");
                return;
            }
            var set = (delegate* unmanaged<IntPtr, delegate* unmanaged<IntPtr, int, int, int, void>, delegate* unmanaged<IntPtr, int, int, int, void>>)setter;
            var window = (IntPtr)Raylib.GetWindowHandle();
            _raylibCallback = set(window, &OnButton);
            Installed = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException
            or ArgumentException or IndexOutOfRangeException)
        {
            log.Warning($"mouse buttons are read once per frame: {e.Message}");
        }
    }

    /// <summary>Moves the changes since the last frame into the frame's input, in canvas pixels.</summary>
    public static void Drain(InputState input, Letterbox area)
    {
        foreach (var (down, x, y) in Pending)
        {
            var (cx, cy) = area.ToCanvas(x, y);
            input.AddPointerEvent(down, cx, cy);
        }
        Pending.Clear();
    }

    [UnmanagedCallersOnly]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (_raylibCallback != null)
        {
            _raylibCallback(window, button, action, mods);
        }
        // GLFW: button 0 is the left one; action 1 is a press, 0 a release (2 would be a repeat).
        if (button == 0 && action is 0 or 1)
        {
            var p = Raylib.GetMousePosition();
            Pending.Add((action == 1, p.X, p.Y));
        }
    }

    /// <summary>The setter's address in the loaded raylib: its link-time address moved by as much as an exported function's.</summary>
    private static IntPtr FindSetter()
    {
        if (!OperatingSystem.IsLinux())
        {
            return IntPtr.Zero;
        }
        var path = LoadedLibraryPath("libraylib.so");
        if (path == null)
        {
            return IntPtr.Zero;
        }
        var symbols = ElfSymbols.Find(path, [Setter, Anchor]);
        if (!symbols.TryGetValue(Setter, out var setter) || !symbols.TryGetValue(Anchor, out var anchor))
        {
            return IntPtr.Zero;
        }
        var handle = NativeLibrary.Load(path);
        if (!NativeLibrary.TryGetExport(handle, Anchor, out var anchorAddress))
        {
            return IntPtr.Zero;
        }
        return (IntPtr)((long)anchorAddress - (long)anchor + (long)setter);
    }

    private static string? LoadedLibraryPath(string fileName)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var slash = line.IndexOf('/', StringComparison.Ordinal);
            if (slash >= 0 && Path.GetFileName(line[slash..]).StartsWith(fileName, StringComparison.Ordinal))
            {
                return line[slash..];
            }
        }
        return null;
    }
}
