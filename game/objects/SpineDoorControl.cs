/*
 * Oscillates its own local position as a pure function of the game clock, so doors sharing that
 * clock move in phase.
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

/// <summary>A spiked door sliding 50 units either way along its parent's x axis, on the game clock.</summary>
public class SpineDoorControl : Behaviour
{
    Transform tr = null!;

    protected override void Awake() => tr = Transform;

    /// <summary>
    /// At game time 0 x is 0, at π/2 it is 50 and at 3π/2 it is -50, a full cycle of about 6.28
    /// seconds. Y and Z are written as 0, so offsets belong on the parent.
    /// </summary>
    protected override void Update() => tr.LocalPosition = new Vector3(50f * MathF.Sin(Time.GameTime), 0f, 0f);
}
