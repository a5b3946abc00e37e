using System.Globalization;
using System.Text;

namespace NightGym.Platform;

/// <summary>Puts text that came from a file, a server or the player into a log line safely.</summary>
/// <remarks>
/// A line break or a terminal escape inside such text could forge log lines or repaint the terminal, so every
/// control and format character is written as an escape, and long text is cut without splitting a character.
/// </remarks>
public static class LogText
{
    public const int DefaultLength = 120;

    /// <summary>The text in single quotes, control characters escaped, cut to <paramref name="max"/> characters.</summary>
    public static string Quote(string? text, int max = DefaultLength) => "'" + Escape(text, max) + "'";

    /// <summary>The text with control characters escaped, cut to <paramref name="max"/> characters.</summary>
    public static string Escape(string? text, int max = DefaultLength)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "";
        }
        var b = new StringBuilder(Math.Min(text.Length, max) + 8);
        var kept = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (kept >= max)
            {
                b.Append('…');
                break;
            }
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                b.Append(c).Append(text[++i]);
            }
            else if (c == '\n')
            {
                b.Append("\\n");
            }
            else if (c == '\r')
            {
                b.Append("\\r");
            }
            else if (c == '\t')
            {
                b.Append("\\t");
            }
            else if (c == '\\')
            {
                b.Append("\\\\");
            }
            else if (NeedsEscape(c))
            {
                b.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            }
            else
            {
                b.Append(c);
            }
            kept++;
        }
        return b.ToString();
    }

    private static bool NeedsEscape(char c) =>
        char.IsControl(c) || char.IsSurrogate(c) || CharUnicodeInfo.GetUnicodeCategory(c) is
            UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
