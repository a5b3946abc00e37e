using System.Runtime.InteropServices;

namespace NightGym.Desktop;

/// <summary>What the GL driver says about itself, and switching multisampling off where it is too dear.</summary>
internal static partial class GlRenderer
{
    private const uint Renderer = 0x1F01;
    private const uint Multisample = 0x809D;
    private const string Library = "libGL.so.1";

    /// <summary>The driver's renderer string, or "" where it cannot be asked.</summary>
    public static string Name()
    {
        try
        {
            return Marshal.PtrToStringUTF8(GetString(Renderer)) ?? "";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }

    /// <summary>A renderer that rasterises on the CPU, where every sample costs processor time.</summary>
    public static bool IsSoftware(string name) =>
        name.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || name.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || name.Contains("swrast", StringComparison.OrdinalIgnoreCase)
        || name.Contains("software", StringComparison.OrdinalIgnoreCase);

    /// <summary>Turns multisampled rasterisation off for the rest of the run.</summary>
    public static bool DisableMultisampling()
    {
        try
        {
            Disable(Multisample);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport(Library, EntryPoint = "glGetString")]
    private static partial IntPtr GetString(uint name);

    [LibraryImport(Library, EntryPoint = "glDisable")]
    private static partial void Disable(uint capability);
}
