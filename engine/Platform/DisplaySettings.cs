using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Native;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;

namespace Frostline.Engine.Platform;

/// <summary>
/// The desktop settings a player chooses on the options screen: full screen, the window's last place,
/// the frame cap and vsync, the graphics detail and reduced motion. Each change is saved at once and
/// raises <see cref="Changed"/>, which the host answers by applying it; a damaged saved value reads as its default.
/// </summary>
public sealed class DisplaySettings
{
    public const string FullscreenKey = "display_fullscreen", WindowKey = "display_window", FrameCapKey = "display_frame_cap",
        VSyncKey = "display_vsync", QualityKey = "display_quality", ReducedMotionKey = "display_reduced_motion";
    /// <summary>The frame caps offered, 0 for none.</summary>
    public static readonly int[] FrameCaps = [30, 60, 120, 0];
    public const int DefaultFrameCap = 60;
    public const int MinWidth = 640, MinHeight = 360;

    bool _fullscreen, _vsync = true, _reducedMotion;
    int _frameCap = DefaultFrameCap;
    GraphicsQuality _quality = GraphicsQuality.High;

    public event Action? Changed;

    public bool Fullscreen { get => _fullscreen; set { if (_fullscreen == value) return; _fullscreen = value; Save(FullscreenKey, value ? 1 : 0); } }
    public bool VSync { get => _vsync; set { if (_vsync == value) return; _vsync = value; Save(VSyncKey, value ? 1 : 0); } }
    public bool ReducedMotion { get => _reducedMotion; set { if (_reducedMotion == value) return; _reducedMotion = value; Save(ReducedMotionKey, value ? 1 : 0); } }

    /// <summary>Frames a second at most, 0 for no cap; a value not offered is refused.</summary>
    public int FrameCap
    {
        get => _frameCap;
        set
        {
            if (_frameCap == value || Array.IndexOf(FrameCaps, value) < 0) return;
            _frameCap = value;
            Save(FrameCapKey, value);
        }
    }

    public GraphicsQuality Quality
    {
        get => _quality;
        set
        {
            if (_quality == value || !Enum.IsDefined(value)) return;
            _quality = value;
            Save(QualityKey, (int)value);
        }
    }

    /// <summary>Share of the falling snow drawn (a switch the renderer reads).</summary>
    public float SnowShare => _quality switch { GraphicsQuality.Low => 0.25f, GraphicsQuality.Medium => 0.6f, _ => 1f };
    /// <summary>Share of the other particles drawn: sparkles, breath, trails.</summary>
    public float ParticleShare => _quality switch { GraphicsQuality.Low => 0.4f, GraphicsQuality.Medium => 0.7f, _ => 1f };
    /// <summary>Ground shadows: 2 a soft rim round the core, 1 and 0 the core alone.</summary>
    public int ShadowDetail => _quality switch { GraphicsQuality.Low => 0, GraphicsQuality.Medium => 1, _ => 2 };

    /// <summary>Where the window was last left (not in full screen); null until it has been.</summary>
    public WindowPlacement? Window { get; private set; }

    /// <summary>Remembers the window's place; written only when it changed, so a moving window costs one write per stop.</summary>
    public void RememberWindow(WindowPlacement placement)
    {
        if (Window == placement || placement.Width < MinWidth || placement.Height < MinHeight) return;
        Window = placement;
        Preferences.SetString(WindowKey, placement.ToString());
    }

    /// <summary>The next of the offered caps after the current one.</summary>
    public int NextFrameCap() => FrameCaps[(Array.IndexOf(FrameCaps, _frameCap) + 1) % FrameCaps.Length];

    public void Load()
    {
        _fullscreen = ReadFlag(FullscreenKey, false);
        _vsync = ReadFlag(VSyncKey, true);
        _reducedMotion = ReadFlag(ReducedMotionKey, false);
        int cap = Preferences.GetInt(FrameCapKey, DefaultFrameCap);
        _frameCap = Array.IndexOf(FrameCaps, cap) >= 0 ? cap : Damaged(FrameCapKey, DefaultFrameCap);
        int q = Preferences.GetInt(QualityKey, (int)GraphicsQuality.High);
        _quality = Enum.IsDefined((GraphicsQuality)q) ? (GraphicsQuality)q : (GraphicsQuality)Damaged(QualityKey, (int)GraphicsQuality.High);
        var window = Preferences.GetString(WindowKey, "");
        Window = window.Length == 0 ? null : WindowPlacement.Parse(window, MinWidth, MinHeight);
        if (window.Length > 0 && Window == null) Log.Warning($"Saved window place '{window}' is damaged; the window opens at its default size.");
        Changed?.Invoke();
    }

    static bool ReadFlag(string key, bool fallback)
    {
        var text = Preferences.GetString(key, "");
        if (text.Length == 0) return fallback;
        if (text == "1") return true;
        if (text == "0") return false;
        return Damaged(key, fallback ? 1 : 0) != 0;
    }

    static int Damaged(string key, int fallback)
    {
        Log.Warning($"Saved setting {key} ('{Preferences.GetString(key, "")}') is damaged; using {fallback}.");
        return fallback;
    }

    void Save(string key, int value)
    {
        Preferences.SetInt(key, value);
        Changed?.Invoke();
    }
}
