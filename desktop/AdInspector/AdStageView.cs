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
using Frostline.Native;
using Raylib_cs;
using Color = Raylib_cs.Color;
using static Frostline.Desktop.AdInspector.OverlayStyle;

namespace Frostline.Desktop.AdInspector;

/// <summary>
/// Draws what the simulated ad side shows (interstitial card, rewarded video, banner, float icon)
/// and turns clicks on the close button, the back key, or Enter, Space or the pad's A on it into a
/// close request. The full-window ad is a screen like the game's: its one button (Skip or Close,
/// the card's close once it is offered) holds the focus, and the focus ring shows on it while the
/// player steers by keys or pad, as it did on the screen before the ad.
/// </summary>
public sealed class AdStageView(OverlayText text)
{
    const string KeyOwner = "ad closing key";
    const double FirstKeySeconds = 0.4;
    Rectangle _close;
    bool _holdingKey;
    ShowingAd? _seen;
    Vector2 _lastMouse;

    /// <summary>Where the full-window ad's close (or skip) button was drawn last, in window pixels.</summary>
    public Rectangle CloseButton => _close;

    /// <summary>The focus ring is on the ad's button: the player uses keys or the pad.</summary>
    public bool RingShown { get; private set; }

    /// <summary>
    /// Handles this frame's pointer and keys; true when the ad took them. <paramref name="press"/>: Enter,
    /// Space or the pad's A went down; <paramref name="navigate"/>: an arrow, Tab or the pad's cross did.
    /// </summary>
    public bool HandleInput(AdStage stage, Vector2 mouse, bool clicked, bool back, bool press = false, bool navigate = false)
    {
        if (stage.Current is not { } ad)
        {
            if (_holdingKey) PointerClaims.Release(KeyOwner);
            _holdingKey = false;
            _seen = null;
            return false;
        }
        if (!ReferenceEquals(ad, _seen))
        {
            // A player steering the game by keys finds the ring on the ad's button at once.
            _seen = ad;
            RingShown = UiInput.FocusVisible;
            _lastMouse = mouse;
        }
        if (mouse != _lastMouse) RingShown = false;
        _lastMouse = mouse;
        // One button, so no key is needed to find it: Enter presses it at once, but not in the ad's
        // first moment, so a double press on the button that asked for a video does not skip it.
        if (navigate || press) RingShown = true;
        if (press && ad.Elapsed >= FirstKeySeconds) stage.RequestClose();
        if ((clicked && Contains(_close, mouse)) || back) stage.RequestClose();
        // The key that closed the ad is the ad's: the screen beneath must not also go back or press its focused button on it.
        if ((back || press) && stage.Current == null)
        {
            PointerClaims.Claim(KeyOwner);
            _holdingKey = true;
        }
        return true;
    }

    /// <summary>The banner and the float icon, under everything else.</summary>
    public void DrawSlots(AdApiV2Service ads, int w, int h)
    {
        var stage = ads.Stage;
        if (stage.Banner is { } banner) DrawBanner(ads, banner, w, h);
        if (stage.FloatIcon is { } icon) DrawFloatIcon(ads, icon, h, Clock.ElapsedSeconds);
    }

    /// <summary>The full-window ad, over everything but the dialog.</summary>
    public void DrawFullWindow(AdApiV2Service ads, int w, int h, Vector2 mouse)
    {
        var stage = ads.Stage;
        double now = Clock.ElapsedSeconds;
        if (stage.Current is not { } ad) return;
        Raylib.DrawRectangle(0, 0, w, h, new Color(4, 10, 20, 215));
        var color = NetworkColor(ads, ad.Unit.Channel);
        if (ad.Kind == AdShowKind.Interstitial) DrawInterstitial(ad, stage.CanClose, color, w, h, mouse, now);
        else DrawVideo(ad, color, w, h, mouse, now);
    }

    void DrawInterstitial(ShowingAd ad, bool canClose, Color color, int w, int h, Vector2 mouse, double now)
    {
        float cw = MathF.Min(760, w * 0.82f), ch = MathF.Min(470, h * 0.8f);
        var card = new Rectangle((w - cw) / 2, (h - ch) / 2, cw, ch);
        Card(card, new Color(236, 246, 255, 255), null, 0.06f);
        var header = new Rectangle(card.X, card.Y, cw, 54);
        Raylib.DrawRectangleRounded(header, 0.5f, 8, color);
        Raylib.DrawRectangle((int)card.X, (int)(card.Y + 30), (int)cw, 24, color);
        text.Draw(ad.Unit.Channel.ToUpperInvariant() + "  ·  Sponsored", card.X + 22, card.Y + 15, 22, Ice);

        // The creative: a frosty sky with a turning snowflake.
        var art = new Rectangle(card.X + 22, card.Y + 72, cw - 44, ch - 190);
        Raylib.DrawRectangleGradientV((int)art.X, (int)art.Y, (int)art.Width, (int)art.Height, Mix(color, new Color(20, 40, 80, 255), 0.55f), new Color(190, 225, 250, 255));
        for (int i = 0; i < 18; i++)
        {
            float fx = art.X + (i * 97 % (int)Math.Max(1, art.Width));
            float fy = art.Y + (float)((i * 53 + now * (18 + i % 5 * 6)) % art.Height);
            Raylib.DrawCircleV(new Vector2(fx, fy), 2 + i % 3, Fade(Ice, 0.8f));
        }
        Snowflake(new Vector2(art.X + art.Width / 2, art.Y + art.Height / 2), MathF.Min(art.Height, art.Width) * 0.32f, (float)now * 0.4f, Fade(Ice, 0.95f), 5f);
        text.Draw("Simulated interstitial", card.X + 24, art.Y + art.Height + 14, 24, new Color(20, 40, 70, 255));
        text.Draw($"unit {ad.Unit.UnitId}  ·  position {ad.Position}", card.X + 24, art.Y + art.Height + 46, 16, new Color(70, 100, 130, 255));
        Button(text, new Rectangle(card.X + cw - 190, card.Y + ch - 62, 168, 42), "Learn more", mouse, false, 18, tint: color);

        _close = new Rectangle(card.X + cw - 46, card.Y + 10, 34, 34);
        var c = new Vector2(_close.X + 17, _close.Y + 17);
        if (canClose)
        {
            if (RingShown) FocusRing(_close, 17f);
            bool hover = Contains(_close, mouse);
            Raylib.DrawCircleV(c, 17, hover ? new Color(255, 255, 255, 90) : new Color(0, 0, 0, 70));
            Raylib.DrawLineEx(c - new Vector2(7, 7), c + new Vector2(7, 7), 3, Ice);
            Raylib.DrawLineEx(c + new Vector2(-7, 7), c + new Vector2(7, -7), 3, Ice);
        }
        else
        {
            Raylib.DrawCircleV(c, 17, new Color(0, 0, 0, 70));
            Raylib.DrawRing(c, 13, 16, -90, -90 + (float)(360 * ad.Progress), 32, Ice);
            var left = Math.Ceiling(AdStage.InterstitialCloseDelaySeconds - ad.Elapsed).ToString("0");
            text.Draw(left, c.X - text.Measure(left, 16) / 2, c.Y - 9, 16, Ice);
        }
    }

    void DrawVideo(ShowingAd ad, Color color, int w, int h, Vector2 mouse, double now)
    {
        float vw = MathF.Min(980, w * 0.8f), vh = vw * 9 / 16;
        if (vh > h * 0.7f) { vh = h * 0.7f; vw = vh * 16 / 9; }
        var frame = new Rectangle((w - vw) / 2, (h - vh) / 2 - 24, vw, vh);
        Raylib.DrawRectangleRec(frame, new Color(6, 14, 28, 255));
        if (!ad.Watched)
        {
            // Aurora bands drifting across a night sky: the "video".
            for (int band = 0; band < 4; band++)
            {
                var bc = Fade(Mix(color, Good, band / 4f), 0.35f);
                for (int x = 0; x < (int)vw; x += 6)
                {
                    float y = frame.Y + vh * (0.3f + band * 0.1f) + MathF.Sin((float)(x * 0.012 + now * (0.8 + band * 0.3) + band)) * vh * 0.08f;
                    Raylib.DrawRectangle((int)(frame.X + x), (int)y, 6, (int)(vh * 0.12f), bc);
                }
            }
            Snowflake(new Vector2(frame.X + vw * 0.5f, frame.Y + vh * 0.72f), vh * 0.12f, (float)now, Fade(Ice, 0.7f), 3f);
            text.Draw("Rewarded video  ·  " + ad.Unit.Channel, frame.X + 18, frame.Y + 14, 20, Ice);
        }
        else
        {
            Snowflake(new Vector2(frame.X + vw / 2, frame.Y + vh * 0.42f), vh * 0.18f, 0, Good, 5f);
            var msg = "Reward earned";
            text.Draw(msg, frame.X + (vw - text.Measure(msg, 34)) / 2, frame.Y + vh * 0.7f, 34, Good);
        }

        var bar = new Rectangle(frame.X, frame.Y + vh + 18, vw, 12);
        Card(bar, new Color(30, 50, 80, 255), null, 1f);
        Card(new Rectangle(bar.X, bar.Y, MathF.Max(12, vw * (float)ad.Progress), 12), ad.Watched ? Good : Accent, null, 1f);
        var status = ad.Watched ? "Watched: the reward is yours. Close to go back to the game."
            : $"Reward in {Math.Ceiling(AdStage.RewardedSeconds - ad.Elapsed):0} s  ·  closing now loses the reward";
        text.Draw(status, bar.X, bar.Y + 22, 18, ad.Watched ? Good : Frost);

        _close = new Rectangle(frame.X + vw - 118, frame.Y + 12, 106, 34);
        if (RingShown) FocusRing(_close, 12f);
        Button(text, _close, ad.Watched ? "Close" : "Skip", mouse, false, 18, tint: ad.Watched ? new Color(40, 110, 70, 255) : null);
    }

    void DrawBanner(AdApiV2Service ads, BannerSlot banner, int w, int h)
    {
        int bh = AdApiV2Service.BannerHeight;
        int y = banner.Bottom ? h - bh : 0;
        var fill = ParseArgb(banner.BgColorArgb) ?? NetworkColor(ads, banner.Unit.Channel);
        Raylib.DrawRectangle(0, y, w, bh, fill);
        Raylib.DrawRectangle(0, banner.Bottom ? y : y + bh - 2, w, 2, Fade(Ice, 0.5f));
        Snowflake(new Vector2(30, y + bh / 2f), 16, 0, Ice, 2f);
        text.Draw(banner.Unit.Channel + " banner  ·  simulated ad", 58, y + bh / 2f - 11, 20, Ice);
        var unit = banner.Unit.UnitId;
        text.Draw(unit, w - text.Measure(unit, 14) - 16, y + bh / 2f - 8, 14, Fade(Ice, 0.75f));
    }

    void DrawFloatIcon(AdApiV2Service ads, BannerSlot icon, int h, double now)
    {
        float s = 72, x = 24, y = h * 0.42f + MathF.Sin((float)now * 2f) * 4f;
        var r = new Rectangle(x, y, s, s);
        Card(r, NetworkColor(ads, icon.Unit.Channel), Ice, 0.3f);
        Snowflake(new Vector2(x + s / 2, y + s / 2 - 6), 18, (float)now * 0.6f, Ice, 2.5f);
        text.Draw("AD", x + s / 2 - text.Measure("AD", 14) / 2, y + s - 20, 14, Ice);
    }

    /// <summary>The game's focus ring in the overlay's drawing: a soft ice-blue glow, a crisp edge and a frost line, breathing on real time.</summary>
    static void FocusRing(Rectangle r, float radius)
    {
        float pulse = 0.82f + 0.18f * MathF.Sin((float)Raylib.GetTime() * 4.4f);
        for (int k = 5; k >= 1; k--)
        {
            float grow = 3f + k * 2.6f;
            Raylib.DrawRectangleRoundedLinesEx(Grow(r, grow), Roundness(r, radius + grow, grow), 8, 3f, new Color(92, 189, 255, (int)(255 * pulse * (0.5f - k * 0.08f))));
        }
        Raylib.DrawRectangleRoundedLinesEx(Grow(r, 4.5f), Roundness(r, radius + 4.5f, 4.5f), 8, 3.2f, new Color(56, 158, 255, (int)(255 * (0.75f + 0.25f * pulse))));
        Raylib.DrawRectangleRoundedLinesEx(Grow(r, 2f), Roundness(r, radius + 2f, 2f), 8, 1.4f, new Color(237, 250, 255, 230));
    }

    static Rectangle Grow(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    static float Roundness(Rectangle r, float radius, float grow) =>
        Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(r.Width, r.Height) + 2f * grow), 0f, 1f);

    static Color NetworkColor(AdApiV2Service ads, string channel) =>
        ads.Networks.FirstOrDefault(n => n.Name == channel) is { } n ? FromArgb(n.Argb) : new Color(90, 120, 160, 255);
}
