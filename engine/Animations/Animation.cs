/*
 * Registers clips as named states, moves the current one through time and writes its pose onto the
 * object. Becoming active adds the component to the AnimationSystem and may start the default
 * clip; becoming inactive removes it and stops playback. Advance is the per-frame path: it steps
 * the fading and current states, collects the events passed, samples the pose, halts a finished
 * clip and then sends the events. Play and CrossFade only choose the states in _current and
 * _fadingOut that this path reads, and _due carries events from Step to FireDue.
 */
using System.Numerics;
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

namespace Frostline.Engine.Animations;

/// <summary>
/// Plays named clips on its object: one at a time, with an optional cross-fade between two. Advanced by
/// the <see cref="AnimationSystem"/> each frame with game time, so a paused game freezes it. Events go out
/// as messages to this object's behaviours.
/// </summary>
public sealed class Animation : Component
{
    /// <summary>
    /// Bounds _due when a large step crosses a short looping clip many times; occurrences past the
    /// limit are dropped, not carried into the next step.
    /// </summary>
    const int MaxEventsPerAdvance = 64;

    readonly Dictionary<string, AnimationState> _states = new();
    readonly List<AnimationState> _order = new();
    readonly List<(float at, AnimationEvent e)> _due = new();
    readonly List<Transform> _parts = new();
    /// <summary>
    /// The three arrays run parallel to _parts: index i holds the outgoing clip's pose for
    /// _parts[i]. They grow but do not shrink, so entries past _parts.Count are stale.
    /// </summary>
    Vector3[] _fromPos = Array.Empty<Vector3>();
    Quaternion[] _fromRot = Array.Empty<Quaternion>();
    Vector3[] _fromScale = Array.Empty<Vector3>();
    AnimationState? _current;
    /// <summary>
    /// Non-null while a cross-fade runs; _current is then the incoming clip.
    /// </summary>
    AnimationState? _fadingOut;
    float _fadeLength, _fadeTime;
    AnimationClip? _clip;
    bool _attached;
    bool _live;
    AnimationSystem? _system;

    /// <summary>Starts <see cref="Clip"/> each time the object becomes active.</summary>
    public bool PlayAutomatically { get; set; } = true;

    /// <summary>The default clip, played by <see cref="Play()"/>; setting it also adds it.</summary>
    public AnimationClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            // A name that is already registered keeps its existing state, and Play() looks the
            // clip up by that name.
            if (value != null && !_states.ContainsKey(value.Name)) AddClip(value);
        }
    }

    /// <summary>True while any clip plays.</summary>
    public bool IsPlaying() => _current is { Enabled: true };

    public int ClipCount => _order.Count;

    public void AddClip(AnimationClip clip) => AddClip(clip, clip?.Name ?? "");

    public void AddClip(AnimationClip clip, string name)
    {
        if (clip == null) { Log.Warning($"Animation on '{(_attached ? Name : "?")}': AddClip with no clip ignored."); return; }
        // Re-adding a name replaces its state and moves it to the end of the order.
        if (_states.TryGetValue(name, out var old)) _order.Remove(old);
        var s = new AnimationState(clip, name);
        _states[name] = s;
        _order.Add(s);
        // If the replaced state was current, playback ends here; otherwise Advance would go on
        // stepping a state that _order no longer holds.
        if (_current == old) _current = null;
    }

    public bool HasClip(string name) => name != null && _states.ContainsKey(name);

    /// <summary>
    /// The state of a clip by name. An unknown name logs a warning and gives a state that belongs to no
    /// animation, so setting its speed or time is harmless.
    /// </summary>
    public AnimationState this[string name]
    {
        get
        {
            if (name != null && _states.TryGetValue(name, out var s)) return s;
            Log.Warning($"Animation on '{(_attached ? Name : "?")}' has no clip '{name}'.");
            return new AnimationState(new AnimationClip(name ?? ""), name ?? "");
        }
    }

    public IReadOnlyList<AnimationState> States => _order;

    /// <summary>Plays the default clip from its start.</summary>
    public bool Play() => _clip != null ? Play(_clip.Name) : false;

    /// <summary>Plays the named clip from its start, stopping any other.</summary>
    public bool Play(string name)
    {
        if (name == null || !_states.TryGetValue(name, out var s))
        {
            Log.Warning($"Animation on '{(_attached ? Name : "?")}' cannot play unknown clip '{name}'.");
            return false;
        }
        StopAllExcept(s);
        _fadingOut = null;
        s.Time = 0f;
        s.Enabled = true;
        s.Weight = 1f;
        _current = s;
        // Poses at once, so the first frame shows the clip's start instead of waiting for the next
        // Advance.
        Sample();
        return true;
    }

    /// <summary>
    /// Switches to the named clip, blending the pose from the current one over <paramref name="fadeLength"/>
    /// seconds. A clip that is already playing carries on where it is.
    /// </summary>
    public bool CrossFade(string name, float fadeLength = 0.3f)
    {
        if (name == null || !_states.TryGetValue(name, out var s))
        {
            Log.Warning($"Animation on '{(_attached ? Name : "?")}' cannot cross-fade to unknown clip '{name}'.");
            return false;
        }
        // Only the current clip carries on. Asking for the clip that is fading out gets past this
        // test and restarts it from zero.
        if (_current == s && s.Enabled) return true;
        // With nothing playing to blend from, or no usable length (zero, negative, NaN or
        // infinite), this becomes a plain Play.
        if (!float.IsFinite(fadeLength) || fadeLength <= 0f || _current is not { Enabled: true }) return Play(name);
        var from = _current;
        // Halts a clip still fading out from an earlier call, so a fade involves two clips at
        // most.
        StopAllExcept(s, from);
        _fadingOut = from;
        _fadeLength = fadeLength;
        _fadeTime = 0f;
        s.Time = 0f;
        s.Enabled = true;
        s.Weight = 0f;
        _current = s;
        return true;
    }

    /// <summary>Stops every clip (poses stay as they are) and rewinds them.</summary>
    public void Stop()
    {
        for (int i = 0; i < _order.Count; i++) Halt(_order[i]);
        _current = null;
        _fadingOut = null;
    }

    public void Stop(string name)
    {
        if (name == null || !_states.TryGetValue(name, out var s)) return;
        Halt(s);
        if (_current == s) _current = null;
        if (_fadingOut == s) _fadingOut = null;
    }

    /// <summary>
    /// Also true for a clip that is fading out, since it stays enabled until the fade ends.
    /// </summary>
    public bool IsPlaying(string name) => name != null && _states.TryGetValue(name, out var s) && s.Enabled;

    /// <summary>Poses the object for the current times at once.</summary>
    public void Sample()
    {
        if (!_attached) return;
        // The order matters because both clips write to the same transforms: pose the outgoing
        // clip, capture it, pose the incoming clip over it, then mix. A part that the incoming
        // clip leaves alone keeps the outgoing value.
        if (_fadingOut != null && _current != null)
        {
            _fadingOut.Clip.SampleAt(GameObject, _fadingOut.LocalTime);
            Capture();
            _current.Clip.SampleAt(GameObject, _current.LocalTime);
            Blend(MathUtil.Clamp01(_fadeLength > 0f ? _fadeTime / _fadeLength : 1f));
        }
        else _current?.Clip.SampleAt(GameObject, _current.LocalTime);
    }

    static void Halt(AnimationState s)
    {
        s.Enabled = false;
        s.Weight = 1f;
        s.Time = 0f;
    }

    void StopAllExcept(AnimationState keep, AnimationState? keep2 = null)
    {
        for (int i = 0; i < _order.Count; i++)
        {
            var s = _order[i];
            if (s != keep && s != keep2) Halt(s);
        }
    }

    /// <summary>Moves playback on by <paramref name="dt"/> seconds of game time, fires events passed, and poses.</summary>
    internal void Advance(float dt)
    {
        if (_current == null || !_current.Enabled) return;
        if (_fadingOut != null)
        {
            // The fade runs on plain dt, unaffected by either clip's speed.
            _fadeTime += dt;
            // The outgoing clip fires no events, and its end is ignored: a once-only clip holds
            // its last pose until the fade is over.
            Step(_fadingOut, dt, false);
            if (_fadeTime >= _fadeLength || !_fadingOut.Enabled)
            {
                Halt(_fadingOut);
                _fadingOut = null;
            }
            _current.Weight = _fadingOut == null ? 1f : MathUtil.Clamp01(_fadeTime / _fadeLength);
        }
        var cur = _current;
        bool ended = Step(cur, dt, true);
        Sample();
        if (ended && _current == cur)
        {
            // Once: the last pose was shown; the clip now stops and rewinds.
            Halt(cur);
            _current = null;
        }
        // Runs last, after a finished clip was halted, so a handler may start another clip without
        // this method stopping it afterwards.
        FireDue();
    }

    /// <summary>Advances one state; true when a once-only clip reached its end.</summary>
    bool Step(AnimationState s, float dt, bool collectEvents)
    {
        float prev = s.Time;
        float next = prev + dt * s.Speed;
        bool fresh = s.FreshStart;
        float len = s.Length;
        bool ended = false;
        // Only these two modes are clamped; for Loop and PingPong next may pass the length or go
        // below zero. For example, with length 1, time 0.9 and a step of 0.2, Once gives 1 and
        // ends, while Loop gives 1.1.
        if (s.WrapMode == WrapMode.Once || s.WrapMode == WrapMode.ClampForever)
        {
            if (next >= len && s.Speed > 0f) { next = len; ended = s.WrapMode == WrapMode.Once; }
            else if (next <= 0f && s.Speed < 0f) { next = 0f; ended = s.WrapMode == WrapMode.Once; }
        }
        // At speed 0 the mark survives, so an event at the very start can still fire once the clip
        // begins to move.
        if (next != prev || fresh && s.Speed != 0f) s.FreshStart = false;
        if (collectEvents && next != prev) CollectEvents(s, prev, next, fresh);
        s.SetTimeSilently(next);
        return ended;
    }

    /// <summary>
    /// Turns each usable event into its repeat pattern on the unwrapped time line. Times outside
    /// the clip are clamped, so an event set past the end fires at the end.
    /// </summary>
    void CollectEvents(AnimationState s, float prev, float next, bool closedStart)
    {
        var events = s.Clip.Events;
        if (events.Count == 0) return;
        float len = s.Length;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e == null || string.IsNullOrEmpty(e.FunctionName) || !float.IsFinite(e.Time)) continue;
            float at = Math.Clamp(e.Time, 0f, len);
            switch (s.WrapMode)
            {
                case WrapMode.Loop when len > 0f:
                    AddOccurrences(e, at, len, prev, next, closedStart);
                    break;
                case WrapMode.PingPong when len > 0f:
                    AddOccurrences(e, at, 2f * len, prev, next, closedStart);
                    // The way back passes the event a second time per cycle: with length 2 and an
                    // event at 0.5, it falls at 0.5, 3.5, 4.5, 7.5. At either end the two passes
                    // coincide, so one is enough.
                    if (at > 0f && at < len) AddOccurrences(e, 2f * len - at, 2f * len, prev, next, closedStart);
                    break;
                default:
                    AddOccurrences(e, at, float.PositiveInfinity, prev, next, closedStart);
                    break;
            }
        }
    }

    /// <summary>Adds each time <c>offset + k·period</c> that lies between prev and next (in playback direction).</summary>
    void AddOccurrences(AnimationEvent e, float offset, float period, float prev, float next, bool closedStart)
    {
        bool forward = next > prev;
        float lo = forward ? prev : next, hi = forward ? next : prev;
        long k0, k1;
        if (float.IsPositiveInfinity(period)) { k0 = 0; k1 = 0; }
        else
        {
            // The range is one wider on each side than needed, to absorb rounding; the test below
            // decides. With offset 0.5, period 1 and a step from 0.9 to 2.6, k runs from -1 to 4
            // and 1.5 and 2.5 are kept.
            k0 = (long)MathF.Floor((lo - offset) / period) - 1;
            k1 = (long)MathF.Ceiling((hi - offset) / period) + 1;
        }
        for (long k = k0; k <= k1 && _due.Count < MaxEventsPerAdvance; k++)
        {
            float u = float.IsPositiveInfinity(period) ? offset : offset + k * period;
            // The start is excluded and the end included, so an event on the border of two steps
            // fires once. closedStart lets in an event exactly at the start of a fresh clip.
            bool inside = forward
                ? (u > prev || closedStart && u == prev) && u <= next
                : (u < prev || closedStart && u == prev) && u >= next;
            if (!inside) continue;
            // Keep them in playback order.
            int at = _due.Count;
            while (at > 0 && (forward ? _due[at - 1].at > u : _due[at - 1].at < u)) at--;
            // Events at equal times keep the order in which they were found, as the comparison
            // above is strict.
            _due.Insert(at, (u, e));
        }
    }

    void FireDue()
    {
        if (_due.Count == 0) return;
        for (int i = 0; i < _due.Count; i++)
        {
            var e = _due[i].e;
            // Checked before each message because a handler may destroy or deactivate the object;
            // the remaining events are then discarded. Starting another clip does not discard
            // them.
            if (IsDestroyed || !GameObject.ActiveInHierarchy) break;
            if (e.Argument != null) GameObject.SendMessage(e.FunctionName, e.Argument);
            else GameObject.SendMessage(e.FunctionName);
        }
        _due.Clear();
    }

    /// <summary>
    /// Records the local pose of this object and all its descendants, gathered anew each time so
    /// that added or removed children are followed.
    /// </summary>
    void Capture()
    {
        _parts.Clear();
        Gather(Transform);
        if (_fromPos.Length < _parts.Count)
        {
            int n = Math.Max(_parts.Count, _fromPos.Length * 2);
            // The old contents need no copying, as the loop below refills every entry in use.
            _fromPos = new Vector3[n]; _fromRot = new Quaternion[n]; _fromScale = new Vector3[n];
        }
        for (int i = 0; i < _parts.Count; i++)
        {
            var t = _parts[i];
            _fromPos[i] = t.LocalPosition; _fromRot[i] = t.LocalRotation; _fromScale[i] = t.LocalScale;
        }
    }

    void Gather(Transform t)
    {
        _parts.Add(t);
        for (int i = 0; i < t.ChildCount; i++) Gather(t.GetChild(i));
    }

    /// <summary>
    /// Needs Capture to have run just before, with the incoming pose now on the transforms. A
    /// captured x of 0 and an incoming 10 give 2.5 at weight 0.25; at weight 1 the incoming pose
    /// stands.
    /// </summary>
    void Blend(float w)
    {
        if (w >= 1f) return;
        int n = Math.Min(_parts.Count, _fromPos.Length);
        for (int i = 0; i < n; i++)
        {
            var t = _parts[i];
            var p = t.LocalPosition; var r = t.LocalRotation; var s = t.LocalScale;
            if (p != _fromPos[i]) t.LocalPosition = Vector3.Lerp(_fromPos[i], p, w);
            if (r != _fromRot[i]) t.LocalRotation = Quaternion.Slerp(_fromRot[i], r, w);
            if (s != _fromScale[i]) t.LocalScale = Vector3.Lerp(_fromScale[i], s, w);
        }
    }

    protected internal override void OnAttached() => _attached = true;

    protected internal override void OnActivityChanged(bool active)
    {
        bool live = active && !IsDestroyed;
        // Repeated notices of the same state are ignored, so the clip is not restarted and the
        // system gets no second Add.
        if (live == _live) return;
        _live = live;
        _system ??= GameObject.World.GetSystem<AnimationSystem>();
        if (live)
        {
            _system.Add(this);
            if (PlayAutomatically && _clip != null) Play(_clip.Name);
        }
        else
        {
            _system.Remove(this);
            // Rewinds as well, so reactivation does not resume: it plays the default clip from its
            // start, or nothing if PlayAutomatically is off.
            Stop();
        }
    }

    protected internal override void OnDetached()
    {
        _live = false;
        // _system is still null if the object was never active.
        _system?.Remove(this);
    }
}
