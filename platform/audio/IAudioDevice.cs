namespace NightGym.Platform;

/// <summary>Sound output of a backend.</summary>
public interface IAudioDevice
{
    /// <summary>Plays a clip once on top of whatever the source already plays.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volume);

    /// <summary>Plays the source's own clip from the start, replacing its previous one.</summary>
    void Play(AudioSource source, AudioClip clip, bool loop, float volume);

    /// <summary>Stops everything the source plays, one-shots included.</summary>
    void Stop(AudioSource source);

    /// <summary>Changes the volume of everything the source plays now, its own clip and its one-shots.</summary>
    void SetVolume(AudioSource source, float volume);

    /// <summary>Whether the source's own clip is still playing.</summary>
    bool IsPlaying(AudioSource source);
}
