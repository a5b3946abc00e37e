/*
 * Parses docs/puzzles.md into a table from lock name to view and dial positions, joining summary
 * rows to headed sections by puzzle number; the file is found by walking up from the test binaries
 * to the folder holding NightGym.slnx.
 */
using System.Text.RegularExpressions;

namespace NightGym.Tests.Progress;

/// <summary>The answer table of docs/puzzles.md: each lock's view from the summary table, its dials' positions
/// from the "Answer:" line under its own heading.</summary>
internal static class PuzzleDocument
{
    public static Dictionary<string, (string View, int[] Answer)> Answers()
    {
        var doc = Text();
        var views = Regex.Matches(doc, @"^\| (?<n>\d+) \| [^|]+\| ""(?<view>\w+)"" \|", RegexOptions.Multiline)
            .ToDictionary(m => m.Groups["n"].Value, m => m.Groups["view"].Value);
        var answers = new Dictionary<string, (string, int[])>(StringComparer.Ordinal);
        // The lazy body ends before the next heading, so a section without an answer cannot borrow
        // a later one's.
        foreach (Match section in Regex.Matches(doc, @"^#{2,3} (?<n>\d+)\. [^\n]*\((?<lock>\w+)\)\n(?<body>.*?)(?=^#{2,3} |\z)",
            RegexOptions.Multiline | RegexOptions.Singleline))
        {
            var answer = Regex.Match(section.Groups["body"].Value, @"Answer: \[(?<digits>[\d, ]+)\]");
            Assert.True(answer.Success, $"no answer for {section.Groups["lock"].Value}");
            // "1, 0, 2" becomes {1, 0, 2}; a section number without a summary row throws here.
            answers[section.Groups["lock"].Value] = (views[section.Groups["n"].Value],
                answer.Groups["digits"].Value.Split(',').Select(d => int.Parse(d.Trim())).ToArray());
        }
        // Headings the pattern misses are skipped silently; this count exposes them.
        Assert.Equal(12, answers.Count);
        return answers;
    }

    public static string Text() => File.ReadAllText(System.IO.Path.Combine(RepoRoot(), "docs", "puzzles.md"));

    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Above the drive root Parent is null, which ends the loop.
        while (dir != null && !File.Exists(System.IO.Path.Combine(dir.FullName, "NightGym.slnx")))
        {
            dir = dir.Parent;
        }
        return dir?.FullName ?? throw new InvalidOperationException("the repository root was not found");
    }
}
