namespace NightGym.Platform;

/// <summary>Which of the player's volumes a source follows.</summary>
public enum AudioChannel
{
    Effects,
    Music,
}
