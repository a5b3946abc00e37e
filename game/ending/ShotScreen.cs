using System.Globalization;
using NightGym.Game.Words;
using NightGym.Platform;

namespace NightGym.Game.Ending;

/// <summary>Saves a numbered screenshot on every frame the space key is held; the numbering runs through the whole run.</summary>
/// <remarks>A run goes on from the highest number already in the screenshot folder, so it never writes over the
/// pictures of an earlier run.</remarks>
public sealed class ShotScreen : Component
{
    private const string Prefix = "screenshot";
    private const string Extension = ".png";

    /// <summary>The number of the last screenshot of this run.</summary>
    public static int count;

    /// <summary>Whether this run has looked for the numbers earlier runs left.</summary>
    private static bool _continued;

    /// <summary>A new run starts from whatever the folder then holds.</summary>
    static ShotScreen() => RunScope.OnNewRun(static () => (count, _continued) = (0, false));

    protected override void Wake() => Object.KeepAcrossLoads();

    protected override void Tick()
    {
        // While a text field has focus the space key types a space (and converts kana), so it takes no pictures.
        if (!Host.IsKeyHeld(Key.Space) || Host.FocusedField is { IsActiveAndEnabled: true })
        {
            return;
        }
        if (!_continued)
        {
            _continued = true;
            count = Math.Max(count, HighestNumber(Host.ScreenshotFolder));
        }
        count++;
        var path = Host.SaveScreenshot(Prefix + count.ToString(CultureInfo.InvariantCulture) + Extension);
        Host.Note.Show(GameWords.ScreenshotSaved.Format(path));
    }

    /// <summary>The highest N of the folder's screenshotN.png files; 0 for none, or no folder.</summary>
    public static int HighestNumber(string folder)
    {
        var highest = 0;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, Prefix + "*" + Extension))
            {
                var name = Path.GetFileName(file.AsSpan());
                var digits = name[Prefix.Length..^Extension.Length];
                if (int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
                {
                    highest = Math.Max(highest, n);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            // An unreadable folder will not take the pictures either; numbering from 1 loses nothing more.
        }
        return highest;
    }
}
