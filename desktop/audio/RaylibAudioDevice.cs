/*
 * Plays clips through two sets of voices: one own voice per source in _own, and overlapping
 * one-shots in _oneShots. Play and PlayOneShot build a Voice and, when a device is ready, attach a
 * raylib alias or stream made from the clip's cached ClipData; Release gives those handles back.
 * Update must run regularly, because it refills the streams and drops voices that have ended. No
 * lock guards the collections, so calls must not overlap between threads.
 */
using NightGym.Platform;
using Raylib_cs;

namespace NightGym.Desktop;

/// <summary>Sound on raylib's audio device; without a device the game runs silently and the timing still holds.</summary>
/// <remarks>
/// Each clip is converted once. One-shots play on sound aliases, so any number of the same clip
/// overlap. A source's own clip replaces the one before it; a looping one plays as a stream that
/// raylib loops without a gap. Without a device, voices keep only their start time, so
/// <see cref="IsPlaying"/> still answers as the sound would.
/// </remarks>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>More one-shots than this at once and the oldest is cut.</summary>
    private const int MaxOneShots = 48;

    /// <summary>
    /// Keyed by reference, so two clips with equal content are converted separately. Entries stay
    /// until Dispose, which also keeps their clips alive.
    /// </summary>
    private readonly Dictionary<AudioClip, ClipData> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> _own = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Oldest first: new shots go to the end and removals keep the order, so index 0 is the one to
    /// cut.
    /// </summary>
    private readonly List<Voice> _oneShots = new();
    /// <summary>
    /// Scratch list reused by Update, so that _own is changed only after the loop over it has
    /// ended.
    /// </summary>
    private readonly List<AudioSource> _finished = new();
    /// <summary>
    /// Aliases and streams are made only when this is true, so a set HasAlias or HasStream implies
    /// a working device.
    /// </summary>
    private readonly bool _ready;

    public RaylibAudioDevice(Log log)
    {
        Raylib.InitAudioDevice();
        _ready = Raylib.IsAudioDeviceReady();
        if (!_ready)
        {
            log.Warning("no audio device could be opened; the game runs without sound");
        }
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        var voice = new Voice(source, Now, clip.Duration, loop: false);
        if (_ready)
        {
            // The cap applies only where real aliases are held; silent shots leave the list in
            // Update once their duration has passed.
            if (_oneShots.Count >= MaxOneShots)
            {
                Release(_oneShots[0]);
                _oneShots.RemoveAt(0);
            }
            // An alias shares the cached sound's samples but has its own volume and position, so
            // it must be unloaded before that sound is.
            voice.Alias = Raylib.LoadSoundAlias(Data(clip).Sound);
            voice.HasAlias = true;
            Raylib.SetSoundVolume(voice.Alias, volume);
            Raylib.PlaySound(voice.Alias);
        }
        _oneShots.Add(voice);
    }

    public void Play(AudioSource source, AudioClip clip, bool loop, float volume)
    {
        // The old voice is released before its entry is replaced; overwriting the entry alone
        // would leak its handle and leave it sounding.
        if (_own.Remove(source, out var previous))
        {
            Release(previous);
        }
        // A loop plays until stopped: its length is never asked, so without a device its samples are never made.
        var voice = new Voice(source, Now, loop ? 0 : clip.Duration, loop);
        if (_ready)
        {
            var data = Data(clip);
            if (loop)
            {
                // raylib picks the decoder by this extension and reads it as a C string, hence the
                // closing zero.
                fixed (byte* type = ".wav\0"u8)
                {
                    // The stream keeps decoding from WavBytes while it plays, so the cached
                    // ClipData has to outlive it.
                    voice.Stream = Raylib.LoadMusicStreamFromMemory((sbyte*)type, data.WavBytes, data.WavSize);
                }
                // This changes the stored struct in place because Voice.Stream is a field; through
                // a property it would not compile.
                voice.Stream.Looping = true;
                voice.HasStream = true;
                Raylib.SetMusicVolume(voice.Stream, volume);
                Raylib.PlayMusicStream(voice.Stream);
            }
            else
            {
                voice.Alias = Raylib.LoadSoundAlias(data.Sound);
                voice.HasAlias = true;
                Raylib.SetSoundVolume(voice.Alias, volume);
                Raylib.PlaySound(voice.Alias);
            }
        }
        _own[source] = voice;
    }

    public void Stop(AudioSource source)
    {
        if (_own.Remove(source, out var voice))
        {
            Release(voice);
        }
        // Walks backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_oneShots[i].Source, source))
            {
                Release(_oneShots[i]);
                _oneShots.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Also reaches one-shots already sounding, replacing the volume each was started with.
    /// </summary>
    public void SetVolume(AudioSource source, float volume)
    {
        if (_own.TryGetValue(source, out var voice))
        {
            SetVolume(voice, volume);
        }
        foreach (var shot in _oneShots)
        {
            if (ReferenceEquals(shot.Source, source))
            {
                SetVolume(shot, volume);
            }
        }
    }

    private static void SetVolume(Voice voice, float volume)
    {
        if (voice.HasStream)
        {
            Raylib.SetMusicVolume(voice.Stream, volume);
        }
        if (voice.HasAlias)
        {
            Raylib.SetSoundVolume(voice.Alias, volume);
        }
    }

    /// <summary>
    /// Asks only about the source's own clip; a source with nothing but one-shots sounding answers
    /// false.
    /// </summary>
    public bool IsPlaying(AudioSource source) => _own.TryGetValue(source, out var voice) && IsPlaying(voice);

    /// <summary>Once a frame: feeds looping streams and lets finished sounds go.</summary>
    public void Update()
    {
        // raylib refills a music stream's buffers only in this call, so a long pause between
        // updates is heard as a dropout.
        foreach (var voice in _own.Values)
        {
            if (voice.HasStream)
            {
                Raylib.UpdateMusicStream(voice.Stream);
            }
        }
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (!IsPlaying(_oneShots[i]))
            {
                Release(_oneShots[i]);
                _oneShots.RemoveAt(i);
            }
        }
        _finished.Clear();
        foreach (var (source, voice) in _own)
        {
            if (!IsPlaying(voice))
            {
                _finished.Add(source);
            }
        }
        foreach (var source in _finished)
        {
            _own.Remove(source, out var voice);
            Release(voice!);
        }
    }

    public void Dispose()
    {
        foreach (var voice in _own.Values)
        {
            Release(voice);
        }
        _own.Clear();
        foreach (var voice in _oneShots)
        {
            Release(voice);
        }
        _oneShots.Clear();
        // Clips go after both voice loops because aliases and streams still use their data, and
        // the device closes last.
        foreach (var data in _clips.Values)
        {
            if (_ready)
            {
                data.Dispose();
            }
        }
        _clips.Clear();
        if (_ready)
        {
            Raylib.CloseAudioDevice();
        }
    }

    /// <summary>
    /// A monotonic clock, so changing the system time does not disturb durations; only differences
    /// between two readings matter.
    /// </summary>
    private static double Now => System.Diagnostics.Stopwatch.GetElapsedTime(0).TotalSeconds;

    /// <summary>
    /// Converts on first use, so a clip's first play bears that cost. Both callers check _ready
    /// first, so a silent run builds no ClipData.
    /// </summary>
    private ClipData Data(AudioClip clip)
    {
        if (!_clips.TryGetValue(clip, out var data))
        {
            data = new ClipData(clip);
            _clips[clip] = data;
        }
        return data;
    }

    /// <summary>
    /// A real handle is asked first; elapsed time decides only for silent voices. A 1.5 s sound
    /// started at 10.0 still plays at 11.4 and has ended at 11.5.
    /// </summary>
    private static bool IsPlaying(Voice voice)
    {
        if (voice.HasStream)
        {
            return Raylib.IsMusicStreamPlaying(voice.Stream);
        }
        if (voice.HasAlias)
        {
            return Raylib.IsSoundPlaying(voice.Alias);
        }
        return voice.Loop || Now - voice.Started < voice.Duration;
    }

    /// <summary>
    /// Clearing each flag makes a second Release of the same voice do nothing.
    /// </summary>
    private static void Release(Voice voice)
    {
        if (voice.HasStream)
        {
            Raylib.StopMusicStream(voice.Stream);
            Raylib.UnloadMusicStream(voice.Stream);
            voice.HasStream = false;
        }
        if (voice.HasAlias)
        {
            Raylib.StopSound(voice.Alias);
            Raylib.UnloadSoundAlias(voice.Alias);
            voice.HasAlias = false;
        }
    }
}
