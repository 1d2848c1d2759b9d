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

/// <summary>The full-window ad on screen.</summary>
public sealed class ShowingAd
{
    public required SimUnit Unit { get; init; }
    public required AdShowKind Kind { get; init; }
    public required int Position { get; init; }
    public required double StartedAt { get; init; }
    /// <summary>A rewarded video that has played to its end.</summary>
    public bool Watched { get; internal set; }

    public double Elapsed => Math.Max(0, Clock.ElapsedSeconds - StartedAt);

    /// <summary>How far the video has played, 0 to 1; interstitials report their close-button wait.</summary>
    public double Progress => Kind == AdShowKind.RewardedVideo
        ? Math.Clamp(Elapsed / AdStage.RewardedSeconds, 0, 1)
        : Math.Clamp(Elapsed / AdStage.InterstitialCloseDelaySeconds, 0, 1);
}
