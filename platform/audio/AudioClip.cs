namespace NightGym.Platform;

/// <summary>A mono sound made on demand by its generator; samples in -1..1.</summary>
public sealed class AudioClip
{
    private readonly Func<float[]> _generate;
    private float[]? _samples;

    public AudioClip(string name, int sampleRate, Func<float[]> generate)
    {
        Name = name;
        SampleRate = sampleRate;
        _generate = generate;
    }

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>The samples, generated on first use; only backends that make sound ask.</summary>
    public float[] Samples => _samples ??= _generate();

    public float Duration => Samples.Length / (float)SampleRate;
}
