namespace NightGym.Platform;

/// <summary>Plays one-shots that overlap freely, and one clip of its own (music) that can be stopped and started.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;
    public bool Loop;
    public float Volume = 1f;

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

    public void PlayOneShot(AudioClip clip) => Host.Audio.PlayOneShot(this, clip, Volume);

    public void Play()
    {
        if (Clip != null)
        {
            Host.Audio.Play(this, Clip, Loop, Volume);
        }
    }

    public void Stop() => Host.Audio.Stop(this);

    protected internal override void OnDestroyed() => Host.Audio.Stop(this);
}
