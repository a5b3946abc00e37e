namespace NightGym.Desktop;

/// <summary>Which of the shown meshes reach the picture at one pose, for one arrangement of the scene.</summary>
internal sealed class VisibilitySet
{
    private ulong[] _bits = [];

    /// <summary>The arrangement of the scene it was found for.</summary>
    public ulong Geometry { get; private set; }

    public int Count { get; private set; }

    public bool Contains(int index) => (uint)(index >> 6) < (uint)_bits.Length && (_bits[index >> 6] & (1UL << index)) != 0;

    public void Reset(ulong geometry, int meshes)
    {
        Geometry = geometry;
        Count = 0;
        var words = (meshes + 63) >> 6;
        if (_bits.Length < words)
        {
            _bits = new ulong[words];
        }
        Array.Clear(_bits);
    }

    public void Add(int index)
    {
        ref var word = ref _bits[index >> 6];
        var bit = 1UL << index;
        if ((word & bit) == 0)
        {
            word |= bit;
            Count++;
        }
    }
}
