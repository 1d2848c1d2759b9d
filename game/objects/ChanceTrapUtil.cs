/*
 * Fills spots with objects obtained through Take, skipping some at random, and remembers the
 * placed ones in a list so that Recycle can hand them back through Give.
 */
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

/// <summary>A placer that puts a trap on each spot by an even chance, so a piece may get none at all.</summary>
public abstract class ChanceTrapUtil : TrapUtil
{
    /// <summary>
    /// Percentage for leaving a spot empty, not for filling it: raising it gives fewer traps.
    /// </summary>
    public const int Chance = 50;

    internal readonly List<GameObject> traps = new();

    public override void Init(string _tag)
    {
        for (int i = 0; i < len; i++)
        {
            if (Rng.Range(0, 100) < Chance) continue;
            var obj = Take(_tag);
            // With no object to place, the spot stays empty and no null enters the list.
            if (obj == null) continue;
            PlaceAt(obj, positions[i]);
            traps.Add(obj);
        }
    }

    public override void Recycle()
    {
        // Drains the list as it goes, so a repeated call gives nothing back twice.
        while (traps.Count > 0)
        {
            Give(traps[0]);
            traps.RemoveAt(0);
        }
    }

    public override void CollectPlaced(List<GameObject> into) => into.AddRange(traps);
}
