using System.Runtime.InteropServices;

namespace NightGym.Desktop;

/// <summary>What the GL driver says about itself, and the few GL switches raylib does not wrap.</summary>
internal static partial class GlRenderer
{
    private const uint Renderer = 0x1F01;
    private const uint PolygonOffsetFill = 0x8037;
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

    /// <summary>Pulls the depth of what is drawn next towards the camera (negative units) or back to none (0),
    /// so decals on a surface win its depth test whatever the order they are drawn in.</summary>
    public static void DepthOffset(float units)
    {
        if (units == 0)
        {
            Disable(PolygonOffsetFill);
            return;
        }
        Enable(PolygonOffsetFill);
        PolygonOffset(units, units);
    }

    /// <summary>Copies a rectangle of the framebuffer being drawn (from its bottom-left corner, rows bottom-up) as RGBA.</summary>
    public static unsafe void ReadPixels(int x, int y, int width, int height, byte[] rgba)
    {
        if (rgba.Length < width * height * 4)
        {
            throw new ArgumentException("pixel buffer smaller than the rectangle", nameof(rgba));
        }
        fixed (byte* pixels = rgba)
        {
            PixelStore(PackAlignment, 4);
            ReadPixelsNative(x, y, width, height, Rgba, UnsignedByte, pixels);
        }
    }

    private const uint PackAlignment = 0x0D05;
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;

    [LibraryImport(Library, EntryPoint = "glReadPixels")]
    private static unsafe partial void ReadPixelsNative(int x, int y, int width, int height, uint format, uint type, byte* pixels);

    [LibraryImport(Library, EntryPoint = "glPixelStorei")]
    private static partial void PixelStore(uint name, int value);

    [LibraryImport(Library, EntryPoint = "glGetString")]
    private static partial IntPtr GetString(uint name);

    [LibraryImport(Library, EntryPoint = "glDisable")]
    private static partial void Disable(uint capability);

    [LibraryImport(Library, EntryPoint = "glEnable")]
    private static partial void Enable(uint capability);

    [LibraryImport(Library, EntryPoint = "glPolygonOffset")]
    private static partial void PolygonOffset(float factor, float units);
}
