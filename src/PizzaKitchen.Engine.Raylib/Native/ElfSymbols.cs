using System.Buffers.Binary;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace PizzaKitchen.Engine.Raylib.Native;

/// <summary>
/// Reads the symbol table of an ELF64 shared library. Raylib links GLFW statically and keeps its
/// functions private, but the symbol table still names them; with the library's load address they
/// can be called like any export. Null when the file is not ELF64 or carries no symbol table.
/// Only the headers and the symbol and name tables are read, not the whole library: the window's
/// opening waits for this.
/// </summary>
public sealed class ElfSymbols
{
    private const int SymtabType = 2, SymbolSize = 24, HeaderSize = 64;
    private readonly Dictionary<string, ulong> _values;

    private ElfSymbols(Dictionary<string, ulong> values) => _values = values;

    public static ElfSymbols? Read(string path, IReadOnlyList<string> wanted)
    {
        try
        {
            using var file = File.OpenHandle(path);
            return Read(file, wanted);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException or OverflowException)
        {
            return null;
        }
    }

    private static ElfSymbols? Read(SafeFileHandle file, IReadOnlyList<string> wanted)
    {
        var header = ReadAt(file, 0, HeaderSize);
        if (header == null || header[0] != 0x7F || header[1] != (byte)'E' || header[2] != (byte)'L' || header[3] != (byte)'F') return null;
        if (header[4] != 2 || header[5] != 1) return null; // 64-bit, little-endian only

        long sectionsAt = checked((long)BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28)));
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3A));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        if (entrySize < 0x40 || count == 0) return null;
        var sections = ReadAt(file, sectionsAt, entrySize * count);
        if (sections == null) return null;

        var names = new byte[wanted.Count][];
        for (int i = 0; i < names.Length; i++) names[i] = Encoding.ASCII.GetBytes(wanted[i]);
        var values = new Dictionary<string, ulong>();
        for (int i = 0; i < count; i++)
        {
            var section = sections.AsSpan(i * entrySize, entrySize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymtabType) continue;
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            if (link >= count) continue;
            var symbols = ReadSection(file, section);
            var strings = ReadSection(file, sections.AsSpan(link * entrySize, entrySize));
            if (symbols == null || strings == null) continue;
            for (int s = 0; s + SymbolSize <= symbols.Length; s += SymbolSize)
            {
                var symbol = symbols.AsSpan(s, SymbolSize);
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                if (value == 0) continue;
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                // Thousands of symbols: compare bytes, decode none.
                for (int n = 0; n < names.Length; n++)
                {
                    var name = names[n];
                    if (nameAt + name.Length < strings.Length && strings[nameAt + name.Length] == 0
                        && strings.AsSpan(nameAt, name.Length).SequenceEqual(name))
                        values[wanted[n]] = value;
                }
            }
        }
        return values.Count > 0 ? new ElfSymbols(values) : null;
    }

    private static byte[]? ReadSection(SafeFileHandle file, ReadOnlySpan<byte> section)
    {
        long at = checked((long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]));
        long size = checked((long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]));
        return size is > 0 and <= int.MaxValue ? ReadAt(file, at, (int)size) : null;
    }

    /// <summary>Exactly <paramref name="length"/> bytes at <paramref name="offset"/>, or null when the file ends first.</summary>
    private static byte[]? ReadAt(SafeFileHandle file, long offset, int length)
    {
        var buffer = new byte[length];
        int done = 0;
        while (done < length)
        {
            int read = RandomAccess.Read(file, buffer.AsSpan(done), offset + done);
            if (read <= 0) return null;
            done += read;
        }
        return buffer;
    }

    /// <summary>The symbol's address relative to the library's load address.</summary>
    public bool TryGet(string name, out ulong value) => _values.TryGetValue(name, out value);
}
