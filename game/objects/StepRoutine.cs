using System.Collections;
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
/// A routine body made of one step function, called at every resume until it returns
/// <see cref="End"/>; what it returns otherwise is what the routine waits for. Kept by a
/// <see cref="StepRoutines"/> and started again on its own finished handle, so an event that runs
/// the same routine again and again makes nothing new each time.
/// </summary>
public sealed class StepRoutine : IEnumerator
{
    /// <summary>Returned by a step to end the routine.</summary>
    public static readonly object End = new();

    readonly Func<StepRoutine, object?> _step;
    object? _current;

    public StepRoutine(Func<StepRoutine, object?> step) => _step = step;

    /// <summary>How many steps ran before this one: 0 in the first.</summary>
    public int Step { get; private set; }

    /// <summary>A number the steps keep between resumes (a progress, an end time).</summary>
    public float Number;

    /// <summary>What this run is about, given at its start.</summary>
    public object? Argument;

    /// <summary>Handle of the routine running this body.</summary>
    public Routine? Routine { get; internal set; }

    /// <summary>True while its routine runs (also during the first step, run before the handle is known).</summary>
    public bool Busy => Starting || (Routine != null && !Routine.IsDone);

    internal bool Starting;

    internal StepRoutine Begin(float number, object? argument)
    {
        Step = 0;
        Number = number;
        Argument = argument;
        _current = null;
        return this;
    }

    public object? Current => _current;

    public void Reset() => Begin(0f, null);

    public bool MoveNext()
    {
        var next = _step(this);
        Step++;
        if (ReferenceEquals(next, End))
        {
            _current = null;
            Argument = null;
            return false;
        }
        _current = next;
        return true;
    }
}
