using Raylib_cs;

namespace NightGym.Desktop;

/// <summary>One playing sound: a one-shot alias, or a source's own clip (an alias, or a stream when it loops).</summary>
internal sealed class Voice
{
    public Voice(Platform.AudioSource source, double started, float duration, bool loop)
    {
        Source = source;
        Started = started;
        Duration = duration;
        Loop = loop;
    }

    public Platform.AudioSource Source { get; }

    public double Started { get; }

    public float Duration { get; }

    public bool Loop { get; }

    public Sound Alias;

    public bool HasAlias;

    public Music Stream;

    public bool HasStream;
}
