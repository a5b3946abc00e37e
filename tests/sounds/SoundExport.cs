using NightGym.Scenes.Sounds;

namespace NightGym.Tests.Sounds;

/// <summary>Not a check: writes every clip as WAV for listening, when asked to.</summary>
public sealed class SoundExport
{
    [SoundExportFact]
    public void WriteEveryClipAsWav()
    {
        string folder = Environment.GetEnvironmentVariable(SoundExportFactAttribute.Variable)!;
        Directory.CreateDirectory(folder);
        foreach (string name in SoundSynth.ClipNames)
        {
            WavFile.Write(Path.Combine(folder, name + ".wav"), SoundSynth.Synthesize(name), SoundSynth.SampleRate);
        }

        Assert.All(SoundSynth.ClipNames, name => Assert.True(new FileInfo(Path.Combine(folder, name + ".wav")).Length > 44));
    }
}
