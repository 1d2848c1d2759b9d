using System.Buffers.Binary;
using Frostline.Desktop.AdInspector;
using Frostline.Desktop;

namespace Frostline.Desktop.Ui;

/// <summary>
/// Takes one font out of a TrueType/OpenType collection (.ttc) as a stand-alone font file, since the
/// font loader reads single fonts only. Table offsets in a collection count from the file's start,
/// so the tables are copied behind a fresh table directory.
/// </summary>
public static class TrueTypeCollection
{
    public static bool IsCollection(ReadOnlySpan<byte> data) =>
        data.Length >= 12 && data[0] == (byte)'t' && data[1] == (byte)'t' && data[2] == (byte)'c' && data[3] == (byte)'f';

    /// <summary>The font at <paramref name="index"/> as a single font file, or null when the collection is damaged.</summary>
    public static byte[]? Extract(byte[] data, int index = 0)
    {
        try
        {
            var span = data.AsSpan();
            if (!IsCollection(span)) return null;
            uint count = BinaryPrimitives.ReadUInt32BigEndian(span[8..]);
            if (index < 0 || index >= count || 12 + 4 * (index + 1) > span.Length) return null;
            int fontAt = checked((int)BinaryPrimitives.ReadUInt32BigEndian(span[(12 + 4 * index)..]));
            int tables = BinaryPrimitives.ReadUInt16BigEndian(span[(fontAt + 4)..]);
            int headerSize = 12 + 16 * tables;
            long total = headerSize;
            for (int i = 0; i < tables; i++)
            {
                int rec = fontAt + 12 + 16 * i;
                uint length = BinaryPrimitives.ReadUInt32BigEndian(span[(rec + 12)..]);
                total += (length + 3) & ~3u;
            }
            if (total > int.MaxValue) return null;
            var output = new byte[total];
            span.Slice(fontAt, 12).CopyTo(output);
            int write = headerSize;
            for (int i = 0; i < tables; i++)
            {
                int rec = fontAt + 12 + 16 * i;
                int offset = checked((int)BinaryPrimitives.ReadUInt32BigEndian(span[(rec + 8)..]));
                int length = checked((int)BinaryPrimitives.ReadUInt32BigEndian(span[(rec + 12)..]));
                span.Slice(rec, 8).CopyTo(output.AsSpan(12 + 16 * i));          // tag and checksum
                BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(12 + 16 * i + 8), (uint)write);
                BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(12 + 16 * i + 12), (uint)length);
                span.Slice(offset, length).CopyTo(output.AsSpan(write));
                write += (length + 3) & ~3;
            }
            return output;
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or OverflowException or IndexOutOfRangeException)
        {
            return null;
        }
    }
}
