namespace NightGym.Scenes.Sounds;

/// <summary>Xorshift32: tiny, and the same sequence on every run and machine, so clips never change.</summary>
internal struct Rng
{
    private uint _state;

    public Rng(uint seed)
    {
        // Xorshift sticks at zero forever.
        _state = seed == 0 ? 0x9E3779B9u : seed;
    }

    public uint NextUInt()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextUInt() >> 8) * (1.0 / 16777216.0);

    public double Range(double min, double max) => min + ((max - min) * NextDouble());

    /// <summary>White noise in [-1, 1).</summary>
    public double NextNoise() => (NextDouble() * 2.0) - 1.0;

    /// <summary>FNV-1a, because string.GetHashCode differs between runs.</summary>
    public static uint SeedFrom(string text)
    {
        uint hash = 2166136261u;
        foreach (char c in text)
        {
            hash ^= c;
            hash *= 16777619u;
        }

        return hash;
    }
}
