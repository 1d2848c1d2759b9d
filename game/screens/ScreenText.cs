using System.Globalization;

namespace Frostline.Game;

/// <summary>How the screens write numbers: plain decimal integers, fractions cut off toward zero.</summary>
public static class ScreenText
{
    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Number(float value) => Number(PersistValues.Truncate(value));
}
