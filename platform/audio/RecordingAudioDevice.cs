/*
 * Stands in for sound output by logging each play, stop and volume request as an AudioEvent,
 * stamped with the frame number that the supplied function returns at that moment. A separate set
 * tracks which sources have their own clip started, and IsPlaying answers from it.
 */
namespace NightGym.Platform;

/// <summary>Plays nothing and remembers what was asked, for tests.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly List<AudioEvent> _events = new();
    private readonly HashSet<AudioSource> _playing = new();
    private readonly Func<long> _frame;

    public RecordingAudioDevice(Func<long> frame) => _frame = frame;

    public IReadOnlyList<AudioEvent> Events => _events;

    /// <summary>Names of the clips played as one-shots, in order.</summary>
    public IEnumerable<string> OneShots => _events.Where(e => e.Kind == AudioEventKind.OneShot).Select(e => e.Clip!);

    /// <summary>
    /// Empties the log only; sources already started still count as playing.
    /// </summary>
    public void Clear() => _events.Clear();

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume) =>
        _events.Add(new AudioEvent(AudioEventKind.OneShot, source.Object.Name, clip.Name, _frame(), volume));

    public void Play(AudioSource source, AudioClip clip, bool loop, float volume)
    {
        _playing.Add(source);
        _events.Add(new AudioEvent(AudioEventKind.Play, source.Object.Name, clip.Name, _frame(), volume));
    }

    public void Stop(AudioSource source)
    {
        // The stop is logged even if the source was not playing.
        _playing.Remove(source);
        _events.Add(new AudioEvent(AudioEventKind.Stop, source.Object.Name, null, _frame()));
    }

    public void SetVolume(AudioSource source, float volume) =>
        _events.Add(new AudioEvent(AudioEventKind.Volume, source.Object.Name, null, _frame(), volume));

    /// <summary>
    /// Stays true until Stop, even for a clip that does not loop, since no playing time passes
    /// here; one-shots do not count.
    /// </summary>
    public bool IsPlaying(AudioSource source) => _playing.Contains(source);
}
