using System.Numerics;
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
/// The "StartAnimation" clip: where the two figures and the intro camera are at each moment, and the
/// keyframes that call the intro's steps. The gift vanishes, Santa looks about for it, shakes his fists,
/// turns and runs off down the lantern path with the character at his heels; then the run begins.
/// Times in seconds.
/// </summary>
public static class IntroClip
{
    public const float Opening = 0f;
    public const float GiftGone = 0.7f;
    public const float SantaLooks = 1.0f;
    public const float SantaAngry = 2.3f;
    public const float SantaRuns = 3.35f;
    public const float CharacterRuns = 3.75f;
    public const float SantaReady = 4.9f;
    public const float CharacterReady = 5.1f;
    public const float Length = 5.3f;

    /// <summary>Sent at the clip's first frame, for the stage to put both figures in their idle pose.</summary>
    public const string OpeningEvent = "IntroOpening";

    // Figures hop off their stands, turn their backs to the camera and run down the path (+Z).
    const float TurnTime = 0.25f, HopTime = 0.35f, HopHeight = 0.28f, RunSpeed = 5.5f;

    /// <summary>Where the stands' tops and the camera sit in the stage's own space.</summary>
    // Far enough apart that a dialog across the top middle of the window leaves both faces clear.
    public static readonly Vector3 SantaStand = new(-1.95f, IntroStageBuilder.StandTop, 0f);
    public static readonly Vector3 OtherStand = new(1.95f, IntroStageBuilder.StandTop, 0f);
    // The figures stand in the lower two thirds all through the push-in: the sky above them is left to
    // whatever the screens show at the top (the day's treasure hunt opens over the first seconds).
    static readonly Vector3 CameraFrom = new(0f, 1.95f, -6.8f), CameraClose = new(0f, 1.85f, -5.7f), CameraAfter = new(0.4f, 2.5f, -3.6f);
    static readonly Vector3 LookFrom = new(0f, 1.7f, 0f), LookAfter = new(0f, 1.3f, 6f);

    public static AnimationClip Build(Transform santaAnchor, Transform otherAnchor, Transform camera)
    {
        var clip = new AnimationClip(StartManager.StartClip, Length, (_, t) => Pose(t, santaAnchor, otherAnchor, camera), WrapMode.ClampForever);
        clip.AddEvent(Opening, OpeningEvent);
        clip.AddEvent(GiftGone, nameof(StartManager.HideGifts));
        clip.AddEvent(SantaLooks, nameof(StartManager.SantaHeadAnimation));
        clip.AddEvent(SantaAngry, nameof(StartManager.SantaAngryAnimation));
        clip.AddEvent(SantaRuns, nameof(StartManager.SantaRun));
        clip.AddEvent(CharacterRuns, nameof(StartManager.CharacterRun));
        clip.AddEvent(SantaReady, nameof(StartManager.SantaReady));
        clip.AddEvent(CharacterReady, nameof(StartManager.OtherCharacterReady));
        return clip;
    }

    /// <summary>Poses the stage for clip time <paramref name="t"/>.</summary>
    public static void Pose(float t, Transform santa, Transform other, Transform camera)
    {
        PoseRunner(santa, SantaStand, t - SantaRuns, -0.35f);
        PoseRunner(other, OtherStand, t - CharacterRuns, 0.35f);

        // A slow push in while Santa fumes, then the camera rises and lets them run away from it.
        float close = Smooth(t / SantaRuns);
        float after = Smooth((t - SantaRuns) / (Length - SantaRuns));
        var pos = Vector3.Lerp(Vector3.Lerp(CameraFrom, CameraClose, close), CameraAfter, after);
        var look = Vector3.Lerp(LookFrom, LookAfter, after);
        camera.LocalPosition = pos;
        camera.LocalRotation = MathUtil.LookRotation(look - pos, Vector3.UnitY);
    }

    /// <summary>A figure on its stand facing the camera until it starts running; then it turns, hops down and runs.</summary>
    static void PoseRunner(Transform anchor, Vector3 stand, float running, float laneX)
    {
        if (running <= 0f)
        {
            anchor.LocalPosition = stand;
            anchor.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
            return;
        }
        float turn = Smooth(running / TurnTime);
        anchor.LocalRotation = MathUtil.Euler(0f, 180f * (1f - turn), 0f);
        float hop = MathUtil.Clamp01(running / HopTime);
        float y = MathUtil.Lerp(stand.Y, 0f, hop) + HopHeight * 4f * hop * (1f - hop);
        // They lean into their lanes of the path while they speed up.
        float x = MathUtil.Lerp(stand.X, laneX, Smooth(running / 0.8f));
        float z = stand.Z + RunSpeed * MathF.Max(0f, running - HopTime * 0.5f);
        anchor.LocalPosition = new Vector3(x, y, z);
    }

    static float Smooth(float u)
    {
        u = MathUtil.Clamp01(u);
        return u * u * (3f - 2f * u);
    }
}
