/*
 * Carries a run's closing counters, cause of death and state checksum as one value, with a
 * one-line text form.
 */
using System.Globalization;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;

namespace Frostline.Content.Replay;

/// <summary>How a recorded run stood when it ended.</summary>
public readonly record struct RunEndState(int Score, int Distance, int Crystals, bool Died, string Cause, uint Sum)
{
    /// <summary>
    /// Sum is left out, and Cause shows only after a death: 1200, 340, 15, true, "stall" gives
    /// "score 1200, distance 340, crystals 15, died: stall".
    /// </summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"score {Score}, distance {Distance}, crystals {Crystals}, {(Died ? "died: " + Cause : "still running")}");
}
