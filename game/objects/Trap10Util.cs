/*
 * Adds a configurable size to the single random placement inherited from SingleTrapUtil, through
 * its Prepare hook.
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

/// <summary>Places one trap of kind 10 on a spot drawn at random, sized by <see cref="localScale"/>.</summary>
public class Trap10Util : SingleTrapUtil
{
    public Vector3 localScale = Vector3.One;

    public override int Kind => 10;

    /// <summary>
    /// Sets the scale outright instead of multiplying it, so an object used again does not grow or
    /// shrink from one placement to the next. The default of one gives it unit scale.
    /// </summary>
    protected override void Prepare(GameObject obj) => obj.Transform.LocalScale = localScale;
}
