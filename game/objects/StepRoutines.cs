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
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.objects;

/// <summary>
/// The runs of one step function on one behaviour: each start takes a body whose routine has
/// finished (ended, stopped, or never started because the behaviour was off) and restarts it on its
/// handle; a start while every body still runs adds one, so overlapping runs keep their own state.
/// </summary>
public sealed class StepRoutines
{
    readonly Behaviour _owner;
    readonly Func<StepRoutine, object?> _step;
    readonly List<StepRoutine> _bodies = new(1);

    public StepRoutines(Behaviour owner, Func<StepRoutine, object?> step)
    {
        _owner = owner;
        _step = step;
        // The first body is made with its owner, so the first run only needs its routine handle.
        _bodies.Add(new StepRoutine(step));
    }

    /// <summary>How many bodies exist: the most runs that were ever at the same time (at least one).</summary>
    public int Count => _bodies.Count;

    public StepRoutine Start(float number = 0f, object? argument = null)
    {
        StepRoutine? body = null;
        foreach (var b in _bodies)
            if (!b.Busy) { body = b; break; }
        if (body == null) _bodies.Add(body = new StepRoutine(_step));
        body.Starting = true;
        try { body.Routine = _owner.StartCoroutine(body.Begin(number, argument), body.Routine); }
        finally { body.Starting = false; }
        return body;
    }
}
