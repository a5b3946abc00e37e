namespace NightGym.Scenes.Sounds;

/// <summary>Second-order filter after the audio-EQ cookbook; the band-pass has unit gain at its centre.</summary>
internal struct Biquad
{
    private double _b0;
    private double _b1;
    private double _b2;
    private double _a1;
    private double _a2;
    private double _x1;
    private double _x2;
    private double _y1;
    private double _y2;

    /// <summary>Retunes without clearing the state, so a sweeping filter stays smooth.</summary>
    public void Set(FilterKind kind, double hz, double q)
    {
        double w = 2.0 * Math.PI * Math.Clamp(hz, 20.0, SoundSynth.SampleRate * 0.45) / SoundSynth.SampleRate;
        double cos = Math.Cos(w);
        double alpha = Math.Sin(w) / (2.0 * q);
        double a0 = 1.0 + alpha;
        switch (kind)
        {
            case FilterKind.LowPass:
                _b0 = (1.0 - cos) / 2.0;
                _b1 = 1.0 - cos;
                _b2 = _b0;
                break;
            case FilterKind.HighPass:
                _b0 = (1.0 + cos) / 2.0;
                _b1 = -(1.0 + cos);
                _b2 = _b0;
                break;
            default:
                _b0 = alpha;
                _b1 = 0.0;
                _b2 = -alpha;
                break;
        }

        _b0 /= a0;
        _b1 /= a0;
        _b2 /= a0;
        _a1 = -2.0 * cos / a0;
        _a2 = (1.0 - alpha) / a0;
    }

    /// <summary>The first sample of the impulse response, used to make one pulse ring at full level.</summary>
    public readonly double ImpulseGain => _b0;

    public double Process(double x)
    {
        double y = (_b0 * x) + (_b1 * _x1) + (_b2 * _x2) - (_a1 * _y1) - (_a2 * _y2);
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}
