using System.Numerics;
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

/// <summary>A stone that waits above the road and, on "Active", drops onto its parent's place within about a second.</summary>
public class FallStoneControl : Behaviour
{
    internal Vector3 initLoc, targetLoc;
    Transform tr = null!;

    // Made with the copy (while the course is laid out), not at its first fall.
    protected override void Awake()
    {
        tr = Transform;
        falls = new StepRoutines(this, Fall);
    }

    protected override void OnEnable()
    {
        initLoc = tr.Position;
        targetLoc = tr.Parent != null ? tr.Parent.Position : tr.Position;
    }

    // Ready for the piece's next use, even if it had fallen.
    protected override void OnDisable() => tr.Position = initLoc;

    StepRoutines falls = null!;

    public void Active() => falls.Start();

    // Number: how far the fall has come, 0..1 and a little past.
    object? Fall(StepRoutine r)
    {
        if (r.Step > 0 && r.Number > 1f) return StepRoutine.End;
        r.Number += Time.DeltaTime;
        tr.Position = MathUtil.Lerp(tr.Position, targetLoc, r.Number);
        return null;
    }
}
