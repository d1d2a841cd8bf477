using System.Buffers.Binary;
using System.Text;

namespace Engine.Desktop;

/// <summary>
/// Reads where named functions sit in a 64-bit little-endian ELF shared library, from its full symbol
/// table (.symtab), which lists the functions linked in without export as well as the exported ones. The
/// values are offsets from the library's load address.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTableSection = 2; // SHT_SYMTAB
    private const int FunctionSymbol = 2; // STT_FUNC
    private const int SymbolSize = 24;

    /// <summary>The offsets of the named functions that the file defines; a name it lacks is left out.</summary>
    /// <exception cref="InvalidDataException">The file is not a 64-bit little-endian ELF file or is cut short.</exception>
    public static Dictionary<string, ulong> ReadFunctions(string path, IReadOnlyCollection<string> names)
    {
        var file = File.ReadAllBytes(path);
        try
        {
            return ReadFunctions(file, names);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or OverflowException)
        {
            throw new InvalidDataException($"{path} is cut short");
        }
    }

    private static Dictionary<string, ulong> ReadFunctions(ReadOnlySpan<byte> file, IReadOnlyCollection<string> names)
    {
        if (file.Length < 64 || !file[..4].SequenceEqual("\u007fELF"u8) || file[4] != 2 || file[5] != 1)
            throw new InvalidDataException("not a 64-bit little-endian ELF file");
        long sectionTable = (long)BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);

        var wanted = names.Select(n => (Name: n, Bytes: Encoding.ASCII.GetBytes(n))).ToArray();
        var found = new Dictionary<string, ulong>(names.Count);
        for (int s = 0; s < sectionCount; s++)
        {
            var section = file.Slice(checked((int)(sectionTable + (long)s * sectionSize)), sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTableSection) continue;
            var symbols = Range(file, section);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            var strings = Range(file, file.Slice(checked((int)(sectionTable + (long)link * sectionSize)), sectionSize));
            for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                bool defined = BinaryPrimitives.ReadUInt16LittleEndian(symbol[6..]) != 0;
                if (!defined || (symbol[4] & 0xF) != FunctionSymbol) continue;
                var name = strings[(int)BinaryPrimitives.ReadUInt32LittleEndian(symbol)..];
                name = name[..Math.Max(0, name.IndexOf((byte)0))];
                foreach (var (wantedName, bytes) in wanted)
                    if (name.SequenceEqual(bytes)) found[wantedName] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            }
        }
        return found;
    }

    /// <summary>The bytes of the section whose header is given.</summary>
    private static ReadOnlySpan<byte> Range(ReadOnlySpan<byte> file, ReadOnlySpan<byte> header) =>
        file.Slice(checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..])),
                   checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..])));
}
