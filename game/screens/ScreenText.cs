using System.Globalization;
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.track;

namespace Frostline.Game.screens;

/// <summary>How the screens write numbers: plain decimal integers, fractions cut off toward zero.</summary>
public static class ScreenText
{
    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Number(float value) => Number(PersistValues.Truncate(value));
}
