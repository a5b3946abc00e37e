using NightGym.Platform;

namespace NightGym.Game.Audio;

/// <summary>The sound switches of the menu.</summary>
public sealed class VolumeControl : Component
{
    /// <summary>Sound effects on or off for the whole run; never stored.</summary>
    public static bool isVolumeOn;
}
