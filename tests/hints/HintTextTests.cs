/*
 * Checks the hint texts from three sides: against the goals, against literal texts, and against
 * two documents in the repository. HintGoals supplies the level keys, and HintTexts the Japanese
 * and English text under each key. RepoRoot finds the docs folder by climbing from the test's
 * output folder, so the tests read hints.md and puzzles.md as they stand in the repository. A
 * changed text therefore has to be changed in hints.md as well, and a changed lock answer in both
 * the texts and puzzles.md, or a test here fails.
 */
using System.Text.RegularExpressions;
using NightGym.Game.Hints;

namespace NightGym.Tests.Hints;

/// <summary>The hint texts: one for every level key, the fixed ones word for word, and the proofreading table in step
/// in both languages.</summary>
public sealed class HintTextTests
{
    [Fact]
    public void EveryLevelKeyHasItsOwnTextAndNoOtherKeyHasOne()
    {
        var keys = HintGoals.AllLevelKeys().ToList();
        Assert.Equal(65, keys.Distinct().Count());
        // The order counts too: the texts must be listed in the order in which AllLevelKeys gives
        // the keys.
        Assert.Equal(keys, HintTexts.All.Keys);
        Assert.All(keys, k => Assert.False(string.IsNullOrWhiteSpace(HintTexts.Of(k)), k));
        Assert.Equal(Enumerable.Range(1, 33), HintGoals.All.Select(g => g.Number));
    }

    [Theory]
    [InlineData("isShowisOpenBalanceBallBoxHint1", "棚にある箱を解錠しよう。\n3つ並んだバランスボールがヒントになりそうだ。")]
    [InlineData("isShowisOpenBalanceBallBoxHint2", "棚にある箱を解錠しよう。\nバランスボールの「色」と、模様の「太さ」に注目しよう。")]
    [InlineData("isShowisOpenBalanceBallBoxHint3", "棚にある箱を解錠しよう。\n3つのスイッチの色と太さを、バランスボールに合わせよう。")]
    [InlineData("isShowisOpenBalanceBallBoxHint4", "棚にある箱を解錠しよう。\nピンクのスイッチは細いしま模様、黄色のスイッチは太いしま模様、水色のスイッチは中間のしま模様にしよう。")]
    [InlineData("isShowhasScrewDriverHint1", "棚にある箱からドライバーを入手しよう。")]
    [InlineData("isShowisTakenSplitedProteinHint1", "ロッカーの左上の棚にプロテインの汚れがこびりついている。\n何かで綺麗に拭き取れないだろうか。")]
    [InlineData("isShowisTakenSplitedProteinHint2", "ロッカーの左上の棚にプロテインの汚れがこびりついている。\nアルコールタオルで拭き取ろう。")]
    [InlineData("isShowisShowRightUnderMarkHint1", "ロッカーの左上、右上、左下の棚には模様が描かれていた。\n右下の棚には描かれていないのだろうか。")]
    [InlineData("isShowisShowRightUnderMarkHint2", "ロッカーの左上、右上、左下の棚には模様が描かれていた。\n右下の棚には描かれていないのだろうか。隠された模様を浮かび上がらせることができれば……。")]
    [InlineData("isShowisShowRightUnderMarkHint3", "ロッカーの左上、右上、左下の棚には模様が描かれていた。\n右下の棚には描かれていないのだろうか。ブラックライトで照らしてみよう。")]
    [InlineData("isShowisOpenEntranceDoorHint1", "鍵を使用して脱出しよう。")]
    public void TheFixedTextsAreWordForWord(string key, string text) => Assert.Equal(text, HintTexts.Of(key));

    [Fact]
    public void TheProofreadingTableMatchesTheGame()
    {
        var doc = File.ReadAllLines(Path.Combine(RepoRoot(), "docs", "hints.md"));
        // A row of the table starts with the goal's number, so the digit test drops the heading
        // and the separator line. A row such as | 1 | 2 | key | ja | en | is then split into five
        // cells.
        var rows = doc.Where(l => l.StartsWith("| ") && char.IsDigit(l[2]))
            .Select(l => l.Trim('|', ' ').Split(" | "))
            .ToList();
        // Compared as one ordered list, so a missing, extra or misplaced row fails as well as a
        // changed text. The table writes line breaks as tags because a row has to fit on one line.
        Assert.Equal(
            HintGoals.All.SelectMany(g => Enumerable.Range(1, g.Levels)
                .Select(level => (g.Number, level, g.LevelKey(level), HintTexts.All[g.LevelKey(level)].Ja, HintTexts.All[g.LevelKey(level)].En))),
            rows.Select(r => (int.Parse(r[0]), int.Parse(r[1]), r[2].Trim('`'), r[3].Replace("<br>", "\n"), r[4].Replace("<br>", "\n"))));
    }

    /// <summary>Goals whose lock takes digits, by the lock's name in the puzzle document.</summary>
    [Theory]
    [InlineData(4, "InclineBenchBox")]
    [InlineData(8, "ErectoricPanelBox")]
    [InlineData(9, "DumbellBox")]
    [InlineData(23, "FlowerBox")]
    [InlineData(17, "DisplayPassword")]
    [InlineData(15, "USTimer UKTimer FranceTimer ChinaTimer")] // in the order the text names them
    public void TheLastLevelEntersTheDigitsThePuzzleDocumentGives(int goal, string lockNames)
    {
        var doc = File.ReadAllText(Path.Combine(RepoRoot(), "docs", "puzzles.md"));
        // Several lock names make one answer: their digits are joined in the order the names are
        // given.
        var expected = string.Concat(lockNames.Split(' ').Select(lockName =>
        {
            // Takes the section from the heading with the lock's name in brackets up to the next
            // heading or the end of the document. Singleline lets the body run over line breaks,
            // and the lazy match stops it from reaching into the next lock.
            var section = Regex.Match(doc, @"## \d+\. [^\n]*\(" + lockName + @"\)(?<body>.*?)(\n## |\z)", RegexOptions.Singleline);
            Assert.True(section.Success, lockName);
            var answer = Regex.Match(section.Groups["body"].Value, @"Answer: \[(?<digits>[\d, ]+)\]").Groups["digits"].Value;
            // An answer written as [1, 2, 3] becomes 123.
            return string.Concat(answer.Split(',').Select(d => d.Trim()));
        }));

        var last = HintGoals.Number(goal);
        var text = HintTexts.All[last.LevelKey(last.Levels)];
        // Collects the digits that stand in quotation marks, in text order, and drops colons, so
        // 12:30 in quotes counts as 1230. The quotes argument holds the opening mark and then the
        // closing one.
        string Entered(string words, string quotes) => string.Concat(Regex.Matches(words, quotes[0] + "(?<d>[0-9:]+)" + quotes[1])
            .Select(m => m.Groups["d"].Value.Replace(":", "")));
        Assert.Equal((expected, expected), (Entered(text.Ja, "「」"), Entered(text.En, "\"\"")));
    }

    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "NightGym.slnx")))
        {
            // Parent is null above the top folder, which ends the loop and leads to the exception
            // below.
            dir = dir.Parent;
        }
        return dir?.FullName ?? throw new InvalidOperationException("the repository root was not found");
    }
}
