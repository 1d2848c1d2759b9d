using System.Collections;
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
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

namespace Frostline.Engine.Core;

/// <summary>A cooperative routine owned by a behaviour. Yield null (one frame), a wait object, or another routine.</summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> _stack = new();
    internal float WaitUntilGameTime = float.NegativeInfinity;
    internal float WaitUntilRealTime = float.NegativeInfinity;
    internal Routine? WaitFor;
    internal int ResumeFrame;
    /// <summary>Whether the world's list of routines holds this one (it is taken out after it is done).</summary>
    internal bool Listed;

    public Behaviour Owner { get; }
    public bool IsDone { get; private set; }

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    /// <summary>Makes a finished routine run <paramref name="body"/> from its start, as if new.</summary>
    internal void Restart(IEnumerator body)
    {
        _stack.Clear();
        _stack.Push(body);
        WaitFor = null;
        WaitUntilGameTime = WaitUntilRealTime = float.NegativeInfinity;
        ResumeFrame = 0;
        IsDone = false;
    }

    internal void Finish()
    {
        if (IsDone) return;
        IsDone = true;
        _stack.Clear();
        WaitFor = null;
    }

    internal bool Ready(int frame, float gameTime, float realTime)
    {
        if (IsDone || frame < ResumeFrame) return false;
        if (WaitFor != null && !WaitFor.IsDone) return false;
        if (gameTime < WaitUntilGameTime) return false;
        if (realTime < WaitUntilRealTime) return false;
        return true;
    }

    /// <summary>Runs the body to its next yield.</summary>
    internal void Step()
    {
        WaitFor = null;
        WaitUntilGameTime = WaitUntilRealTime = float.NegativeInfinity;
        while (!IsDone && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool more;
            var meter = Owner.GameObject.World.Meter;
            meter?.Enter();
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"Routine of {Owner.GetType().Name} on '{Owner.GameObject.Name}' failed: {e}");
                Finish();
                meter?.Leave(top, "routine");
                return;
            }
            meter?.Leave(top, "routine");
            if (IsDone) return; // stopped from inside its own body
            if (!more) { _stack.Pop(); continue; }
            ResumeFrame = Time.FrameCount + 1;
            switch (top.Current)
            {
                case null: return;
                case WaitForSeconds w: WaitUntilGameTime = Time.FrameTime + w.Seconds; return;
                case WaitForSecondsRealtime w: WaitUntilRealTime = Time.RealtimeSinceStartup + w.Seconds; return;
                case Routine r: if (!r.IsDone) WaitFor = r; return;
                case IEnumerator nested: _stack.Push(nested); continue;
                default: return; // any other value waits one frame
            }
        }
        if (_stack.Count == 0) Finish();
    }
}
