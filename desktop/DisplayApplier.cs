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
using Raylib_cs;

namespace Frostline.Desktop;

/// <summary>
/// Keeps the window as the player's display settings say: full screen or a window at its remembered
/// place, vsync and the frame cap. F11 and Alt+Enter switch full screen; the window's place is
/// remembered once it has stayed put for a moment.
/// </summary>
public sealed class DisplayApplier
{
    readonly DisplaySettings _settings;
    readonly bool _bench;
    bool _applied;
    WindowPlacement _seen;
    double _seenSince;

    public DisplayApplier(DisplaySettings settings, bool bench)
    {
        _settings = settings;
        _bench = bench;
        _settings.Changed += Apply;
    }

    /// <summary>The pause between frames the cap asks for; 0 when uncapped.</summary>
    public double FrameSeconds => _bench || _settings.FrameCap == 0 ? 0.0 : 1.0 / _settings.FrameCap;

    /// <summary>Puts a freshly opened window where it was left (when the command line gave no size), on a monitor.</summary>
    public void PlaceWindow(bool sizeGiven)
    {
        if (!sizeGiven && _settings.Window is WindowPlacement saved)
        {
            var fitted = saved.FitTo(Monitors());
            if (fitted != saved) Log.Warning($"The window's saved place {saved} is off every monitor; it opens at {fitted}.");
            Raylib.SetWindowSize(fitted.Width, fitted.Height);
            Raylib.SetWindowPosition(fitted.X, fitted.Y);
        }
        _applied = true;
        Apply();
    }

    static List<WindowPlacement> Monitors()
    {
        var list = new List<WindowPlacement>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var p = Raylib.GetMonitorPosition(i);
            int w = Raylib.GetMonitorWidth(i), h = Raylib.GetMonitorHeight(i);
            if (w > 0 && h > 0) list.Add(new WindowPlacement((int)p.X, (int)p.Y, w, h));
        }
        return list;
    }

    void Apply()
    {
        if (!_applied || !Raylib.IsWindowReady()) return;
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) != _settings.Fullscreen) Raylib.ToggleBorderlessWindowed();
        bool vsync = _settings.VSync && !_bench;
        if (Raylib.IsWindowState(ConfigFlags.VSyncHint) != vsync)
        {
            if (vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    /// <summary>Once a frame, after the devices are read: the full-screen keys and remembering the window.</summary>
    public void Update(RaylibInput input, double now)
    {
        // Alt pressed and let go again between two frames (a quick chord) counts too.
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)
                   || input.Pressed(KeyboardKey.LeftAlt) || input.Pressed(KeyboardKey.RightAlt);
        if (input.Pressed(KeyboardKey.F11) || (alt && (input.Pressed(KeyboardKey.Enter) || input.Pressed(KeyboardKey.KpEnter))))
            _settings.Fullscreen = !_settings.Fullscreen;
        // Alt+Enter is the window's: it does not also press the focused button.
        if (alt) Input.SetKeyHeld(Key.Enter, false);

        if (_settings.Fullscreen || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowMinimized() || Raylib.IsWindowMaximized()) return;
        var pos = Raylib.GetWindowPosition();
        var here = new WindowPlacement((int)pos.X, (int)pos.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (here != _seen) { _seen = here; _seenSince = now; return; }
        if (now - _seenSince > 0.5) _settings.RememberWindow(here);
    }
}
