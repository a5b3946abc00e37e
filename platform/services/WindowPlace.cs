using System.Text.Json;

namespace NightGym.Platform;

/// <summary>A window's position on the desktop and its size, in screen pixels.</summary>
public readonly record struct WindowPlace(int X, int Y, int Width, int Height)
{
    /// <summary>Smaller than this is no window a player would have left on purpose.</summary>
    public const int MinWidth = 320, MinHeight = 180;

    /// <summary>Reads {"x","y","width","height"}; null when a value is missing or cannot be a window.</summary>
    public static WindowPlace? From(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Object)
        {
            return null;
        }
        int Get(string name) =>
            value.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) ? n : int.MinValue;
        var place = new WindowPlace(Get("x"), Get("y"), Get("width"), Get("height"));
        return place.X is > -100_000 and < 100_000 && place.Y is > -100_000 and < 100_000
            && place.Width is >= MinWidth and <= 16_384 && place.Height is >= MinHeight and <= 16_384
            ? place
            : null;
    }
}
