using System.Numerics;

namespace NightGym.Platform.Baking;

/// <summary>A 64-bit FNV-style hash of exact bit patterns, the same on every run and machine.</summary>
public struct StableHash
{
    private ulong _h;

    public StableHash() => _h = 0xcbf29ce484222325UL;

    public readonly ulong Value => _h;

    public void Add(ulong v)
    {
        for (var i = 0; i < 8; i++)
        {
            _h = (_h ^ ((v >> (i * 8)) & 0xFF)) * 0x100000001b3UL;
        }
    }

    /// <summary>The bytes eight at a time (a word, multiplied and turned so every bit reaches every other), then the
    /// rest and the length: for large arrays, about eight times the speed of <see cref="Add(ulong)"/> on each value.</summary>
    public void AddBytes(ReadOnlySpan<byte> bytes)
    {
        var words = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, ulong>(bytes);
        var h = _h;
        foreach (var word in words)
        {
            h = System.Numerics.BitOperations.RotateLeft((h ^ word) * 0x100000001b3UL, 29);
        }
        _h = h;
        var tail = 0UL;
        for (var i = words.Length * 8; i < bytes.Length; i++)
        {
            tail = (tail << 8) | bytes[i];
        }
        Add(tail);
        Add((ulong)bytes.Length);
    }

    public void Add(int v) => Add((ulong)(uint)v);

    public void Add(bool v) => Add(v ? 1UL : 2UL);

    public void Add(float v) => Add((ulong)BitConverter.SingleToUInt32Bits(v));

    public void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }

    public void Add(Color4 c)
    {
        Add(c.R);
        Add(c.G);
        Add(c.B);
        Add(c.A);
    }

    public void Add(Matrix4x4 m)
    {
        Add(m.M11); Add(m.M12); Add(m.M13); Add(m.M14);
        Add(m.M21); Add(m.M22); Add(m.M23); Add(m.M24);
        Add(m.M31); Add(m.M32); Add(m.M33); Add(m.M34);
        Add(m.M41); Add(m.M42); Add(m.M43); Add(m.M44);
    }
}
