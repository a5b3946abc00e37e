using System.Buffers.Binary;
using NightGym.Platform;
using Raylib_cs;

namespace NightGym.Desktop;

/// <summary>One clip converted for raylib, once: a sound for one-shots and a WAV image in native memory for looping streams.</summary>
internal sealed unsafe class ClipData : IDisposable
{
    private const int HeaderBytes = 44;

    public ClipData(AudioClip clip)
    {
        var samples = clip.Samples;
        var size = HeaderBytes + samples.Length * 2;
        // The stream reads the WAV from this memory for as long as it plays, so it lives outside the GC heap.
        WavBytes = (byte*)Raylib.MemAlloc((uint)size);
        WavSize = size;
        var wav = new Span<byte>(WavBytes, size);
        WriteHeader(wav, samples.Length, clip.SampleRate);
        var pcm = wav[HeaderBytes..];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = (short)Math.Clamp((int)MathF.Round(samples[i] * 32767f), short.MinValue, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(pcm[(i * 2)..], s);
        }
        var wave = new Wave
        {
            SampleCount = (uint)samples.Length,
            SampleRate = (uint)clip.SampleRate,
            SampleSize = 16,
            Channels = 1,
            Data = WavBytes + HeaderBytes,
        };
        // LoadSoundFromWave copies the samples into the sound's own buffer.
        Sound = Raylib.LoadSoundFromWave(wave);
        Duration = clip.Duration;
    }

    public Sound Sound { get; }

    public byte* WavBytes { get; }

    public int WavSize { get; }

    public float Duration { get; }

    public void Dispose()
    {
        Raylib.UnloadSound(Sound);
        Raylib.MemFree(WavBytes);
    }

    private static void WriteHeader(Span<byte> h, int sampleCount, int sampleRate)
    {
        var dataBytes = sampleCount * 2;
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(h[8..]);
        "fmt "u8.CopyTo(h[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1);          // PCM
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], 1);          // mono
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], 2);          // block align
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 16);         // bits per sample
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], dataBytes);
    }
}
