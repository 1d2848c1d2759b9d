using System.Text;
using Frostline.Game.objects;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.progress;

/// <summary>
/// The reversible scrambler for every saved key and value: the UTF-8 bits cut into 6-bit groups
/// (Base64's grouping, no fill characters), each group written as one printable character.
/// It is no digest and no protection; it only keeps names and numbers out of plain sight.
/// </summary>
public static class MD5Code
{
    /// <summary>Group value v is written as the character (char)(v + Offset): '0' to 'o'.</summary>
    public const int Offset = 48;

    static readonly UTF8Encoding s_strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Encode(string text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var bytes = Encoding.UTF8.GetBytes(text);
        var sb = new StringBuilder((bytes.Length * 4 + 2) / 3);
        int acc = 0, bits = 0;
        foreach (var b in bytes)
        {
            acc = (acc << 8) | b;
            bits += 8;
            while (bits >= 6)
            {
                bits -= 6;
                sb.Append((char)(((acc >> bits) & 0x3F) + Offset));
            }
            acc &= (1 << bits) - 1;
        }
        if (bits > 0) sb.Append((char)(((acc << (6 - bits)) & 0x3F) + Offset));
        return sb.ToString();
    }

    /// <summary>The inverse of <see cref="Encode"/>; a text it could not have produced decodes to "".</summary>
    public static string Decode(string text) => TryDecode(text, out var plain) ? plain : "";

    /// <summary>
    /// Decodes, failing (rather than guessing) on a character outside the 64 of the alphabet or on
    /// bytes that are not UTF-8: such a text was not written by <see cref="Encode"/>.
    /// </summary>
    public static bool TryDecode(string? text, out string plain)
    {
        plain = "";
        if (string.IsNullOrEmpty(text)) return text != null;
        var bytes = new byte[text.Length * 3 / 4];
        int acc = 0, bits = 0, n = 0;
        foreach (var c in text)
        {
            int v = c - Offset;
            if (v < 0 || v > 63) return false;
            acc = ((acc << 6) | v) & 0xFFFF;
            bits += 6;
            if (bits >= 8)
            {
                bits -= 8;
                if (n < bytes.Length) bytes[n++] = (byte)(acc >> bits);
            }
        }
        try { plain = s_strictUtf8.GetString(bytes, 0, n); }
        catch (ArgumentException) { return false; }
        return true;
    }
}
