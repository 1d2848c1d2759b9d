using System.Reflection;
using System.Text;
using Frostline.Desktop.AdInspector;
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

namespace Frostline.Desktop.Ui;

/// <summary>
/// The interface's fonts: the shipped font (Latin, Latin-1, Latin Extended-A, Cyrillic and some symbols)
/// rasterised at a few sizes, and for Chinese, Japanese and Korean the shipped bold CJK faces (cut down to
/// the characters of the game's texts), loaded with just the characters shown; a character they lack (a
/// player's name) is looked for in the fonts of this computer. A character no font has is drawn as a box.
/// Also the text measurer of the layout, so that what is measured is what is drawn.
/// </summary>
public sealed class UiFonts : ITextMeasurer, IDisposable
{
    const string ShippedFont = "Frostline.Fonts.DejaVuSans-Bold.ttf";
    public const string ShippedWideFont = "Frostline.Fonts.NotoSansCJK-Bold-subset-SC.otf";
    public const string ShippedJapaneseFont = "Frostline.Fonts.NotoSansCJK-Bold-subset-JP.otf";
    static readonly int[] Sizes = [18, 26, 36, 52, 72, 104, 144];
    const int MetricsSize = 72;
    const int FallbackSize = 64;
    const int MaxFallbackGlyphs = 6000;

    readonly byte[]? _data;
    readonly int[] _codepoints;
    readonly Dictionary<int, GlyphFont> _bySize = new();
    GlyphFont? _metrics;

    // Fonts for wide scripts, found on first need.
    IReadOnlyList<string>? _fallbackPaths;
    readonly List<(string Path, byte[] Data)> _fallbackData = new();
    readonly List<GlyphFont?> _fallbacks = new();
    readonly HashSet<int> _wanted = new();
    readonly HashSet<int> _unavailable = new();
    bool _warnedMissing;
    bool _shippedWide;

    public UiFonts()
    {
        _codepoints = BuildCodepoints();
        var data = Resource(ShippedFont);
        if (data == null)
        {
            Log.Error("The interface font is missing from the program; raylib's built-in font is used.");
            return;
        }
        var problem = FontFileCheck.Problem(data);
        if (problem != null) Log.Error($"The interface font is damaged ({problem}); raylib's built-in font is used.");
        else _data = data;
    }

    /// <summary>A font packed into the program, or null when it is not there.</summary>
    public static byte[]? Resource(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(name);
        if (stream == null) return null;
        using var ms = new MemoryStream();
        stream.CopyTo(ms);
        return ms.ToArray();
    }

    /// <summary>The characters the shipped Latin font is loaded with.</summary>
    public static IReadOnlyList<int> MainCodepoints => BuildCodepoints();

    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        void Range(int a, int b) { for (int c = a; c <= b; c++) list.Add(c); }
        Range(0x20, 0x7E);      // ASCII
        Range(0xA0, 0x17F);     // Latin-1 and Latin Extended-A
        list.Remove(0x134);     // taller than the line; raylib complains and no language here needs it
        Range(0x400, 0x45F);    // Cyrillic
        Range(0x490, 0x491);    // Ukrainian Ghe with upturn
        Range(0x2010, 0x2027);  // dashes, quotes, bullet, ellipsis
        list.AddRange([0x20AC, 0x2116, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2715, 0x2744, 0x00D7, 0x221E]);
        return list.Distinct().ToArray();
    }

    /// <summary>True once the shipped font is rasterised; before that texts are measured by estimate.</summary>
    public bool Ready => _metrics != null;

    /// <summary>Rasterises the shipped font for measuring; needs the window's graphics context.</summary>
    public void Load()
    {
        if (_metrics != null || _data == null) return;
        // Every size now, rasterised side by side, rather than as a stall of a frame when a big
        // number first shows (the countdown, a title at a larger window); the upload needs this thread.
        var rasters = new GlyphRaster?[Sizes.Length];
        var data = _data;
        var codepoints = _codepoints;
        Parallel.For(0, Sizes.Length, i => rasters[i] = GlyphRaster.Make(data, Sizes[i], codepoints));
        for (int i = 0; i < Sizes.Length; i++)
        {
            using var raster = rasters[i];
            var font = raster?.Upload();
            if (font != null) _bySize[Sizes[i]] = font;
        }
        _metrics = Get(MetricsSize);
        if (_metrics == null) Log.Error("The interface font could not be loaded; raylib's built-in font is used.");
    }

    GlyphFont? Get(int size)
    {
        if (_bySize.TryGetValue(size, out var f)) return f;
        f = _data == null ? null : GlyphFont.Load(_data, size, _codepoints);
        if (f != null) _bySize[size] = f;
        return f;
    }

    /// <summary>The fonts loaded so far, the wide scripts' ones included.</summary>
    public IEnumerable<GlyphFont> Loaded
    {
        get
        {
            foreach (var f in _bySize.Values) yield return f;
            foreach (var f in _fallbacks) if (f != null) yield return f;
        }
    }

    /// <summary>The shipped font rasterised at the nearest size at or above <paramref name="pixels"/>.</summary>
    public GlyphFont? ForPixels(float pixels)
    {
        foreach (var s in Sizes)
            if (s >= pixels * 0.95f) return Get(s);
        return Get(Sizes[^1]);
    }

    public bool HasMain(int codepoint) => _metrics?.Has(codepoint) ?? (codepoint < 128);

    /// <summary>How far a character moves the pen, as a fraction of the font size.</summary>
    public float AdvanceEm(int codepoint)
    {
        if (_metrics != null && _metrics.Has(codepoint)) return _metrics.AdvanceEm(codepoint);
        var fb = FallbackFor(codepoint);
        if (fb != null) return fb.AdvanceEm(codepoint);
        // Not loaded yet: wide characters are about a square, anything else gets the box.
        if (codepoint <= 0xFFFF && TextLayout.IsWide((char)codepoint)) return 0.9f;
        return 0.62f;
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float w = 0f;
        while (!text.IsEmpty)
        {
            Rune.DecodeFromUtf16(text, out var rune, out int used);
            w += AdvanceEm(rune.Value);
            text = text[Math.Max(1, used)..];
        }
        return w * fontSize;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    /// <summary>The loaded font for a character that the shipped font lacks, if any.</summary>
    public GlyphFont? FallbackFor(int codepoint)
    {
        foreach (var f in _fallbacks)
            if (f != null && f.Has(codepoint)) return f;
        return null;
    }

    /// <summary>Makes sure every character of the text that the shipped font lacks is loaded from a font of this computer, if one has it.</summary>
    public void Prepare(ReadOnlySpan<char> text)
    {
        int added = 0;
        while (!text.IsEmpty)
        {
            Rune.DecodeFromUtf16(text, out var rune, out int used);
            text = text[Math.Max(1, used)..];
            int cp = rune.Value;
            if (cp < 0x20 || HasMain(cp) || _unavailable.Contains(cp) || FallbackFor(cp) != null) continue;
            if (_wanted.Add(cp)) added++;
        }
        if (added == 0) return;
        RebuildFallbacks();
        foreach (var cp in _wanted.ToArray())
        {
            if (FallbackFor(cp) != null) continue;
            _wanted.Remove(cp);
            _unavailable.Add(cp);
            if (_warnedMissing) continue;
            _warnedMissing = true;
            Log.Warning($"Some characters are in none of the game's fonts nor in a font of this computer (first: U+{cp:X4}); they are drawn as boxes.");
        }
    }

    // The shipped wide faces come first: Japanese text gets the Japanese forms of the shared characters.
    void AddShippedWideFonts()
    {
        if (_shippedWide) return;
        _shippedWide = true;
        var order = global::Frostline.Game.screens.LanguageLabel.Current == global::Frostline.Game.screens.LabelLanguage.japanese
            ? new[] { ShippedJapaneseFont, ShippedWideFont } : [ShippedWideFont, ShippedJapaneseFont];
        foreach (var name in order)
        {
            var bytes = Resource(name);
            var problem = bytes == null ? "missing from the program" : FontFileCheck.Problem(bytes);
            if (problem == null) _fallbackData.Add((name, bytes!));
            else Log.Warning($"The font '{name}' is not used: {problem}.");
        }
    }

    void FindComputerFonts()
    {
        if (_fallbackPaths == null)
        {
            _fallbackPaths = FallbackFontFinder.Find();
            int found = 0;
            foreach (var path in _fallbackPaths)
            {
                try
                {
                    var bytes = File.ReadAllBytes(path);
                    if (TrueTypeCollection.IsCollection(bytes)) bytes = TrueTypeCollection.Extract(bytes) ?? [];
                    var problem = bytes.Length == 0 ? "damaged collection" : FontFileCheck.Problem(bytes);
                    if (problem == null) { _fallbackData.Add((path, bytes)); found++; }
                    else Log.Warning($"The font '{path}' is skipped: {problem}.");
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Warning($"The font '{path}' could not be read: {e.Message}");
                }
                if (found >= 3) break;
            }
            if (found > 0) Log.Info($"Characters the game's fonts lack are looked for in {_fallbackData[^found].Path}.");
        }
    }

    void RebuildFallbacks()
    {
        AddShippedWideFonts();
        if (_wanted.Count > MaxFallbackGlyphs)
        {
            Log.Warning($"More than {MaxFallbackGlyphs} different wide characters were shown; the rarest are drawn as boxes.");
            return;
        }
        // Text already queued this frame still points at the old atlases: draw it before they go.
        if (_fallbacks.Count > 0) Raylib_cs.Rlgl.DrawRenderBatchActive();
        foreach (var f in _fallbacks) f?.Dispose();
        _fallbacks.Clear();
        // Each font gets the characters the ones before it lack.
        var needed = _wanted.ToArray();
        for (int i = 0; i < _fallbackData.Count && needed.Length > 0; i++)
        {
            var (path, data) = _fallbackData[i];
            var f = GlyphFont.Load(data, FallbackSize, needed);
            if (f == null) Log.Warning($"The font '{path}' could not be loaded.");
            else Match(f, data);
            _fallbacks.Add(f);
            if (f != null) needed = needed.Where(c => !f.Has(c)).ToArray();
            // Only what the shipped faces lack sends the search through this computer's fonts.
            if (i == _fallbackData.Count - 1 && needed.Length > 0 && _fallbackPaths == null) FindComputerFonts();
        }
        // Labels measured with estimated widths measure again with the real ones.
        if (ReferenceEquals(UiText.Measurer, this)) UiText.Measurer = this;
    }

    // The rasteriser fits ascent to descent into the size asked for: a wide-script face with a taller
    // line (Noto CJK: 1.45 em against DejaVu's 1.16) would otherwise draw its letters a fifth smaller.
    void Match(GlyphFont f, byte[] data)
    {
        if (_data == null || FontLineMetrics.Read(_data) is not { } main || FontLineMetrics.Read(data) is not { } wide) return;
        float mainLine = main.Ascent + main.Descent, wideLine = wide.Ascent + wide.Descent;
        f.DrawScale = wideLine / mainLine;
        f.BaselineShift = main.Ascent / mainLine - wide.Ascent / wideLine * f.DrawScale;
    }

    public void Dispose()
    {
        foreach (var f in _bySize.Values) f.Dispose();
        _bySize.Clear();
        foreach (var f in _fallbacks) f?.Dispose();
        _fallbacks.Clear();
        _metrics = null;
    }
}
