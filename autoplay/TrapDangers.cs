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
/// What the autopilot needs to know of the traps: which are on a piece now (they are pooled objects
/// placed on it, not its children), and how each volume is passed, read afresh each time because a
/// trap of kind 1 or 8 is jumped or slid under depending on how its placer raised it.
/// </summary>
public static class TrapDangers
{
    /// <summary>Adds every trap the piece's placers have on the road now.</summary>
    public static void Collect(ObjectUtil piece, List<GameObject> into)
    {
        for (int k = 1; k <= 15; k++)
            if (piece.GetTrap(k) is TrapUtil placer) placer.CollectPlaced(into);
    }

    /// <summary>The danger volumes of a trap object: each trigger collider with the behaviour that judges it.</summary>
    public static (Collider col, Behaviour judge)[] Volumes(GameObject trap)
    {
        var list = new List<(Collider, Behaviour)>();
        foreach (var col in trap.GetComponentsInChildren<Collider>(true))
        {
            if (!col.IsTrigger) continue;
            foreach (var b in col.GameObject.GetComponents<Behaviour>())
                if (KindOf(b) != null) { list.Add((col, b)); break; }
        }
        return list.ToArray();
    }

    /// <summary>How the runner gets past a volume judged by <paramref name="judge"/>, or null when it is no danger.</summary>
    public static CourseZone.Kind? KindOf(Behaviour judge) => judge switch
    {
        TrapTrigger t => t.Dodge switch { TrapDodge.Jump => CourseZone.Kind.Jump, TrapDodge.Slide => CourseZone.Kind.Slide, _ => CourseZone.Kind.Avoid },
        JumpTrigger => CourseZone.Kind.Jump,
        SlideTrigger => CourseZone.Kind.Slide,
        DeadTrigger or HurtTrigger => CourseZone.Kind.Avoid,
        _ => null,
    };
}
