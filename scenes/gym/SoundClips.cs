using NightGym.Game.Audio;
using NightGym.Platform;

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
            // Silent placeholders until the synthesiser is in; the names already match its clips.
            var name = field.Name;
            field.SetValue(player, new AudioClip(name, 22050, () => new float[2205]));
        }
    }
}
