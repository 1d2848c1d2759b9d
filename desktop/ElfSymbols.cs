/*
 * Finds where named symbols sit in a library by walking the ELF file's bytes directly, without
 * loading the library. Read takes the whole file into memory, checks its identity bytes, then goes
 * through the section headers. For each full symbol table it fetches the linked string table
 * through Section and compares every entry's name with the wanted set. Names that are not found
 * are simply absent from the result, so callers must check for them.
 */
using System.Buffers.Binary;
using System.Text;
using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;

namespace Frostline.Desktop;

/// <summary>Reads the offsets of named functions from a 64-bit little-endian ELF library's full symbol table.</summary>
public static class ElfSymbols
{
    const int SymbolTable = 2;

    /// <summary>The names of <paramref name="wanted"/> found, with their values (offsets from where the library is loaded).</summary>
    /// <exception cref="FormatException">Not a 64-bit little-endian ELF file, or a damaged one.</exception>
    public static Dictionary<string, ulong> Read(string path, IReadOnlyCollection<string> wanted)
    {
        var file = File.ReadAllBytes(path);
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        // 64 bytes is the size of the ELF64 header, so the fixed offsets read below lie inside the
        // file. Byte 4 is the class (2 for 64-bit) and byte 5 the byte order (1 for
        // little-endian).
        if (file.Length < 64 || file[0] != 0x7f || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F' || file[4] != 2 || file[5] != 1)
            throw new FormatException($"{path} is not a 64-bit little-endian ELF file");
        try
        {
            var span = file.AsSpan();
            long sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
            int size = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
            int count = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
            var names = new HashSet<string>(wanted, StringComparer.Ordinal);
            for (int i = 0; i < count; i++)
            {
                var header = span.Slice(checked((int)(sections + (long)i * size)), 64);
                if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable) continue;
                var table = Section(span, header);
                int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
                // The symbol table's link field is the index of the section holding its names.
                var strings = Section(span, span.Slice(checked((int)(sections + (long)link * size)), 64));
                // An ELF64 symbol takes 24 bytes; a shorter tail is ignored, so a 60-byte table
                // yields two entries.
                for (int s = 0; s + 24 <= table.Length; s += 24)
                {
                    var symbol = table.Slice(s, 24);
                    int name = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                    if (name <= 0 || name >= strings.Length) continue;
                    var rest = strings[name..];
                    int end = rest.IndexOf((byte)0);
                    var text = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
                    ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                    // Undefined symbols have value 0 and are skipped. If a name occurs twice, the
                    // later entry wins.
                    if (value != 0 && names.Contains(text)) found[text] = value;
                }
            }
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or OverflowException)
        {
            throw new FormatException($"{path}: damaged section or symbol table", e);
        }
        return found;
    }

    static ReadOnlySpan<byte> Section(ReadOnlySpan<byte> file, ReadOnlySpan<byte> header)
    {
        long offset = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
        long length = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
        return file.Slice(checked((int)offset), checked((int)length));
    }
}
