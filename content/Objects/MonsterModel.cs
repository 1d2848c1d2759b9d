/*
 * Builds a trap figure from primitive shapes under a given root, gives it three code-driven clips
 * and wires up the two trigger boxes that share them. Build makes the joint groups first; AddClips
 * then finds them by name and captures them in the functions that pose them. The same Animation
 * goes to Trap12Trigger, on a box that travels with the monster, and to Trap12Movement, on a box
 * that stays with the root. The trigger is also handed the movement, so both work on one monster.
 */
using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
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
using static Frostline.Content.Objects.ObjectLooks;

namespace Frostline.Content.Objects;

/// <summary>
/// Kind 12: a shaggy ice yeti standing on the road, facing the runner, with glowing red eyes. A long
/// zone before it wakes it; a zone around it is where it strikes. Its three clips pose its joints.
/// </summary>
public static class MonsterModel
{
    /// <summary>
    /// In seconds. Idle and run divide by their length to get a phase, so a new value changes the
    /// pace but still gives one whole cycle. The attack is timed in absolute seconds, so an
    /// AttackLength below Trap12Trigger.AttackDelay would end the clip before the arms are down.
    /// </summary>
    public const float IdleLength = 2f, RunLength = 0.8f, AttackLength = 0.5f;

    public static void Build(GameObject root)
    {
        var fur = Mat(new Color(0.9f, 0.94f, 1f), WinterTextures.Snow, 2f, 2f);
        var skin = Mat(new Color(0.38f, 0.55f, 0.78f));
        var horn = Mat(new Color(0.85f, 0.8f, 0.7f));
        var eye = Glow(Kill);

        // The half turn points the model's front along the root's negative Z, the side the wake
        // zone lies on. Offsets below the monster therefore use positive Z for the front.
        var monster = ModelBuilder.Group(root.Transform, "monster", Vector3.Zero, new Vector3(0, 180, 0));
        // Head and arms hang from Body and follow its lift and lean; the legs join the monster
        // directly, so they stay put when the body bobs. AddClips searches for these joint names,
        // so a rename must be made there too.
        var body = ModelBuilder.Group(monster.Transform, "Body", new Vector3(0, 1.25f, 0));
        Part(body.Transform, "belly", PrimitiveShape.Sphere, new Vector3(0, 0.25f, 0), new Vector3(1.9f, 2f, 1.5f), fur);
        Part(body.Transform, "chest", PrimitiveShape.Sphere, new Vector3(0, 0.45f, 0.45f), new Vector3(1.1f, 1.1f, 0.6f), skin);
        var head = ModelBuilder.Group(body.Transform, "Head", new Vector3(0, 1.35f, 0.1f));
        Part(head.Transform, "skull", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(1.1f, 1f, 1f), fur);
        Part(head.Transform, "face", PrimitiveShape.Sphere, new Vector3(0, -0.05f, 0.35f), new Vector3(0.75f, 0.6f, 0.45f), skin);
        foreach (var x in new[] { -0.17f, 0.17f })
        {
            Part(head.Transform, "eye", PrimitiveShape.Sphere, new Vector3(x, 0.08f, 0.55f), new Vector3(0.14f), eye);
            // The sign of x mirrors both place and tilt: 0.17 puts the horn 0.442 to the side,
            // tilted -27.2 degrees, and -0.17 gives the opposite.
            Part(head.Transform, "horn", PrimitiveShape.Cone, new Vector3(x * 2.6f, 0.5f, 0), new Vector3(0.2f, 0.55f, 0.2f), horn, new Vector3(0, 0, -x * 160f));
        }
        Part(head.Transform, "mouth", PrimitiveShape.Box, new Vector3(0, -0.22f, 0.55f), new Vector3(0.32f, 0.07f, 0.05f), Mat(new Color(0.1f, 0.05f, 0.08f)));
        foreach (var (name, x) in new[] { ("ArmL", -1f), ("ArmR", 1f) })
        {
            // The group's origin is the shoulder and the parts lie below it, so turning the group
            // swings the whole arm.
            var arm = ModelBuilder.Group(body.Transform, name, new Vector3(x * 0.95f, 0.75f, 0));
            Part(arm.Transform, "arm", PrimitiveShape.Capsule, new Vector3(0, -0.65f, 0), new Vector3(0.5f, 0.7f, 0.5f), fur);
            Part(arm.Transform, "hand", PrimitiveShape.Sphere, new Vector3(0, -1.35f, 0.05f), new Vector3(0.45f), skin);
            foreach (var cx in new[] { -0.12f, 0f, 0.12f })
                Part(arm.Transform, "claw", PrimitiveShape.Cone, new Vector3(cx, -1.6f, 0.15f), new Vector3(0.08f, 0.22f, 0.08f), horn, new Vector3(200, 0, 0));
        }
        foreach (var (name, x) in new[] { ("LegL", -0.45f), ("LegR", 0.45f) })
        {
            var leg = ModelBuilder.Group(monster.Transform, name, new Vector3(x, 0.75f, 0));
            Part(leg.Transform, "leg", PrimitiveShape.Capsule, new Vector3(0, -0.35f, 0), new Vector3(0.55f, 0.45f, 0.55f), fur);
            Part(leg.Transform, "foot", PrimitiveShape.Sphere, new Vector3(0, -0.7f, 0.15f), new Vector3(0.55f, 0.25f, 0.75f), skin);
        }
        var breath = new GameObject("breath", head.Transform);
        breath.Transform.LocalPosition = new Vector3(0, -0.2f, 0.6f);
        breath.AddComponent<ParticleEmitter>(e =>
        {
            e.Rate = 12f; e.Lifetime = 0.9f; e.Speed = 0.8f; e.Direction = Vector3.UnitZ; e.Spread = 0.3f; e.Size = 0.18f;
            e.StartColor = new Color(1f, 1f, 1f, 0.6f); e.EndColor = new Color(0.9f, 0.95f, 1f, 0f);
        });

        var ani = monster.AddComponent<Animation>(a => a.PlayAutomatically = false);
        AddClips(ani, monster.Transform);

        // A child of the monster, so the strike box moves and turns with it.
        var attack = Volume(monster.Transform, "attack zone", new Vector3(0, 1.4f, 0.3f), new Vector3(2.6f, 2.8f, 2.4f));
        attack.AddComponent<Trap12Trigger>(t => t.ani = ani);
        float reach = ObjectsTuning.MonsterWakeReach;
        // A child of the root, so it stays behind when the monster walks. With a reach of 30 its
        // centre is at Z -15 and it spans -30 to 0; its width is 12.6 + 4 = 16.6.
        var wake = Volume(root.Transform, "wake zone", new Vector3(0, 2f, -reach * 0.5f), new Vector3(ObjectsTuning.AcrossWidth + 4f, 4f, reach));
        var walk = wake.AddComponent<Trap12Movement>(m => { m.ani = ani; m.monster = monster.Transform; });
        // Set afterwards because the movement did not exist yet when the trigger was configured.
        attack.GetComponent<Trap12Trigger>()!.movement = walk;
        // Taken from the pool again, the monster stands at its post, shown, even after it was hidden or walked off.
        root.AddComponent<PoseReset>(p => p.parts = [monster.Transform]);
    }

    static void AddClips(Animation ani, Transform model)
    {
        var body = model.FindDeep("Body")!;
        var head = model.FindDeep("Head")!;
        var armL = model.FindDeep("ArmL")!; var armR = model.FindDeep("ArmR")!;
        var legL = model.FindDeep("LegL")!; var legR = model.FindDeep("LegR")!;
        // Lift is added to this saved position rather than to the current one, so repeated posing
        // cannot make the body drift.
        var bodyRest = body.LocalPosition;
        // Sets every joint on each call, so nothing is left over from the clip that played before.
        // The spread is negated for the left arm, so one value opens both arms symmetrically.
        void Pose(float lift, float lean, float headTilt, float armLx, float armRx, float armSpread, float legLx, float legRx)
        {
            body.LocalPosition = bodyRest + new Vector3(0, lift, 0);
            body.LocalRotation = MathUtil.Euler(lean, 0, 0);
            head.LocalRotation = MathUtil.Euler(headTilt, 0, 0);
            armL.LocalRotation = MathUtil.Euler(armLx, 0, -armSpread);
            armR.LocalRotation = MathUtil.Euler(armRx, 0, armSpread);
            legL.LocalRotation = MathUtil.Euler(legLx, 0, 0);
            legR.LocalRotation = MathUtil.Euler(legRx, 0, 0);
        }
        ani.AddClip(new AnimationClip(Trap12Movement.IdleClip, IdleLength, (_, t) =>
        {
            // A full sine period ends where it began, so the loop has no jump. At t = 0.5, s is 1:
            // the body is up 0.05 and the arms are at 5 and -5 degrees.
            float s = MathF.Sin(t / IdleLength * MathF.Tau);
            Pose(0.05f * s, 4f, -6f * s, 5f * s, -5f * s, 12f, 0, 0);
        }, WrapMode.Loop));
        ani.AddClip(new AnimationClip(Trap12Movement.RunClip, RunLength, (_, t) =>
        {
            // Each arm swings against the leg on its own side: at t = 0.2 the left arm is at -40
            // and the left leg at 35. The absolute value lifts the body twice per cycle, once per
            // stride.
            float s = MathF.Sin(t / RunLength * MathF.Tau);
            Pose(0.12f * MathF.Abs(s), 14f, 8f, -40f * s, 40f * s, 20f, 35f * s, -35f * s);
        }, WrapMode.Loop));
        ani.AddClip(new AnimationClip(Trap12Trigger.AttackClip, AttackLength, (_, t) =>
        {
            // Arms go up over the head, then slam down in front: they land as the blow lands, and follow through.
            const float up = 0.18f, down = Trap12Trigger.AttackDelay;
            // The pieces meet at their ends: -85 at t = 0.09, -170 at 0.18, -55 halfway from there
            // to AttackDelay, then 60, which ClampForever holds. The middle piece needs
            // AttackDelay to be greater than 0.18.
            float arms = t < up ? -170f * (t / up) : t < down ? -170f + 230f * ((t - up) / (down - up)) : 60f;
            Pose(0.1f, t < up ? -8f : 20f, -10f, arms, arms, 8f, 0, 0);
        }, WrapMode.ClampForever));
    }
}
