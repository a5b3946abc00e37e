using System.Text.RegularExpressions;
using NightGym.Game.Progress;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.End;
using NightGym.Scenes.Gym;
using NightGym.Scenes.Interval;
using NightGym.Scenes.Kit;
using NightGym.Scenes.Title;
using Xunit.Abstractions;

namespace NightGym.Tests.Words;

/// <summary>The words painted into the gym's signs, plates and screens and into the ending's pictures.</summary>
public sealed partial class PictureWordsTests(ITestOutputHelper output)
{
    public static TheoryData<string> Languages => [StringTable.Japanese, StringTable.English];

    /// <summary>Every text of every picture of the app's scenes, laid out as it is drawn, stands inside its box with
    /// its words whole, and its box inside the picture.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryPictureTextFitsItsBox(string language)
    {
        var faults = new SortedSet<string>(StringComparer.Ordinal);
        WordLists.In(language, () =>
        {
            foreach (var scene in new[] { TitleScene.Name, IntervalScene.Name, GameScene.Name, EndScene.Name, ReviewScene.Name })
            {
                using var headless = Start(language, scene);
                Check(headless, faults);
            }
            using var late = Start(language, GameScene.Name, late: true);
            Check(late, faults);
        });
        output.WriteLine(string.Join("\n", faults));
        Assert.Empty(faults);
    }

    /// <summary>A change of language in the middle of a game redraws every picture's words at once: no Japanese is
    /// left but what is meant for both languages, and switching back brings the very same texts back.</summary>
    [Fact]
    public void SwitchingLanguageRedrawsThePicturesWords()
    {
        var both = WordLists.All().Where(p => p.Same).Select(p => p.Ja).ToHashSet();
        foreach (var scene in new[] { GameScene.Name, EndScene.Name })
        {
            using var headless = Start(StringTable.Japanese, scene);
            var pictures = Pictures(headless);
            var japanese = pictures.ToDictionary(p => p, Words);
            var versions = pictures.ToDictionary(p => p, p => p.Version);
            WordLists.In(StringTable.English, () =>
            {
                var left = pictures.SelectMany(p => Words(p).Where(t => JapaneseLetter().IsMatch(t) && !both.Contains(t)).Select(t => $"{p.Name}: {t}"));
                Assert.Empty(left);
                var unchanged = pictures.Where(p => japanese[p].Any(t => JapaneseLetter().IsMatch(t) && !both.Contains(t)) && p.Version == versions[p]);
                Assert.Empty(unchanged.Select(p => p.Name));
            });
            Assert.All(pictures, p => Assert.Equal(japanese[p], Words(p)));
        }
    }

    /// <summary>What a view declares for reading stays at least 20 px high in English too, where longer words come
    /// out smaller on the same plates.</summary>
    [Fact]
    public void TextsToReadStayLargeEnoughInEnglish()
    {
        var faults = new SortedSet<string>(StringComparer.Ordinal);
        WordLists.In(StringTable.English, () =>
        {
            foreach (var late in new[] { false, true })
            {
                using var headless = Start(StringTable.English, GameScene.Name, late);
                var manager = CameraManager.Instance;
                var subjects = headless.Host.FindAll<ViewSubjects>();
                foreach (var view in manager.Viewpoints.Keys)
                {
                    manager.ChangeCameraPosition(view);
                    headless.Step();
                    foreach (var declaration in subjects)
                    {
                        foreach (var name in declaration.Entries.Where(e => e.View == view).SelectMany(e => e.Read))
                        {
                            var subject = declaration.Resolve(name);
                            if (!subject.ActiveInHierarchy)
                            {
                                continue;
                            }
                            foreach (var (text, height) in SubjectBounds.TextHeights(subject, headless.Host.MainCamera!).Where(t => t.Height < 20))
                            {
                                faults.Add($"{view}: 「{text.Replace('\n', ' ')}」 on {name} is {height:0} px high");
                            }
                        }
                    }
                }
            }
        });
        output.WriteLine(string.Join("\n", faults));
        Assert.Empty(faults);
    }

    /// <summary>The light baked for the gym is one for both languages: the words are on its pictures, never in its
    /// geometry, so a player who switches language finds the bake in the cache still good.</summary>
    [Fact]
    public void TheGymsLightIsTheSameInEitherLanguage()
    {
        ulong Bake(string language)
        {
            using var headless = new HeadlessHost(SceneCatalog.Create(), player: PlayerIn(language));
            return NightGym.Platform.Baking.LightScene.FromBuild(headless, GameScene.Name).Hash;
        }
        WordLists.In(StringTable.English, () => Assert.Equal(Bake(StringTable.Japanese), Bake(StringTable.English)));
    }

    /// <summary>docs/puzzles.md quotes each clue's words as 「Japanese」 ("English"): both are one entry of the table,
    /// so the page says what either game shows.</summary>
    [Fact]
    public void ThePuzzlePageQuotesTheCluesAsTheTableHasThem()
    {
        static string OneLine(string s, string join) => s.Replace("\n", join);
        static string Letters(string s) => s.Replace("\n", "").Replace(" ", "");
        var phrases = WordLists.All();
        var pairs = Regex.Matches(NightGym.Tests.Progress.PuzzleDocument.Text().Replace("\n  ", " "), @"「(?<ja>[^」]+)」 \(""(?<en>[^""]+)""");
        Assert.NotEmpty(pairs);
        // A plate's title and its line below may be quoted as one.
        var known = phrases.Select(p => (Ja: Letters(p.Ja), En: OneLine(p.En, " ")))
            .SelectMany(a => phrases.Select(b => (Ja: a.Ja + Letters(b.Ja), En: a.En + " " + OneLine(b.En, " "))).Prepend(a))
            .ToHashSet();
        var unknown = pairs.Select(m => (Ja: m.Groups["ja"].Value.Replace(" ", ""), En: m.Groups["en"].Value))
            .Where(q => !known.Contains(q)).Select(q => $"「{q.Ja}」 (\"{q.En}\")");
        Assert.Empty(unknown);
    }

    /// <summary>A run whose player speaks <paramref name="language"/>, in <paramref name="scene"/>; the late gym has
    /// every goal done but the escape.</summary>
    private static HeadlessHost Start(string language, string scene, bool late = false)
    {
        var headless = new HeadlessHost(SceneCatalog.Create(), player: PlayerIn(language));
        foreach (var flag in late ? LateGame.Flags : [])
        {
            headless.Store.SetInt(flag, 1);
        }
        return headless.Load(scene);
    }

    private static PlayerSettings PlayerIn(string language)
    {
        var player = PlayerSettings.InMemory();
        player.Language = language;
        return player;
    }

    [GeneratedRegex(@"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}\u3000-\u303f\uff01-\uff60]")]
    private static partial Regex JapaneseLetter();

    private static List<string> Words(Picture picture) => [.. PictureRaster.Texts(picture).Select(t => t.Text)];

    private static List<Picture> Pictures(HeadlessHost headless)
    {
        var pictures = new HashSet<Picture>(ReferenceEqualityComparer.Instance);
        foreach (var mesh in headless.Host.FindAll<MeshRenderer>())
        {
            if (mesh.Picture != null)
            {
                pictures.Add(mesh.Picture);
            }
        }
        foreach (var image in headless.Host.FindAll<Image>())
        {
            if (image.Picture != null)
            {
                pictures.Add(image.Picture);
            }
        }
        return [.. pictures];
    }

    private static void Check(HeadlessHost headless, SortedSet<string> faults)
    {
        foreach (var picture in Pictures(headless))
        {
            foreach (var text in PictureRaster.Texts(picture))
            {
                var box = text.Box;
                var block = Sketch.Layout(text.Text, box.W, text.Size);
                var where = $"{picture.Name}: 「{text.Text.Replace('\n', ' ')}」";
                if (!block.FitsIn(box.W, box.H))
                {
                    faults.Add($"{where} takes {block.Width:0}x{block.Height:0} in a box of {box.W:0}x{box.H:0}"
                        + (block.SplitsWord ? ", a word cut" : ""));
                }
                if (box.X < -0.5f || box.Y < -0.5f || box.Right > picture.Width + 0.5f || box.Bottom > picture.Height + 0.5f)
                {
                    faults.Add($"{where} is set in a box reaching out of the {picture.Width}x{picture.Height} picture");
                }
            }
        }
    }
}
