/*
 * Builds the intro's scenery out of primitive parts and shared winter props, in the stage's local
 * space with the ground at y = 0 and the path leading towards +Z. Build lays the ground, stands,
 * gift, sleigh, lanterns, pines, snow banks and snowfall in one pass, and returns only the gift
 * and its puff emitter, which the intro's components need later. The stands take their places from
 * IntroClip, while IntroClip takes their height from StandTop, so figures and pedestals stay
 * together. Lanterns and pines pass through StripColliders after they are made.
 */
using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Look;
using Frostline.Content.Objects;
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

namespace Frostline.Content.Intro;

/// <summary>
/// The snowy clearing of the intro: two snow-capped stands before a lantern path that leads off between
/// the pines, Santa's sleigh with its sack of presents, a gift on the snow, and falling snow. Nothing
/// here can be touched: the stage has no colliders.
/// </summary>
public static class IntroStageBuilder
{
    /// <summary>Height of the stands' snowy tops, where the figures' feet rest.</summary>
    public const float StandTop = 0.34f;

    static readonly Color Bark = new(0.45f, 0.32f, 0.22f);
    static readonly Color IceBlue = new(0.72f, 0.88f, 1f);
    static readonly Color SleighRed = new(0.78f, 0.12f, 0.14f);
    static readonly Color Gold = new(0.98f, 0.78f, 0.24f);
    static readonly Color Sack = new(0.55f, 0.38f, 0.24f);
    static readonly Color PathBlue = new(0.80f, 0.86f, 0.95f);

    public static void Build(Transform stage, out GameObject gift, out ParticleEmitter giftPuff)
    {
        var snow = new Material(Color.White, WinterTextures.Snow) { TextureScale = new Vector2(30f, 30f) };
        ModelBuilder.Part(stage, "Clearing", PrimitiveShape.Plane, new Vector3(0f, 0f, 20f), new Vector3(140f, 1f, 140f), Vector3.Zero, snow);
        // The trodden path the two run off along, a shade bluer than the fresh snow beside it.
        var path = new Material(PathBlue, WinterTextures.Snow) { TextureScale = new Vector2(2f, 20f) };
        // Raised 0.01 above the clearing, because two planes at the same height would flicker
        // through each other.
        ModelBuilder.Part(stage, "Path", PrimitiveShape.Plane, new Vector3(0f, 0.01f, 22f), new Vector3(3.2f, 1f, 44f), Vector3.Zero, path);

        // The clip rests its figures on these same two vectors, so shifting one there moves the
        // stand and the figure together.
        Stand(stage, "Santa Stand", IntroClip.SantaStand, new Material(Bark, WinterTextures.Wood));
        Stand(stage, "Character Stand", IntroClip.OtherStand, new Material(IceBlue, WinterTextures.Ice));

        // On Santa's side and at negative z, which puts it between his stand and the camera.
        gift = Gift(stage, new Vector3(-1.0f, 0f, -0.9f));
        // A sibling of the gift and not its child, so switching the gift off does not take the
        // emitter with it.
        var puff = new GameObject("Gift Puff", stage);
        puff.Transform.LocalPosition = gift.Transform.LocalPosition + new Vector3(0f, 0.25f, 0f);
        giftPuff = puff.AddComponent<ParticleEmitter>(e =>
        {
            // The preset goes first so that the settings after it have the last word.
            e.ApplyPreset(ParticlePreset.Sparks);
            // Nothing flows by itself: the snow comes from the Burst that IntroStage makes when
            // the clip reaches GiftGone.
            e.Emitting = false;
            e.StartColor = new Color(1f, 1f, 1f, 0.95f);
            e.EndColor = new Color(0.8f, 0.9f, 1f, 0f);
            e.Gravity = new Vector3(0f, -4f, 0f);
            e.Speed = 2.6f;
            e.Size = 0.07f;
            e.IgnoreFog = false;
            e.SetSeed(5);
        });

        Sleigh(stage, new Vector3(-4.2f, 0f, 3.6f));
        // The right row stands 2.5 further on than the left, so the lights alternate: left at z =
        // 5, 10 up to 30, right at 7.5, 12.5 up to 32.5. Santa has reached about z = 9.8 when the
        // clip ends, (1.95 - 0.175) * 5.5, so the rows run on well past him.
        for (int i = 0; i < 6; i++)
        {
            float z = 5f + i * 5f;
            Lantern(stage, "Lantern L" + i, new Vector3(-2.3f, 0f, z));
            Lantern(stage, "Lantern R" + i, new Vector3(2.3f, 0f, z + 2.5f));
        }
        // Even numbers go left and odd ones right. Hash is given only the index, with a different
        // offset each for x, z and height, so that a tree's three values are not one and the same
        // number. Before the hash is added, the distance from the middle is 4.2, outside the
        // lanterns at 2.3, and z runs from 2 to 2 + 21 * 2.2 = 48.2.
        for (int i = 0; i < 22; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            float x = side * (4.2f + Scenery.Hash(i + 3) * 9f);
            float z = 2f + i * 2.2f + Scenery.Hash(i + 17) * 3f;
            Pine(stage, "Pine" + i, new Vector3(x, 0f, z), 4.5f + Scenery.Hash(i + 29) * 3.5f);
        }
        // Snow banks left by the path clearing.
        for (int i = 0; i < 8; i++)
        {
            // Sides alternate as with the pines, so banks on one side are 8 apart. Their centres
            // lie 0.15 below the ground, which leaves just the rounded tops showing.
            float side = i % 2 == 0 ? -1f : 1f;
            ModelBuilder.Part(stage, "Bank" + i, PrimitiveShape.Sphere, new Vector3(side * (3.2f + Scenery.Hash(i) * 0.6f), -0.15f, 1.5f + i * 4f),
                new Vector3(2.2f, 0.8f, 3.5f), Vector3.Zero, new Material(Color.White, WinterTextures.Snow));
        }

        var flakes = new GameObject("Intro Snowfall", stage);
        // Kept a few steps in front of the camera, so no flake passes close enough to blur into a blob.
        flakes.Transform.LocalPosition = new Vector3(0f, 6f, 4f);
        // The camera's z goes from -6.8 to -3.6 during the clip, so the emitter's centre at z = 4
        // stays at least 7.6 ahead of it.
        flakes.AddComponent<ParticleEmitter>(e => { e.ApplyPreset(ParticlePreset.Snow); e.BoxSize = new Vector3(16f, 1f, 10f); e.Size = 0.1f; e.Rate = 70f; e.SetSeed(23); });
    }

    /// <summary>A round pedestal: a wide base under a thick cap of snow, a drift at its foot.</summary>
    static void Stand(Transform stage, string name, Vector3 top, Material body)
    {
        // Only X and Z of the given point are used. The group sits on the ground and the parts get
        // their height from StandTop.
        var root = ModelBuilder.Group(stage, name, new Vector3(top.X, 0f, top.Z));
        // This height is fixed while the cap and lip follow StandTop, so a change to StandTop
        // needs one here too. Reading a cylinder's Y scale as half its height, the base ends at
        // 0.14 + 0.14 = 0.28 and the cap begins at 0.31 - 0.035 = 0.275, a slight overlap that
        // hides the seam.
        ModelBuilder.Part(root.Transform, "Base", PrimitiveShape.Cylinder, new Vector3(0f, 0.14f, 0f), new Vector3(1.15f, 0.14f, 1.15f), Vector3.Zero, body);
        ModelBuilder.Part(root.Transform, "Snow Cap", PrimitiveShape.Cylinder, new Vector3(0f, StandTop - 0.03f, 0f), new Vector3(1.22f, 0.035f, 1.22f), Vector3.Zero,
            new Material(Color.White, WinterTextures.Snow));
        ModelBuilder.Part(root.Transform, "Snow Lip", PrimitiveShape.Sphere, new Vector3(0f, StandTop - 0.01f, 0f), new Vector3(1.24f, 0.09f, 1.24f), Vector3.Zero,
            new Material(Color.White, WinterTextures.Snow));
        ModelBuilder.Part(root.Transform, "Drift", PrimitiveShape.Sphere, new Vector3(0.1f, 0f, 0.2f), new Vector3(1.6f, 0.22f, 1.5f), Vector3.Zero,
            new Material(Color.White, WinterTextures.Snow));
    }

    /// <summary>A red present with a gold ribbon and bow.</summary>
    static GameObject Gift(Transform stage, Vector3 at)
    {
        var gift = ModelBuilder.Group(stage, "Gift", at, new Vector3(0f, 20f, 0f));
        var g = gift.Transform;
        ModelBuilder.Part(g, "Box", PrimitiveShape.Box, new Vector3(0f, 0.2f, 0f), new Vector3(0.4f, 0.4f, 0.4f), new Color(0.86f, 0.14f, 0.2f));
        // Both ribbons run right through the box and are a little larger than its 0.4: 0.42 across
        // and 0.41 high. They stand out by 0.01 at the sides and 0.005 on top, enough to keep the
        // surfaces from coinciding.
        ModelBuilder.Part(g, "Ribbon X", PrimitiveShape.Box, new Vector3(0f, 0.2f, 0f), new Vector3(0.42f, 0.41f, 0.08f), Gold);
        ModelBuilder.Part(g, "Ribbon Z", PrimitiveShape.Box, new Vector3(0f, 0.2f, 0f), new Vector3(0.08f, 0.41f, 0.42f), Gold);
        ModelBuilder.Part(g, "Bow L", PrimitiveShape.Sphere, new Vector3(-0.07f, 0.44f, 0f), new Vector3(0.14f, 0.09f, 0.09f), Vector3.Zero, new Material(Gold));
        ModelBuilder.Part(g, "Bow R", PrimitiveShape.Sphere, new Vector3(0.07f, 0.44f, 0f), new Vector3(0.14f, 0.09f, 0.09f), Vector3.Zero, new Material(Gold));
        return gift;
    }

    /// <summary>Santa's sleigh, parked behind his stand, with the sack of presents.</summary>
    static void Sleigh(Transform stage, Vector3 at)
    {
        // The parts below are placed in the group's own space, so the turn of 35 degrees carries
        // the whole sleigh.
        var sleigh = ModelBuilder.Group(stage, "Sleigh", at, new Vector3(0f, 35f, 0f));
        var s = sleigh.Transform;
        var red = new Material(SleighRed);
        ModelBuilder.Part(s, "Body", PrimitiveShape.Box, new Vector3(0f, 0.75f, 0f), new Vector3(1.3f, 0.7f, 2.2f), Vector3.Zero, red);
        ModelBuilder.Part(s, "Seat Back", PrimitiveShape.Box, new Vector3(0f, 1.25f, -0.85f), new Vector3(1.3f, 0.7f, 0.35f), Vector3.Zero, red);
        ModelBuilder.Part(s, "Nose", PrimitiveShape.Cylinder, new Vector3(0f, 0.75f, 1.1f), new Vector3(1.3f, 0.35f, 0.7f), new Vector3(0f, 0f, 90f), red);
        // The body's top is at 0.75 + 0.35 = 1.1. This band spans 1.09 to 1.15 and is 0.04 wider
        // and longer, so it covers the edge as a rim.
        ModelBuilder.Part(s, "Trim", PrimitiveShape.Box, new Vector3(0f, 1.12f, 0f), new Vector3(1.34f, 0.06f, 2.24f), Gold);
        // Runs twice, with side at -1 and then 1, to mirror the runner and its struts. Both sides
        // use the same part names, so a name alone does not tell them apart.
        for (int side = -1; side <= 1; side += 2)
        {
            ModelBuilder.Part(s, "Runner", PrimitiveShape.Box, new Vector3(side * 0.55f, 0.08f, 0.1f), new Vector3(0.08f, 0.08f, 2.6f), Gold);
            ModelBuilder.Part(s, "Runner Tip", PrimitiveShape.Cylinder, new Vector3(side * 0.55f, 0.3f, 1.42f), new Vector3(0.09f, 0.22f, 0.09f), new Vector3(-30f, 0f, 0f), new Material(Gold));
            ModelBuilder.Part(s, "Strut A", PrimitiveShape.Box, new Vector3(side * 0.55f, 0.28f, 0.7f), new Vector3(0.06f, 0.4f, 0.06f), Gold);
            ModelBuilder.Part(s, "Strut B", PrimitiveShape.Box, new Vector3(side * 0.55f, 0.28f, -0.6f), new Vector3(0.06f, 0.4f, 0.06f), Gold);
        }
        ModelBuilder.Part(s, "Sack", PrimitiveShape.Sphere, new Vector3(0f, 1.45f, -0.1f), new Vector3(0.95f, 0.9f, 0.95f), Sack);
        ModelBuilder.Part(s, "Sack Tie", PrimitiveShape.Cylinder, new Vector3(0f, 1.92f, -0.1f), new Vector3(0.22f, 0.07f, 0.22f), new Color(0.86f, 0.14f, 0.2f));
        Color[] wraps = [new(0.2f, 0.55f, 0.95f), new(0.3f, 0.75f, 0.4f), new(0.95f, 0.8f, 0.3f)];
        // Gives x = -0.35, 0 and 0.35 with turns of 0, 25 and 50 degrees. The row is centred for
        // three colours: a fourth would land at 0.7, past the body's side at 0.65.
        for (int i = 0; i < wraps.Length; i++)
            ModelBuilder.Part(s, "Present" + i, PrimitiveShape.Box, new Vector3(-0.35f + i * 0.35f, 1.3f, 0.6f), new Vector3(0.3f, 0.3f, 0.3f), new Vector3(0f, i * 25f, 0f), new Material(wraps[i]));
    }

    static void Lantern(Transform stage, string name, Vector3 at)
    {
        var lantern = WinterProps.Lantern(stage, name, at);
        // The prop is shared and can bring colliders, which this stage must not have.
        StripColliders(lantern);
        lantern.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
    }

    static void Pine(Transform stage, string name, Vector3 at, float height)
    {
        // Needs no scaling afterwards as the lantern does, because the height is passed in.
        var pine = WinterProps.Pine(stage, name, at, height);
        StripColliders(pine);
    }

    /// <summary>
    /// Removes the colliders found in the prop's tree and leaves its other components alone. A new
    /// prop taken from WinterProps should go through here as well.
    /// </summary>
    static void StripColliders(GameObject root)
    {
        foreach (var c in root.GetComponentsInChildren<Collider>(true)) Behaviour.Destroy(c);
    }
}
