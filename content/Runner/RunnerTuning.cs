using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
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

namespace Frostline.Content.Runner;

/// <summary>
/// The runner's tuned values, for a figure about 1.8 units tall on roads 12 units wide, played at
/// 60 frames per second. Each value carries the reason it was chosen.
/// </summary>
public static class RunnerTuning
{
    // One physics step per displayed frame: the followed character and camera move without judder at 60 fps.
    public const float PhysicsStep = 1f / 60f;

    // A brisk sprint for a 1.8-unit figure (about 8 body lengths a second); doubles to 30 over 500 s of running.
    public const float MoveSpeed = 15f;
    // Full tilt or a held arrow key (axis clamped to 0.2) gives 10 units a second: a 12-unit road crossed in about a second.
    public const float ShiftSpeed = 50f;
    // The body swings onto a new direction in about a quarter of a second: a turn reads as a turn, not a snap.
    public const float RotationSpeed = 12f;
    // About five and a half times real gravity: a quick, weighty hop rather than a floaty one.
    public const float JumpGravity = -55f;
    // With the gravity above: 0.65 s in the air and a 2.9-unit apex, clearing the test gap of 5 units
    // with 4.8 units to spare at the slowest speed and the 1.1-unit bar of a low obstacle with room.
    public const float JumpSpeed = 18f;
    // The lava level adds 20 to the forward speed; a slightly flatter arc keeps its jumps snappy.
    public const float LavaJumpSpeed = 16.5f;
    // Character capsule: shoulders-wide, head-high, feet on the object's origin.
    public const float CapsuleRadius = 0.4f, CapsuleHeight = 1.8f;
    // The camera aims at the head, just below the cap.
    public const float HeadHeight = 1.6f;

    // 6.8 units behind and 2.5 above the head: the figure reads clearly in the lower middle and
    // the road shows to the horizon; fog starts 30 units out and ends near 170, i.e. at least 4.5 s ahead at top speed.
    public const float CameraDistance = 6.8f, CameraHeight = 2.5f;
    // The lava level is 20 faster: the camera sits a little further back and higher to show more road.
    public const float LavaCameraDistance = 7.8f, LavaCameraHeight = 2.9f;
    // The height catches up in a few frames so jumps stay framed but do not jolt the view.
    public const float HeightDamping = 12f;
    // The level look blends over two to three seconds: a change of scenery, not a cut.
    public const float FogSpeed = 0.8f;
    // Vertical field of view: wide enough to see both road edges from behind.
    public const float FieldOfView = 62f;
    // The menu camera circles the start in 40 s: slow enough to read as a calm establishing shot.
    public const float WanderSpeed = 0.025f;

    // Navigation sections: the path's time is its length divided by this, so it runs at the free-run speed.
    public const float NaviSpeed = 15f;
    // The sideways play on a navigation path: a little less than half its 10-unit width.
    public const float NaviMaxShift = 4f;

    /// <summary>The looks of the four levels and the fallback, with the jump speed of each.</summary>
    public static CameraAttribute Level(int level) => level switch
    {
        // Frozen river: pale cyan haze over ice.
        1 => Look(new Color(0.70f, 0.86f, 0.94f), new Color(0.58f, 0.78f, 0.92f), 28f, 160f, 230f, JumpSpeed),
        // Pine forest: cool green-grey mist between the trunks, closer in.
        2 => Look(new Color(0.60f, 0.70f, 0.68f), new Color(0.50f, 0.62f, 0.64f), 22f, 140f, 200f, JumpSpeed),
        // Lava cave: a dark ember glow; faster, so the camera sits further back.
        3 => Look(new Color(0.38f, 0.14f, 0.08f), new Color(0.16f, 0.05f, 0.04f), 25f, 150f, 220f, LavaJumpSpeed, LavaCameraDistance, LavaCameraHeight),
        // Snowy village under a clear winter sky: where every course starts.
        4 => Look(new Color(0.76f, 0.84f, 0.94f), new Color(0.42f, 0.60f, 0.84f), 32f, 175f, 240f, JumpSpeed),
        // Any other level: the forest look.
        _ => Look(new Color(0.60f, 0.70f, 0.68f), new Color(0.50f, 0.62f, 0.64f), 22f, 140f, 200f, JumpSpeed),
    };

    static CameraAttribute Look(Color fog, Color background, float fogStart, float fogEnd, float far, float jump,
        float distance = CameraDistance, float height = CameraHeight) => new()
        {
            distance = distance,
            height = height,
            heightDamping = HeightDamping,
            fogColor = fog,
            fogStart = fogStart,
            fogEnd = fogEnd,
            backgroudColor = background,
            cameraFarValue = far,
            jumpSpeed = jump,
        };
}
