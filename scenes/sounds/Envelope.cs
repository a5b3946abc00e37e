namespace NightGym.Scenes.Sounds;

/// <summary>Amplitude over the life of one event: a linear attack, then either an exponential decay or a linear release.</summary>
internal readonly struct Envelope
{
    // Every event tapers over its last moments so one cut short never clicks.
    private const double EndTaper = 0.004;

    private readonly double _attack;
    private readonly double _decay;
    private readonly bool _exponential;

    private Envelope(double attack, double decay, bool exponential)
    {
        _attack = attack;
        _decay = decay;
        _exponential = exponential;
    }

    /// <summary>Struck sounds: rises over <paramref name="attack"/> seconds, then falls by 1/e every <paramref name="decay"/> seconds.</summary>
    public static Envelope Hit(double attack, double decay) => new(attack, decay, exponential: true);

    /// <summary>Sustained sounds: rises over <paramref name="attack"/>, holds, and fades out over the last <paramref name="release"/> seconds.</summary>
    public static Envelope Swell(double attack, double release) => new(attack, release, exponential: false);

    public double At(double t, double length)
    {
        if (t < 0 || t >= length)
        {
            return 0;
        }

        double gain = t < _attack ? t / _attack : 1.0;
        if (_exponential)
        {
            if (t > _attack)
            {
                gain *= Math.Exp(-(t - _attack) / _decay);
            }
        }
        else if (length - t < _decay)
        {
            gain *= (length - t) / _decay;
        }

        double remaining = length - t;
        return remaining < EndTaper ? gain * remaining / EndTaper : gain;
    }
}
