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
/// What the simulated ad side shows in the window: at most one full-window ad (interstitial card
/// or rewarded video), a banner strip and a float icon. While a full-window ad is up the game
/// under it is held as a phone holds an app behind another window: its clock and its sound stand
/// still (its own time scale untouched) and it gets no input. Play results reach the game when the
/// ad closes, as they would when the app comes back to the front.
/// </summary>
public sealed class AdStage
{
    public const double InterstitialCloseDelaySeconds = 2;
    public const double RewardedSeconds = 5;
    const string InputOwner = "ad";

    readonly AdApiV2Service _service;

    internal AdStage(AdApiV2Service service) => _service = service;

    public ShowingAd? Current { get; private set; }
    public BannerSlot? Banner { get; internal set; }
    public BannerSlot? FloatIcon { get; internal set; }

    /// <summary>Whether the close button is offered now.</summary>
    public bool CanClose => Current is { } ad && (ad.Kind == AdShowKind.RewardedVideo || ad.Elapsed >= InterstitialCloseDelaySeconds);

    internal void Begin(SimUnit unit, AdShowKind kind, int position)
    {
        Current = new ShowingAd { Unit = unit, Kind = kind, Position = position, StartedAt = Clock.ElapsedSeconds };
        Hold();
        PointerClaims.Claim(InputOwner);
        // Added between frames: a show can be asked for while the world is stepping its systems.
        var world = World.Current;
        world.Post(() =>
        {
            if (!world.Systems.OfType<AdStageSystem>().Any(s => s.Stage == this)) world.AddSystem(new AdStageSystem(this));
        });
    }

    /// <summary>
    /// The close button (or the back key). An interstitial closes once its button is offered; a
    /// rewarded video closed before its end reports a failed play.
    /// </summary>
    public bool RequestClose()
    {
        var ad = Current;
        if (ad == null || !CanClose) return false;
        if (ad.Kind == AdShowKind.Interstitial) _service.Report(ad.Unit, "onPlaySuccess", 0, "played");
        // The reward is earned at the video's end and handed over as the game comes back, so what it
        // starts (a revive's countdown) is seen whole.
        else if (ad.Watched) _service.Report(ad.Unit, "onPlaySuccess", 0, "watched");
        else _service.Report(ad.Unit, "onPlayFail", 6, "closed before the end");
        _service.Report(ad.Unit, "onClose", 0, "closed");
        End(ad);
        return true;
    }

    /// <summary>Once per frame: a video that reached its end offers its reward, and the hold stays.</summary>
    internal void Tick()
    {
        var ad = Current;
        if (ad == null) return;
        // Held again each frame: a world that started anew meanwhile has let go of it.
        Hold();
        PointerClaims.Reapply();
        if (ad.Kind == AdShowKind.RewardedVideo && !ad.Watched && ad.Elapsed >= RewardedSeconds)
        {
            ad.Watched = true;
            _service.Note($"watched  {ad.Unit.Channel}/{ad.Unit.UnitId}: the reward is paid on close");
        }
    }

    void Hold()
    {
        Time.Hold(this);
        AudioListener.Hold(this);
    }

    void End(ShowingAd ad)
    {
        Current = null;
        if (ad.Unit.State == SimUnitState.Showing) ad.Unit.State = SimUnitState.Idle;
        Time.Release(this);
        AudioListener.Release(this);
        PointerClaims.Release(InputOwner);
    }

    /// <summary>Drops everything on screen without reporting (the service is being removed).</summary>
    internal void Clear()
    {
        if (Current is { } ad) End(ad);
        Banner = null;
        FloatIcon = null;
    }
}
