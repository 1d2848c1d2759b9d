using System.Numerics;
using System.Text;
using Frostline.Engine;
using Raylib_cs;
using EColor = Frostline.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Frostline.Desktop;

/// <summary>
/// Draws the world's 2D interface over the 3D frame: the visible widgets of the last layout, bottom first,
/// sprites from the atlas and labels with the interface fonts, clipped where a panel clips.
/// Call <see cref="Draw"/> between BeginDrawing and EndDrawing, after the 3D pass. Pointer input needs
/// no call: the engine routes it from <see cref="Input"/> at the start of each frame.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    readonly UiFonts _fonts = new();
    readonly SpriteTextures _textures = new();
    bool _ready;
    bool _scissor;
    UiRect _scissorRect;
    float _screenHeight;

    /// <summary>Widgets drawn in the last frame.</summary>
    public int DrawnWidgets { get; private set; }
    /// <summary>Times the last frame's interface changed texture: each change is one more draw call.</summary>
    public int TextureSwitches { get; private set; }
    uint _lastTexture;

    void Bind(uint texture)
    {
        if (texture == _lastTexture) return;
        _lastTexture = texture;
        TextureSwitches++;
    }

    /// <summary>Loads the fonts and makes the layout measure with them; <see cref="Draw"/> does this on first use.</summary>
    public void Initialize()
    {
        if (_ready) return;
        _ready = true;
        _fonts.Load();
        if (_fonts.Ready) UiText.Measurer = _fonts;
        SpriteAtlas.EnsureDefaults();
    }

    public void Draw(World world)
    {
        bool first = !_ready;
        Initialize();
        if (first) WarmUp();
        else if (SpriteAtlas.Version != _uploadedVersion) UploadSprites();
        DrawnWidgets = 0;
        TextureSwitches = 0;
        _lastTexture = 0;
        var system = world.FindSystem<UiSystem>();
        if (system == null) return;
        // The frame was laid out with estimated text sizes; measure it again with the fonts just loaded.
        if (first) system.LayoutNow();
        _screenHeight = Application.ScreenHeight;
        var (ringWidget, ringStrength) = RingTarget(system);
        var list = system.DrawList;
        for (int i = 0; i < list.Count; i++)
        {
            var w = list[i];
            if (w.IsDestroyed || w.Root == null) continue;
            if (w.FinalColor.A <= 0.002f) continue;
            float scale = w.Root.Scale;
            SetClip(w.IsClipped, w.ClipRect, scale);
            bool drawn = true;
            switch (w)
            {
                case Sprite s: DrawSprite(s, scale); break;
                case Label l: DrawLabel(l, scale); break;
                default: drawn = false; break;
            }
            // The ring sits right above its widget, so a dialog drawn later still covers it.
            if (ReferenceEquals(w, ringWidget)) DrawFocusRing(system, w, scale, ringStrength);
            if (drawn) DrawnWidgets++;
        }
        SetClip(false, default, 1f);
    }

    // ---- loading ----

    int _uploadedVersion = -1;

    /// <summary>Every picture of the atlas on the GPU, so none is uploaded in the middle of a running game.</summary>
    void UploadSprites()
    {
        _uploadedVersion = SpriteAtlas.Version;
        foreach (var name in SpriteAtlas.Names)
            if (SpriteAtlas.Find(name) is { } image) _textures.Get(image);
    }

    /// <summary>
    /// Draws every texture once, invisibly, so the graphics driver prepares what it needs for each now: a
    /// software renderer compiles its drawing code on first use, a stall of many milliseconds otherwise
    /// paid the first time a screen shows.
    /// </summary>
    void WarmUp()
    {
        UploadSprites();
        var none = new RColor(255, 255, 255, 0);
        var at = new Rectangle(0, 0, 1, 1);
        foreach (var tex in _textures.All)
            Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), at, Vector2.Zero, 0f, none);
        foreach (var font in _fonts.Loaded)
            Raylib.DrawTexturePro(font.Font.Texture, new Rectangle(0, 0, 8, 8), at, Vector2.Zero, 0f, none);
        Raylib.DrawRectangleRec(at, none);
        Rlgl.DrawRenderBatchActive();
    }

    // ---- focus ring ----

    static readonly Vector3 RingGlow = new(0.36f, 0.74f, 1f);
    static readonly Vector3 RingEdge = new(0.04f, 0.12f, 0.3f);
    static readonly Vector3 RingFrost = new(0.93f, 0.98f, 1f);

    /// <summary>The keyboard focus gets the full ring; a check box or slider under the mouse a faint one (buttons light up by themselves).</summary>
    static (Widget? Widget, float Strength) RingTarget(UiSystem system)
    {
        var nav = system.Focus;
        if (nav.Visible && nav.Focused?.Widget is { } focused) return (focused, 1f);
        var hovered = system.Hovered;
        if (hovered != null && !hovered.IsDestroyed && hovered.Focusable && hovered.GameObject.GetComponent<Button>() == null)
            return (hovered.Widget, 0.45f);
        return (null, 0f);
    }

    void DrawFocusRing(UiSystem system, Widget w, float scale, float strength)
    {
        UiRect rect;
        if (strength >= 1f) { if (!system.Focus.TryGetFocusRect(out rect)) return; }
        else rect = FocusNavigator.Outline(w);
        var r = ToScreen(rect, scale);
        if (r.Width < 1f || r.Height < 1f) return;
        Bind(Raylib.GetShapesTexture().Id);
        float alpha = w.FinalColor.A * strength;
        // A slow breath on real time, so the ring lives while the game is paused.
        float pulse = 0.82f + 0.18f * MathF.Sin((float)Raylib.GetTime() * 4.4f);
        float unit = MathF.Max(1f, scale);
        float radius = MathF.Min(18f * unit, MathF.Min(r.Width, r.Height) * 0.5f + 6f * unit);
        // Soft light spreading outward, then a white band between two dark navy edges: whatever the
        // button's colour (orange, green, slate) and whatever lies behind it, one of them stands out.
        for (int k = 5; k >= 1; k--)
        {
            float grow = (7f + k * 2.6f) * unit;
            var glow = RingColor(RingGlow, alpha * pulse * (0.5f - k * 0.08f));
            RoundedOutline(r, grow, radius + grow, 3f * unit, glow);
        }
        RoundedOutline(r, 9f * unit, radius + 9f * unit, 2.2f * unit, RingColor(RingEdge, alpha * 0.85f));
        RoundedOutline(r, 6.8f * unit, radius + 6.8f * unit, 4f * unit, RingColor(RingFrost, alpha * (0.8f + 0.2f * pulse)));
        RoundedOutline(r, 3f * unit, radius + 3f * unit, 2.2f * unit, RingColor(RingEdge, alpha * 0.85f));
    }

    static RColor RingColor(Vector3 c, float a) =>
        new((byte)(c.X * 255f), (byte)(c.Y * 255f), (byte)(c.Z * 255f), (byte)Math.Clamp(a * 255f, 0f, 255f));

    static void RoundedOutline(Rectangle r, float grow, float radius, float thickness, RColor color)
    {
        var outer = new Rectangle(r.X - grow, r.Y - grow, r.Width + grow * 2f, r.Height + grow * 2f);
        float shorter = MathF.Min(outer.Width, outer.Height);
        float roundness = shorter > 0f ? Math.Clamp(radius * 2f / shorter, 0f, 1f) : 0f;
        Raylib.DrawRectangleRoundedLinesEx(outer, roundness, 10, thickness, color);
    }

    // ---- clipping ----

    void SetClip(bool clipped, UiRect clip, float scale)
    {
        if (!clipped)
        {
            if (_scissor) { Raylib.EndScissorMode(); _scissor = false; }
            return;
        }
        if (_scissor && clip == _scissorRect) return;
        if (_scissor) Raylib.EndScissorMode();
        var r = ToScreen(clip, scale);
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        _scissor = true;
        _scissorRect = clip;
    }

    /// <summary>A virtual rectangle (y up) as window pixels (y down).</summary>
    Rectangle ToScreen(UiRect r, float scale) =>
        new(r.X * scale, _screenHeight - (r.Y + r.Height) * scale, r.Width * scale, r.Height * scale);

    static RColor ToRaylib(EColor c) => new(c.R8, c.G8, c.B8, c.A8);

    static RColor Multiply(RColor a, RColor b) =>
        new((byte)((a.R * b.R + 127) / 255), (byte)((a.G * b.G + 127) / 255), (byte)((a.B * b.B + 127) / 255), (byte)((a.A * b.A + 127) / 255));

    // ---- sprites ----

    void DrawSprite(Sprite s, float scale)
    {
        var image = s.Image;
        if (image == null) return;
        var tex = _textures.Get(image, out bool uniform);
        if (tex.Id == 0) return;
        var dest = ToScreen(s.Rect, scale);
        if (dest.Width <= 0.01f || dest.Height <= 0.01f) return;
        var tint = ToRaylib(s.FinalColor);
        if (uniform && s.Type != SpriteType.SlicedFilled)
        {
            var px = image.Pixels;
            var flat = new RColor(px[0], px[1], px[2], px[3]);
            // A picture of one colour, however it is cut or stretched, covers its rectangle in that colour.
            if (s.Type == SpriteType.Filled)
            {
                if (s.FillAmount <= 0f) return;
                var unusedSrc = new Rectangle(0, 0, image.PixelWidth, image.PixelHeight);
                Crop(ref unusedSrc, ref dest, s.FillAmount, s.FillDirection);
            }
            Bind(Raylib.GetShapesTexture().Id);
            Raylib.DrawRectangleRec(dest, Multiply(flat, tint));
            return;
        }
        Bind(tex.Id);
        var src = new Rectangle(0, 0, image.PixelWidth, image.PixelHeight);
        switch (s.Type)
        {
            case SpriteType.Simple:
                DrawPart(tex, src, dest, tint, s.FlipX);
                break;
            case SpriteType.Filled:
                if (s.FillAmount <= 0f) return;
                Crop(ref src, ref dest, s.FillAmount, s.FillDirection);
                DrawPart(tex, src, dest, tint, s.FlipX);
                break;
            case SpriteType.Sliced:
                NineSlice(tex, image, dest, s.WorldScale * scale, tint);
                break;
            case SpriteType.SlicedFilled:
                if (s.FillAmount <= 0f) return;
                var unused = src;
                Crop(ref unused, ref dest, s.FillAmount, s.FillDirection);
                NineSlice(tex, image, dest, s.WorldScale * scale, tint);
                break;
        }
    }

    static void DrawPart(Texture2D tex, Rectangle src, Rectangle dest, RColor tint, bool flipX)
    {
        if (flipX) src = new Rectangle(src.X + src.Width, src.Y, -src.Width, src.Height);
        Raylib.DrawTexturePro(tex, src, dest, Vector2.Zero, 0f, tint);
    }

    /// <summary>Keeps the <paramref name="fill"/> part of both rectangles, from the side the direction starts at.</summary>
    static void Crop(ref Rectangle src, ref Rectangle dest, float fill, FillDirection dir)
    {
        switch (dir)
        {
            case FillDirection.LeftToRight:
                src.Width *= fill; dest.Width *= fill; break;
            case FillDirection.RightToLeft:
                src.X += src.Width * (1f - fill); src.Width *= fill;
                dest.X += dest.Width * (1f - fill); dest.Width *= fill; break;
            case FillDirection.BottomToTop: // screen rows grow downward
                src.Y += src.Height * (1f - fill); src.Height *= fill;
                dest.Y += dest.Height * (1f - fill); dest.Height *= fill; break;
            case FillDirection.TopToBottom:
                src.Height *= fill; dest.Height *= fill; break;
        }
    }

    /// <summary>Corners at their natural size (times the widget's scale), edges and centre stretched.</summary>
    static void NineSlice(Texture2D tex, SpriteImage image, Rectangle dest, Vector2 pixelScale, RColor tint)
    {
        var b = image.Border; // left, bottom, right, top in units
        float d = image.Density;
        float sl = b.X * d, sr = b.Z * d, st = b.W * d, sb = b.Y * d;
        float dl = b.X * MathF.Abs(pixelScale.X), dr = b.Z * MathF.Abs(pixelScale.X);
        float dt = b.W * MathF.Abs(pixelScale.Y), db = b.Y * MathF.Abs(pixelScale.Y);
        // A widget smaller than its corners shrinks them evenly.
        if (dl + dr > dest.Width && dl + dr > 0f) { float k = dest.Width / (dl + dr); dl *= k; dr *= k; }
        if (dt + db > dest.Height && dt + db > 0f) { float k = dest.Height / (dt + db); dt *= k; db *= k; }
        float pw = image.PixelWidth, ph = image.PixelHeight;
        Span<float> sx = [0f, sl, pw - sr, pw];
        Span<float> sy = [0f, st, ph - sb, ph];
        Span<float> dx = [dest.X, dest.X + dl, dest.X + dest.Width - dr, dest.X + dest.Width];
        Span<float> dy = [dest.Y, dest.Y + dt, dest.Y + dest.Height - db, dest.Y + dest.Height];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                float w = dx[col + 1] - dx[col], h = dy[row + 1] - dy[row];
                float swid = sx[col + 1] - sx[col], shei = sy[row + 1] - sy[row];
                if (w <= 0.01f || h <= 0.01f || swid <= 0f || shei <= 0f) continue;
                Raylib.DrawTexturePro(tex, new Rectangle(sx[col], sy[row], swid, shei), new Rectangle(dx[col], dy[row], w, h), Vector2.Zero, 0f, tint);
            }
    }

    // ---- text ----

    void DrawLabel(Label label, float scale)
    {
        int lineCount = label.LineCount;
        if (lineCount == 0) return;
        var rect = ToScreen(label.Rect, scale);
        var ws = label.WorldScale;
        float sy = MathF.Abs(ws.Y) * scale, sx = MathF.Abs(ws.X) * scale;
        float size = label.EffectiveFontSize;
        float px = size * sy;
        if (px < 1f) return;
        float lineH = label.LineHeight * sy;
        float blockH = lineH * lineCount;
        float top = rect.Y + (rect.Height - blockH) * 0.5f;
        var font = _fonts.ForPixels(px);
        var color = ToRaylib(label.FinalColor);
        var fx = label.EffectColor;
        var effect = ToRaylib(fx.WithAlpha(fx.A * label.FinalColor.A));
        float dist = MathF.Max(1f, label.EffectDistance * sy);

        for (int i = 0; i < lineCount; i++)
        {
            var line = label.Line(i);
            if (line.Length == 0) continue;
            _fonts.Prepare(line);
            float width = _fonts.MeasureWidth(line, size) * sx;
            float x = label.Alignment switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.X + rect.Width - width,
                _ => rect.X + (rect.Width - width) * 0.5f,
            };
            float y = top + lineH * i + (lineH - px) * 0.5f;
            var origin = new Vector2(MathF.Round(x), MathF.Round(y));
            switch (label.Effect)
            {
                case TextEffect.Shadow:
                    DrawLine(line, origin + new Vector2(dist * 0.6f, dist), font, px, sx / sy, effect);
                    break;
                case TextEffect.Outline:
                    for (int k = 0; k < 8; k++)
                    {
                        float a = k * MathF.PI / 4f;
                        DrawLine(line, origin + new Vector2(MathF.Cos(a), MathF.Sin(a)) * dist, font, px, sx / sy, effect);
                    }
                    break;
            }
            DrawLine(line, origin, font, px, sx / sy, color);
        }
    }

    void DrawLine(ReadOnlySpan<char> line, Vector2 pen, GlyphFont? font, float px, float stretch, RColor color)
    {
        var text = line;
        float x = pen.X;
        while (!text.IsEmpty)
        {
            Rune.DecodeFromUtf16(text, out var rune, out int used);
            text = text[Math.Max(1, used)..];
            int cp = rune.Value;
            float adv = _fonts.AdvanceEm(cp) * px * stretch;
            if (cp == ' ' || cp < 0x20) { x += adv; continue; }
            var at = new Vector2(MathF.Round(x), pen.Y);
            if (font != null && font.Has(cp))
            {
                Bind(font.Font.Texture.Id);
                Raylib.DrawTextCodepoint(font.Font, cp, at, px, color);
            }
            else if (_fonts.FallbackFor(cp) is { } fallback)
            {
                Bind(fallback.Font.Texture.Id);
                Raylib.DrawTextCodepoint(fallback.Font, cp, at + new Vector2(0f, fallback.BaselineShift * px), px * fallback.DrawScale, color);
            }
            else if (font == null && cp < 128)
                Raylib.DrawTextCodepoint(Raylib.GetFontDefault(), cp, at, px, color);
            else
                Raylib.DrawRectangleLinesEx(new Rectangle(at.X + adv * 0.12f, at.Y + px * 0.18f, adv * 0.76f, px * 0.7f), MathF.Max(1f, px / 14f), color);
            x += adv;
        }
    }

    public void Dispose()
    {
        _textures.Dispose();
        _fonts.Dispose();
        if (ReferenceEquals(UiText.Measurer, _fonts)) UiText.Measurer = new ApproxTextMeasurer();
        _ready = false;
    }
}
