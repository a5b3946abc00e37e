/*
 * Measures the clips SoundSynth makes as plain sample arrays, so no audio device is needed. The
 * theories call Synthesize once or more per clip name and check range, level, repeatability and,
 * for one-shots, length and silent edges. The music is held to other rules, because it has to loop
 * instead of ending. The private helpers turn samples into single figures (RMS level, decibels,
 * share of low frequencies, audible length) that the tests compare with limits or with each other.
 */
using NightGym.Scenes.Sounds;

namespace NightGym.Tests.Sounds;

public sealed class SoundSynthTests
{
    /// <summary>
    /// The one looping clip, kept out of the one-shot and effect-loudness checks by this name.
    /// </summary>
    private const string Music = "AmbientMusic";
    private const int Rate = SoundSynth.SampleRate;

    /// <summary>
    /// Built from ClipNames itself, so a clip added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> AllClips => [.. SoundSynth.ClipNames];

    /// <summary>
    /// The music is left out because a loop must not fade to silence at its ends, which is what the
    /// one-shot test demands.
    /// </summary>
    public static TheoryData<string> OneShotClips => [.. SoundSynth.ClipNames.Where(n => n != Music)];

    [Fact]
    public void ClipNames_ListEveryEffectInOrderThenTheMusic()
    {
        string[] expected =
        [
            "MoveSound", "WoodSwitchSound", "TurnOnPCSound", "CameraOpenSound", "ItemGetSound", "VenderTapSound",
            "InsertBillSound", "DropPetbottleSound", "GlassSound", "ZoukinSound", "ZoukinShiboriSound", "UnlockKeySound",
            "TimerSound", "KnobSwitchSound", "SmallPunchSound", "MediumPunchSound", "LargePunchSound", "HandDryerSound",
            "PourWaterSound", "ShutterSound", "CorrectTimerSound", "MagazineSound", "WoodLockerSound", "LongSound",
            "TyawanSound", "ConcentSound", "KinkoSound", "DoorSound", "RainSound", "KougubakoSound", "RenchSound",
            "FanRopeSound", "FanSound", "WasherCursorSound", "WasherSound", "IceMeltSound", "FlowWaterSound",
            "StopWaterSound", "HaisuikouSound", "ShowerSound", "EDoorSound", "OpenRefrigeratorSound",
            "CloseRefrigeratorSound", "DrawerSound", "OpenPanelSound", "OpenWasherPanelSound", "OpenWindowSound",
            Music,
        ];

        // Sequence equality compares order as well as content, so adding, renaming or moving a
        // clip means updating the list above.
        Assert.Equal(expected, SoundSynth.ClipNames);
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void EveryClip_IsAudibleAndLevelledWithinRange(string name)
    {
        float[] samples = SoundSynth.Synthesize(name);

        // IsFinite is asked first because NaN or infinity would make the later peak and RMS
        // figures meaningless.
        Assert.All(samples, s => Assert.True(float.IsFinite(s) && Math.Abs(s) <= 1f));
        float peak = samples.Max(Math.Abs);
        // The extra 1e-4 leaves room for float rounding when a clip is scaled right up to the
        // ceiling.
        Assert.InRange(peak, 0.05f, (float)ClipBuilder.PeakCeiling + 1e-4f);
        Assert.True(Rms(samples, 0, samples.Length) > 0.01, "too quiet to hear");
    }

    [Fact]
    public void Effects_ShareOneLoudnessAndTheMusicSitsUnderThem()
    {
        // By loudness, not by peak: a short beep and a door must not call for the volume between them.
        var levels = SoundSynth.ClipNames.Where(n => n != Music)
            .Select(n => (Name: n, Db: Db(ClipBuilder.Loudness(SoundSynth.Synthesize(n)))))
            .ToList();
        Assert.All(levels, l => Assert.InRange(l.Db, ClipBuilder.EffectLoudnessDb - 3, ClipBuilder.EffectLoudnessDb + 0.1));
        // The range above is 3.1 dB wide, so this is slightly tighter: two clips at its opposite
        // ends would pass there and fail here.
        Assert.True(levels.Max(l => l.Db) - levels.Min(l => l.Db) <= 3, string.Join(", ", levels));
        Assert.True(Db(ClipBuilder.Loudness(SoundSynth.Synthesize(Music))) <= ClipBuilder.EffectLoudnessDb - 3);
    }

    /// <summary>
    /// Converts an amplitude, not a power, hence the factor 20: 0.1 gives -20 dB. Silence gives
    /// negative infinity, which fails the range check on the effects.
    /// </summary>
    private static double Db(double level) => 20 * Math.Log10(level);

    [Theory]
    [MemberData(nameof(AllClips))]
    public void EveryClip_IsTheSameOnEveryCall_InAFreshBuffer(string name)
    {
        float[] first = SoundSynth.Synthesize(name);
        float[] second = SoundSynth.Synthesize(name);

        // Separate arrays mean that a caller who changes one result cannot alter what the next
        // caller receives.
        Assert.NotSame(first, second);
        Assert.Equal(first, second);
    }

    [Theory]
    [MemberData(nameof(OneShotClips))]
    public void OneShotClips_AreShortAndStartAndEndInSilence(string name)
    {
        float[] samples = SoundSynth.Synthesize(name);

        Assert.InRange(samples.Length / (double)Rate, 0.05, 6.0);
        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1]);

        // The last 20 ms must already be quiet: the edge fade hides a step, not a sound cut off mid-ring.
        int tail = Rate / 50;
        Assert.True(Rms(samples, samples.Length - tail, tail) < 0.01, "still sounding when the clip ends");
    }

    [Fact]
    public void Music_LoopsWithoutASeam()
    {
        float[] music = SoundSynth.Synthesize(Music);

        Assert.InRange(music.Length / (double)Rate, 16.0, 30.0);

        // Across the seam the wave moves no more than it does between its neighbouring samples.
        double seam = Math.Abs(music[0] - music[^1]);
        // The larger of the steps just after the start and just before the end serves as the
        // measure of normal movement there.
        double nearby = Math.Max(Math.Abs(music[1] - music[0]), Math.Abs(music[^1] - music[^2]));
        // The small constant keeps the limit above zero when the wave is almost flat around the
        // loop point.
        Assert.True(seam <= (3 * nearby) + 1e-4, $"step of {seam} at the loop point");

        // And the level carries on through it instead of dipping to a fade.
        double overall = Rms(music, 0, music.Length);
        int half = Rate / 2;
        // A factor of 1.6 either way is about 4 dB, so a half second that fades in from nothing
        // would fall below the lower bound.
        Assert.InRange(Rms(music, 0, half), overall / 1.6, overall * 1.6);
        Assert.InRange(Rms(music, music.Length - half, half), overall / 1.6, overall * 1.6);
    }

    [Fact]
    public void HeavierPunches_AreLowerAndLonger()
    {
        string[] lightToHeavy = ["SmallPunchSound", "MediumPunchSound", "LargePunchSound"];
        float[][] punches = [.. lightToHeavy.Select(SoundSynth.Synthesize)];

        // 80 Hz is the dividing line: the heavier the punch, the larger the part of its energy
        // that must lie below it.
        double[] lowShare = [.. punches.Select(p => LowShare(p, 80))];
        double[] ring = [.. punches.Select(AudibleSeconds)];
        Assert.True(lowShare[0] < lowShare[1] && lowShare[1] < lowShare[2], string.Join(", ", lowShare));
        Assert.True(ring[0] < ring[1] && ring[1] < ring[2], string.Join(", ", ring));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Nothing")]
    [InlineData("movesound")]
    [InlineData(null)]
    public void UnknownNames_AreRejected(string? name)
    {
        // ThrowsAny also accepts derived types such as ArgumentNullException, so null and unknown
        // names may be refused with different exceptions. The "movesound" case shows that names
        // are case-sensitive.
        Assert.ThrowsAny<ArgumentException>(() => SoundSynth.Synthesize(name!));
    }

    /// <summary>
    /// Root mean square over count samples from start. The range must lie inside the array, and a
    /// count of zero would give NaN, which fails any greater-than or less-than check.
    /// </summary>
    private static double Rms(float[] samples, int start, int count)
    {
        double sum = 0;
        for (int i = start; i < start + count; i++)
        {
            sum += samples[i] * (double)samples[i];
        }

        return Math.Sqrt(sum / count);
    }

    /// <summary>How much of the energy a one-pole low-pass at <paramref name="hz"/> lets through.</summary>
    private static double LowShare(float[] samples, double hz)
    {
        // Filter coefficient for the cutoff: 0 Hz gives 0, so nothing passes, and higher cutoffs
        // move it towards 1, where the output follows the input directly.
        double k = 1.0 - Math.Exp(-2.0 * Math.PI * hz / Rate);
        double low = 0;
        double lowEnergy = 0;
        double energy = 0;
        foreach (float s in samples)
        {
            // Each output moves a fraction k of the way to the new sample, so slow waves are
            // followed and fast ones average out.
            low += k * (s - low);
            lowEnergy += low * low;
            energy += s * (double)s;
        }

        // Dividing by the total energy removes the clip's volume from the result. A silent clip
        // would give NaN and fail the ordering check.
        return lowEnergy / energy;
    }

    /// <summary>Until the last 10 ms window within 40 dB of the peak.</summary>
    private static double AudibleSeconds(float[] samples)
    {
        int window = Rate / 100;
        // A hundredth of the peak amplitude is 40 dB below it, so the limit follows each clip's
        // own volume.
        double threshold = samples.Max(Math.Abs) * 0.01;
        int last = 0;
        // Only whole windows are measured; a remainder shorter than 10 ms at the end is not
        // counted.
        for (int start = 0; start + window <= samples.Length; start += window)
        {
            if (Rms(samples, start, window) > threshold)
            {
                // Keeps the end of the latest loud window, so quiet gaps before it count as part
                // of the sound. With no loud window the result is 0.
                last = start + window;
            }
        }

        return last / (double)Rate;
    }
}
