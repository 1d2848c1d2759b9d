/*
 * Steers the CharacterController on its own object round a circle and counts the contacts reported
 * back while it moves. The controller is looked up once, in Awake, so it has to be on the object
 * by then; without it the walker stays put.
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

namespace Frostline.Bench;

/// <summary>A character that walks a wide circle through the benchmark's colliders every physics step.</summary>
sealed class BenchWalker : Behaviour
{
    CharacterController? _cc;
    public int Touches;

    protected override void Awake() => _cc = GetComponent<CharacterController>();

    protected override void FixedUpdate()
    {
        if (_cc == null) return;
        float t = Time.GameTime * 0.3f;
        var dir = new Vector3(MathF.Cos(t), 0f, MathF.Sin(t));
        // Unobstructed, speed 9 turning at 0.3 rad/s traces a radius of 30 units.
        _cc.Move((dir * 9f + new Vector3(0f, -2f, 0f)) * Time.DeltaTime);
    }

    protected override void OnControllerColliderHit(ControllerColliderHit hit) => Touches++;
}
