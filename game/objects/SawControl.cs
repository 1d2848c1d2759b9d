/*
 * Adds a small turn to the blade's local rotation every frame while its flag is set, starting
 * without any wake-up call.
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

/// <summary>A saw blade spinning about its local axis at 10 radians per second.</summary>
public class SawControl : Behaviour
{
    /// <summary>
    /// In radians per second: a frame of 0.02 seconds turns the blade 0.2 radians, and a full turn
    /// takes about 0.63 seconds.
    /// </summary>
    public const float Spin = 10f;

    /// <summary>
    /// While false, the blade holds its current angle; Active does not touch this flag.
    /// </summary>
    internal bool actived = true;
    /// <summary>
    /// In the blade's own space, since the turn is multiplied on the right. Keep it at unit length,
    /// which CreateFromAxisAngle expects.
    /// </summary>
    internal Vector3 axis = Vector3.UnitX;
    Transform tr = null!;

    protected override void Awake() => tr = Transform;

    protected override void Update()
    {
        if (!actived) return;
        tr.LocalRotation = Quaternion.Normalize(tr.LocalRotation * Quaternion.CreateFromAxisAngle(axis, Spin * Time.DeltaTime));
    }

    /// <summary>Accepted so a waking trigger may address it; the saw never stops.</summary>
    public void Active() { }
}
