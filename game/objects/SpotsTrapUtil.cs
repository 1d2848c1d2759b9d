/*
 * Fills a piece's spots with objects taken by tag and hands them back later. Init calls Begin
 * once, then for each spot asks Offset, takes an object, places it and stores it in traps under
 * the spot's index. Recycle and CollectPlaced work from that array, so Awake must have sized it
 * first. Recycle belongs before another Init, which overwrites the slots.
 */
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

/// <summary>A placer that puts one trap on every spot.</summary>
public abstract class SpotsTrapUtil : TrapUtil
{
    internal GameObject?[] traps = [];

    protected override void Awake()
    {
        base.Awake();
        traps = new GameObject?[len];
    }

    public override void Init(string _tag)
    {
        Begin();
        // Before Awake traps has no slots, so the second bound makes the loop do nothing.
        for (int i = 0; i < len && i < traps.Length; i++)
        {
            var spot = positions[i];
            // Asked for before Take, so a subclass that alternates its offsets advances even on a
            // spot that gets no object.
            var offset = Offset(spot);
            var obj = Take(_tag);
            if (obj == null) continue;
            obj.Transform.Position = spot.Position + offset;
            obj.Transform.Rotation = spot.Rotation;
            // Activated only once placed, so the trap does not show at its former position.
            obj.SetActive(true);
            traps[i] = obj;
        }
    }

    /// <summary>Runs once before the spots are filled.</summary>
    protected virtual void Begin() { }

    /// <summary>How far from its spot the trap stands; called once per spot, in order.</summary>
    protected virtual Vector3 Offset(Transform spot) => Vector3.Zero;

    public override void Recycle()
    {
        for (int i = 0; i < traps.Length; i++)
        {
            if (traps[i] == null) continue;
            Give(traps[i]!);
            // Clearing the slot keeps a second Recycle from giving the same object back twice.
            traps[i] = null;
        }
    }

    public override void CollectPlaced(List<GameObject> into)
    {
        foreach (var t in traps) if (t != null) into.Add(t);
    }
}
