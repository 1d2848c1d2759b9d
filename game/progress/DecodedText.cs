using System.Globalization;
using Frostline.Game.objects;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.progress;

/// <summary>
/// One stored text with what it reads as: its decoded text (null when it does not decode) and that
/// text as a whole number and as a number. Kept per key and made again whenever the store holds a
/// different text, so it can never answer for a value that was since written.
/// </summary>
sealed class DecodedText
{
    public readonly string Stored;
    public readonly string? Plain;
    public readonly bool IsInt;
    public readonly int Int;
    public readonly bool IsFloat;
    public readonly float Float;
    /// <summary>Whether a reader was already told that this text is not what its key expects.</summary>
    public bool Warned;

    public DecodedText(string stored)
    {
        Stored = stored;
        Plain = MD5Code.TryDecode(stored, out var plain) ? plain : null;
        IsInt = Plain != null && int.TryParse(Plain, NumberStyles.Integer, CultureInfo.InvariantCulture, out Int);
        IsFloat = Plain != null && float.TryParse(Plain, NumberStyles.Float, CultureInfo.InvariantCulture, out Float) && float.IsFinite(Float);
    }
}
