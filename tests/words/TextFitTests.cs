/*
 * Measures texts against their boxes for each scene and language, without opening a window.
 * EveryTextFitsItsBox loads a scene headless, brings up texts that are not on show at the start,
 * and hands them to Check, which breaks the lines and adds a message for each overflow or cut
 * word. The messages are gathered over the whole run and reported together.
 * TheMeasureTellsAFitFromAnOverflow tests that measure itself on boxes of known size.
 */
using NightGym.Game.Hints;
using NightGym.Game.Words;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Kit;
using NightGym.Scenes.Ui;

namespace NightGym.Tests.Words;

/// <summary>Every text of every screen, in both languages, stands whole in the box it is drawn in, with the game's font.</summary>
/// <remarks>Laid out as the window lays it out (<see cref="LineBreaker"/>, advances of the atlas: the font's at 64 px,
/// whole pixels, scaled), so a text that fits here fits on screen. A word cut in two counts as not fitting.</remarks>
public sealed class TextFitTests
{
    public static TheoryData<string> Languages => new(StringTable.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryTextFitsItsBox(string language)
    {
        var faults = new List<string>();
        WordLists.In(language, () =>
        {
            foreach (var scene in SceneCatalog.Create().Names)
            {
                var player = PlayerSettings.InMemory();
                // The player must speak the same language as the table, since a starting host
                // takes its language from the player.
                player.Language = language;
                using var h = new HeadlessHost(SceneCatalog.Create(), player: player).Load(scene);
                if (scene == "GameScene")
                {
                    // Texts that take turns in one box: the hints, the shower's remark, the menu's switches, the settings' values.
                    var hint = h.Host.Find("HintCanvas")!.Unique("HintEdge").FindText()!;
                    // The sweep at the end of the loop measures only the value a box holds at that
                    // moment, so the other texts that can appear in it are passed in by hand.
                    foreach (var p in HintTexts.All.Values.Append(GameWords.HintNetworkError))
                    {
                        Check(faults, scene + "/HintEdge", hint, p.Text);
                    }
                    Check(faults, scene + "/MessageWindow", h.Host.Find("MessageCanvas")!.Unique("MessageWindow").FindText()!, GameWords.Shower.Text);
                    var menu = h.Host.Find("MenuCanvas")!;
                    Check(faults, scene + "/SoundEffectButton", menu.Unique("SoundEffectButton").FindText()!, GameWords.EffectsOff.Text);
                    Check(faults, scene + "/BGMButton", menu.Unique("BGMButton").FindText()!, GameWords.MusicOff.Text);
                    var settings = h.Host.Find("SettingsCanvas")!;
                    foreach (var p in (Phrase[])[GameWords.Window, GameWords.Fullscreen, GameWords.On, GameWords.Off, GameWords.Japanese, GameWords.English])
                    {
                        Check(faults, scene + "/SettingsChoice", settings.Unique("ScreenMode").Unique("Value").GetComponent<Text>()!, p.Text);
                    }
                }
                if (scene == "TitleScene")
                {
                    // Both stand-in ads, while counting down and once they may close.
                    foreach (FullScreenAd ad in (FullScreenAd[])[h.Host.Ads.CreateRewarded("fit"), h.Host.Ads.CreateInterstitial("fit")])
                    {
                        ad.Load(AdRequest.Default);
                        // Loading takes simulated time; the extra tenth of a second carries the
                        // clock past its end, so that Show has a loaded ad.
                        h.StepSeconds(AdService.DefaultLoadSeconds + 0.1f);
                        ad.Show();
                        h.Step();
                        var panel = h.Host.FindFirst<AdPanel>()!.Object;
                        foreach (var text in panel.GetComponentsInChildren<Text>())
                        {
                            Check(faults, scene + "/" + PathOf(text.Object), text, text.Value);
                        }
                        // The countdown's text changes once its seconds are over, so the same box
                        // is measured a second time.
                        h.StepSeconds(ad.CountdownSeconds + 0.1f);
                        var countdown = panel.Unique("Countdown").GetComponent<Text>()!;
                        Check(faults, scene + "/AdPanel/Countdown", countdown, countdown.Value);
                        // The ad goes, and a frame runs, before the next one is shown, so that
                        // FindFirst meets the new panel and not this one.
                        ad.Destroy();
                        h.Step();
                    }
                    var question = h.Host.Find("TitleCanvas")!.Unique("ConfirmationText").FindText()!;
                    Check(faults, scene + "/ConfirmationText", question, UiWords.FinishedConfirmation.Text);
                    RatingForm.Open(h.Host, _ => { });
                    var form = h.Host.Find(RatingForm.ObjectName)!;
                    Check(faults, "RatingForm/Title", form.Unique("Title").GetComponent<Text>()!, PlatformWords.RateThanks.Text);
                    Check(faults, "RatingForm/Prompt", form.Unique("Prompt").GetComponent<Text>()!, PlatformWords.RateThanksNote.Text);
                    // The rating words are all measured in the form's one "Word" box.
                    foreach (var p in PlatformWords.RateWords)
                    {
                        Check(faults, "RatingForm/Word", form.Unique("Word").GetComponent<Text>()!, p.Text);
                    }
                }
                foreach (var text in h.Host.FindAll<Text>())
                {
                    Check(faults, scene + "/" + PathOf(text.Object), text, text.Value);
                }
            }
        });
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData("Close", 100, 1, true)]
    [InlineData("Close the door", 120, 1, false)] // two lines in a box of one
    [InlineData("Close the door", 120, 2, true)]
    [InlineData("Screwdriver", 40, 3, false)] // the word would be cut
    [InlineData("ドライバー", 40, 3, true)]
    public void TheMeasureTellsAFitFromAnOverflow(string value, float width, int lines, bool fits)
    {
        var faults = new List<string>();
        Check(faults, "Box", new RectF(0, 0, width, lines * 20 * 1.25f), 20, 1.25f, true, value);
        Assert.Equal(fits, faults.Count == 0);
    }

    /// <summary>
    /// Floors each advance at 64 px before scaling, so the rounding matches the atlas. At size 20
    /// the scale is 0.3125: a glyph measured at 35.7 counts as 35 and comes to about 10.9 px.
    /// </summary>
    private readonly struct AtlasMetrics(float scale) : IGlyphAdvance
    {
        private static readonly SkiaSharp.SKFont Base = PictureFont.At(64);

        public float Advance(int codepoint) => MathF.Floor(Base.MeasureText(char.ConvertFromUtf32(codepoint))) * scale;
    }

    /// <summary>Hanging punctuation may stand past the edge, as the window draws it.</summary>
    private const string Hangs = "、。，．,.!?！？：；:;)）」』】〕〉》]｝}・ー…";

    /// <summary>
    /// A text whose object is already destroyed is passed over; the others are measured with their
    /// own box, size, spacing and wrap setting.
    /// </summary>
    private static void Check(List<string> faults, string where, Text text, string value)
    {
        if (!text.Object.IsDestroyed)
        {
            Check(faults, where, text.Object.WorldRect, text.FontSize, text.LineSpacing, text.Wrap, value);
        }
    }

    /// <summary>
    /// Adds a fault for too much height, for each line that is too wide and for each word cut
    /// between lines, so one text can give several. An empty text fits any box.
    /// </summary>
    private static void Check(List<string> faults, string where, RectF box, float size, float spacing, bool wrap, string value)
    {
        if (value.Length == 0)
        {
            return;
        }
        var advance = new AtlasMetrics(size / 64f);
        var lines = new List<TextLine>();
        LineBreaker.Break(value, box.W, wrap, lines, advance);
        // The spacing counts between lines only; the last line adds just its font size.
        var height = (lines.Count - 1) * size * spacing + size;
        var shown = value.Replace("\n", " / ");
        if (height > box.H + 0.5f)
        {
            faults.Add($"{where}: {lines.Count} lines need {height:0} px of {box.H:0}: {shown}");
        }
        for (var i = 0; i < lines.Count; i++)
        {
            // Trailing spaces go first, then all closing marks at the end, so a line ending in
            // "。」" is measured without either mark.
            var line = value.AsSpan(lines[i].Start, lines[i].End - lines[i].Start).TrimEnd().TrimEnd(Hangs);
            var width = 0f;
            // Steps by code point: a surrogate pair is two chars but one glyph, and units moves k
            // past both. Control characters take no width.
            for (var k = 0; k < line.Length;)
            {
                var cp = LineBreaker.CodepointAt(line, k, out var units);
                width += char.IsControl(line[k]) ? 0 : advance.Advance(cp);
                k += units;
            }
            // Half a pixel of slack keeps float rounding from counting as an overflow.
            if (width > box.W + 0.5f)
            {
                faults.Add($"{where}: a line is {width:0} px wide in {box.W:0}: {shown}");
            }
            var end = lines[i].End;
            // A cut shows where one line ends exactly where the next begins, with an ASCII letter
            // or digit on both sides. "Screwdriver" broken after "Scre" has "e" and "w" there;
            // Japanese may break between any such letters and is not caught. The bounds on end
            // keep both index reads inside the text.
            if (i + 1 < lines.Count && end == lines[i + 1].Start && end > 0 && end < value.Length
                && char.IsAsciiLetterOrDigit(value[end - 1]) && char.IsAsciiLetterOrDigit(value[end]))
            {
                faults.Add($"{where}: a word is cut at \"{value[(end - 1)..(end + 1)]}\": {shown}");
            }
        }
    }

    /// <summary>
    /// Builds the path from the root down by recursion, so a fault names the exact object, as in
    /// "Canvas/Panel/Title".
    /// </summary>
    private static string PathOf(SceneObject obj) => obj.Parent == null ? obj.Name : PathOf(obj.Parent) + "/" + obj.Name;
}
