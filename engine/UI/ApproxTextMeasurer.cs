/*
 * Adds up a width for each character, as a fraction of the font size, and scales the sum by that
 * size; neighbouring characters do not affect each other.
 */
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

namespace Frostline.Engine.UI;

/// <summary>Estimates text sizes without a font, from typical glyph widths; used headless and before the fonts load.</summary>
public sealed class ApproxTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float w = 0f;
        foreach (var c in text) w += Advance(c);
        return w * fontSize;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    /// <summary>
    /// At size 20, "Hi" measures (0.7 + 0.32) * 20 = 20.4.
    /// </summary>
    static float Advance(char c)
    {
        // Tested first, so a wide character counts as a full font size whatever the later tests
        // would say.
        if (TextLayout.IsWide(c)) return 1f;
        if (c is ' ' or 'i' or 'l' or 'j' or '.' or ',' or '\'' or '!' or '|' or ':' or ';') return 0.32f;
        if (char.IsUpper(c) || c is 'm' or 'w' or 'M' or 'W') return 0.7f;
        return 0.58f;
    }
}
