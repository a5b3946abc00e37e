/*
 * Walks an ELF file's section headers, and for each full symbol table looks up the entries' names
 * in the string table that section links to. The addresses are those written in the file, not in
 * memory: MouseButtonQueue shifts them by the load offset, which it gets from an exported function
 * found in the same pass.
 */
using System.Buffers.Binary;
using System.Text;

namespace NightGym.Desktop;

/// <summary>Reads function addresses from an ELF64 shared library's full symbol table, including symbols it does not export.</summary>
internal static class ElfSymbols
{
    /// <summary>
    /// The dynamic symbol table has another type (11) and is skipped, so a stripped library gives
    /// an empty result.
    /// </summary>
    private const uint SymTab = 2;
    private const int FuncType = 2;

    /// <summary>The link-time addresses of the named functions that the file defines; names not found are missing from the result.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var bytes = File.ReadAllBytes(path);
        var span = bytes.AsSpan();
        // The ELF64 header is 64 bytes long, so the length test keeps the fixed header offsets
        // read below in range.
        if (bytes.Length < 64 || span[0] != 0x7F || span[1] != (byte)'E' || span[2] != (byte)'L' || span[3] != (byte)'F'
            || span[4] != 2 || span[5] != 1)
        {
            return found; // not a little-endian 64-bit ELF file
        }
        var shoff = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        var shentsize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        var shnum = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        for (var i = 0; i < shnum; i++)
        {
            // With shoff 1000 and 64-byte headers, section 3 starts at 1192. A range outside the
            // file throws an ArgumentOutOfRangeException, which MouseButtonQueue.Install catches
            // as an ArgumentException.
            var sh = span.Slice((int)(shoff + i * shentsize), shentsize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(sh[4..]) != SymTab)
            {
                continue;
            }
            var offset = (long)BinaryPrimitives.ReadUInt64LittleEndian(sh[0x18..]);
            var size = (long)BinaryPrimitives.ReadUInt64LittleEndian(sh[0x20..]);
            var link = BinaryPrimitives.ReadUInt32LittleEndian(sh[0x28..]);
            var entsize = (long)BinaryPrimitives.ReadUInt64LittleEndian(sh[0x38..]);
            var strSh = span.Slice((int)(shoff + link * shentsize), shentsize);
            var strOffset = (long)BinaryPrimitives.ReadUInt64LittleEndian(strSh[0x18..]);
            for (var at = offset; at + entsize <= offset + size; at += entsize)
            {
                var sym = span.Slice((int)at, (int)entsize);
                // The low four bits hold the type and the high four the binding, so local
                // functions (0x02) pass as well as global ones (0x12).
                if ((sym[4] & 0xF) != FuncType)
                {
                    continue;
                }
                var nameAt = (int)(strOffset + BinaryPrimitives.ReadUInt32LittleEndian(sym));
                var end = span[nameAt..].IndexOf((byte)0);
                var name = Encoding.ASCII.GetString(span.Slice(nameAt, end));
                if (names.Contains(name))
                {
                    // When a name occurs more than once, the last entry's address wins.
                    found[name] = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
                }
            }
        }
        return found;
    }
}
