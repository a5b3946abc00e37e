/*
 * Checks the entries of the string table and the link between an entry and the Text that shows it.
 * The first test goes over the real word lists and gathers their faults; the other two make
 * phrases of their own under "test." keys. Making a Phrase claims its key for the whole process,
 * so a key used here must not be used for another phrase.
 */
using System.Text.RegularExpressions;
using NightGym.Platform;

namespace NightGym.Tests.Words;

/// <summary>The string table: every entry in both languages, and what shows an entry follows a change of language.</summary>
public partial class StringTableTests
{
    [GeneratedRegex(@"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}\u3000-\u303f\uff01-\uff60]")]
    private static partial Regex JapaneseLetter();

    /// <summary>
    /// Finds bare numbered places such as {0}; one with a format, such as {0:0}, does not match.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Hole();

    [Fact]
    public void EveryEntryHasBothLanguages()
    {
        var all = WordLists.All();
        Assert.NotEmpty(all);
        var faults = new List<string>();
        foreach (var p in all)
        {
            if (string.IsNullOrWhiteSpace(p.Ja) || string.IsNullOrWhiteSpace(p.En))
            {
                faults.Add($"{p.Key}: a language is empty");
            }
            else if (!p.Same && JapaneseLetter().IsMatch(p.En))
            {
                faults.Add($"{p.Key}: the English holds Japanese: {p.En}");
            }
            // Sorted, because word order differs between languages: "{1} {0}" and "{0} {1}" both
            // give "{0},{1}". A place used twice must be used twice in both.
            var holes = (string s) => string.Join(",", Hole().Matches(s).Select(m => m.Value).Order());
            if (holes(p.Ja) != holes(p.En))
            {
                faults.Add($"{p.Key}: the languages fill different places: {p.Ja} / {p.En}");
            }
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void ALabelFollowsTheLanguageUntilItIsGivenATextOfItsOwn()
    {
        var phrase = new Phrase("test.label", "閉じる", "Close");
        var counted = new Phrase("test.counted", "あと {0} 秒", "{0} s left");
        var label = new Text { Phrase = phrase };
        var count = new Text();
        count.Show(counted, 3);
        var version = StringTable.Version;
        Assert.Equal(("閉じる", "あと 3 秒"), (label.Value, count.Value));
        WordLists.In(StringTable.English, () =>
        {
            Assert.Equal(("Close", "3 s left"), (label.Value, count.Value));
            Assert.NotEqual(version, StringTable.Version);
            // Setting a value by hand drops the phrase, so the return to Japanese below changes
            // the count but not this label.
            label.Value = "fixed";
        });
        Assert.Equal(("fixed", "あと 3 秒"), (label.Value, count.Value));
        Assert.Null(label.Phrase);
    }

    [Fact]
    public void TwoEntriesCannotShareAKey()
    {
        _ = new Phrase("test.twice", "一", "one");
        Assert.Throws<InvalidOperationException>(() => new Phrase("test.twice", "二", "two"));
    }
}
