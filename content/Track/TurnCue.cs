using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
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

namespace Frostline.Content.Track;

/// <summary>
/// The arrows on a junction's far wall, shown a little less than a second of running before the turn
/// reach, whatever the speed; and, from the moment the junction is on screen, word to the runner that
/// a turn swipe is to be held for it rather than left to lapse. A player who swipes on seeing the
/// junction, or its arrows, turns.
/// </summary>
public sealed class TurnCue : Behaviour
{
    public Transform? turnPoint;
    public GameObject? arrows;
    /// <summary>Seconds of running before the turn reach at which the arrows show; under the swipe's one second.</summary>
    public float lead = TrackTuning.TurnCueLead;

    /// <summary>Whether the arrows are showing on this laying of the piece.</summary>
    public bool Lit { get; private set; }

    /// <summary>Distance before the turn point at which the arrows show for a runner at <paramref name="speed"/>.</summary>
    public static float ShowDistance(float speed, float lead = TrackTuning.TurnCueLead) => Player.TurnReach + speed * lead;

    float _shown;
    Camera? _cam;

    /// <summary>A fogged-out share beyond which the far wall does not read as a junction.</summary>
    const float FogHides = 0.85f;

    /// <summary>Whether this junction lies ahead of the runner with its far wall on the main camera's screen, out of the fog.</summary>
    bool OnScreen(Player p)
    {
        var forward = turnPoint!.Forward;
        if (Vector3.Dot(p.m_forwardDirection, forward) < 0.7f) return false;
        var to = turnPoint.Position - p.tr.Position;
        if (Vector3.Dot(to, forward) < -2f || MathF.Abs(Vector3.Dot(to, turnPoint.Right)) > PieceBuilder.HalfWidth + 2f) return false;
        // The run's camera, found once: looking it up walks the scene's cameras.
        // A follow camera left by another world (a test's) is not this run's.
        if (_cam == null || _cam.IsDestroyed)
            _cam = (smoothfollow.self is { IsDestroyed: false } follow && follow.GameObject.World == GameObject.World ? follow.GetComponent<Camera>() : null) ?? Camera.Main;
        var cam = _cam;
        if (cam == null) return false;
        // The wall's middle or either end of its top: any of it in view is the junction in view.
        var wall = arrows!.Transform.Position;
        var along = turnPoint.Right * PieceBuilder.HalfWidth;
        var up = new Vector3(0f, 2.2f, 0f);
        return Shows(cam, wall) || Shows(cam, wall + along + up) || Shows(cam, wall - along + up);
    }

    bool Shows(Camera cam, Vector3 point)
    {
        var screen = GameObject.World.Screen;
        var s = cam.WorldToScreenPoint(point, screen.Width, screen.Height);
        if (s.Z <= cam.NearClip || s.Z > cam.FarClip || s.X < 0f || s.X > screen.Width || s.Y < 0f || s.Y > screen.Height) return false;
        return !RenderSettings.Fog || RenderSettings.FogFactor(Vector3.Distance(cam.Transform.Position, point)) < FogHides;
    }

    protected override void OnEnable()
    {
        Lit = false;
        _shown = 0f;
        if (arrows != null) arrows.SetActive(false);
    }

    protected override void Update()
    {
        if (turnPoint == null || arrows == null) return;
        var runner = Player.self;
        if (runner != null && runner.m_playerState == PlayerState.normal && !runner.autoNavigation && OnScreen(runner)) runner.junctionSeenFrame = Time.FrameCount;
        if (Lit)
        {
            // Pop in, then a steady beat that keeps the eye on them.
            _shown += Time.DeltaTime;
            float pop = MathF.Min(1f, _shown / 0.12f);
            float beat = 1f + 0.08f * MathF.Sin(_shown * 12f);
            arrows.Transform.LocalScale = new Vector3(pop * beat, pop * beat, 1f);
            return;
        }
        var p = Player.self;
        if (p == null || p.m_playerState != PlayerState.normal || p.autoNavigation) return;
        var forward = turnPoint.Forward;
        if (Vector3.Dot(p.m_forwardDirection, forward) < 0.7f) return;
        var to = turnPoint.Position - p.tr.Position;
        float ahead = Vector3.Dot(to, forward);
        float across = MathF.Abs(Vector3.Dot(to, turnPoint.Right));
        if (ahead < -2f || across > PieceBuilder.HalfWidth + 2f) return;
        float speed = MathF.Max(p.moveDirection.Z, 0f);
        if (ahead > ShowDistance(speed, lead)) return;
        Lit = true;
        _shown = 0f;
        arrows.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        arrows.SetActive(true);
    }
}
