using System.Globalization;

namespace Frostline.Content;

/// <summary>How a recorded run stood when it ended.</summary>
public readonly record struct RunEndState(int Score, int Distance, int Crystals, bool Died, string Cause, uint Sum)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"score {Score}, distance {Distance}, crystals {Crystals}, {(Died ? "died: " + Cause : "still running")}");
}
