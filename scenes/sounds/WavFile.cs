/*
 * Writes the RIFF header and then the samples; the sizes come from the array length up front, so
 * the stream never has to seek back.
 */
using System.Text;

namespace NightGym.Scenes.Sounds;

/// <summary>Writes clips as 16-bit mono WAV, so they can be heard in any player while tuning them.</summary>
internal static class WavFile
{
    public static void Write(string path, float[] samples, int sampleRate)
    {
        using var stream = File.Create(path);
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        const short bytesPerSample = 2;
        int dataBytes = samples.Length * bytesPerSample;
        writer.Write("RIFF"u8);
        // Bytes after this field: 4 for WAVE, 24 for the format chunk, 8 for the data header, then
        // the samples.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(sampleRate);
        writer.Write(sampleRate * bytesPerSample);
        writer.Write(bytesPerSample);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (float s in samples)
        {
            // Clamping first keeps loud samples from overflowing the cast; -1 becomes -32767.
            writer.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
        }
    }
}
