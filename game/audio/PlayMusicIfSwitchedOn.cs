using NightGym.Platform;

namespace NightGym.Game.Audio;

/// <summary>Starts the music of a scene without the menu, so the player's choice of the music switch carries over.</summary>
public sealed class PlayMusicIfSwitchedOn : Component
{
    protected override void Start()
    {
        if (VolumeControl.isBGMVolumeOn)
        {
            Object.GetComponent<AudioSource>()?.Play();
        }
    }
}
