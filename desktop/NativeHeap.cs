using System.Runtime.InteropServices;

namespace NightGym.Desktop;

/// <summary>How the C heap under raylib and the GL driver hands memory back.</summary>
/// <remarks>
/// glibc raises its threshold for giving a block its own mapping each time such a block is freed, up to 32 MiB.
/// The start frees many large ones (each picture's pixels and levels once uploaded, the driver's staging copies), so
/// after the first few every later one came from the heap and stayed there once freed: tens of MiB kept for nothing.
/// Fixing the threshold at glibc's own starting value sends every block of 128 KiB or more back when it is freed.
/// </remarks>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int Threshold = 128 * 1024;

    private static bool _tuned;

    /// <summary>Once, before the window opens; a C library without the setting is left as it is.</summary>
    public static void Tune()
    {
        if (_tuned || !OperatingSystem.IsLinux())
        {
            return;
        }
        _tuned = true;
        try
        {
            Mallopt(MmapThreshold, Threshold);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its own heap policy stands.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);
}
