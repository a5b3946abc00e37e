using NightGym.Game.Audio;
using NightGym.Platform;
using NightGym.Scenes.Sounds;

namespace NightGym.Scenes.Gym;

/// <summary>Fills every clip field of the effect player from the synthesiser, by field name.</summary>
internal static class SoundClips
{
    public static void Assign(PlaySE player)
    {
        foreach (var field in typeof(PlaySE).GetFields())
        {
            if (field.FieldType != typeof(AudioClip))
            {
                continue;
            }
            var name = field.Name;
            field.SetValue(player, new AudioClip(name, SoundSynth.SampleRate, () => SoundSynth.Synthesize(name)));
        }
    }
}
