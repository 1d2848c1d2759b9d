/*
 * Lays three captioned number rows on a card with UiStyle's builders and returns the value labels,
 * so the caller fills in the numbers. It keeps no state: each call to Build adds a new set of
 * children to the card.
 */
using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Native;
using Frostline.Engine.Platform;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;
using Frostline.Engine;
using static Frostline.Content.Screens.UiStyle;

namespace Frostline.Content.Screens;

/// <summary>Three rows for a run's score, distance and crystals, as the pause and fail screens show them.</summary>
public static class StatRows
{
    public readonly record struct Labels(Label Score, Label Distance, Label Crystals);

    /// <summary>
    /// The card's centre is the origin, and top is the centre line of the first row, not its upper
    /// edge.
    /// </summary>
    public static Labels Build(Transform card, float top, float width = 440f)
    {
        (string Caption, string Icon)[] rows = [("Score", StarIcon), ("Distance", ArrowUp), ("Crystals", CrystalIcon)];
        var values = new Label[3];
        for (int i = 0; i < 3; i++)
        {
            // Rows step down 64 and bands are 54 high, leaving a gap of 10; a top of 100 gives
            // 100, 36 and -28.
            float y = top - i * 64f;
            RowBand(card, "Row " + i, new Vector2(0f, y), new Vector2(width, 54f));
            // Offsets run from the band's ends, so they follow width: at 440 the icon sits at
            // -186, the caption at -156 and the value at 198.
            Icon(card, "Icon " + i, rows[i].Icon, new Vector2(-width * 0.5f + 34f, y), 38f);
            Text(card, "Caption " + i, rows[i].Caption, new Vector2(-width * 0.5f + 64f, y), 26f, Ink, TextAlign.Left);
            values[i] = Text(card, "Value " + i, "0", new Vector2(width * 0.5f - 22f, y), 32f, DeepIce, TextAlign.Right);
        }
        // The indices must follow the order of rows above, or numbers land under the wrong
        // caption.
        return new Labels(values[0], values[1], values[2]);
    }
}
