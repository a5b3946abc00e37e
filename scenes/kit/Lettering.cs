using NightGym.Platform;

namespace NightGym.Scenes.Kit;

/// <summary>Pictures with words in them, drawn in the player's language and drawn again when it changes.</summary>
public static class Lettering
{
    /// <summary>The table's edition: moves on every change of language.</summary>
    private static readonly Func<int> Edition = () => StringTable.Version;

    /// <summary>Draws the picture's operations with <paramref name="draw"/>, now and after every change of language;
    /// the words <paramref name="draw"/> asks the table for come out in the language of the moment.</summary>
    public static Picture Worded(this Picture picture, Action<Picture> draw) => picture.DrawnFor(Edition, draw);

    /// <summary>A phrase set in its box at <paramref name="size"/>, or smaller where the words need it to fit the box.</summary>
    public static Picture Words(this Picture picture, Phrase phrase, float x, float y, float w, float h, float size, Color4 color,
        TextAlign align = TextAlign.MiddleCenter, DropShadow? shadow = null)
    {
        var text = phrase.Text;
        return picture.Text(text, x, y, w, h, FittedSize(text, w, h, size), color, align, shadow);
    }

    /// <summary>The largest size up to <paramref name="size"/> at which the text stands inside a box of w × h with
    /// its words whole.</summary>
    public static float FittedSize(string text, float w, float h, float size)
    {
        // Sizes a twentieth apart: close enough that a fitted line looks planned, few enough to measure quickly.
        for (var s = size; s > size / 4; s *= 0.95f)
        {
            if (Sketch.Layout(text, w, s).FitsIn(w, h))
            {
                return s;
            }
        }
        return size / 4;
    }
}
