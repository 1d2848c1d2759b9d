/*
 * Builds the jointed body that the figure classes dress, and offers them shared colours and short
 * helpers for adding parts. Build nests empty groups as joints and hangs primitives on them: Body
 * carries Torso and both legs, and Torso carries Head and both arms, so leaning the torso moves
 * the head and arms but not the legs. The joints come back in a FigureFrame together with the coat
 * material. Sole and HandY repeat lengths used inside Build, so those formulas have to change
 * together.
 */
using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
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

namespace Frostline.Content.Runner.Figures;

/// <summary>
/// The shared body of the newer figures: pelvis, coat, head, two arms and two legs on the joints the
/// clips turn (Body, Torso, Head, ArmL/R, LegL/R). Each figure adds its own hat, face and props.
/// </summary>
public static class FigureKit
{
    /// <summary>
    /// Also serves as the coal colour for the snowman's buttons and smile, so a change here reaches
    /// more than eyes.
    /// </summary>
    public static readonly Color Eye = new(0.08f, 0.09f, 0.12f);
    public static readonly Color Snow = new(0.97f, 0.97f, 0.99f);
    public static readonly Color Gold = new(0.98f, 0.78f, 0.22f);

    /// <summary>
    /// Adds to root without clearing it, so call it once per model. The coat material made here is
    /// used for the coat, the hem and, when SleeveCoat is set, the sleeves.
    /// </summary>
    public static FigureFrame Build(Transform root, FigureShape s, string coatTexture)
    {
        var coat = new Material(Color.White, coatTexture);
        var body = ModelBuilder.Group(root, "Body", new Vector3(0f, s.Hip, 0f));
        ModelBuilder.Part(body.Transform, "Pelvis", PrimitiveShape.Capsule, Vector3.Zero, new Vector3(s.CoatSize.X * 0.76f, 0.12f, s.CoatSize.Z * 0.78f), s.Pelvis);

        var torso = ModelBuilder.Group(body.Transform, "Torso", new Vector3(0f, 0.04f, 0f));
        var coatPart = Part(torso.Transform, "Coat", s.CoatShape, new Vector3(0f, s.CoatY, 0f), s.CoatSize, coat);
        // The hem is 0.04 wider and deeper than the coat, so it stands out 0.02 on each side.
        if (s.Hem)
            Part(torso.Transform, "CoatHem", PrimitiveShape.Cylinder, new Vector3(0f, 0.06f, 0f), new Vector3(s.CoatSize.X + 0.04f, 0.07f, s.CoatSize.Z + 0.04f), coat);

        var head = ModelBuilder.Group(torso.Transform, "Head", new Vector3(0f, s.HeadY, 0f));
        // A figure that turns Face off still gets the Head joint, but has to supply its own head
        // and eyes.
        if (s.Face)
        {
            // Lifting the sphere by its radius puts the chin on the joint, so the head nods from
            // the neck. The eye offsets scale with r and lie about 0.975 r from the centre, just
            // under the surface; their fixed 0.03 depth makes them show. HeadSize 0.34 gives r
            // 0.17 and eyes at y 0.20.
            float r = s.HeadSize * 0.5f;
            ModelBuilder.Part(head.Transform, "Face", PrimitiveShape.Sphere, new Vector3(0f, r, 0f), new Vector3(s.HeadSize, s.HeadSize, s.HeadSize), s.Skin);
            ModelBuilder.Part(head.Transform, "EyeL", PrimitiveShape.Sphere, new Vector3(-r * 0.38f, r * 1.18f, r * 0.88f), new Vector3(0.045f, 0.05f, 0.03f), Eye);
            ModelBuilder.Part(head.Transform, "EyeR", PrimitiveShape.Sphere, new Vector3(r * 0.38f, r * 1.18f, r * 0.88f), new Vector3(0.045f, 0.05f, 0.03f), Eye);
        }

        var arms = new Transform[2];
        var legs = new Transform[2];
        // The leg joint is 0.04 below Body, so this is its height above root. Hip 0.95 gives 0.91,
        // and a boot 0.22 high is centred at -0.80 with its sole at -0.91, exactly on root's y 0.
        // Hip must stay above 0.04 or the leg has no length.
        float legLength = s.Hip - 0.04f;
        for (int i = 0; i < 2; i++)
        {
            // Index 0 is the left side at negative X and index 1 the right; the frame below relies
            // on that order.
            int side = i == 0 ? -1 : 1;
            string n = side < 0 ? "L" : "R";
            var arm = ModelBuilder.Group(torso.Transform, "Arm" + n, new Vector3(side * s.ShoulderX, s.ShoulderY, 0f));
            var sleeve = s.SleeveCoat ? coat : new Material(s.SleeveColor);
            Part(arm.Transform, "Sleeve" + n, PrimitiveShape.Capsule, new Vector3(0f, -s.SleeveSize.Y * 1.05f, 0f), s.SleeveSize, sleeve);
            // HandY uses the same 2.3 factor, which keeps held props at the mitten. A sleeve Y of
            // 0.2 puts it 0.46 below the shoulder.
            float hand = s.SleeveSize.Y * 2.3f;
            ModelBuilder.Part(arm.Transform, "Mitten" + n, PrimitiveShape.Sphere, new Vector3(0f, -hand, 0.01f), new Vector3(s.HandSize, s.HandSize * 1.08f, s.HandSize), s.Hand);
            arms[i] = arm.Transform;

            var leg = ModelBuilder.Group(body.Transform, "Leg" + n, new Vector3(side * s.HipX, -0.04f, 0f));
            ModelBuilder.Part(leg.Transform, "Thigh" + n, PrimitiveShape.Capsule, new Vector3(0f, -legLength * 0.418f, 0f), new Vector3(s.LegWidth, legLength * 0.352f, s.LegWidth), Vector3.Zero, new Material(s.Leg, s.LegTexture));
            ModelBuilder.Part(leg.Transform, "Boot" + n, PrimitiveShape.Box, new Vector3(0f, -(legLength - s.BootSize.Y * 0.5f), 0.04f), s.BootSize, s.Boot);
            legs[i] = leg.Transform;
        }
        return new FigureFrame
        {
            Body = body.Transform, Torso = torso.Transform, Head = head.Transform,
            ArmL = arms[0], ArmR = arms[1], LegL = legs[0], LegR = legs[1],
            Coat = coatPart.Transform, CoatMaterial = coat,
        };
    }

    /// <summary>Y of the sole below the leg joint, for parts that sit on a foot.</summary>
    public static float Sole(FigureShape s) => -(s.Hip - 0.04f);

    /// <summary>Y of the hand below the shoulder joint, for props held in a hand.</summary>
    public static float HandY(FigureShape s) => -s.SleeveSize.Y * 2.3f;

    public static GameObject Part(Transform parent, string name, PrimitiveShape shape, Vector3 pos, Vector3 scale, Material m, Vector3 euler = default)
        => ModelBuilder.Part(parent, name, shape, pos, scale, euler, m);

    /// <summary>
    /// Creates a separate material per call. To share one between parts, pass a Material to the
    /// other overload. Leaving out euler gives zero rotation in both.
    /// </summary>
    public static GameObject Part(Transform parent, string name, PrimitiveShape shape, Vector3 pos, Vector3 scale, Color c, Vector3 euler = default)
        => ModelBuilder.Part(parent, name, shape, pos, scale, euler, new Material(c));

    /// <summary>A part that glows: drawn without light and fog.</summary>
    public static GameObject Glow(Transform parent, string name, PrimitiveShape shape, Vector3 pos, Vector3 scale, Color c)
        => ModelBuilder.Part(parent, name, shape, pos, scale, Vector3.Zero, new Material(c) { Unlit = true });
}
