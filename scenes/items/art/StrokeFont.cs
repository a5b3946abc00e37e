/*
 * Turns a short text into one distance shape by laying out glyph strokes along a moving pen. Glyph
 * gives strokes in units of the capital height, with y = 0 at the top and 1 at the baseline; Text
 * scales and places them, and Width adds up the same advances so a caller can align a label first.
 */
namespace NightGym.Scenes.Items.Art;

/// <summary>A handful of capital letters and digits as centre lines, for labels painted onto items.</summary>
internal static class StrokeFont
{
    /// <summary>
    /// Space between letters, as a share of the capital height.
    /// </summary>
    private const double Gap = 0.28;

    /// <summary>The text as one thick-line shape; <paramref name="height"/> is the capital height.</summary>
    public static CapsuleSdf Text(string text, double x, double y, double height, double thickness)
    {
        var lines = new List<IReadOnlyList<(double X, double Y)>>();
        var pen = 0.0;
        foreach (var ch in text)
        {
            var (advance, strokes) = Glyph(ch);
            foreach (var stroke in strokes)
            {
                // ToList runs the lambda now; left lazy, it would read pen after later letters had
                // moved it.
                lines.Add(stroke.Select(p => (x + (pen + p.X) * height, y + p.Y * height)).ToList());
            }
            pen += advance + Gap;
        }
        return new CapsuleSdf(thickness, lines.ToArray());
    }

    /// <summary>
    /// The last letter's gap is taken off: "AI" at height 10 is (0.98 + 0.28 - 0.28) * 10 = 9.8.
    /// Line thickness is not counted.
    /// </summary>
    public static double Width(string text, double height) =>
        (text.Sum(c => Glyph(c).Advance + Gap) - Gap) * height;

    /// <summary>
    /// A space has an advance but no strokes; an unlisted character, lower case included, throws.
    /// </summary>
    private static (double Advance, List<(double X, double Y)>[] Strokes) Glyph(char c) => c switch
    {
        '0' => (0.6, [PathBuilder.Arc(0.3, 0.5, 0.3, 0.5, 0, 360, 28)]),
        '1' => (0.4, [[(0.05, 0.2), (0.3, 0), (0.3, 1)]]),
        'A' => (0.7, [[(0, 1), (0.35, 0), (0.7, 1)], [(0.14, 0.62), (0.56, 0.62)]]),
        'C' => (0.6, [PathBuilder.Arc(0.33, 0.5, 0.33, 0.5, 50, 310, 20)]),
        'D' => (0.62, [[(0, 0), .. PathBuilder.Arc(0.24, 0.5, 0.38, 0.5, -90, 90, 16), (0, 1), (0, 0)]]),
        'H' => (0.6, [[(0, 0), (0, 1)], [(0.6, 0), (0.6, 1)], [(0, 0.5), (0.6, 0.5)]]),
        'I' => (0.0, [[(0, 0), (0, 1)]]),
        'L' => (0.5, [[(0, 0), (0, 1), (0.5, 1)]]),
        'O' => (0.7, [PathBuilder.Arc(0.35, 0.5, 0.35, 0.5, 0, 360, 28)]),
        'R' => (0.58, [[(0, 1), (0, 0), (0.3, 0), .. PathBuilder.Arc(0.3, 0.26, 0.26, 0.26, -90, 90, 10), (0, 0.52)], [(0.26, 0.52), (0.58, 1)]]),
        'Y' => (0.6, [[(0, 0), (0.3, 0.5), (0.6, 0)], [(0.3, 0.5), (0.3, 1)]]),
        ' ' => (0.3, []),
        _ => throw new ArgumentException($"no glyph for '{c}'", nameof(c)),
    };
}
