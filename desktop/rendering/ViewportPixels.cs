namespace NightGym.Desktop;

/// <summary>A GL viewport in framebuffer pixels, from the bottom-left corner.</summary>
internal readonly record struct ViewportPixels(int X, int Y, int Width, int Height);
