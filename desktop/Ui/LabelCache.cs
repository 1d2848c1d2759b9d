using System.Numerics;
using Frostline.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Frostline.Desktop;

/// <summary>
/// Keeps each label's drawn text (its shadow or outline included) in a texture of its own, made again only
/// when what the label shows changes, so a frame draws one quad per label instead of every glyph several
/// times over: on a software renderer the glyphs' pixels are most of the interface's cost. The glyphs are
/// laid over each other in a scratch texture as they would be over the frame (colour premultiplied), then
/// divided by their cover into the label's texture, so it is drawn with the interface's usual blending and
/// shader (changing either would flush the renderer's batch, itself costly) and gives what drawing the glyphs
/// over the frame would, to a level. A label that changes on consecutive frames (a fade, a tween of its
/// scale) is drawn directly until it settles.
/// </summary>
public sealed class LabelCache : IDisposable
{
    /// <summary>What a label shows, as the drawing lays it out this frame.</summary>
    public struct Look
    {
        public GlyphFont? Font;
        public float Px, Stretch, Distance;
        public RColor Color, Effect;
        public TextEffect Kind;
    }

    sealed class Entry
    {
        public RenderTexture2D Target, Scratch;
        public int X, Y;              // where the texture's corner lies relative to the first line's pen
        public Look Look;
        public char[] Text = new char[32];
        public int TextLength;
        public Vector2[] Pens = new Vector2[2]; // each line's pen relative to the first one's
        public int Lines;
        public TextureFreshness Freshness;
    }

    // GL blend factors: colour as usual, alpha accumulated, so the texture ends up premultiplied.
    const int SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, One = 1, Add = 0x8006;

    readonly Unpremultiply _divide = new();
    readonly Dictionary<Label, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    readonly List<Label> _gone = new();
    int _frame;
    /// <summary>Textures made per frame at most: a screen showing for the first time spreads its labels over a few frames.</summary>
    public const int BuildsPerFrame = 3;

    /// <summary>The window pixels a label's drawing touches.</summary>
    public struct Bounds
    {
        public float Left, Top, Right, Bottom;
    }

    public int Count => _entries.Count;

    /// <summary>Compiles what the cache draws with; needs the window's graphics context.</summary>
    public void Load() => _divide.Load();
    /// <summary>Labels whose texture was made again in the last frame.</summary>
    public int Rebuilt { get; private set; }

    public void BeginFrame()
    {
        _frame++;
        Rebuilt = 0;
        if (_frame % 600 != 0) return;
        foreach (var (label, entry) in _entries)
            if (label.IsDestroyed) { _gone.Add(label); Unload(entry); }
        foreach (var label in _gone) _entries.Remove(label);
        _gone.Clear();
    }

    /// <summary>
    /// Brings the label's texture up to date with <paramref name="look"/> and its lines at <paramref name="pens"/>
    /// (window pixels; whole numbers), its pixels within <paramref name="bounds"/>; returns false when the label is to be drawn directly this frame.
    /// <paramref name="draw"/> draws the label where it lies on the window; <paramref name="scissor"/> is the
    /// clip in force, lifted while the texture is drawn.
    /// </summary>
    public bool Update(Label label, in Look look, ReadOnlySpan<Vector2> pens, in Bounds bounds, Action<Label> draw,
        (int X, int Y, int Width, int Height)? scissor)
    {
        if (!_entries.TryGetValue(label, out var entry))
        {
            entry = new Entry();
            _entries[label] = entry;
        }
        bool same = Matches(entry, label, look, pens);
        var verdict = entry.Freshness.Decide(_frame, same, Rebuilt < BuildsPerFrame);
        if (!same) Remember(entry, label, look, pens);
        if (verdict == TextureFreshness.Verdict.Reuse) return true;
        if (verdict == TextureFreshness.Verdict.Direct) return false;
        if (scissor != null) Raylib.EndScissorMode();
        bool ok = Build(entry, label, pens[0], bounds, draw);
        entry.Freshness.Built(ok);
        if (scissor is { } box) Raylib.BeginScissorMode(box.X, box.Y, box.Width, box.Height);
        return ok;
    }

    /// <summary>Lays the label's texture over the frame with its first line's pen at <paramref name="pen"/>.</summary>
    public void Draw(Label label, Vector2 pen)
    {
        var entry = _entries[label];
        var tex = entry.Target.Texture;
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height),
            new Rectangle(pen.X + entry.X, pen.Y + entry.Y, tex.Width, tex.Height), Vector2.Zero, 0f, RColor.White);
    }

    static bool Matches(Entry e, Label label, in Look look, ReadOnlySpan<Vector2> pens)
    {
        if (e.Lines != pens.Length || !ReferenceEquals(e.Look.Font, look.Font) || e.Look.Kind != look.Kind
            || e.Look.Px != look.Px || e.Look.Stretch != look.Stretch || e.Look.Distance != look.Distance
            || !SameColor(e.Look.Color, look.Color) || !SameColor(e.Look.Effect, look.Effect)) return false;
        for (int i = 1; i < pens.Length; i++)
            if (e.Pens[i] != pens[i] - pens[0]) return false;
        int at = 0;
        for (int i = 0; i < pens.Length; i++)
        {
            var line = label.Line(i);
            if (at + line.Length + 1 > e.TextLength || !line.SequenceEqual(e.Text.AsSpan(at, line.Length))) return false;
            at += line.Length + 1;
        }
        return at == e.TextLength;
    }

    static bool SameColor(RColor a, RColor b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    static void Remember(Entry e, Label label, in Look look, ReadOnlySpan<Vector2> pens)
    {
        e.Look = look;
        e.Lines = pens.Length;
        if (e.Pens.Length < pens.Length) e.Pens = new Vector2[Math.Max(pens.Length, e.Pens.Length * 2)];
        for (int i = 0; i < pens.Length; i++) e.Pens[i] = pens[i] - pens[0];
        int length = 0;
        for (int i = 0; i < pens.Length; i++) length += label.Line(i).Length + 1;
        if (e.Text.Length < length) e.Text = new char[Math.Max(length, e.Text.Length * 2)];
        int at = 0;
        for (int i = 0; i < pens.Length; i++)
        {
            var line = label.Line(i);
            line.CopyTo(e.Text.AsSpan(at));
            at += line.Length;
            e.Text[at++] = '\n';
        }
        e.TextLength = at;
    }

    bool Build(Entry e, Label label, Vector2 firstPen, in Bounds bounds, Action<Label> draw)
    {
        int left = (int)MathF.Floor(bounds.Left) - 1, top = (int)MathF.Floor(bounds.Top) - 1;
        int width = (int)MathF.Ceiling(bounds.Right) + 1 - left, height = (int)MathF.Ceiling(bounds.Bottom) + 1 - top;
        if (!_divide.Ready || width <= 0 || height <= 0 || width > 4096 || height > 4096) return false;
        var tex = e.Target.Texture;
        if (e.Target.Id == 0 || tex.Width != width || tex.Height != height)
        {
            Unload(e);
            e.Target = Raylib.LoadRenderTexture(width, height);
            e.Scratch = Raylib.LoadRenderTexture(width, height);
            if (e.Target.Id == 0 || e.Scratch.Id == 0) { Unload(e); return false; }
            Raylib.SetTextureFilter(e.Target.Texture, TextureFilter.Point);
            Raylib.SetTextureFilter(e.Scratch.Texture, TextureFilter.Point);
        }
        // The first pen is a whole pixel, so every glyph keeps its place within a pixel.
        e.X = left - (int)firstPen.X;
        e.Y = top - (int)firstPen.Y;
        Raylib.BeginTextureMode(e.Scratch);
        Raylib.ClearBackground(new RColor(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        // Drawn where it lies on the window, moved by the matrix: the pens round exactly as they do there.
        Rlgl.PushMatrix();
        Rlgl.Translatef(-(firstPen.X + e.X), -(firstPen.Y + e.Y), 0f);
        draw(label);
        Rlgl.PopMatrix();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        _divide.Copy(e.Scratch, e.Target);
        Rebuilt++;
        return true;
    }

    static void Unload(Entry e)
    {
        if (e.Target.Id != 0) Raylib.UnloadRenderTexture(e.Target);
        if (e.Scratch.Id != 0) Raylib.UnloadRenderTexture(e.Scratch);
        e.Target = default;
        e.Scratch = default;
        e.Freshness.Built(false);
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Unload(entry);
        _entries.Clear();
        _divide.Dispose();
    }
}
