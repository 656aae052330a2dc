using System.Buffers.Binary;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Brindlemark.Desktop.Hosting;

/// <summary>
/// Functions of a 64-bit little-endian ELF shared library by name, from its full symbol table, which
/// also lists the functions the library keeps to itself. A stripped library has no such table.
/// </summary>
public static class ElfSymbols
{
    private const int HeaderSize = 64;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;
    private const uint FullSymbolTable = 2;
    private const byte FunctionType = 2;

    // A symbol table far past any real library's is a damaged file, not something to read.
    private const long MaxTableBytes = 64L << 20;

    /// <summary>
    /// The value (address in the file's own layout) of each named function defined exactly once in the
    /// full symbol table; a name missing, listed twice with different values or not a function is left
    /// out, and so is every name when the file has no full table. Throws <see cref="InvalidDataException"/>
    /// for a file that is not such a library or is cut short, and the file errors of reading it.
    /// </summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        using var file = File.OpenHandle(path);
        var length = RandomAccess.GetLength(file);
        var header = ReadExactly(file, 0, HeaderSize, length);
        if (!header[..4].SequenceEqual("\u007fELF"u8) || header[4] != 2 || header[5] != 1)
        {
            throw new InvalidDataException($"{path} is not a 64-bit little-endian ELF file.");
        }

        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28));
        var sectionHeaderSize = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3A));
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        if (sectionHeaderSize != SectionHeaderSize)
        {
            throw new InvalidDataException($"{path} has section headers of {sectionHeaderSize} bytes.");
        }

        var sections = ReadExactly(file, sectionsAt, (long)sectionCount * SectionHeaderSize, length);
        for (var index = 0; index < sectionCount; index++)
        {
            var section = sections.AsSpan(index * SectionHeaderSize, SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != FullSymbolTable)
            {
                continue;
            }

            var namesIndex = BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            if (namesIndex >= sectionCount)
            {
                throw new InvalidDataException($"{path}: its symbol table names a missing string table.");
            }

            var stringSection = sections.AsSpan((int)namesIndex * SectionHeaderSize, SectionHeaderSize);
            var symbols = ReadSection(file, section, length, path);
            var strings = ReadSection(file, stringSection, length, path);
            return Match(symbols, strings, names);
        }

        return [];
    }

    private static Dictionary<string, ulong> Match(byte[] symbols, byte[] strings, IReadOnlyCollection<string> names)
    {
        var wanted = names.ToDictionary(name => name, name => Encoding.UTF8.GetBytes(name));
        var found = new Dictionary<string, ulong>();
        var ambiguous = new HashSet<string>();
        for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            var symbol = symbols.AsSpan(at, SymbolSize);
            var isDefinedFunction = (symbol[4] & 0xF) == FunctionType && BinaryPrimitives.ReadUInt16LittleEndian(symbol[6..]) != 0;
            var nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            if (!isDefinedFunction || nameAt >= strings.Length)
            {
                continue;
            }

            var rest = strings.AsSpan((int)nameAt);
            var end = rest.IndexOf((byte)0);
            var name = end < 0 ? rest : rest[..end];
            foreach (var (text, bytes) in wanted)
            {
                if (!name.SequenceEqual(bytes))
                {
                    continue;
                }

                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                if (found.TryGetValue(text, out var earlier) && earlier != value)
                {
                    ambiguous.Add(text);
                }

                found[text] = value;
            }
        }

        foreach (var name in ambiguous)
        {
            found.Remove(name);
        }

        return found;
    }

    private static byte[] ReadSection(SafeFileHandle file, ReadOnlySpan<byte> section, long length, string path)
    {
        var offset = (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]);
        var size = (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]);
        if (size is < 0 or > MaxTableBytes)
        {
            throw new InvalidDataException($"{path} has a symbol table of {size} bytes.");
        }

        return ReadExactly(file, offset, size, length);
    }

    private static byte[] ReadExactly(SafeFileHandle file, long offset, long count, long length)
    {
        if (offset < 0 || count < 0 || offset > length - count)
        {
            throw new InvalidDataException("The library is cut short.");
        }

        var bytes = new byte[count];
        var read = 0;
        while (read < count)
        {
            var got = RandomAccess.Read(file, bytes.AsSpan(read), offset + read);
            if (got == 0)
            {
                throw new InvalidDataException("The library is cut short.");
            }

            read += got;
        }

        return bytes;
    }
}
