using System.Globalization;
using System.Numerics;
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

/// <summary>
/// A text widget. With <see cref="AutoSize"/> (the default) its size is the size of its text; otherwise the
/// text is aligned inside <see cref="Widget.Size"/> and, with <see cref="ShrinkToFit"/>, made smaller until it fits.
/// </summary>
public class Label : Widget
{
    string _text = "";
    float _fontSize = 28f;
    float _wrapWidth;
    readonly List<string> _lines = new();
    bool _dirty = true;
    int _measuredWith = -1;
    Vector2 _textSize;
    float _effectiveFontSize;
    Vector2 _sizeAtMeasure;
    // A number shown by SetNumber: its digits, drawn from here; the text is made only when asked for.
    readonly char[] _digits = new char[20];
    int _digitCount = -1;
    long _number;
    bool _textStale;
    bool _digitsWrapped;

    public string Text
    {
        get
        {
            if (_textStale)
            {
                _text = new string(_digits, 0, _digitCount);
                _textStale = false;
            }
            return _text;
        }
        set
        {
            value ??= "";
            if (_digitCount < 0 && value == _text) return;
            _digitCount = -1;
            _textStale = false;
            _text = value;
            _dirty = true;
        }
    }

    /// <summary>
    /// Shows a whole number in plain decimal, as setting <see cref="Text"/> to it would, but without
    /// making a string: a number that changes every few frames (a score) allocates nothing.
    /// </summary>
    public void SetNumber(long value)
    {
        if (_digitCount >= 0 && value == _number) return;
        _number = value;
        value.TryFormat(_digits, out _digitCount, default, CultureInfo.InvariantCulture);
        _textStale = true;
        _dirty = true;
    }

    // The number's digits are the one line, unless wrapping cut them.
    bool DrawsDigits => _digitCount >= 0 && !_digitsWrapped;

    /// <summary>Height of a line's letters in virtual units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Log.Warning($"Label '{SafeName}': font size {value} is not usable; kept {_fontSize}.");
                return;
            }
            if (value == _fontSize) return;
            _fontSize = value;
            _dirty = true;
        }
    }

    /// <summary>Lines longer than this wrap (virtual units); 0 keeps each line whole.</summary>
    public float WrapWidth
    {
        get => _wrapWidth;
        set
        {
            value = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
            if (value == _wrapWidth) return;
            _wrapWidth = value;
            _dirty = true;
        }
    }

    public TextAlign Alignment { get; set; } = TextAlign.Center;
    public bool AutoSize { get; set; } = true;
    public bool ShrinkToFit { get; set; }
    public TextEffect Effect { get; set; }
    public Color EffectColor { get; set; } = new(0.05f, 0.1f, 0.2f, 0.8f);
    /// <summary>Offset of the shadow, or thickness of the outline, in virtual units.</summary>
    public float EffectDistance { get; set; } = 2f;
    /// <summary>Extra space between lines, as a fraction of the line height.</summary>
    public float LineSpacing { get; set; }

    /// <summary>The text broken into lines, as it is drawn.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            Measure();
            if (DrawsDigits)
            {
                _lines.Clear();
                _lines.Add(Text);
            }
            return _lines;
        }
    }

    /// <summary>How many lines are drawn.</summary>
    public int LineCount { get { Measure(); return DrawsDigits ? 1 : _lines.Count; } }

    /// <summary>Line <paramref name="index"/> as it is drawn, without making a string; empty past the last line.</summary>
    public ReadOnlySpan<char> Line(int index)
    {
        Measure();
        if (DrawsDigits) return index == 0 ? _digits.AsSpan(0, _digitCount) : default;
        return (uint)index < (uint)_lines.Count ? _lines[index] : default;
    }

    /// <summary>The font size used for drawing: <see cref="FontSize"/>, or smaller when shrunk to fit.</summary>
    public float EffectiveFontSize { get { Measure(); return _effectiveFontSize; } }
    /// <summary>Width and height of the text block at <see cref="EffectiveFontSize"/>.</summary>
    public Vector2 TextSize { get { Measure(); return _textSize; } }
    public float LineHeight => UiText.Measurer.LineHeight(EffectiveFontSize) * (1f + LineSpacing);

    public override Vector2 LayoutSize => AutoSize ? TextSize : Size;
    protected override Vector2 DefaultSize => AutoSize ? TextSize : new Vector2(200f, 40f);

    void Measure()
    {
        var m = UiText.Measurer;
        if (!_dirty && _measuredWith == UiText.Version && (AutoSize || Size == _sizeAtMeasure)) return;
        _dirty = false;
        _measuredWith = UiText.Version;
        _sizeAtMeasure = AutoSize ? Vector2.Zero : Size;
        float size = _fontSize;
        float wrap = _wrapWidth;
        Layout(m, size, wrap);
        if (ShrinkToFit && !AutoSize && Size.X > 0f && Size.Y > 0f)
        {
            // Shrink in a few steps; each step re-wraps, since a smaller font fits more per line.
            for (int step = 0; step < 8 && (_textSize.X > Size.X + 0.01f || _textSize.Y > Size.Y + 0.01f); step++)
            {
                float k = MathF.Min(Size.X / MathF.Max(_textSize.X, 1e-3f), Size.Y / MathF.Max(_textSize.Y, 1e-3f));
                size = MathF.Max(4f, size * MathF.Min(0.95f, k));
                Layout(m, size, wrap);
                if (size <= 4f) break;
            }
        }
        _effectiveFontSize = size;
    }

    void Layout(ITextMeasurer m, float size, float wrap)
    {
        float lh = m.LineHeight(size) * (1f + LineSpacing);
        if (_digitCount >= 0)
        {
            float width = m.MeasureWidth(_digits.AsSpan(0, _digitCount), size);
            _digitsWrapped = wrap > 0f && width > wrap;
            if (!_digitsWrapped)
            {
                _lines.Clear();
                _textSize = new Vector2(width, lh);
                return;
            }
        }
        TextLayout.BreakLines(Text, size, wrap, m, _lines);
        float w = 0f;
        foreach (var line in _lines) w = MathF.Max(w, m.MeasureWidth(line, size));
        _textSize = new Vector2(w, _lines.Count == 0 ? 0f : lh * _lines.Count);
    }
}
