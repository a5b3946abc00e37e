namespace NightGym.Platform;

/// <summary>The player's volumes over every source, and the silence while the window is in the background.</summary>
/// <remarks>Sits under the game's own sound switches: a switched-off sound stays off at any volume, and a volume of
/// zero never turns a switch. A change reaches what is playing at once.</remarks>
public sealed class AudioMix
{
    private readonly GameHost _host;
    private float _effects = 1f, _music = 1f;
    private bool _muted;

    internal AudioMix(GameHost host, PlayerSettings player)
    {
        _host = host;
        _effects = player.EffectsVolume / 100f;
        _music = player.MusicVolume / 100f;
    }

    /// <summary>Effects volume, 0 to 1.</summary>
    public float Effects
    {
        get => _effects;
        set => Change(ref _effects, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Music volume, 0 to 1.</summary>
    public float Music
    {
        get => _music;
        set => Change(ref _music, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Everything silent, whatever the volumes.</summary>
    public bool Muted
    {
        get => _muted;
        set
        {
            if (_muted != value)
            {
                _muted = value;
                ApplyToAll();
            }
        }
    }

    /// <summary>What a source's own volume is multiplied by.</summary>
    public float Gain(AudioChannel channel) => _muted ? 0f : channel == AudioChannel.Music ? _music : _effects;

    private void Change(ref float field, float value)
    {
        if (field != value)
        {
            field = value;
            ApplyToAll();
        }
    }

    private void ApplyToAll()
    {
        foreach (var source in _host.FindAll<AudioSource>())
        {
            source.ApplyMix();
        }
    }
}
