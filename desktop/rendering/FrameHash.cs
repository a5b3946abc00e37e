/*
 * Folds values one after another into a single 64-bit state, with the typed overloads breaking
 * their argument down until it reaches Add(ulong). Order counts, so hashes are comparable only
 * when the same sequence of fields is fed. It is a mutable struct: a method that receives it by
 * value updates only its own copy.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using NightGym.Platform;

namespace NightGym.Desktop;

/// <summary>A 64-bit running hash of everything a drawing depends on; equal hashes mean the same picture.</summary>
internal struct FrameHash
{
    private ulong _h;

    /// <summary>
    /// The FNV-1a starting value. A default(FrameHash) skips this constructor and starts from 0,
    /// giving different hashes.
    /// </summary>
    public FrameHash() => _h = 0xcbf29ce484222325UL;

    public readonly ulong Value => _h;

    public void Add(ulong v)
    {
        _h = (_h ^ v) * 0x100000001b3UL;
        // Multiplication carries changes only upwards, so this shift brings high bits back down
        // into the low ones.
        _h ^= _h >> 29;
    }

    public void Add(int v) => Add((ulong)(uint)v);

    public void Add(long v) => Add((ulong)v);

    public void Add(bool v) => Add(v ? 1UL : 2UL);

    /// <summary>
    /// Hashes the exact bits, so 0 and -0 count as different.
    /// </summary>
    public void Add(float v) => Add((ulong)BitConverter.SingleToUInt32Bits(v));

    public void Add(Vector2 v)
    {
        Add(v.X);
        Add(v.Y);
    }

    public void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }

    public void Add(Quaternion q)
    {
        Add(q.X);
        Add(q.Y);
        Add(q.Z);
        Add(q.W);
    }

    public void Add(Matrix4x4 m)
    {
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                Add(m[row, column]);
            }
        }
    }

    public void Add(Color4 c)
    {
        Add(c.R);
        Add(c.G);
        Add(c.B);
        Add(c.A);
    }

    public void Add(RectF r)
    {
        Add(r.X);
        Add(r.Y);
        Add(r.W);
        Add(r.H);
    }

    /// <summary>Which object, not what it holds.</summary>
    public void AddIdentity(object? o) => Add(o == null ? 0 : RuntimeHelpers.GetHashCode(o) + 1);

    public void Add(ReadOnlySpan<char> text)
    {
        // The length goes first so that "ab" then "c" differs from "a" then "bc".
        Add(text.Length);
        foreach (var c in text)
        {
            Add((ulong)c);
        }
    }

    public void Add(Picture? picture)
    {
        AddIdentity(picture);
        if (picture != null)
        {
            // Identity alone would miss a picture redrawn in place; the version has to change with
            // its content.
            Add(picture.Version);
        }
    }
}
