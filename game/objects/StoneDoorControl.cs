/*
 * Moves a door out from a world position captured at each enable, timed by its own clock instead
 * of the shared game time.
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

/// <summary>A stone door that slides up to 35 units to its right and back, starting closed each time it is shown.</summary>
public class StoneDoorControl : Behaviour
{
    internal Vector3 initLoc;
    internal float startTime;
    Transform tr = null!;

    protected override void Awake() => tr = Transform;

    protected override void OnEnable()
    {
        // The local reset must come before the world position is read; otherwise a door hidden
        // half open would take that place as its closed one.
        tr.LocalPosition = Vector3.Zero;
        initLoc = tr.Position;
        startTime = 0f;
    }

    protected override void Update()
    {
        startTime += Time.DeltaTime;
        // The absolute value keeps the door on one side and halves the sine's cycle to π seconds:
        // 35 units out at π/2, closed again at π. Working from initLoc each frame keeps errors
        // from adding up.
        tr.Position = initLoc + tr.Right * MathF.Abs(35f * MathF.Sin(startTime));
    }
}
