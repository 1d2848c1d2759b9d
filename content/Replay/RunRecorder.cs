using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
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

namespace Frostline.Content.Replay;

/// <summary>
/// Starts every run on a known footing — its own seed and a freshly laid course — and records what
/// reaches the game frame by frame until the run is over, then keeps the recording (the data folder's
/// replays, or the file <c>--record</c> named). While a replay drives the world it only sets the seed.
/// </summary>
public sealed class RunRecorder : Behaviour
{
    /// <summary>Seed of every run (from <c>--seed</c>), so a run can be repeated; null: each run draws its own.</summary>
    public static int? FixedSeed;
    /// <summary>The data folder whose <c>replays/</c> keeps the recordings; null keeps none (tests, benchmarks).</summary>
    public static string? DataFolder;
    /// <summary>Where the next run's recording goes besides the replays (<c>--record FILE</c>); taken once.</summary>
    public static string? RecordTo;
    /// <summary>A run's own course is being laid from its seed (a played run or a replay).</summary>
    public static event Action<RunRecorder, int>? RunBegan;
    /// <summary>Told of every finished recording (tests, benchmarks).</summary>
    public static event Action<RunRecording>? Finished;

    /// <summary>The replay that drives this world, or null in a played run.</summary>
    public RunReplay? Driving { get; set; }
    public RunRecording? Current => _current;

    RunRecording? _current;
    double _seconds;
    double _runTime;
    int _nextSecond;
    RunEndState _lastEnd;

    /// <summary>
    /// What a runner carries over from the run before (its last motion, a jump or a guided path under
    /// way, timers run down): set as a newly built runner has them, so every run starts alike.
    /// </summary>
    static void ClearLastRun(Player p)
    {
        p.killedBy = null;
        p.moveDirection = new System.Numerics.Vector3(0f, 0f, 1f);
        p.motion = default;
        p.doingJump = false;
        p.turnDelayTime = 0f;
        p.turnTrans = null;
        p.m_targetRot = p.tr.Rotation;
        p.leanWall = Player.LeanWall.none;
        p.naviShift = 0f;
        p.naviMaxShift = 0f;
        p.naviTime = 0f;
        p.naviAcceleration = 1f;
        p.naviPos = p.naviPrePos = default;
        p.naviCanJump = true;
        p.deathForce = default;
        p.jumpTime = 0f;
        p.cantMoveCount = 0;
        p.magnetLastTime = p.accelerationLastTime = p.invincibleLastTime = -1f;
        p.controller?.ResetMotion();
    }

    protected override void OnEnable()
    {
        smoothfollow.RunStarting += OnRunStarting;
        PanelManager.PauseChanged += OnPauseChanged;
        FailPanel.ReviveVideoAnswered += OnVideo;
        GameObject.World.FrameStarting += OnFrame;
    }

    protected override void OnDisable()
    {
        smoothfollow.RunStarting -= OnRunStarting;
        PanelManager.PauseChanged -= OnPauseChanged;
        FailPanel.ReviveVideoAnswered -= OnVideo;
        GameObject.World.FrameStarting -= OnFrame;
    }

    bool Mine => Player.self is { } p && !p.IsDestroyed && p.GameObject.World == GameObject.World;

    void OnRunStarting()
    {
        if (!Mine) return;
        if (_current != null) Finish(quit: false);
        var player = Player.self;
        _seed = Driving?.Recording.Seed ?? FixedSeed ?? Random.Shared.Next();
        // The course is laid afresh at the start of the next frame, whatever called the run's start and when.
        _layPending = true;
        if (Driving != null) return;

        var attribute = player.attribute;
        var store = Preferences.Store;
        var keys = store.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);
        _current = new RunRecording
        {
            Seed = _seed,
            Character = PersistValues.self?.CharacterIndex ?? 0,
            Revivable = attribute.Revivable,
            ColorCrystal = attribute.ColorCrystal,
            Multiplier = attribute.Multiplier,
            StartTicks = global::Frostline.Engine.Platform.Clock.Now.Ticks,
            Clock = GameObject.World.CaptureClock(),
            Prefs = keys.Where(store.Has).Select(k => new KeyValuePair<string, string>(k, store.Get(k) ?? "")).ToList(),
        };
        _seconds = 0;
        _nextSecond = 0;
        _runTime = 0;
    }

    int _seed;
    bool _layPending;

    /// <summary>The seed of the run under way (or the last one).</summary>
    public int RunSeed => _seed;

    /// <summary>The course ahead was laid while the menus showed, however long that took: the run lays its own from its seed.</summary>
    void LayCourse()
    {
        _layPending = false;
        Rng.SetSeed(_seed);
        ClearLastRun(Player.self);
        MapManager.self?.StartInitRoads();
        RunChecksum.StreetsBefore = MapManager.self?.StreetsBuilt ?? 0;
        if (GameObject.World.FindObjectOfType<IRunDriver>() is { } driver)
            foreach (var d in driver is Behaviour b ? b.GameObject.GetComponents<IRunDriver>() : [driver]) d.Reseed(_seed);
        RunBegan?.Invoke(this, _seed);
    }

    void OnFrame()
    {
        if (_layPending && Mine) LayCourse();
        if (_current == null) return;
        var p = Player.self;
        if (!Mine) { Finish(quit: true); return; }
        // Back in the menus (restart or the way home): the run ended in the frame before.
        if (p.m_playerState == PlayerState.pause)
        {
            Finish(quit: false);
            return;
        }
        _lastEnd = RunChecksum.CountersOf(p);
        int frame = _current.Frames.Count;
        if (_seconds >= _nextSecond)
        {
            _current.Checks.Add(new RunCheck(frame, _nextSecond, _lastEnd.Sum));
            _nextSecond++;
        }
        // The ghost's track, by run time (the clock that stands still in a pause).
        if (_runTime >= _current.Track.Count * RunRecording.TrackStep)
        {
            var fwd = p.tr.Forward;
            _current.Track.Add(new RunPose(p.tr.Position, MathF.Atan2(fwd.X, fwd.Z)));
        }
        _runTime += Time.FrameDeltaTime;
        var f = new RunFrame(Time.RealDeltaTime, Time.IsHeld, p.m_gestureId, Input.Acceleration.X, Input.GetAxis("Horizontal"));
        _current.Frames.Add(f);
        _seconds += f.Dt;
    }

    void OnPauseChanged(bool paused) => Note(paused ? RunEventKind.Pause : RunEventKind.Resume, true);

    void OnVideo(bool ok) => Note(RunEventKind.ReviveVideo, ok);

    void Note(RunEventKind kind, bool ok)
    {
        if (_current == null || !Mine) return;
        _current.Events.Add(new RunEvent(_current.Frames.Count - 1, kind, ok));
    }

    /// <summary>The game is closing during a run: what was played so far is kept.</summary>
    public void FinishNow() => Finish(quit: true);

    void Finish(bool quit)
    {
        var rec = _current;
        if (rec == null) return;
        _current = null;
        if (quit)
        {
            rec.End = Mine ? RunChecksum.EndOf(Player.self) : _lastEnd;
        }
        else
        {
            // The frame that left the run (a restart, the way home) is not part of it.
            int last = rec.Frames.Count - 1;
            if (last >= 0)
            {
                rec.Frames.RemoveAt(last);
                rec.Events.RemoveAll(e => e.Frame >= last);
                rec.Checks.RemoveAll(c => c.Frame > last);
            }
            // What felled the runner stays named on it until the next run begins.
            rec.End = Mine ? _lastEnd with { Cause = RunChecksum.Cause(Player.self) } : _lastEnd;
        }
        if (rec.Frames.Count == 0) return;
        Keep(rec);
        Finished?.Invoke(rec);
    }

    static void Keep(RunRecording rec)
    {
        var to = RecordTo;
        RecordTo = null;
        if (to != null)
        {
            try
            {
                rec.Save(to);
                Log.Info($"Run recording written to '{to}'.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The run recording could not be written to '{to}': {e.Message}");
            }
        }
        if (DataFolder != null) ReplayStore.Keep(DataFolder, rec);
    }
}
