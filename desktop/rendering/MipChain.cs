using NightGym.Platform;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace NightGym.Desktop;

/// <summary>A texture's smaller levels (<see cref="MipLevels"/>) in a buffer raylib owns.</summary>
/// <remarks>Made here rather than by the driver: a software rasteriser would first finish every draw queued this
/// frame, and here they can be made on a worker.</remarks>
internal static unsafe class MipChain
{
    /// <summary>An RGBA image of the pixels followed by their levels, as raylib uploads them, in one buffer raylib owns.</summary>
    public static Image Make(ReadOnlySpan<byte> pixels, int width, int height)
    {
        const int channels = 4;
        var (total, levels) = MipLevels.Size(width, height, channels);
        var data = (byte*)Raylib.MemAlloc((uint)total);
        var all = new Span<byte>(data, (int)total);
        pixels[..(width * height * channels)].CopyTo(all);
        MipLevels.Fill(all, width, height, levels, channels);
        return new Image
        {
            Width = width,
            Height = height,
            Mipmaps = levels,
            Format = PixelFormat.UncompressedR8G8B8A8,
            Data = data,
        };
    }

    /// <summary>Adds the levels to an image raylib owns, of <paramref name="channels"/> bytes a pixel (grey and alpha:
    /// two), in its own buffer grown in place where the C library can: no second copy of the pixels is made.</summary>
    public static Image Extend(Image image, int channels)
    {
        var (total, levels) = MipLevels.Size(image.Width, image.Height, channels);
        var data = (byte*)Raylib.MemRealloc(image.Data, (uint)total);
        MipLevels.Fill(new Span<byte>(data, (int)total), image.Width, image.Height, levels, channels);
        return image with { Data = data, Mipmaps = levels };
    }
}
