namespace NightGym.Scenes.Sounds;

/// <summary>A gentle 6 dB/octave low-pass, enough to take the fizz off raw saw and square waves.</summary>
internal struct OnePole
{
    private readonly double _coefficient;
    private double _state;

    public OnePole(double hz)
    {
        _coefficient = 1.0 - Math.Exp(-2.0 * Math.PI * hz / SoundSynth.SampleRate);
        _state = 0;
    }

    public double Process(double x)
    {
        _state += _coefficient * (x - _state);
        return _state;
    }
}
