using System.Buffers.Binary;
using System.Text;
using Frostline.Desktop.AdInspector;
using Frostline.Desktop;

namespace Frostline.Desktop.Ui;

/// <summary>
/// A font's ascent and descent as fractions of its em, from its head and hhea tables. The rasteriser
/// fits ascent to descent into the pixel size asked for, so two fonts with different line heights
/// draw their letters at different sizes unless scaled by these.
/// </summary>
public static class FontLineMetrics
{
    /// <summary>(ascent, descent below the baseline, both positive) in ems; null when the tables are unreadable.</summary>
    public static (float Ascent, float Descent)? Read(ReadOnlySpan<byte> data)
    {
        if (FontFileCheck.Problem(data) != null) return null;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        int head = -1, hhea = -1;
        for (int i = 0; i < tables; i++)
        {
            var rec = data.Slice(12 + 16 * i, 16);
            var tag = Encoding.ASCII.GetString(rec[..4]);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
            if (tag == "head") head = offset;
            else if (tag == "hhea") hhea = offset;
        }
        if (head < 0 || hhea < 0) return null;
        int units = BinaryPrimitives.ReadUInt16BigEndian(data[(head + 18)..]);
        if (units == 0) return null;
        float ascent = BinaryPrimitives.ReadInt16BigEndian(data[(hhea + 4)..]);
        float descent = -BinaryPrimitives.ReadInt16BigEndian(data[(hhea + 6)..]);
        if (ascent + descent <= 0f) return null;
        return (ascent / units, descent / units);
    }
}
