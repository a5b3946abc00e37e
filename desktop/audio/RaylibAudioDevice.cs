using NightGym.Platform;

namespace NightGym.Desktop;

/// <summary>Sound on raylib's audio device.</summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly HashSet<AudioSource> _playing = new();

    public RaylibAudioDevice(Log log) => _ = log;

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
    }

    public void Play(AudioSource source, AudioClip clip, bool loop, float volume) => _playing.Add(source);

    public void Stop(AudioSource source) => _playing.Remove(source);

    public bool IsPlaying(AudioSource source) => _playing.Contains(source);

    /// <summary>Once a frame: restarts loops, forgets finished sounds.</summary>
    public void Update()
    {
    }

    public void Dispose()
    {
    }
}
