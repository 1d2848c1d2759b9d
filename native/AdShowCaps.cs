using System.Globalization;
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

namespace Frostline.Native;

/// <summary>
/// The simulated networks' frequency caps. Real networks do not show a full-window ad every time a
/// game asks: none in the first minutes of a session and then at most one every few minutes. The
/// caps apply to the ads the player did not ask for (interstitials and the video at
/// <see cref="UnaskedVideoPositions"/>); a rewarded video the player chose always plays. A refused
/// show is answered as a network answers one: the play failed.
/// </summary>
public sealed class AdShowCaps
{
    /// <summary>No unasked full-window ad in the first three minutes after start.</summary>
    public const double QuietStartSeconds = 180;
    /// <summary>Then at most one every four minutes.</summary>
    public const double IntervalSeconds = 240;
    /// <summary>The player's switch (options screen): 0 turns simulated ads off, as <see cref="AdsMode.Off"/>.</summary>
    public const string SwitchKey = "desktop_simulated_ads";
    /// <summary>Videos shown without being asked for: the one on leaving the fail screen.</summary>
    public static readonly int[] UnaskedVideoPositions = [-3];

    readonly double _startedAt;
    double? _lastUnasked;

    public AdShowCaps(double now) => _startedAt = now;

    /// <summary>The mode the command line chose (<c>--ads</c>).</summary>
    public AdsMode Mode { get; set; } = AdsMode.Capped;

    /// <summary>Whether the player switched simulated ads off in the options.</summary>
    public static bool SwitchedOff => Preferences.GetInt(SwitchKey, 1) == 0;

    /// <summary>The mode in force now: off when the player switched ads off, else the command line's.</summary>
    public AdsMode Effective => SwitchedOff ? AdsMode.Off : Mode;

    public static bool IsUnasked(AdShowKind kind, int position) =>
        kind == AdShowKind.Interstitial || Array.IndexOf(UnaskedVideoPositions, position) >= 0;

    /// <summary>Why a full-window show at <paramref name="position"/> may not go ahead now; null when it may.</summary>
    public string? Refusal(AdShowKind kind, int position, double now)
    {
        if (!IsUnasked(kind, position)) return null;
        switch (Effective)
        {
            case AdsMode.Always: return null;
            case AdsMode.Off: return "simulated ads are off";
        }
        if (now - _startedAt < QuietStartSeconds)
            return "frequency cap: none in the first " + Minutes(QuietStartSeconds) + " minutes";
        if (_lastUnasked is double last && now - last < IntervalSeconds)
            return "frequency cap: one every " + Minutes(IntervalSeconds) + " minutes";
        return null;
    }

    /// <summary>Why a banner or float icon may not show; null when it may.</summary>
    public string? SlotRefusal() => Effective == AdsMode.Off ? "simulated ads are off" : null;

    /// <summary>A full-window ad went on screen.</summary>
    public void Shown(AdShowKind kind, int position, double now)
    {
        if (IsUnasked(kind, position)) _lastUnasked = now;
    }

    /// <summary>Seconds until an unasked ad may show again (0: now), for the inspector.</summary>
    public double WaitSeconds(double now)
    {
        if (Effective == AdsMode.Always) return 0;
        double wait = _startedAt + QuietStartSeconds - now;
        if (_lastUnasked is double last) wait = Math.Max(wait, last + IntervalSeconds - now);
        return Math.Max(0, wait);
    }

    static string Minutes(double seconds) => (seconds / 60).ToString("0", CultureInfo.InvariantCulture);
}
