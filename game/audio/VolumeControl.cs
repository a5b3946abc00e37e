using NightGym.Game.Words;
using NightGym.Platform;

namespace NightGym.Game.Audio;

/// <summary>The menu's two sound switches; both come back on whenever the scene holding the menu starts.</summary>
public sealed class VolumeControl : Component
{
    public static Phrase EffectsOnLabel => GameWords.EffectsOn;
    public static Phrase EffectsOffLabel => GameWords.EffectsOff;
    public static Phrase MusicOnLabel => GameWords.MusicOn;
    public static Phrase MusicOffLabel => GameWords.MusicOff;

    /// <summary>Sound effects on or off for the whole run; never stored.</summary>
    public static bool isVolumeOn;

    /// <summary>Music on or off for the whole run; never stored.</summary>
    public static bool isBGMVolumeOn;

    static VolumeControl() => RunScope.OnNewRun(static () => (isVolumeOn, isBGMVolumeOn) = (false, false));

    private Text? VolumeText;
    private Text? BGMVolumeText;

    /// <summary>The object whose audio source plays the music.</summary>
    public SceneObject? BGM;

    protected override void Start()
    {
        isVolumeOn = true;
        isBGMVolumeOn = true;
    }

    public void VolumeChange()
    {
        VolumeText = Object.FindText();
        if (isVolumeOn)
        {
            isVolumeOn = false;
            SetLabel(VolumeText, EffectsOffLabel);
        }
        else
        {
            isVolumeOn = true;
            SetLabel(VolumeText, EffectsOnLabel);
        }
    }

    public void BGMVolumeChange()
    {
        BGMVolumeText = Object.FindText();
        var music = BGM.IsSet() ? BGM!.GetComponent<AudioSource>() : null;
        if (isBGMVolumeOn)
        {
            isBGMVolumeOn = false;
            SetLabel(BGMVolumeText, MusicOffLabel);
            music?.Stop();
        }
        else
        {
            isBGMVolumeOn = true;
            SetLabel(BGMVolumeText, MusicOnLabel);
            music?.Play();
        }
    }

    private static void SetLabel(Text? label, Phrase value)
    {
        if (label != null)
        {
            label.Phrase = value;
        }
    }
}
