using System.Buffers.Binary;
using Frostline.Desktop.AdInspector;
using Frostline.Desktop;

namespace Frostline.Desktop.Ui;

/// <summary>
/// Checks that a font file's table directory is sound before the font loader reads it: the loader trusts
/// every offset, so a damaged file would crash the program instead of failing.
/// </summary>
public static class FontFileCheck
{
    static readonly string[] Required = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>Null when the file looks usable, else why not.</summary>
    public static string? Problem(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) return "too short";
        uint version = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (version != 0x00010000 && version != 0x4F54544F /* OTTO */ && version != 0x74727565 /* true */)
            return "not a TrueType or OpenType font";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (tables == 0 || tables > 100 || 12 + 16 * tables > data.Length) return "damaged table directory";
        var found = new HashSet<string>();
        for (int i = 0; i < tables; i++)
        {
            var rec = data.Slice(12 + 16 * i, 16);
            string tag = System.Text.Encoding.ASCII.GetString(rec[..4]);
            ulong offset = BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
            ulong length = BinaryPrimitives.ReadUInt32BigEndian(rec[12..]);
            if (offset + length > (ulong)data.Length) return $"table '{tag}' lies outside the file";
            int minimum = tag switch { "head" => 54, "hhea" => 36, "maxp" => 6, "cmap" => 4, _ => 0 };
            if ((int)Math.Min(length, int.MaxValue) < minimum) return $"table '{tag}' is too short";
            found.Add(tag);
        }
        foreach (var t in Required)
            if (!found.Contains(t)) return $"table '{t}' is missing";
        if (!(found.Contains("glyf") && found.Contains("loca")) && !found.Contains("CFF ")) return "it has no glyph outlines";
        return null;
    }
}
