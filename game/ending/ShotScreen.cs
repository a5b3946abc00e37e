using NightGym.Platform;

namespace NightGym.Game.Ending;

/// <summary>Saves a numbered screenshot on every frame the space key is held; the numbering runs through the whole run.</summary>
public sealed class ShotScreen : Component
{
    /// <summary>The number of the last screenshot of this run.</summary>
    public static int count;

    /// <summary>A new run numbers from 1 again.</summary>
    static ShotScreen() => RunScope.OnNewRun(static () => count = 0);

    protected override void Wake() => Object.KeepAcrossLoads();

    protected override void Tick()
    {
        // While a text field has focus the space key types a space (and converts kana), so it takes no pictures.
        if (!Host.IsKeyHeld(Key.Space) || Host.FocusedField is { IsActiveAndEnabled: true })
        {
            return;
        }
        count++;
        var path = Host.SaveScreenshot("screenshot" + count.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".png");
        Host.Note.Show("スクリーンショット: " + path);
    }
}
