/*
 * Draws, measures and wraps overlay text with a main font and a fallback font that grows as new
 * letters turn up. Draw and Measure first call EnsureReady, which loads the main font once, and
 * then take the same branch: one raylib call when the main font covers the text, else a walk over
 * codepoints with FontFor choosing the font for each. Wrap relies on Measure, so its lines match
 * what Draw produces. Fonts live in GPU textures, so first use and Dispose both need the window to
 * be open.
 */
using System.Numerics;
using Frostline.Desktop.Ui;
using Frostline.Desktop;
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
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Frostline.Desktop.AdInspector;

/// <summary>
/// Text for the overlays of the native services: a system sans font with Latin, Cyrillic and a few
/// symbols, and, where the system has one, a fallback font for other scripts (loaded with just
/// the letters met so far). Without any font file the built-in raylib font is used.
/// </summary>
public sealed class OverlayText : IDisposable
{
    /// <summary>
    /// Glyphs are rasterised at this pixel size and scaled when drawn, hence the bilinear filter
    /// set on each loaded font.
    /// </summary>
    const int BaseSize = 32;
    const float Spacing = 0f;

    /// <summary>
    /// The first file that exists is used, so the order is the preference.
    /// </summary>
    static readonly string[] MainCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/Library/Fonts/Arial.ttf",
        "C:/Windows/Fonts/segoeui.ttf",
    ];

    static readonly string[] FallbackCandidates =
    [
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/opentype/noto/NotoSansSC-Regular.otf",
        "/usr/share/fonts/truetype/noto/NotoSansSC-Regular.ttf",
        "/usr/share/fonts/truetype/arphic/uming.ttf",
        "C:/Windows/Fonts/simhei.ttf",
    ];

    Font _main;
    bool _mainLoaded;
    /// <summary>
    /// Codepoints requested from the main font; it stays empty when that font did not load.
    /// </summary>
    readonly HashSet<int> _mainSet = new();
    string? _fallbackPath;
    Font _fallback;
    bool _fallbackLoaded;
    /// <summary>
    /// Every codepoint sent to the fallback so far; the whole set is needed at each reload because
    /// a font's atlas is built in one go.
    /// </summary>
    readonly SortedSet<int> _fallbackSet = new();
    bool _ready;

    void EnsureReady()
    {
        if (_ready) return;
        // Set before loading, so a failed search is neither repeated nor logged again on every
        // frame.
        _ready = true;
        var codepoints = new List<int>();
        for (int c = 32; c < 0x250; c++) codepoints.Add(c);
        for (int c = 0x400; c < 0x460; c++) codepoints.Add(c);
        codepoints.AddRange([0x2013, 0x2014, 0x2022, 0x2026, 0x2190, 0x2192, 0x2713, 0x2715, 0x25B6, 0x25CF, 0x2744]);
        var path = MainCandidates.FirstOrDefault(File.Exists);
        if (path != null)
        {
            _main = Raylib.LoadFontEx(path, BaseSize, codepoints.ToArray(), codepoints.Count);
            _mainLoaded = _main.Texture.Id != 0;
            if (_mainLoaded)
            {
                Raylib.SetTextureFilter(_main.Texture, TextureFilter.Bilinear);
                // Filled from the requested list, without checking which glyphs the file really
                // has.
                foreach (var c in codepoints) _mainSet.Add(c);
            }
        }
        if (!_mainLoaded) Log.Warning("No system font for the overlays was found; using raylib's built-in font.");
        _fallbackPath = FallbackCandidates.FirstOrDefault(File.Exists);
    }

    /// <summary>
    /// Looked up on each use, so text falls back to the built-in font both when loading failed and
    /// after Dispose.
    /// </summary>
    Font Main => _mainLoaded ? _main : Raylib.GetFontDefault();

    /// <summary>Draws one line at (x, y), the top of the line.</summary>
    public void Draw(string text, float x, float y, float size, Color color)
    {
        EnsureReady();
        if (string.IsNullOrEmpty(text)) return;
        if (!NeedsFallback(text))
        {
            Raylib.DrawTextEx(Main, text, new Vector2(x, y), size, Spacing, color);
            return;
        }
        // Mixed scripts: each codepoint from the font that has it.
        float cx = x;
        foreach (var cp in Codepoints(text))
        {
            var font = FontFor(cp);
            Raylib.DrawTextCodepoint(font, cp, new Vector2(cx, y), size, color);
            cx += Advance(font, cp, size);
        }
    }

    /// <summary>
    /// Must choose fonts and advances exactly as Draw does, or centred and wrapped text would be
    /// misplaced. Measuring can itself load the fallback font when it meets a new letter.
    /// </summary>
    public float Measure(string text, float size)
    {
        EnsureReady();
        if (string.IsNullOrEmpty(text)) return 0f;
        if (!NeedsFallback(text)) return Raylib.MeasureTextEx(Main, text, size, Spacing).X;
        float w = 0f;
        foreach (var cp in Codepoints(text)) w += Advance(FontFor(cp), cp, size);
        return w;
    }

    /// <summary>Breaks the text into lines no wider than <paramref name="width"/>.</summary>
    public List<string> Wrap(string text, float size, float width)
    {
        var lines = new List<string>();
        // Every paragraph adds at least one line, so the result is never empty, even for null:
        // "a\n\nb" gives three lines, the middle one blank. ToastView counts on this when it takes
        // the widest line.
        foreach (var paragraph in (text ?? "").Split('\n'))
        {
            var line = "";
            foreach (var word in SplitWords(paragraph))
            {
                var candidate = line + word;
                // The trailing blank is left out of the width, so it cannot force a break. The
                // length check keeps a word wider than the limit whole on a line of its own
                // instead of adding an empty line before it.
                if (line.Length > 0 && Measure(candidate.TrimEnd(), size) > width)
                {
                    lines.Add(line.TrimEnd());
                    line = word.TrimStart();
                }
                else line = candidate;
            }
            lines.Add(line.TrimEnd());
        }
        return lines;
    }

    /// <summary>Words keep their trailing blank; letters of scripts without blanks break anywhere.</summary>
    static IEnumerable<string> SplitWords(string s)
    {
        int start = 0;
        for (int i = 0; i < s.Length; i++)
        {
            bool cjk = s[i] >= 0x2E80;
            // A blank or a character from 0x2E80 up ends the piece and belongs to it: "ab cd"
            // gives "ab " and "cd". Joining the pieces gives back the paragraph.
            if (s[i] == ' ' || cjk)
            {
                yield return s[start..(i + 1)];
                start = i + 1;
            }
        }
        if (start < s.Length) yield return s[start..];
    }

    bool NeedsFallback(string text)
    {
        // Below 0x250 the main font is used without a lookup. Surrogate halves are never in the
        // set, so text with codepoints above 0xFFFF goes the per-codepoint way.
        foreach (var ch in text)
            if (ch >= 0x250 && !_mainSet.Contains(ch)) return true;
        return false;
    }

    Font FontFor(int cp)
    {
        // Main also serves when there is no fallback file or an earlier load of it failed.
        if (!_mainLoaded || _mainSet.Contains(cp) || _fallbackPath == null) return Main;
        if (!_fallbackSet.Contains(cp))
        {
            // The fallback is rebuilt with every new letter; the sets stay small in practice.
            _fallbackSet.Add(cp);
            // The previous font is released here, so a Font returned earlier must not be kept
            // across calls; Draw and Measure use each one before asking for the next.
            if (_fallbackLoaded) Raylib.UnloadFont(_fallback);
            var cps = _fallbackSet.ToArray();
            _fallback = Raylib.LoadFontEx(_fallbackPath, BaseSize, cps, cps.Length);
            _fallbackLoaded = _fallback.Texture.Id != 0;
            if (_fallbackLoaded) Raylib.SetTextureFilter(_fallback.Texture, TextureFilter.Bilinear);
            else _fallbackPath = null;
        }
        return _fallbackLoaded ? _fallback : Main;
    }

    /// <summary>
    /// Pen movement for one glyph, scaled from the font's base size: an advance of 18 in a font of
    /// base 32, drawn at size 16, moves 9 pixels. A glyph without an advance uses its atlas
    /// rectangle's width. Unsafe because raylib exposes the glyph tables as pointers.
    /// </summary>
    static unsafe float Advance(Font font, int cp, float size)
    {
        int index = Raylib.GetGlyphIndex(font, cp);
        var glyph = font.Glyphs[index];
        float scale = size / font.BaseSize;
        return (glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width) * scale + Spacing;
    }

    static IEnumerable<int> Codepoints(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            // A surrogate pair becomes one codepoint and its second half is skipped; a high
            // surrogate at the very end is passed on as it is.
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length)
            {
                yield return char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }
            else yield return text[i];
        }
    }

    public void Dispose()
    {
        // Only fonts loaded here are released; the built-in one belongs to raylib. Clearing the
        // flags makes a second call do nothing.
        if (_mainLoaded) Raylib.UnloadFont(_main);
        if (_fallbackLoaded) Raylib.UnloadFont(_fallback);
        _mainLoaded = _fallbackLoaded = false;
    }
}
