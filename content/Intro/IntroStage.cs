using Frostline.Content.Demo;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;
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

namespace Frostline.Content.Intro;

/// <summary>
/// Looks after the intro stage beside <see cref="StartManager"/>: both figures stand idle when the clip
/// opens, the gift leaves in a puff of snow, and the intro camera draws only while it shows (behind the
/// main camera it would only be painted over); once the run has begun the figures stop running.
/// </summary>
public sealed class IntroStage : Behaviour
{
    public ParticleEmitter? giftPuff;
    public int puffCount = 40;

    bool _shown;

#pragma warning disable IDE0051 // reached by the clip's keyframe messages
    void IntroOpening() => StandIdle();

    void HideGifts() => giftPuff?.Burst(puffCount);
#pragma warning restore IDE0051

    void StandIdle()
    {
        var intro = GetComponent<StartManager>();
        if (intro == null) return;
        Idle(intro.santaClause);
        foreach (var figure in intro.otherCharacters) Idle(figure);
    }

    static void Idle(GameObject? figure)
    {
        var control = figure?.GetComponent<ModelControl>();
        if (control?.ani == null || !control.ani.HasClip(control.idleName)) return;
        control.ani.Play(control.idleName);
    }

    protected override void LateUpdate()
    {
        var camera = GetComponent<StartManager>()?.startCamera;
        if (camera == null) return;
        bool shown = camera.Depth >= 0f;
        camera.Enabled = shown;
        if (_shown && !shown) StandIdle();
        _shown = shown;
    }
}
