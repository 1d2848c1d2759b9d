/*
 * Rolls the object slowly about the way it faces, at a speed picked on each enable, without
 * changing the direction it faces.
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

/// <summary>Turns about its own forward direction at a speed drawn anew, between 0.3 and 0.7 radians per second, each time it is shown.</summary>
public class SkillRotate : Behaviour
{
    internal float rotSpeed;
    Transform tr = null!;

    protected override void Awake() => tr = Transform;

    /// <summary>
    /// At 0.3 a full turn takes about 21 seconds, at 0.7 about 9.
    /// </summary>
    protected override void OnEnable() => rotSpeed = CosmeticRng.Range(0.3f, 0.7f);

    protected override void Update()
    {
        var turn = Quaternion.CreateFromAxisAngle(tr.Forward, rotSpeed * Time.DeltaTime);
        // Forward is a world direction, so the turn goes on the left of the world rotation;
        // swapping the two would treat that axis as local and make the object wobble off its
        // facing. Normalizing keeps rounding errors from piling up.
        tr.Rotation = Quaternion.Normalize(turn * tr.Rotation);
    }
}
