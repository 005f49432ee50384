using System.Buffers.Binary;
using System.Text;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// Reads the values of named symbols from a 64-bit little-endian ELF file's full symbol table, local symbols
/// included; the dynamic table lists only what a library exports.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolSize = 24;
    private const uint SymbolTable = 2;

    /// <summary>The value of each name found (its offset from the library's load address); names not there are left out.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var file = File.ReadAllBytes(path);
        if (file.Length < 64 || file[0] != 0x7f || file[1] != (byte)'E' || file[4] != 2 || file[5] != 1)
        {
            return found;
        }

        var sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(0x28));
        var entrySize = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(0x3a));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(0x3c));
        for (var i = 0; i < count; i++)
        {
            var header = file.AsSpan((int)(sections + i * entrySize));
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable)
            {
                continue;
            }

            var strings = file.AsSpan((int)(sections + BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]) * entrySize));
            var stringsAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            var at = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
            var size = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
            for (var s = at; s + SymbolSize <= at + size; s += SymbolSize)
            {
                var name = NameAt(file, stringsAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(s)));
                if (names.Contains(name))
                {
                    found[name] = BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(s + 8));
                }
            }
        }

        return found;
    }

    private static string NameAt(byte[] file, int at)
    {
        var end = Array.IndexOf(file, (byte)0, at);
        return Encoding.ASCII.GetString(file, at, (end < 0 ? file.Length : end) - at);
    }
}
