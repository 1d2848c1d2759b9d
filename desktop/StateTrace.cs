using System.Globalization;
using System.Numerics;
using System.Text;
using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;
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

namespace Frostline.Desktop;

/// <summary>
/// With FROSTLINE_STATE_TRACE=file the game appends one JSON line per frame to that file: the screens
/// shown (by the navigator's names for them), the intro, the time scale, whether an ad holds the clock, the game clock, the run state,
/// the run's and the saved crystals, score and records, the HUD countdown, a full-window ad with its
/// close button, the keyboard focus, and every button a click would reach now with its rectangle in
/// window pixels (origin top left). Window tests read it to know what the player sees. Each line goes
/// to the file in one write, so a killed game leaves only whole lines.
/// </summary>
public sealed class StateTrace : IDisposable
{
    public const string Variable = "FROSTLINE_STATE_TRACE";

    readonly FileStream _file;
    readonly StringBuilder _line = new(4096);
    byte[] _bytes = new byte[8192];
    PanelManager? _screensOf;
    (string Name, GameObject? Screen)[] _screens = [];

    StateTrace(FileStream file) => _file = file;

    /// <summary>The trace the environment asks for, or null (the usual case: nothing is written or made).</summary>
    public static StateTrace? FromEnvironment()
    {
        var path = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrWhiteSpace(path)) return null;
        try
        {
            var full = Path.GetFullPath(path);
            // Unbuffered: every line is one write of its own.
            return new StateTrace(new FileStream(full, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, 1));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"The state trace '{HostCommandLine.Shown(path)}' cannot be written ({e.Message}); the game runs without it.");
            return null;
        }
    }

    /// <summary>Writes the line of the frame just drawn.</summary>
    public void Write(World world, AdOverlay ads, int windowWidth, int windowHeight, bool focused, bool quitting)
    {
        var b = _line.Clear();
        b.Append("{\"frame\":").Append(Time.FrameCount);
        Num(b.Append(",\"real\":"), Time.RealtimeSinceStartup);
        Num(b.Append(",\"gameTime\":"), Time.FrameTime);
        Num(b.Append(",\"timeScale\":"), Time.TimeScale);
        // A full-window ad holds the world's clock whatever the game's time scale.
        b.Append(",\"held\":").Append(Time.IsHeld ? "true" : "false");
        b.Append(",\"window\":[").Append(windowWidth).Append(',').Append(windowHeight).Append(']');
        b.Append(",\"focused\":").Append(focused ? "true" : "false");
        b.Append(",\"quitting\":").Append(quitting ? "true" : "false");
        WriteScreens(b);
        WriteRun(b);
        WriteAd(b, ads);
        WriteWidgets(b, world, windowHeight);
        b.Append("}\n");

        int count = Encoding.UTF8.GetMaxByteCount(b.Length);
        if (_bytes.Length < count) _bytes = new byte[Math.Max(count, _bytes.Length * 2)];
        int n = 0;
        foreach (var chunk in b.GetChunks()) n += Encoding.UTF8.GetBytes(chunk.Span, _bytes.AsSpan(n));
        try { _file.Write(_bytes, 0, n); }
        catch (IOException e) { Log.Warning($"The state trace stopped: {e.Message}"); }
    }

    void WriteScreens(StringBuilder b)
    {
        var nav = PanelManager.self;
        if (nav != _screensOf)
        {
            _screensOf = nav;
            _screens = nav == null ? [] :
            [
                ("mainPanel", nav.mainPanel), ("choosePanel", nav.choosePanel), ("helpPanel", nav.helpPanel),
                ("playPanel", nav.playPanel), ("pausePanel", nav.pausePanel), ("failPanel", nav.failPanel),
                ("scorePanel", nav.scorePanel), ("treasurePanel", nav.treasurePanel), ("storePanel", nav.storePanel),
                ("settingPanel", nav.settingPanel), ("characterPanel", nav.characterPanel), ("skillPanel", nav.skillPanel),
                ("upgradesPanel", nav.upgradesPanel), ("buyCoinPanel", nav.buyCoinPanel), ("chestPanel", nav.chestPanel),
                ("moneyWarnPanel", nav.moneyWarnPanel), ("moneyWarnWithoutBuyPanel", nav.moneyWarnWithoutBuyPanel),
                ("confirmExitPanel", nav.confirmExitPanel), ("gameExitPanel", nav.gameExitPanel),
                ("dailyRewardPanel", nav.dailyRewardPanel), ("CommonTip", nav.CommonTip),
            ];
        }
        b.Append(",\"screens\":[");
        bool first = true;
        foreach (var (name, screen) in _screens)
        {
            if (screen == null || screen.IsDestroyed || !screen.ActiveInHierarchy) continue;
            if (!first) b.Append(',');
            first = false;
            Str(b, name);
        }
        b.Append(']');
        var top = nav?.TopScreen();
        b.Append(",\"top\":");
        string? topName = null;
        foreach (var (name, screen) in _screens) if (screen != null && screen == top) topName = name;
        if (topName == null) b.Append("null"); else Str(b, topName);
        var intro = StartManager.self;
        bool introShown = intro is { IsDestroyed: false, startCamera: { } cam } && cam.Depth == StartManager.ShownDepth;
        b.Append(",\"intro\":").Append(introShown ? "true" : "false");
    }

    static void WriteRun(StringBuilder b)
    {
        var player = Player.self;
        b.Append(",\"state\":");
        if (player == null || player.IsDestroyed) b.Append("null");
        else Str(b, player.m_playerState.ToString());
        var a = player?.attribute;
        b.Append(",\"runCrystals\":").Append(a?.CurCoin ?? 0);
        b.Append(",\"score\":").Append(a == null ? 0 : (long)a.CurScore);
        Num(b.Append(",\"distance\":"), a?.CurDistance ?? 0f);
        var saved = PersistValues.self;
        if (saved != null && !saved.IsDestroyed)
        {
            b.Append(",\"crystals\":").Append(saved.CryStal);
            b.Append(",\"maxScore\":").Append(saved.MaxScore);
            b.Append(",\"runs\":").Append(saved.PlayTime);
            b.Append(",\"reviveTimes\":").Append(saved.ReviveTimes);
        }
        // The HUD's 3-2-1, while its digit is on screen.
        var hud = RunningPanel.self;
        var digit = hud?.countDownLabel;
        b.Append(",\"countdown\":");
        if (hud == null || hud.IsDestroyed || digit == null || !digit.GameObject.ActiveInHierarchy || digit.LineCount == 0) b.Append("null");
        else Str(b, digit.Line(0));
    }

    static void WriteAd(StringBuilder b, AdOverlay ads)
    {
        b.Append(",\"ad\":");
        if (NativeStandIn.Ads?.Stage.Current is not { } ad)
        {
            b.Append("null");
            return;
        }
        var stage = NativeStandIn.Ads.Stage;
        b.Append("{\"kind\":");
        Str(b, ad.Kind == AdShowKind.RewardedVideo ? "video" : "interstitial");
        b.Append(",\"position\":").Append(ad.Position);
        b.Append(",\"canClose\":").Append(stage.CanClose ? "true" : "false");
        b.Append(",\"watched\":").Append(ad.Watched ? "true" : "false");
        var close = ads.CloseButton;
        Rect(b.Append(",\"close\":"), close.X, close.Y, close.Width, close.Height);
        b.Append('}');
    }

    static void WriteWidgets(StringBuilder b, World world, int windowHeight)
    {
        var ui = world.FindSystem<UiSystem>();
        var focus = ui?.Focus.Focused;
        b.Append(",\"focus\":");
        if (ui == null || focus == null || focus.Widget is not { Root: { } froot } fw) b.Append("null");
        else
        {
            b.Append("{\"name\":");
            Str(b, focus.GameObject.Name);
            b.Append(",\"ring\":").Append(ui.Focus.Visible ? "true" : "false");
            Pixels(b.Append(",\"rect\":"), fw.Rect, froot.Scale, windowHeight);
            b.Append('}');
        }
        b.Append(",\"buttons\":[");
        if (ui != null)
        {
            bool first = true;
            var list = ui.DrawList;
            for (int i = 0; i < list.Count; i++)
            {
                var w = list[i];
                if (w.IsDestroyed || w.Root is not { } root || w.LayoutFrame != ui.LayoutCount) continue;
                var area = w.GameObject.GetComponent<TouchArea>();
                // Keys may be kept away from a button (the run's pause button) that a click still reaches.
                if (area == null || !area.IsActiveAndEnabled || !(area.Focusable || w.GameObject.GetComponent<Button>() != null)) continue;
                // Only what a click at its centre would reach: nothing lies over it.
                var centre = root.VirtualToScreen(w.Rect.Center);
                if (ui.HitTest(centre) != area) continue;
                if (!first) b.Append(',');
                first = false;
                b.Append("{\"name\":");
                Str(b, w.GameObject.Name);
                var button = w.GameObject.GetComponent<Button>();
                if (button != null && !button.IsActiveAndEnabled) b.Append(",\"disabled\":true");
                Pixels(b.Append(",\"rect\":"), w.Rect, root.Scale, windowHeight);
                b.Append('}');
            }
        }
        b.Append(']');
    }

    // Interface rectangles grow upward from the bottom left; the window's pixels go down from the top left.
    static void Pixels(StringBuilder b, UiRect r, float scale, int windowHeight)
    {
        var min = new Vector2(r.X, r.YMax) * scale;
        Rect(b, min.X, windowHeight - min.Y, r.Width * scale, r.Height * scale);
    }

    static void Rect(StringBuilder b, float x, float y, float w, float h) =>
        b.Append('[').Append((int)MathF.Round(x)).Append(',').Append((int)MathF.Round(y)).Append(',')
         .Append((int)MathF.Round(w)).Append(',').Append((int)MathF.Round(h)).Append(']');

    static void Num(StringBuilder b, float v)
    {
        if (!float.IsFinite(v)) { b.Append("null"); return; }
        b.Append(v.ToString("0.####", CultureInfo.InvariantCulture));
    }

    static void Str(StringBuilder b, ReadOnlySpan<char> s)
    {
        b.Append('"');
        foreach (var c in s)
        {
            if (c == '"' || c == '\\') b.Append('\\').Append(c);
            else if (c < ' ') b.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else b.Append(c);
        }
        b.Append('"');
    }

    public void Dispose() => _file.Dispose();
}
