using NightGym.Game.Audio;
using NightGym.Platform;

namespace NightGym.Scenes.Sounds;

/// <summary>The "BGM" object playing the music loop.</summary>
internal static class BackgroundMusic
{
    /// <summary>The game scene's music, which starts with the scene; elsewhere it follows the menu's music switch.</summary>
    public static SceneObject Create(GameHost host, bool followSwitch)
    {
        var obj = host.CreateObject("BGM");
        var source = obj.AddComponent<AudioSource>();
        source.Clip = new AudioClip(SoundSynth.MusicName, SoundSynth.SampleRate, () => SoundSynth.Synthesize(SoundSynth.MusicName));
        source.Loop = true;
        source.Channel = AudioChannel.Music;
        source.Volume = 0.8f;
        source.PlayOnStart = !followSwitch;
        if (followSwitch)
        {
            obj.AddComponent<PlayMusicIfSwitchedOn>();
        }
        return obj;
    }
}
