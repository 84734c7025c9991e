using System.Buffers.Binary;
using System.Text;

namespace PizzaKitchen.Engine.Raylib.Native;

/// <summary>
/// Reads the symbol table of an ELF64 shared library. Raylib links GLFW statically and keeps its
/// functions private, but the symbol table still names them; with the library's load address they
/// can be called like any export. Null when the file is not ELF64 or carries no symbol table.
/// </summary>
public sealed class ElfSymbols
{
    private const int SymtabType = 2, SymbolSize = 24;
    private readonly Dictionary<string, ulong> _values;

    private ElfSymbols(Dictionary<string, ulong> values) => _values = values;

    public static ElfSymbols? Read(string path, IReadOnlyCollection<string> wanted)
    {
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        if (file.Length < 64 || file[0] != 0x7F || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F') return null;
        if (file[4] != 2 || file[5] != 1) return null; // 64-bit, little-endian only

        var span = file.AsSpan();
        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        var values = new Dictionary<string, ulong>();
        var names = wanted.Select(w => (Name: w, Bytes: Encoding.ASCII.GetBytes(w))).ToArray();
        try
        {
            for (int i = 0; i < count; i++)
            {
                var section = span.Slice(checked((int)sectionsAt + i * entrySize), entrySize);
                if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymtabType) continue;
                ulong at = BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]);
                ulong size = BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]);
                int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
                var strings = span.Slice(checked((int)sectionsAt + link * entrySize), entrySize);
                int namesAt = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]));
                for (ulong s = 0; s + SymbolSize <= size; s += SymbolSize)
                {
                    var symbol = span.Slice(checked((int)(at + s)), SymbolSize);
                    ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                    if (value == 0) continue;
                    int nameAt = namesAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                    // Thousands of symbols: compare bytes, decode none.
                    foreach (var (name, bytes) in names)
                        if (span.Length > nameAt + bytes.Length && span[nameAt + bytes.Length] == 0 && span.Slice(nameAt, bytes.Length).SequenceEqual(bytes))
                            values[name] = value;
                }
            }
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or OverflowException) { return null; }
        return values.Count > 0 ? new ElfSymbols(values) : null;
    }

    /// <summary>The symbol's address relative to the library's load address.</summary>
    public bool TryGet(string name, out ulong value) => _values.TryGetValue(name, out value);
}
