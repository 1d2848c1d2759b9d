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

namespace Frostline.Autoplay;

/// <summary>
/// Plays the endless course like a good player, for demos, tests and the soak: it looks ahead at the
/// laid pieces' danger volumes and turn zones and acts only through what a person has — gestures
/// handed to the player, as a swipe does, and the tilt of the device for steering.
/// </summary>
public sealed class Autopilot : Behaviour, IRunDriver
{
    // How far ahead, in seconds of running, dangers are read.
    public float lookAhead = 2.2f;
    // Distance kept from a block or an edge: the capsule's radius and a little air.
    public float margin = 1.0f;
    // Tilt per unit of sideways error; the player clamps the tilt to 0.2, i.e. full speed from 0.3 off.
    public float gain = 0.6f;
    // Distance before the turn point at which to swipe: the turn points sit at a crossing's middle,
    // so the runner turns onto the middle of the branch.
    public float turnAt = 0.5f;
    /// <summary>Whether it takes turns itself (off when someone else swipes, as in a test of the turn cues).</summary>
    public bool turns = true;
    /// <summary>Seed of the autopilot's own choices (which way to take at a crossing); the game's random source is left alone.</summary>
    public int seed = 1;
    /// <summary>
    /// Plays as a person would: knows only what is drawn on screen (<see cref="HumanSight"/>) and acts on
    /// a danger only a reaction time after first seeing it. Off, it reads the course's volumes directly.
    /// </summary>
    public bool human;
    /// <summary>The person's reaction time, seconds, and the half-width of its seeded spread.</summary>
    public float reactionTime = 0.25f, reactionSpread = 0.06f;
    // A person swipes for a turn about this long before the corner.
    public float humanTurnLead = 0.9f;

    /// <summary>What the person sees, in human play (the soak reads when the killer was first seen).</summary>
    public HumanSight Sight => _sight;

    /// <summary>Gestures given so far, by kind, for the soak's figures.</summary>
    public int Jumps, Slides, Turns;

    // How often the pool's stock is looked over for pieces and traps not yet indexed.
    const int StockIndexFrames = 30;

    readonly CourseScanner _scan = new();
    readonly HumanSight _sight = new();
    Camera? _eye;
    CourseZone[] _zones = [];
    int _count;
    List<Vector3> _crystals = new();
    readonly int[] _done = new int[32];
    int _doneCount;
    Random _choice = new(1);
    Vector3 _lastPos;
    float _speed;
    int _lastTurnBox;

    protected override void Start()
    {
        _choice = new Random(seed);
        _sight.Seed(seed);
    }

    /// <summary>A run begins: its choices follow from the run's seed, so the same run plays the same way again.</summary>
    public void Reseed(int runSeed)
    {
        _choice = new Random(unchecked(seed * 7919 + runSeed) & int.MaxValue);
        _sight.Seed(unchecked(seed * 31 + runSeed));
        _motion.Clear();
        _doneCount = 0;
        _lastTurnBox = 0;
    }

    protected override void Update()
    {
        var player = Player.self;
        if (player == null) return;
        if (player.m_playerState != PlayerState.normal)
        {
            // After a death the same turn and the same obstacles come again.
            Input.Acceleration = Vector3.Zero;
            _lastPos = player.tr.Position;
            _doneCount = 0;
            _lastTurnBox = 0;
            return;
        }
        var pos = player.tr.Position;
        var fwd = player.m_forwardDirection;
        fwd.Y = 0;
        if (fwd.LengthSquared() < 1e-6f) fwd = player.tr.Forward;
        fwd = Vector3.Normalize(fwd);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, fwd));

        if (ObjectPool.self is { } pool && Time.FrameCount % StockIndexFrames == 0) _scan.IndexStock(pool);
        float v = ExpectedSpeed(player);
        _speed = v;
        if (human)
        {
            _sight.reactionTime = reactionTime;
            _sight.reactionSpread = reactionSpread;
            if (_eye == null || _eye.IsDestroyed) _eye = smoothfollow.self?.GetComponent<Camera>() ?? Camera.Main;
            var cam = _eye;
            _sight.Look(cam, GameObject.World.Screen.Width, GameObject.World.Screen.Height, pos, fwd, v * lookAhead + 12f, pos.Y);
            (_zones, _count, _crystals) = (_sight.Zones, _sight.Count, _sight.Crystals);
        }
        else
        {
            _scan.Scan(pos, fwd, v * lookAhead + 12f, pos.Y);
            (_zones, _count, _crystals) = (_scan.Zones, _scan.Count, _scan.Crystals);
        }

        Forget();
        Act(player, v);
        Steer(player, pos, fwd, right, v);
        _lastPos = pos;
    }

    /// <summary>The forward speed the runner will have this step: free running or along a guide.</summary>
    public static float ExpectedSpeed(Player p)
    {
        if (p.autoNavigation && p.naviSpline != null) return p.naviSpline.Speed * p.playTime * p.naviAcceleration;
        return p.m_moveSpeed * p.playTime + p.levelSpeed;
    }

    bool Done(int id)
    {
        for (int i = 0; i < _doneCount; i++) if (_done[i] == id) return true;
        return false;
    }

    void MarkDone(int id)
    {
        if (_doneCount < _done.Length) _done[_doneCount++] = id;
    }

    /// <summary>Forgets volumes left behind: the pool lays the same pieces again later.</summary>
    void Forget()
    {
        int w = 0;
        for (int i = 0; i < _doneCount; i++)
        {
            bool seen = false;
            for (int k = 0; k < _count && !seen; k++) seen = _zones[k].id == _done[i];
            if (seen) _done[w++] = _done[i];
        }
        _doneCount = w;
        bool turnSeen = false;
        for (int k = 0; k < _count && !turnSeen; k++) turnSeen = _zones[k].id == _lastTurnBox;
        if (!turnSeen) _lastTurnBox = 0;
    }

    /// <summary>Jumps, slides and turns: each danger volume is answered once, at the right distance.</summary>
    void Act(Player p, float v)
    {
        float air = -2f * p.jumpSpeed / p.jumpGravity;   // time a jump stays up
        // The gesture is read at the next physics step; the take-off follows on the ground.
        float latency = v * (Time.FixedDeltaTime * 1.5f + 1f / 60f);
        for (int i = 0; i < _count; i++)
        {
            ref var z = ref _zones[i];
            bool inLine = z.left < 0.5f && z.right > -0.5f;
            switch (z.kind)
            {
                case CourseZone.Kind.Jump:
                {
                    if (!inLine || z.far < 0f || Done(z.id)) break;
                    float length = z.far - z.near;
                    // Centre the flight on the obstacle.
                    float takeOff = MathF.Max(0.6f, (v * air - length) * 0.5f) + latency;
                    // A jump is only taken from the ground; in the air (down a ramp) the gesture would lapse.
                    if (z.near <= takeOff && !p.doingJump && (p.autoNavigation || p.controller.IsGrounded))
                    {
                        p.SetGestureId(Gesture.up);
                        MarkDone(z.id);
                        Jumps++;
                    }
                    break;
                }
                case CourseZone.Kind.Slide:
                {
                    if (!inLine || z.far < 0f || Done(z.id)) break;
                    // A slide lasts a second: start it a third of a second before the bar.
                    if (z.near <= v * 0.35f + latency && !p.doingJump && p.downLastTime <= 0f)
                    {
                        p.SetGestureId(Gesture.down);
                        MarkDone(z.id);
                        Slides++;
                    }
                    break;
                }
                case CourseZone.Kind.Turn:
                {
                    // The zone's far face lies just past its turn point.
                    float toPoint = z.far - 0.5f;
                    float swipeAt = human ? v * humanTurnLead : turnAt + latency;
                    if (!turns || z.id == _lastTurnBox || toPoint > swipeAt || toPoint < -6f || z.left > 1f || z.right < -1f) break;
                    int dir = z.side != 0 ? z.side : (_choice.Next(2) == 0 ? -1 : 1);
                    p.SetGestureId(dir < 0 ? Gesture.left : Gesture.right);
                    _lastTurnBox = z.id;
                    Turns++;
                    break;
                }
            }
        }
    }

    /// <summary>Steers to a line clear of the blocks and edges ahead, following the crystals when nothing threatens.</summary>
    void Steer(Player p, Vector3 pos, Vector3 fwd, Vector3 right, float v)
    {
        // The road's edges from the walls beside the runner and a little ahead (a branch's wall begins
        // just past a crossing's corner); 6 where a side is open.
        var ahead = pos + fwd * MathF.Max(1.5f, v * 0.15f);
        float lo = -MathF.Min(Wall(pos, -right), Wall(ahead, -right)), hi = MathF.Min(Wall(pos, right), Wall(ahead, right));
        if (human)
        {
            // A person sees where the floor ends (a deck, a bridge), not the fall volumes beyond it.
            var further = pos + fwd * MathF.Max(4f, v * 0.5f);
            lo = MathF.Max(lo, -MathF.Min(FloorEdge(pos, -right), MathF.Min(FloorEdge(ahead, -right), FloorEdge(further, -right))));
            hi = MathF.Min(hi, MathF.Min(FloorEdge(pos, right), MathF.Min(FloorEdge(ahead, right), FloorEdge(further, right))));
        }
        float preferred = (lo + hi) * 0.5f;
        float bestCrystal = float.MaxValue;
        foreach (var c in _crystals)
            if (c.Z < bestCrystal && c.X > lo + margin && c.X < hi - margin) { bestCrystal = c.Z; preferred = c.X; }

        // The nearest obstacles that cannot be passed one at a time are avoided together.
        float target = preferred;
        float firstNear = float.MaxValue, windowEnd = float.MaxValue;
        Span<(float l, float r, float near)> blocked = stackalloc (float, float, float)[16];
        int nb = 0;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < _count; i++)
            {
                ref var z = ref _zones[i];
                if (z.kind != CourseZone.Kind.Avoid && z.kind != CourseZone.Kind.Edge) continue;
                if (z.far < -0.6f) continue;
                // A wall across the whole road is a junction's end: turning answers it.
                if (z.kind == CourseZone.Kind.Avoid && z.left <= lo + 0.5f && z.right >= hi - 0.5f) continue;
                if (pass == 0) { firstNear = MathF.Min(firstNear, MathF.Max(z.near, 0f)); continue; }
                if (z.near > windowEnd) continue;
                // A moving obstacle is met where it will be when the runner gets there.
                float across = Vector3.Dot(pos, right);
                float shift = Drift(z.id, (z.left + z.right) * 0.5f + across, MathF.Max(z.near, 0f) / MathF.Max(v, 1f), out float travelMid, out bool moving);
                if (nb < blocked.Length) blocked[nb++] = (MathF.Min(z.left, z.left + shift) - margin, MathF.Max(z.right, z.right + shift) + margin, MathF.Max(z.near, 0f));
                // Something swinging or sliding across is least often at the far end of its travel from its middle.
                if (moving) preferred = travelMid - across > (lo + hi) * 0.5f ? lo + margin : hi - margin;
            }
            if (pass == 0)
            {
                if (firstNear == float.MaxValue) break;
                windowEnd = firstNear + v * 0.9f + 4f;
            }
        }
        if (nb > 0)
        {
            float l0 = lo + margin * 0.6f, h0 = hi - margin * 0.6f;
            // No one line clears them all (one on the right now, one on the left a second later):
            // clear the nearest first; there is time to cross over before the next.
            if (!ClearLine(blocked[..nb], l0, h0, preferred, v, out target))
            {
                int near = 0;
                float soon = firstNear + v * 0.35f + 3f;
                for (int i = 0; i < nb; i++) if (blocked[i].near <= soon) blocked[near++] = blocked[i];
                if (!ClearLine(blocked[..near], l0, h0, preferred, v, out target)) target = preferred;
            }
        }
        float tilt = Math.Clamp(target * gain, -1f, 1f);
        Input.Acceleration = new Vector3(tilt, 0f, 0f);
    }

    readonly Dictionary<int, (float center, float velocity, int frame, float min, float max)> _motion = new(64);

    /// <summary>How far across an obstacle moves in <paramref name="seconds"/> at its speed of the last frames (up to one second ahead); <paramref name="center"/> is across the world, not the runner.</summary>
    float Drift(int id, float center, float seconds, out float travelMid, out bool moving)
    {
        int frame = Time.FrameCount;
        float velocity = 0f, min = center, max = center;
        if (_motion.TryGetValue(id, out var m) && m.frame >= frame - 2)
        {
            float dt = MathF.Max(Time.DeltaTime * (frame - m.frame), 1e-4f);
            float raw = (center - m.center) / dt;
            velocity = MathF.Abs(raw) > 0.5f && MathF.Abs(raw) < 200f ? MathUtil.Lerp(m.velocity, raw, 0.5f) : 0f;
            min = MathF.Min(m.min, center);
            max = MathF.Max(m.max, center);
        }
        if (_motion.Count > 256) _motion.Clear();
        _motion[id] = (center, velocity, frame, min, max);
        travelMid = (min + max) * 0.5f;
        moving = max - min > 1.5f;
        return velocity * MathF.Min(seconds, 1f);
    }

    /// <summary>
    /// The free position across [lo, hi] nearest to <paramref name="want"/>, outside every blocked span and
    /// not on the far side of a span too close to get round (positions are relative to the runner).
    /// </summary>
    static bool ClearLine(ReadOnlySpan<(float l, float r, float near)> blocked, float lo, float hi, float want, float speed, out float line)
    {
        float best = want, bestCost = float.MaxValue;
        for (float s = lo; s <= hi + 1e-3f; s += 0.25f)
        {
            bool free = true;
            foreach (var (l, r, near) in blocked)
            {
                if (s > l && s < r) { free = false; break; }
                // Crossing in front of an obstacle takes time: sideways at 10 a second.
                bool across = (s > 0f && l >= 0f && l < s) || (s < 0f && r <= 0f && r > s);
                if (across && near < speed * (MathF.Abs(s) / 10f + 0.25f)) { free = false; break; }
            }
            if (!free) continue;
            // Staying near the current line is worth something: switching sides late is how runners get hit.
            float cost = MathF.Abs(s - want) + MathF.Abs(s) * 0.6f;
            if (cost < bestCost) { bestCost = cost; best = s; }
        }
        line = bestCost == float.MaxValue ? want : best;
        return bestCost != float.MaxValue;
    }

    /// <summary>How far across the floor goes from <paramref name="pos"/> toward <paramref name="dir"/> (6 where it goes on past the road).</summary>
    static float FloorEdge(Vector3 pos, Vector3 dir)
    {
        // No floor under the line itself is a gap across the road, jumped, not steered round.
        if (!Physics.Raycast(pos + new Vector3(0, 1.5f, 0), -Vector3.UnitY, 3.5f)) return 6f;
        for (float x = 0.5f; x <= 6f; x += 0.5f)
            if (!Physics.Raycast(pos + dir * x + new Vector3(0, 1.5f, 0), -Vector3.UnitY, 3.5f)) return x - 0.5f;
        return 6f;
    }

    static float Wall(Vector3 pos, Vector3 dir)
    {
        var from = pos + new Vector3(0, 0.9f, 0);
        return Physics.Raycast(from, dir, out var hit, 7f) ? hit.Distance : 6f;
    }
}
