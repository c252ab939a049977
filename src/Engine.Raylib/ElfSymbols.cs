/*
 * Looks up symbols by walking a file's section headers to each symbol table and comparing its
 * entries' names with the wanted ones. The whole file is read into memory and all offsets count
 * from its start. Names that are not found are simply missing from the result, so callers must
 * check for each one.
 */
using System.Buffers.Binary;
using System.Text;

namespace Bistro.Engine.Raylib;

/// <summary>Reads the addresses of named symbols from the full symbol table of a 64-bit little-endian ELF file.</summary>
internal static class ElfSymbols
{
    const int SymbolTableType = 2, SymbolSize = 24, SectionHeaderSize = 64;

    /// <summary>The address of each name found in the file's symbol table; an unreadable file gives none.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (IOException) { return found; }
        catch (UnauthorizedAccessException) { return found; }
        // The ELF header is 64 bytes long; byte 4 is 2 for 64-bit files and byte 5 is 1 for
        // little-endian ones.
        if (file.Length < 64 || file[0] != 0x7F || file[1] != (byte)'E' || file[4] != 2 || file[5] != 1) return found;
        var span = file.AsSpan();
        long sections = (long)U64(span, 0x28);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        for (int i = 0; i < count; i++)
        {
            long header = sections + (long)i * SectionHeaderSize;
            if (header + SectionHeaderSize > file.Length) break;
            if (BinaryPrimitives.ReadUInt32LittleEndian(span[(int)(header + 4)..]) != SymbolTableType) continue;
            long offset = (long)U64(span, header + 0x18), size = (long)U64(span, header + 0x20);
            // A symbol table's link field holds the index of the section with its names.
            long strings = sections + BinaryPrimitives.ReadUInt32LittleEndian(span[(int)(header + 0x28)..]) * (long)SectionHeaderSize;
            if (strings + SectionHeaderSize > file.Length) break;
            long stringsOffset = (long)U64(span, strings + 0x18);
            // Stops at the end of the file even when the table claims to be longer.
            for (long s = offset; s + SymbolSize <= Math.Min(offset + size, file.Length); s += SymbolSize)
            {
                var name = NameAt(span, stringsOffset + BinaryPrimitives.ReadUInt32LittleEndian(span[(int)s..]));
                // The address lies 8 bytes into the entry; for a repeated name the last entry
                // wins.
                if (name != null && names.Contains(name)) found[name] = U64(span, s + 8);
            }
        }
        return found;
    }

    static ulong U64(ReadOnlySpan<byte> file, long at) => BinaryPrimitives.ReadUInt64LittleEndian(file[(int)at..]);

    /// <summary>
    /// Gives null for an offset outside the file or a name without a closing zero byte.
    /// </summary>
    static string? NameAt(ReadOnlySpan<byte> file, long at)
    {
        if (at < 0 || at >= file.Length) return null;
        int end = file[(int)at..].IndexOf((byte)0);
        return end < 0 ? null : Encoding.ASCII.GetString(file.Slice((int)at, end));
    }
}
