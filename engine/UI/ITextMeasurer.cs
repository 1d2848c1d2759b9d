namespace Frostline.Engine;

/// <summary>Measures text as the drawing side will draw it; the desktop installs one backed by its fonts.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of one line of text at <paramref name="fontSize"/> (virtual units).</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);
    /// <summary>Distance from one line's top to the next line's top.</summary>
    float LineHeight(float fontSize);
}
