/*
 * Draws an immediate-mode debug panel over the right side of the window. HandleInput runs before
 * Draw in a frame and stores the pointer and any click that landed on the panel; Draw then
 * hit-tests its buttons as it paints them, so requests to the SDK start from inside drawing. Draw
 * refreshes a shared snapshot, then passes a y cursor down through the section methods, each
 * returning where the next one starts. Answers arrive in callbacks that write to the ad service's
 * event list, which the panel shows at its foot.
 */
using System.Numerics;
using Frostline.AdModule;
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
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;
using Frostline.Game;
using Frostline.Native;
using Frostline.Sdk;
using Raylib_cs;
using Color = Raylib_cs.Color;
using static Frostline.Desktop.AdInspector.OverlayStyle;

namespace Frostline.Desktop.AdInspector;

/// <summary>
/// F4's ad inspector: every pool with its units in eCPM order and their state, today's counters
/// per position and per unit, the last ad events, and buttons that ask for a show at each
/// position the game uses, the way the game asks.
/// </summary>
public sealed class AdInspectorPanel(OverlayText text)
{
    const float Width = 620;
    const float Row = 19;
    const float Small = 15;
    /// <summary>Banners and the float icon are asked for at a position the game does not use, so its counters stay clean.</summary>
    const int SlotPosition = 0;
    AdPoolSnapshot _snapshot = AdPoolSnapshot.Take();
    /// <summary>
    /// Starting below zero makes the first visible Draw take a fresh snapshot instead of showing
    /// the one from construction.
    /// </summary>
    double _takenAt = -1;
    float _scroll;
    /// <summary>
    /// Set by Draw and tested by HandleInput, so hits are judged against the rectangle drawn last.
    /// </summary>
    Rectangle _panel;
    bool _clicked;
    Vector2 _mouse;

    public bool Visible { get; private set; }

    public void Toggle()
    {
        Visible = !Visible;
        // The null check keeps a later opening from starting the SDK a second time.
        if (Visible && ZarvoSDK.mInf == null)
        {
            // Before the game's screens start the SDK, the inspector does it as they would.
            Log.Info("Ad inspector: starting the SDK");
            ZarvoSDK.Init(new SdkCallbackManager());
        }
    }

    /// <summary>True when the pointer is on the panel (the game then gets no pointer).</summary>
    public bool HandleInput(Vector2 mouse, bool clicked, float wheel)
    {
        _mouse = mouse;
        // Cleared on each call before any early return; otherwise an old click would fire its
        // button again on the next Draw.
        _clicked = false;
        if (!Visible || !Contains(_panel, mouse)) return false;
        _clicked = clicked;
        // One wheel unit moves three rows, 57 pixels. Only the lower bound is applied here,
        // because the upper one needs the content height that Draw measures.
        if (wheel != 0) _scroll = MathF.Max(0, _scroll - wheel * Row * 3);
        return true;
    }

    public void Draw(int w, int h)
    {
        if (!Visible) return;
        double now = Clock.ElapsedSeconds;
        // The snapshot is rebuilt at most about four times a second, not each frame, so counters
        // can trail a click by a quarter of a second.
        if (now - _takenAt > 0.25)
        {
            _snapshot = AdPoolSnapshot.Take();
            _takenAt = now;
        }
        _panel = new Rectangle(w - Width - 10, 10, Width, h - 20);
        Card(_panel, Night, PanelEdge, 0.02f);
        float x = _panel.X + 16, y = _panel.Y + 12, right = _panel.X + Width - 16;

        Snowflake(new Vector2(x + 10, y + 11), 10, 0, Accent, 2f);
        text.Draw("Ad inspector", x + 28, y, 22, Ice);
        var ads = NativeStandIn.Ads;
        // A null path counts as no server file. The result is shown only once the snapshot has a
        // configuration.
        var source = ads == null ? "no native services (editor)" : File.Exists(ads.ServerConfigPath ?? "") ? "server file + built-in default" : "built-in default";
        var sdk = ZarvoSDK.mInf == null ? "SDK not started" : "SDK started";
        var status = $"{sdk}  ·  config: {(_snapshot.HasConfiguration ? source : "none yet")}";
        text.Draw(status, right - text.Measure(status, Small), y + 5, Small, Frost);
        y += 34;

        y = DrawPositions(x, y, right);
        y = DrawSlots(x, y);
        Raylib.DrawLine((int)x, (int)y, (int)right, (int)y, PanelEdge);
        y += 8;

        // Pools and events scroll under the fixed part.
        float top = y, bottom = _panel.Y + _panel.Height - 10;
        // Clipping hides rows scrolled above the fixed part or past the bottom edge. It has to be
        // ended before anything outside this area is drawn.
        Raylib.BeginScissorMode((int)_panel.X, (int)top, (int)Width, (int)(bottom - top));
        float cy = top - _scroll;
        cy = DrawPools(x, cy);
        cy = DrawEvents(ads, x, cy + 6, right);
        Raylib.EndScissorMode();
        // Adding the scroll back gives the full height whatever the offset: with top 300, scroll
        // 100 and cy ending at 700, content is 500. If 400 pixels are visible, the scroll limit is
        // 100. The clamp comes after drawing, so an overshoot corrects itself on the next frame.
        float content = cy + _scroll - top;
        _scroll = Math.Clamp(_scroll, 0, MathF.Max(0, content - (bottom - top)));
    }

    float DrawPositions(float x, float y, float right)
    {
        text.Draw("Positions today  (click to ask for an ad there)", x, y, Small, Dim);
        if (NativeStandIn.Ads?.Caps is { } caps)
        {
            double wait = caps.WaitSeconds(Clock.ElapsedSeconds);
            // The casts to int happen before the division and remainder, so a wait of 95.7 seconds
            // reads 1:35.
            var mode = caps.Effective switch
            {
                AdsMode.Capped => wait > 0 ? $"ads capped: next unasked in {(int)wait / 60}:{(int)wait % 60:00}" : "ads capped: one may show now",
                AdsMode.Off => "ads off",
                _ => "ads always",
            };
            text.Draw(mode, right - text.Measure(mode, Small), y, Small, caps.Effective == AdsMode.Always ? Frost : Accent);
        }
        y += 22;
        float bw = (right - x - 3 * 8) / 4, bh = 46;
        for (int i = 0; i < _snapshot.Positions.Count; i++)
        {
            var p = _snapshot.Positions[i];
            // Tiles fill four to a row: index 5 lands in column 1 of row 1, both counted from
            // zero.
            var r = new Rectangle(x + (i % 4) * (bw + 8), y + (i / 4) * (bh + 8), bw, bh);
            bool hover = Contains(r, _mouse);
            Card(r, hover ? ButtonHover : ButtonFill, hover ? Accent : PanelEdge, 0.2f);
            var kind = p.Number < 0 ? "video" : "inter";
            text.Draw($"{p.Number}  {p.Place}", r.X + 10, r.Y + 5, 16, Ice);
            text.Draw(kind, r.X + r.Width - text.Measure(kind, 12) - 8, r.Y + 7, 12, Dim);
            var rule = p.Rule == null ? "no rule" : $"{p.Rule.mPushRate}%   today {p.PlayedToday}/{p.Rule.maxPlayTimeOneDay}";
            // A missing rule is highlighted only for non-negative numbers; the negative, video
            // positions keep the normal colour.
            text.Draw(rule, r.X + 10, r.Y + 26, 13, p.Rule == null && p.Number >= 0 ? Warn : Frost);
            if (hover && _clicked) Request(p.Number, p.Place);
        }
        // The height is fixed at two rows, enough for the eight game positions; a ninth would
        // overlap the slot buttons below.
        return y + 2 * (bh + 8) + 4;
    }

    float DrawSlots(float x, float y)
    {
        float bw = 132, bh = 28;
        string[] labels = ["Show banner", "Hide banner", "Float icon", "Close icon"];
        for (int i = 0; i < labels.Length; i++)
        {
            var r = new Rectangle(x + i * (bw + 8), y, bw, bh);
            // Button both paints and reports the click, so it must be called for each label even
            // when nothing is pressed.
            if (!Button(text, r, labels[i], _mouse, _clicked, 15)) continue;
            switch (i)
            {
                case 0: ZarvoSDK.ShowBanner(SlotPosition, ok => Note($"banner  answered {ok}")); break;
                case 1: ZarvoSDK.HideBanner(); break;
                case 2: ZarvoSDK.ShowFloatIcon(SlotPosition, 0, 0, (ok, type, code, _) => Note($"float icon  answered {ok} {type} {CodeName(code)}")); break;
                case 3: ZarvoSDK.closeFloatIcon(); break;
            }
        }
        return y + bh + 10;
    }

    float DrawPools(float x, float y)
    {
        if (_snapshot.Pools.Count == 0)
        {
            text.Draw("No ad pools yet: the configuration has not been loaded.", x, y, Small, Warn);
            return y + Row + 4;
        }
        foreach (var pool in _snapshot.Pools)
        {
            int ready = pool.Units.Count(u => u.State == "ready");
            text.Draw($"{PoolName(pool.Type)}   {ready}/{pool.Units.Count} ready   entry: {(pool.PosControl.Length == 0 ? "all" : pool.PosControl)}", x, y, 17, Accent);
            y += Row + 3;
            foreach (var u in pool.Units)
            {
                Raylib.DrawCircleV(new Vector2(x + 6, y + 8), 4.5f, StateColor(u.State));
                text.Draw(u.Network, x + 18, y, Small, Ice);
                text.Draw(u.UnitId, x + 108, y, Small, Frost);
                // The invariant culture keeps a decimal point on any system locale.
                text.Draw(u.Ecpm.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture), x + 352, y, Small, Ice);
                text.Draw($"{u.PlayedToday}/{u.Limit}", x + 412, y, Small, Frost);
                text.Draw(u.State, x + 480, y, Small, StateColor(u.State));
                y += Row;
            }
            y += 6;
        }
        return y;
    }

    float DrawEvents(AdApiV2Service? ads, float x, float y, float right)
    {
        text.Draw("Last events", x, y, 17, Accent);
        y += Row + 3;
        var events = ads?.RecentEvents ?? [];
        // Newest first, at most 24 lines: with 30 events the index runs from 29 down to 6.
        for (int i = events.Count - 1; i >= Math.Max(0, events.Count - 24); i--)
        {
            var line = events[i];
            // Failure marks are tested first, so a line holding both kinds shows as a warning. The
            // match is case-sensitive on the logged text, including what Request and DrawSlots
            // write, so rewording those notes can change their colour.
            var color = line.Contains("onPlayFail") || line.Contains("onLoadFail") || line.Contains("not ok") || line.Contains("False") ? Warn
                : line.Contains("onPlaySuccess") || line.Contains(": ok") || line.Contains("True") ? Good : Frost;
            text.Draw(Clip(line, right - x), x, y, 14, color);
            y += 17;
        }
        return y;
    }

    void Request(int position, string place)
    {
        // Logged before the call, so the request precedes its answer even if the callback runs at
        // once.
        Note($"request  position {position} ({place})");
        ZarvoSDK.ShowAdAndVideo(position, (ok, type, code, _) => Note($"answer  position {position}: {(ok ? "ok" : "not ok")} {type} {CodeName(code)}"));
    }

    /// <summary>
    /// Does nothing when no native services are installed, as in editor mode.
    /// </summary>
    static void Note(string line) => NativeStandIn.Ads?.Note(line);

    /// <summary>
    /// Measures at size 14, the size DrawEvents uses; the two must change together. Characters are
    /// dropped one by one until the text and its ellipsis fit, but four are kept even if they
    /// overflow.
    /// </summary>
    string Clip(string s, float width)
    {
        if (text.Measure(s, 14) <= width) return s;
        while (s.Length > 4 && text.Measure(s + "…", 14) > width) s = s[..^1];
        return s + "…";
    }

    /// <summary>The result codes in words the overlay font always has.</summary>
    static string CodeName(AdPlayResultCode code) => code switch
    {
        AdPlayResultCode.成功 => "success",
        AdPlayResultCode.CD => "cooling down",
        AdPlayResultCode.上限 => "limit reached",
        AdPlayResultCode.其他广告播放中 => "another ad playing",
        AdPlayResultCode.无数据 => "no data",
        AdPlayResultCode.跳过 => "skipped",
        _ => "reason not given",
    };

    static string PoolName(AdType t) => t switch
    {
        AdType.AD => "Interstitials",
        AdType.Video => "Rewarded videos",
        AdType.Banner => "Banners",
        AdType.FloatIcon => "Float icons",
        _ => t.ToString(),
    };

    /// <summary>
    /// The strings must match the states reported by the diagnostics exactly; an unlisted one falls
    /// back to the neutral colour.
    /// </summary>
    static Color StateColor(string state) => state switch
    {
        "ready" => Good,
        "loading" => Accent,
        "quarantined" => Warn,
        "given up" => Bad,
        "spent" => Dim,
        _ => Frost,
    };
}
