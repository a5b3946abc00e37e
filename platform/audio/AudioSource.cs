namespace NightGym.Platform;

/// <summary>Plays one-shots that overlap freely, and one clip of its own (music) that can be stopped and started.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;
    public bool Loop;
    public float Volume = 1f;

    /// <summary>The player's volume this source follows.</summary>
    public AudioChannel Channel;

    /// <summary>Start the clip when the component starts.</summary>
    public bool PlayOnStart;

    public bool IsPlaying => Clip != null && Host.Audio.IsPlaying(this);

    protected internal override void Start()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    /// <summary>The volume heard: its own, times the player's volume of its channel.</summary>
    public float HeardVolume => Volume * Host.Mix.Gain(Channel);

    public void PlayOneShot(AudioClip clip) => Host.Audio.PlayOneShot(this, clip, HeardVolume);

    public void Play()
    {
        if (Clip != null)
        {
            Host.Audio.Play(this, Clip, Loop, HeardVolume);
        }
    }

    public void Stop() => Host.Audio.Stop(this);

    internal void ApplyMix() => Host.Audio.SetVolume(this, HeardVolume);

    protected internal override void OnDestroyed() => Host.Audio.Stop(this);
}
