using System.Numerics;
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
using Raylib_cs;
using EColor = global::Frostline.Engine.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Frostline.Desktop.Ui;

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
        var system = world.FindSystem<UiSystem>();
        if (system == null) return;
        // The frame was laid out with estimated text sizes; measure it again with the fonts just loaded.
        if (first) system.LayoutNow();
        _screenHeight = Application.ScreenHeight;
        if (!KeepStillFrames) { _emit = true; DrawWidgets(system); _still = 0; _cacheValid = false; FreeUnusedCache(used: false); return; }

        // An interface that comes out the same frame after frame (a menu nobody touches) is drawn once into a
        // copy and then shown from it: a software renderer pays one screen of blending instead of every card,
        // icon and outlined glyph again. Each frame's drawing commands are hashed to know.
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        if (_cacheValid && _cache.Texture.Width == w && _cache.Texture.Height == h)
        {
            _emit = false;
            DrawWidgets(system);
            if (_hash.Value == _cacheHash) { ShowCache(w, h); ReusedLastFrame = true; FreeUnusedCache(used: true); return; }
            _cacheValid = false;
        }
        bool keep = _still >= StillFramesBeforeKeeping && EnsureCache(w, h);
        _emit = true;
        if (keep)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.BeginTextureMode(_cache);
            Raylib.ClearBackground(new RColor(0, 0, 0, 0));
            // Colour blended as usual, coverage accumulated: the copy holds premultiplied colour.
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        }
        DrawWidgets(system);
        if (keep)
        {
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
            ShowCache(w, h);
        }
        _still = _hash.Value == _lastHash ? _still + 1 : 0;
        _lastHash = _hash.Value;
        _cacheValid = keep;
        FreeUnusedCache(keep);
        _cacheHash = _hash.Value;
    }

    /// <summary>
    /// The screen rectangles (window pixels, y down) that this frame's interface will cover with fully opaque
    /// pictures: the scene need not shade what lies under them. Laid out as <see cref="Draw"/> will draw,
    /// without drawing; clipped where a panel clips, and shrunk a little, so filtered edges stay outside.
    /// </summary>
    public void CollectCover(World world, List<Rectangle> into)
    {
        into.Clear();
        if (!_ready || !CoverScene) return;
        var system = world.FindSystem<UiSystem>();
        if (system == null) return;
        _screenHeight = Application.ScreenHeight;
        var list = system.DrawList;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Sprite s || s.IsDestroyed || s.Root == null || s.FinalColor.A8 < 255) continue;
            if (s.Type is not (SpriteType.Simple or SpriteType.Sliced) || s.Image is not { } image) continue;
            float scale = s.Root.Scale;
            var dest = ToScreen(s.Rect, scale);
            var inner = s.Type == SpriteType.Sliced ? OpaqueCentre(image, dest, s.WorldScale * scale) : (OpaqueAll(image) ? dest : default);
            if (s.IsClipped) inner = Intersect(inner, ToScreen(s.ClipRect, scale));
            const float margin = 3f;
            inner = new Rectangle(inner.X + margin, inner.Y + margin, inner.Width - 2f * margin, inner.Height - 2f * margin);
            if (inner.Width >= 32f && inner.Height >= 32f) into.Add(inner);
        }
    }

    /// <summary>Whether <see cref="CollectCover"/> reports anything (on by default).</summary>
    public bool CoverScene { get; set; } = true;

    static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return x1 > x0 && y1 > y0 ? new Rectangle(x0, y0, x1 - x0, y1 - y0) : default;
    }

    readonly Dictionary<SpriteImage, (bool All, bool Centre)> _opaque = new(ReferenceEqualityComparer.Instance);

    (bool All, bool Centre) Opacity(SpriteImage image)
    {
        if (_opaque.TryGetValue(image, out var known)) return known;
        var b = image.Border;
        float d = image.Density;
        int x0 = (int)MathF.Floor(b.X * d), x1 = image.PixelWidth - (int)MathF.Floor(b.Z * d);
        int y0 = (int)MathF.Floor(b.W * d), y1 = image.PixelHeight - (int)MathF.Floor(b.Y * d);
        bool all = true, centre = x1 > x0 && y1 > y0;
        var px = image.Pixels;
        for (int y = 0; y < image.PixelHeight; y++)
            for (int x = 0; x < image.PixelWidth; x++)
            {
                if (px[(y * image.PixelWidth + x) * 4 + 3] == 255) continue;
                all = false;
                if (x >= x0 && x < x1 && y >= y0 && y < y1) centre = false;
            }
        return _opaque[image] = (all, centre);
    }

    bool OpaqueAll(SpriteImage image) => Opacity(image).All;

    /// <summary>The stretched centre of a nine-sliced picture on screen, when every pixel of it is opaque.</summary>
    Rectangle OpaqueCentre(SpriteImage image, Rectangle dest, Vector2 pixelScale)
    {
        if (!Opacity(image).Centre) return default;
        var b = image.Border;
        float dl = b.X * MathF.Abs(pixelScale.X), dr = b.Z * MathF.Abs(pixelScale.X);
        float dt = b.W * MathF.Abs(pixelScale.Y), db = b.Y * MathF.Abs(pixelScale.Y);
        if (dl + dr > dest.Width || dt + db > dest.Height) return default;
        return new Rectangle(dest.X + dl, dest.Y + dt, dest.Width - dl - dr, dest.Height - dt - db);
    }

    const int StillFramesBeforeKeeping = 10;
    const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    /// <summary>Whether a still interface is shown from a kept copy (on by default).</summary>
    public bool KeepStillFrames { get; set; } = true;
    /// <summary>Whether the last frame's interface was the kept copy.</summary>
    public bool ReusedLastFrame { get; private set; }

    bool _emit = true;
    FrameHash _hash;
    ulong _lastHash, _cacheHash;
    int _still;
    bool _cacheValid;
    RenderTexture2D _cache;

    // A copy is a whole screen of colour and depth (7 MB at 1280x720): given back once it has gone unused a while.
    const int FramesBeforeFreeing = 600;
    int _unusedFrames;

    void FreeUnusedCache(bool used)
    {
        _unusedFrames = used ? 0 : _unusedFrames + 1;
        if (_unusedFrames < FramesBeforeFreeing || _cache.Id == 0) return;
        Raylib.UnloadRenderTexture(_cache);
        _cache = default;
        _cacheValid = false;
    }

    bool EnsureCache(int width, int height)
    {
        if (width <= 0 || height <= 0) return false;
        if (_cache.Id != 0 && _cache.Texture.Width == width && _cache.Texture.Height == height) return true;
        if (_cache.Id != 0) Raylib.UnloadRenderTexture(_cache);
        _cache = Raylib.LoadRenderTexture(width, height);
        return _cache.Id != 0;
    }

    void ShowCache(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTextureRec(_cache.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, RColor.White);
        Raylib.EndBlendMode();
    }

    void DrawWidgets(UiSystem system)
    {
        _hash.Reset();
        _hash.Add((ulong)(uint)SpriteAtlas.Version << 32 | (uint)Raylib.GetRenderWidth());
        _hash.Add((ulong)(uint)Raylib.GetRenderHeight());
        DrawnWidgets = 0;
        TextureSwitches = 0;
        _lastTexture = 0;
        ReusedLastFrame = false;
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

    // ---- drawing commands: hashed, and sent unless only the hash is wanted ----

    void Add(Rectangle r) { _hash.Add(r.X); _hash.Add(r.Y); _hash.Add(r.Width); _hash.Add(r.Height); }
    void Add(RColor c) => _hash.Add((ulong)c.R | (ulong)c.G << 8 | (ulong)c.B << 16 | (ulong)c.A << 24);

    void Tex(Texture2D tex, Rectangle src, Rectangle dest, RColor tint)
    {
        _hash.Add(1UL << 40 | tex.Id); Add(src); Add(dest); Add(tint);
        if (_emit) Raylib.DrawTexturePro(tex, src, dest, Vector2.Zero, 0f, tint);
    }

    void Rect(Rectangle dest, RColor color)
    {
        _hash.Add(2UL << 40); Add(dest); Add(color);
        if (_emit) Raylib.DrawRectangleRec(dest, color);
    }

    void Rounded(Rectangle outer, float roundness, float thickness, RColor color)
    {
        _hash.Add(3UL << 40); Add(outer); _hash.Add(roundness); _hash.Add(thickness); Add(color);
        if (_emit) Raylib.DrawRectangleRoundedLinesEx(outer, roundness, 10, thickness, color);
    }

    void Glyph(Font font, int cp, Vector2 at, float px, RColor color)
    {
        _hash.Add(4UL << 40 | font.Texture.Id); _hash.Add((ulong)(uint)cp); _hash.Add(at.X); _hash.Add(at.Y); _hash.Add(px); Add(color);
        if (_emit) Raylib.DrawTextCodepoint(font, cp, at, px, color);
    }

    void Lines(Rectangle r, float thickness, RColor color)
    {
        _hash.Add(5UL << 40); Add(r); _hash.Add(thickness); Add(color);
        if (_emit) Raylib.DrawRectangleLinesEx(r, thickness, color);
    }

    void BeginScissor(int x, int y, int width, int height)
    {
        _hash.Add(6UL << 40); _hash.Add((ulong)(uint)x << 32 | (uint)y); _hash.Add((ulong)(uint)width << 32 | (uint)height);
        if (_emit) Raylib.BeginScissorMode(x, y, width, height);
    }

    void EndScissor()
    {
        _hash.Add(7UL << 40);
        if (_emit) Raylib.EndScissorMode();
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

    void RoundedOutline(Rectangle r, float grow, float radius, float thickness, RColor color)
    {
        var outer = new Rectangle(r.X - grow, r.Y - grow, r.Width + grow * 2f, r.Height + grow * 2f);
        float shorter = MathF.Min(outer.Width, outer.Height);
        float roundness = shorter > 0f ? Math.Clamp(radius * 2f / shorter, 0f, 1f) : 0f;
        Rounded(outer, roundness, thickness, color);
    }

    // ---- clipping ----

    void SetClip(bool clipped, UiRect clip, float scale)
    {
        if (!clipped)
        {
            if (_scissor) { EndScissor(); _scissor = false; }
            return;
        }
        if (_scissor && clip == _scissorRect) return;
        if (_scissor) EndScissor();
        var r = ToScreen(clip, scale);
        BeginScissor((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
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
            Rect(dest, Multiply(flat, tint));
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

    void DrawPart(Texture2D tex, Rectangle src, Rectangle dest, RColor tint, bool flipX)
    {
        if (flipX) src = new Rectangle(src.X + src.Width, src.Y, -src.Width, src.Height);
        Tex(tex, src, dest, tint);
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
    void NineSlice(Texture2D tex, SpriteImage image, Rectangle dest, Vector2 pixelScale, RColor tint)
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
                Tex(tex, new Rectangle(sx[col], sy[row], swid, shei), new Rectangle(dx[col], dy[row], w, h), tint);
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
                Glyph(font.Font, cp, at, px, color);
            }
            else if (_fonts.FallbackFor(cp) is { } fallback)
            {
                Bind(fallback.Font.Texture.Id);
                Glyph(fallback.Font, cp, at + new Vector2(0f, fallback.BaselineShift * px), px * fallback.DrawScale, color);
            }
            else if (font == null && cp < 128)
                Glyph(Raylib.GetFontDefault(), cp, at, px, color);
            else
                Lines(new Rectangle(at.X + adv * 0.12f, at.Y + px * 0.18f, adv * 0.76f, px * 0.7f), MathF.Max(1f, px / 14f), color);
            x += adv;
        }
    }

    public void Dispose()
    {
        if (_cache.Id != 0) Raylib.UnloadRenderTexture(_cache);
        _cache = default;
        _textures.Dispose();
        _fonts.Dispose();
        if (ReferenceEquals(UiText.Measurer, _fonts)) UiText.Measurer = new ApproxTextMeasurer();
        _ready = false;
    }
}
