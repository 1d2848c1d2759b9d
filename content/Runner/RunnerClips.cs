/*
 * Computes the figures' movements from formulas instead of stored keyframes. AddTo makes one Rig
 * for a model, and the six clips share it; each clip's callback turns its time in seconds into
 * joint angles and hands them to Rig.Pose. Every pose sets all the joints from scratch, so nothing
 * is left over from the clip before. Clips either loop, hold their last pose, or play once, and
 * their formulas are shaped to suit.
 */
using System.Numerics;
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

namespace Frostline.Content.Runner;

/// <summary>
/// The figures' procedural clips: each poses the named joints (Body, Torso, Head, ArmL/R, LegL/R)
/// of the model it was made for. Angles in degrees; a positive X turn pitches a part forward-down.
/// </summary>
public static class RunnerClips
{
    /// <summary>
    /// These are clip names, also handed to ModelControl. "head" is the clip; the joint that Rig
    /// looks up is "Head".
    /// </summary>
    public const string Run = "run", Jump = "jump", Slide = "slide", Idle = "idle", Head = "head", Angry = "angry";

    // One stride pair; at the run clip's speed of 1.2 that is 3.4 steps a second, matching 15 units a second.
    public const float RunLength = 0.7f;
    // At the jump clip's speed of 0.3 this tuck takes 0.83 s: it completes just as a jump lands.
    public const float JumpLength = 0.25f;
    /// <summary>
    /// The pose is complete at half this length, 0.15 s of clip time, and is held from then on.
    /// </summary>
    public const float SlideLength = 0.3f;
    /// <summary>
    /// One breath in and out; the head's sway takes twice as long.
    /// </summary>
    public const float IdleLength = 2.4f;
    public const float HeadLength = 1.2f;
    public const float AngryLength = 1.0f;

    /// <summary>The joints of one figure with their rest poses.</summary>
    sealed class Rig
    {
        public readonly Transform? Body, Torso, HeadJoint, ArmL, ArmR, LegL, LegR;
        public readonly Vector3 BodyRest;

        /// <summary>
        /// Must run while the figure stands at rest, since the body's position now becomes the base
        /// for every lift. A joint that is not found stays null and is skipped when posing.
        /// </summary>
        public Rig(Transform root)
        {
            Body = root.FindDeep("Body");
            Torso = root.FindDeep("Torso");
            HeadJoint = root.FindDeep("Head");
            ArmL = root.FindDeep("ArmL");
            ArmR = root.FindDeep("ArmR");
            LegL = root.FindDeep("LegL");
            LegR = root.FindDeep("LegR");
            BodyRest = Body?.LocalPosition ?? Vector3.Zero;
        }

        /// <summary>
        /// The lift is added to the stored rest position, not the current one, so repeated calls do
        /// not make the body drift. Rotations replace the joint's local rotation outright.
        /// </summary>
        public void Pose(float lift, Vector3 body, Vector3 torso, Vector3 head, Vector3 armL, Vector3 armR, Vector3 legL, Vector3 legR)
        {
            if (Body != null) { Body.LocalPosition = BodyRest + new Vector3(0f, lift, 0f); Body.LocalRotation = MathUtil.Euler(body); }
            Set(Torso, torso); Set(HeadJoint, head); Set(ArmL, armL); Set(ArmR, armR); Set(LegL, legL); Set(LegR, legR);
        }

        static void Set(Transform? t, Vector3 euler)
        {
            if (t != null) t.LocalRotation = MathUtil.Euler(euler);
        }
    }

    /// <summary>Adds the six clips, made for the figure under <paramref name="model"/>, to its animation.</summary>
    public static void AddTo(Animation ani, Transform model)
    {
        var rig = new Rig(model);
        ani.AddClip(new AnimationClip(Run, RunLength, (_, t) => RunPose(rig, t), WrapMode.Loop));
        // ClampForever keeps the finished tuck, and likewise the slide below, until something else
        // poses the figure.
        ani.AddClip(new AnimationClip(Jump, JumpLength, (_, t) => JumpPose(rig, t), WrapMode.ClampForever));
        ani.AddClip(new AnimationClip(Slide, SlideLength, (_, t) => SlidePose(rig, t), WrapMode.ClampForever));
        ani.AddClip(new AnimationClip(Idle, IdleLength, (_, t) => IdlePose(rig, t), WrapMode.Loop));
        ani.AddClip(new AnimationClip(Head, HeadLength, (_, t) => HeadPose(rig, t), WrapMode.Once));
        ani.AddClip(new AnimationClip(Angry, AngryLength, (_, t) => AngryPose(rig, t), WrapMode.Once));
    }

    static Vector3 X(float deg) => new(deg, 0f, 0f);

    /// <summary>
    /// Arm and leg on the same side swing in opposite directions, and left mirrors right. The phase
    /// covers one full turn per RunLength, so the pose at the end meets the one at the start.
    /// </summary>
    static void RunPose(Rig r, float t)
    {
        float phase = MathF.Tau * t / RunLength;
        float s = MathF.Sin(phase), c = MathF.Cos(phase);
        // The absolute value gives two bobs per stride pair: 0.02 up as the legs pass each other,
        // 0.03 down when they are widest apart, as at t = 0.175.
        float lift = 0.05f * MathF.Abs(c) - 0.03f;
        r.Pose(lift, Vector3.Zero, X(14f + 3f * MathF.Abs(s)), X(-8f),
            new Vector3(48f * s, 0f, -8f), new Vector3(-48f * s, 0f, 8f),
            X(-42f * s), X(42f * s));
    }

    /// <summary>
    /// Everything scales with u, growing from a neutral pose to the full tuck. The left leg folds
    /// to 75 degrees and the right only to 25, so the legs do not move as one.
    /// </summary>
    static void JumpPose(Rig r, float t)
    {
        float u = Ease(t / JumpLength);
        r.Pose(0.12f * u, Vector3.Zero, X(10f * u), X(-10f * u),
            new Vector3(-140f * u, 0f, -20f * u), new Vector3(-120f * u, 0f, 20f * u),
            X(-75f * u), X(-25f * u));
    }

    static void SlidePose(Rig r, float t)
    {
        // Dividing by half the length makes u reach 1 at t = 0.15; Ease clamps it there for the
        // rest of the clip.
        float u = Ease(t / (SlideLength * 0.5f));
        // Hips drop to a hand's width above the snow, the back leans far back, the legs reach forward.
        r.Pose(-0.5f * u, Vector3.Zero, X(-58f * u), X(38f * u),
            new Vector3(-35f * u, 0f, -35f * u), new Vector3(-35f * u, 0f, 35f * u),
            X(-84f * u), X(-62f * u));
    }

    static void IdlePose(Rig r, float t)
    {
        float b = MathF.Sin(MathF.Tau * t / IdleLength);
        // Over one clip length the head's sine runs only half a wave, 0 to 12 degrees and back to
        // 0, so its angle matches where the loop restarts.
        r.Pose(0.01f * b, Vector3.Zero, X(2f * b), new Vector3(-4f, 12f * MathF.Sin(MathF.Tau * t / (IdleLength * 2f)), 0f),
            new Vector3(4f * b, 0f, -6f), new Vector3(-38f, 0f, 6f),
            Vector3.Zero, Vector3.Zero);
    }

    static void HeadPose(Rig r, float t)
    {
        // The envelope rises from 0 to 1 at mid-clip and falls back to 0, so the three shakes
        // swell and fade and the clip ends in the pose it began with.
        float env = MathF.Sin(MathF.PI * MathUtil.Clamp01(t / HeadLength));
        float shake = MathF.Sin(MathF.Tau * 3f * t / HeadLength) * 28f * env;
        r.Pose(0f, Vector3.Zero, X(4f * env), new Vector3(6f * env, shake, 0f),
            new Vector3(0f, 0f, -6f), new Vector3(0f, 0f, 6f), Vector3.Zero, Vector3.Zero);
    }

    static void AngryPose(Rig r, float t)
    {
        float env = MathF.Sin(MathF.PI * MathUtil.Clamp01(t / AngryLength));
        // The shake enters the two arms with opposite signs, so the raised arms pump alternately,
        // about six times a second, around 160 degrees at the peak.
        float shake = MathF.Sin(t * 40f) * 14f * env;
        r.Pose(0.03f * env, Vector3.Zero, X(10f * env), X(-12f * env),
            new Vector3(-160f * env + shake, 0f, -15f * env), new Vector3(-160f * env - shake, 0f, 15f * env),
            X(6f * env), X(-6f * env));
    }

    /// <summary>
    /// Smoothstep: flat at both ends, so movements start and stop softly. An input of 0.25 gives
    /// about 0.16 and 0.5 gives 0.5; anything outside 0 to 1 is clamped first.
    /// </summary>
    static float Ease(float u)
    {
        u = MathUtil.Clamp01(u);
        return u * u * (3f - 2f * u);
    }
}
