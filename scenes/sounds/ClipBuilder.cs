using System.Runtime.CompilerServices;

namespace NightGym.Scenes.Sounds;

/// <summary>
/// Mixes layered events into one mono buffer, then levels it for playback.
/// A looping clip wraps events that run past its end back onto its start, so the seam is seamless by construction.
/// </summary>
internal sealed class ClipBuilder
{
    /// <summary>Loudness of every effect, dB below full scale; the music sits lower.</summary>
    public const double EffectLoudnessDb = -21;

    /// <summary>No clip peaks above this.</summary>
    public const double PeakCeiling = 0.9;

    private const double LoudnessBlockSeconds = 0.05;
    private const double FadeInSeconds = 0.001;
    private const double FadeOutSeconds = 0.005;
    private const double Dt = 1.0 / SoundSynth.SampleRate;

    // Recomputing filter coefficients every sample buys nothing audible.
    private const int RetuneInterval = 16;

    private readonly float[] _samples;
    private readonly bool _looping;
    private Rng _rng;

    public ClipBuilder(double seconds, uint seed, bool looping)
    {
        _samples = new float[(int)Math.Round(seconds * SoundSynth.SampleRate)];
        _rng = new Rng(seed);
        _looping = looping;
    }

    public double Seconds => _samples.Length * Dt;

    public double Random(double min, double max) => _rng.Range(min, max);

    /// <summary>
    /// An oscillator gliding exponentially from <paramref name="hz"/> to <paramref name="toHz"/>
    /// over <paramref name="glide"/> seconds (the whole event when zero), then holding.
    /// </summary>
    public void Tone(
        double start,
        double length,
        double hz,
        double amp,
        Envelope envelope,
        Wave wave = Wave.Sine,
        double toHz = 0,
        double glide = 0,
        double lowPassHz = 0,
        double vibratoHz = 0,
        double vibratoDepth = 0)
    {
        (int first, int count) = Range(start, length);
        double glideTime = glide > 0 ? glide : length;
        double target = toHz > 0 ? toHz : hz;

        // An exponential glide is a constant ratio per sample.
        double glideStep = Math.Pow(target / hz, Dt / glideTime);
        var smoothing = new OnePole(lowPassHz);
        double phase = 0;
        double pitch = hz;
        for (int k = 0; k < count; k++)
        {
            double t = k * Dt;
            pitch = t < glideTime ? pitch * glideStep : target;
            double f = pitch;
            if (vibratoDepth > 0)
            {
                f *= 1.0 + (vibratoDepth * Math.Sin(2.0 * Math.PI * vibratoHz * t));
            }

            phase += f * Dt;
            phase -= Math.Floor(phase);
            double v = Oscillator.Sample(wave, phase);
            if (lowPassHz > 0)
            {
                v = smoothing.Process(v);
            }

            Put(first + k, amp * envelope.At(t, length) * v);
        }
    }

    /// <summary>Two-operator FM; the brightness fades with <paramref name="brightnessDecay"/> as in struck bells and e-pianos.</summary>
    public void Bell(double start, double length, double hz, double amp, Envelope envelope, double ratio, double index, double brightnessDecay)
    {
        (int first, int count) = Range(start, length);
        double carrier = 0;
        double modulator = 0;
        for (int k = 0; k < count; k++)
        {
            double t = k * Dt;
            carrier += hz * Dt;
            carrier -= Math.Floor(carrier);
            modulator += hz * ratio * Dt;
            modulator -= Math.Floor(modulator);
            double depth = index * Math.Exp(-t / brightnessDecay);
            double v = Math.Sin((2.0 * Math.PI * carrier) + (depth * Math.Sin(2.0 * Math.PI * modulator)));
            Put(first + k, amp * envelope.At(t, length) * v);
        }
    }

    /// <summary>
    /// Filtered white noise. The filter sweeps exponentially to <paramref name="toHz"/> when given;
    /// <paramref name="wobbleHz"/> pulses the level, for blades, rollers and gears.
    /// </summary>
    public void Noise(
        double start,
        double length,
        double amp,
        Envelope envelope,
        FilterKind kind,
        double hz,
        double q = 0.7,
        double toHz = 0,
        double wobbleHz = 0,
        double wobbleDepth = 0)
    {
        (int first, int count) = Range(start, length);
        double ratio = toHz > 0 ? toHz / hz : 1.0;
        var filter = default(Biquad);
        for (int k = 0; k < count; k++)
        {
            double t = k * Dt;
            if (k % RetuneInterval == 0)
            {
                filter.Set(kind, hz * Math.Pow(ratio, t / length), q);
            }

            double gain = envelope.At(t, length);
            if (wobbleDepth > 0)
            {
                gain *= 1.0 - (wobbleDepth * (0.5 + (0.5 * Math.Sin(2.0 * Math.PI * wobbleHz * t))));
            }

            Put(first + k, amp * gain * filter.Process(_rng.NextNoise()));
        }
    }

    /// <summary>A tiny burst of band-passed noise: the contact of plastic, metal or paper.</summary>
    public void Click(double start, double amp, double hz, double decay = 0.003, double q = 1.5) =>
        Noise(start, decay * 7.0, amp, Envelope.Hit(0.0003, decay), FilterKind.BandPass, hz, q);

    /// <summary>A water drop: a short sine whose pitch rises as the bubble closes.</summary>
    public void Bubble(double start, double hz, double amp, double decay) =>
        Tone(start, decay * 6.0, hz, amp, Envelope.Hit(0.0008, decay), toHz: hz * 1.8, glide: decay * 3.0);

    /// <summary>A blow on something soft and heavy: a sine dropping in pitch, felt more than heard.</summary>
    public void Thump(double start, double hz, double toHz, double amp, double decay) =>
        Tone(start, decay * 7.0, hz, amp, Envelope.Hit(0.001, decay), toHz: toHz, glide: decay * 2.0);

    /// <summary>
    /// A struck object as a set of decaying modes. Each mode is a damped two-pole recursion,
    /// which is exact and avoids a sine and an exponential per sample.
    /// </summary>
    public void Strike(
        double start,
        double amp,
        ReadOnlySpan<double> hz,
        ReadOnlySpan<double> decay,
        ReadOnlySpan<double> gain,
        double pitch = 1.0,
        double attack = 0.0005)
    {
        for (int m = 0; m < hz.Length; m++)
        {
            double f = hz[m] * pitch;
            if (f >= SoundSynth.SampleRate * 0.45)
            {
                continue;
            }

            double r = Math.Exp(-Dt / decay[m]);
            double w = 2.0 * Math.PI * f * Dt;
            double c = 2.0 * r * Math.Cos(w);
            double r2 = r * r;

            // Seeded so that y[n] = r^n sin(w n).
            double previous = -Math.Sin(w) / r;
            double current = 0.0;

            // Until the mode is 80 dB down.
            (int first, int count) = Range(start, decay[m] * 9.2);
            double g = amp * gain[m];
            for (int k = 0; k < count; k++)
            {
                double t = k * Dt;
                double shaped = t < attack ? current * t / attack : current;
                Put(first + k, g * shaped);
                double next = (c * current) - (r2 * previous);
                previous = current;
                current = next;
            }
        }
    }

    /// <summary>
    /// Stick-slip friction, as in hinges and old wood: an irregular pulse train rung through one resonance.
    /// </summary>
    public void Creak(
        double start,
        double length,
        double rateHz,
        double toRateHz,
        double resonanceHz,
        double q,
        double amp,
        Envelope envelope,
        double jitter = 0.25)
    {
        (int first, int count) = Range(start, length);
        var resonance = default(Biquad);
        resonance.Set(FilterKind.BandPass, resonanceHz, q);
        double pulseGain = 1.0 / resonance.ImpulseGain;
        double ratio = toRateHz / rateHz;
        double phase = 0;
        double wander = 1.0;
        for (int k = 0; k < count; k++)
        {
            double t = k * Dt;
            phase += rateHz * Math.Pow(ratio, t / length) * wander * Dt;
            double pulse = 0;
            if (phase >= 1.0)
            {
                phase -= 1.0;
                pulse = pulseGain * _rng.Range(0.4, 1.0);
                wander = 1.0 + (jitter * _rng.NextNoise());
            }

            Put(first + k, amp * envelope.At(t, length) * resonance.Process(pulse));
        }
    }

    /// <summary>
    /// Held notes read from one wavetable under one envelope. Voicing a whole chord in one pass
    /// shares the envelope and the mixing, which is most of the cost of a long pad.
    /// </summary>
    // Clips are made once, on first play, so there is no warm-up for tiered compilation to wait for.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Voices(double start, double length, ReadOnlySpan<double> hz, double amp, Envelope envelope, Wavetable table)
    {
        (int first, int count) = Range(start, length);
        var mix = new double[count];
        foreach (double f in hz)
        {
            uint step = Wavetable.Step(f);
            uint phase = 0;
            for (int k = 0; k < mix.Length; k++)
            {
                phase += step;
                mix[k] += table.Sample(phase);
            }
        }

        for (int k = 0; k < mix.Length; k++)
        {
            Put(first + k, amp * envelope.At(k * Dt, length) * mix[k]);
        }
    }

    /// <summary>For one-shot clips fades the edges, then scales the peak to <paramref name="peakLevel"/>.</summary>
    /// <summary>Fades the edges and scales the clip to a loudness, so a blip and a door sound alike in level.</summary>
    /// <param name="loudnessDb">Target of <see cref="Loudness"/> in dB below full scale.</param>
    /// <remarks>A clip whose peaks would pass <see cref="PeakCeiling"/> at that loudness is scaled to the ceiling
    /// instead: a very spiky clip ends up a little quieter rather than clipped.</remarks>
    public float[] Finish(double loudnessDb = EffectLoudnessDb)
    {
        if (!_looping)
        {
            // Only a guard: events start from silence on their own, and a longer fade-in would blunt clicks that start at zero.
            Fade(0, (int)(FadeInSeconds * SoundSynth.SampleRate), rising: true);
            int fadeOut = (int)(FadeOutSeconds * SoundSynth.SampleRate);
            Fade(_samples.Length - fadeOut, fadeOut, rising: false);
        }

        float peak = 0;
        foreach (float s in _samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        double loudness = Loudness(_samples);
        if (peak > 0 && loudness > 0)
        {
            double scale = Math.Min(Math.Pow(10, loudnessDb / 20) / loudness, PeakCeiling / peak);
            for (int i = 0; i < _samples.Length; i++)
            {
                _samples[i] = (float)(_samples[i] * scale);
            }
        }

        return _samples;
    }

    /// <summary>RMS over the sounding part of a clip: 50 ms blocks within 20 dB of the loudest block.</summary>
    /// <remarks>Plain RMS over the whole clip would count a long decay as quietness and push short clips up;
    /// the gate measures what the ear hears while the sound lasts.</remarks>
    public static double Loudness(float[] samples)
    {
        int block = Math.Max(1, (int)(LoudnessBlockSeconds * SoundSynth.SampleRate));
        int count = Math.Max(1, samples.Length / block);
        var powers = new double[count];
        double loudest = 0;
        for (int b = 0; b < count; b++)
        {
            int first = b * block;
            int end = b == count - 1 ? samples.Length : first + block;
            double sum = 0;
            for (int i = first; i < end; i++)
            {
                sum += (double)samples[i] * samples[i];
            }
            powers[b] = end > first ? sum / (end - first) : 0;
            loudest = Math.Max(loudest, powers[b]);
        }

        double gate = loudest * 0.01; // 20 dB below, in power
        double total = 0;
        int used = 0;
        foreach (double power in powers)
        {
            if (power >= gate && power > 0)
            {
                total += power;
                used++;
            }
        }
        return used == 0 ? 0 : Math.Sqrt(total / used);
    }

    private void Fade(int first, int count, bool rising)
    {
        first = Math.Max(first, 0);
        count = Math.Min(count, _samples.Length - first);
        for (int i = 0; i < count; i++)
        {
            // Reaches exactly zero at the clip's edge.
            float gain = (rising ? i : count - 1 - i) / (float)count;
            _samples[first + i] *= gain;
        }
    }

    private (int First, int Count) Range(double start, double length)
    {
        int first = (int)Math.Round(start * SoundSynth.SampleRate);
        int count = (int)Math.Round(length * SoundSynth.SampleRate);
        if (!_looping)
        {
            count = Math.Max(0, Math.Min(count, _samples.Length - first));
        }

        return (first, count);
    }

    private void Put(int index, double value)
    {
        // A subtraction, not a modulo: this runs for every sample of every event, and events rarely wrap twice.
        while (index >= _samples.Length)
        {
            index -= _samples.Length;
        }

        _samples[index] += (float)value;
    }
}
