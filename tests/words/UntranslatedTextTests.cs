/*
 * Scans the C# sources of the game's folders for Japanese inside string and character literals and
 * fails with the place of each find. RepoRoot locates the sources from the test's output folder,
 * Literals pulls the literals out of a file, and JapaneseLetter picks those that matter. Literals
 * is a small hand-written scanner rather than a full parser; the theory shows the forms it is held
 * to.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace NightGym.Tests.Words;

/// <summary>No text the player reads is written into the code: Japanese in a literal belongs in a word list.</summary>
public partial class UntranslatedTextTests
{
    /// <summary>Japanese that is no text to read: line-break rules, a glyph to warm the shaper, the atlas's glyph set.</summary>
    private static readonly string[] NotText = ["platform/ui/LineBreaker.cs", "platform/drawing/PictureRaster.cs", "desktop/ui/FontAtlas.cs"];

    /// <summary>
    /// Japanese punctuation and full-width forms count as well as kana and kanji, so a literal
    /// holding just "「" is found.
    /// </summary>
    [GeneratedRegex(@"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}\u3000-\u303f\uff01-\uff60]")]
    private static partial Regex JapaneseLetter();

    [Fact]
    public void JapaneseInCodeStandsOnlyInWordLists()
    {
        var root = RepoRoot();
        var found = new List<string>();
        foreach (var folder in (string[])["game", "scenes", "platform", "desktop"])
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            {
                // Forward slashes on every system, because the exceptions and the folder checks
                // below are written with them.
                var name = Path.GetRelativePath(root, file).Replace('\\', '/');
                if (name.Contains("/bin/") || name.Contains("/obj/") || IsWordList(name) || NotText.Contains(name))
                {
                    continue;
                }
                found.AddRange(Literals(File.ReadAllText(file)).Where(l => JapaneseLetter().IsMatch(l.Text)).Select(l => $"{name}:{l.Line}: {l.Text}"));
            }
        }
        Assert.True(found.Count == 0, "player-facing text outside the string table:\n" + string.Join("\n", found));
    }

    /// <summary>A file of word lists: "...Words.cs", and the hint texts' table.</summary>
    private static bool IsWordList(string name) => name.EndsWith("Words.cs", StringComparison.Ordinal) || name == "game/hints/HintTexts.cs";

    /// <summary>
    /// 朝 stands in comments and must vanish, except in the last case, where it is quoted inside a
    /// raw string. Doubled quotes and interpolation holes come back as they are written.
    /// </summary>
    [Theory]
    [InlineData("var a = \"夜\"; // 朝", "夜")]
    [InlineData("/* 朝 */ var a = @\"夜\"\"\";", "夜\"\"")]
    [InlineData("/// <summary>「朝」</summary>\nvar c = '夜';", "夜")]
    [InlineData("var s = $\"{x} 夜 {y}\";", "{x} 夜 {y}")]
    [InlineData("var r = \"\"\"\n夜 \"朝\"\n\"\"\";", "\n夜 \"朝\"\n")]
    public void TheScanReadsLiteralsAndSkipsComments(string code, string expected) =>
        Assert.Equal(expected, string.Concat(Literals(code).Select(l => l.Text)));

    /// <summary>The string and character literals of C# source with their line, comments left out.</summary>
    private static IEnumerable<(int Line, string Text)> Literals(string code)
    {
        var line = 1;
        for (var i = 0; i < code.Length; i++)
        {
            var c = code[i];
            if (c == '\n')
            {
                line++;
            }
            else if (c == '/' && i + 1 < code.Length && code[i + 1] == '/')
            {
                // Stops on the newline and steps back one, so the outer loop meets the newline
                // itself and counts it.
                while (i < code.Length && code[i] != '\n')
                {
                    i++;
                }
                i--;
            }
            else if (c == '/' && i + 1 < code.Length && code[i + 1] == '*')
            {
                var end = code.IndexOf("*/", i + 2, StringComparison.Ordinal);
                // An unclosed comment runs to the end of the source. Its newlines are counted here
                // because the jump passes over them.
                end = end < 0 ? code.Length : end + 2;
                line += code.AsSpan(i, end - i).Count('\n');
                i = end - 1;
            }
            else if (c == '"' || c == '\'')
            {
                var start = line;
                // Covers @" and $@" by the character just before the quote, and @$" by the two
                // before it.
                var verbatim = i > 0 && (code[i - 1] == '@' || (code[i - 1] == '$' && i > 1 && code[i - 2] == '@'));
                var text = new StringBuilder();
                if (c == '"' && i + 2 < code.Length && code[i + 1] == '"' && code[i + 2] == '"')
                {
                    // The search starts after the three opening quotes, so single quotes inside
                    // the raw text do not end it.
                    var end = code.IndexOf("\"\"\"", i + 3, StringComparison.Ordinal);
                    end = end < 0 ? code.Length : end;
                    text.Append(code, i + 3, end - i - 3);
                    // Lands on the last closing quote; the outer loop's step then moves past it.
                    i = end + 2;
                }
                else
                {
                    for (i++; i < code.Length; i++)
                    {
                        if (!verbatim && code[i] == '\\' && i + 1 < code.Length)
                        {
                            // Takes the escaped character without its backslash, so \" does not
                            // end the literal and \n adds a plain "n", which is not counted as a
                            // line.
                            text.Append(code[++i]);
                        }
                        else if (verbatim && code[i] == '"' && i + 1 < code.Length && code[i + 1] == '"')
                        {
                            text.Append("\"\"");
                            i++;
                        }
                        else if (code[i] == c || (!verbatim && code[i] == '\n'))
                        {
                            break;
                        }
                        else
                        {
                            text.Append(code[i]);
                        }
                    }
                }
                line += text.ToString().Count(ch => ch == '\n');
                yield return (start, text.ToString());
            }
        }
    }

    /// <summary>
    /// Climbs from the output folder to the first parent that holds NightGym.slnx, and throws if it
    /// passes the drive's root without finding one.
    /// </summary>
    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "NightGym.slnx")))
        {
            dir = dir.Parent;
        }
        return dir?.FullName ?? throw new InvalidOperationException("the repository root was not found");
    }
}
