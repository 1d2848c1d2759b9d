/*
 * Dresses the shared jointed body as a snowman. Shape turns the coat into a large ball and the
 * sleeves into thin twigs, and FigureKit.Build makes the body, head and eyes from it. Build then
 * adds buttons and scarf to the torso, carrot, smile and hat to the head, and twig fingers to the
 * arms.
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
using static Frostline.Content.Runner.Figures.FigureKit;

namespace Frostline.Content.Runner.Figures;

/// <summary>Index 2: a round snowman on stubby snowball legs, with stick arms, a carrot nose, coal buttons and a black top hat.</summary>
public static class SnowmanFigure
{
    /// <summary>
    /// Used for arms, hands and fingers, which makes each arm read as one branch.
    /// </summary>
    static readonly Color Twig = new(0.40f, 0.26f, 0.14f);
    static readonly Color Carrot = new(1f, 0.50f, 0.10f);

    /// <summary>
    /// SleeveCoat has to be off here, or the arms would take the coat material and SleeveColor
    /// would be ignored. The coat ball spans y 0.3 - 0.38 = -0.08 to 0.68, so the head joint at
    /// 0.66 sinks slightly into it.
    /// </summary>
    public static FigureShape Shape => new()
    {
        Hip = 0.62f, CoatShape = PrimitiveShape.Sphere, CoatSize = new(0.82f, 0.76f, 0.74f), CoatY = 0.3f, Hem = false,
        HeadY = 0.66f, HeadSize = 0.5f, Skin = Snow, ShoulderX = 0.36f, ShoulderY = 0.44f,
        SleeveCoat = false, SleeveColor = Twig, SleeveSize = new(0.045f, 0.24f, 0.045f), Hand = Twig, HandSize = 0.07f,
        HipX = 0.16f, LegWidth = 0.27f, Leg = Snow, Boot = new(0.9f, 0.93f, 0.98f), BootSize = new(0.28f, 0.16f, 0.3f), Pelvis = Snow,
    };

    /// <summary>
    /// The buttons follow the ball's curve: y 0.5, 0.33 and 0.16 with z 0.33, 0.36 and 0.33.
    /// Fingers start 0.05 below the hand and tilt by k * 35 degrees, so their lower ends spread
    /// apart.
    /// </summary>
    public static Transform Build(Transform root)
    {
        var s = Shape;
        var f = FigureKit.Build(root, s, RunnerTextures.SnowmanCoat);
        // Coal buttons down the front of the big snowball.
        for (int i = 0; i < 3; i++)
            Part(f.Torso, "Coal" + i, PrimitiveShape.Sphere, new Vector3(0f, 0.5f - i * 0.17f, 0.36f - MathF.Abs(i - 1) * 0.03f), new Vector3(0.07f, 0.07f, 0.05f), Eye);
        Part(f.Torso, "Scarf", PrimitiveShape.Cylinder, new Vector3(0f, 0.64f, 0f), new Vector3(0.42f, 0.08f, 0.42f), new Color(0.86f, 0.16f, 0.18f));
        Part(f.Torso, "ScarfTail", PrimitiveShape.Box, new Vector3(0.14f, 0.5f, 0.26f), new Vector3(0.1f, 0.26f, 0.03f), new Color(0.86f, 0.16f, 0.18f), new Vector3(-20f, 0f, -10f));
        // Turned about X to point forward, so its Y scale 0.22 is the length.
        Part(f.Head, "Carrot", PrimitiveShape.Cone, new Vector3(0f, 0.24f, 0.32f), new Vector3(0.08f, 0.22f, 0.08f), Carrot, new Vector3(90f, 0f, 0f));
        for (int i = 0; i < 5; i++)
        {
            // Spreads five dots over angles from -0.64 to 0.64 radians. The middle one is at y
            // 0.14 - 0.03 = 0.11 and the outer ones at x 0.078 either way and y 0.116, so the ends
            // curve up into a smile.
            float a = (i - 2) * 0.32f;
            Part(f.Head, "Smile" + i, PrimitiveShape.Sphere, new Vector3(MathF.Sin(a) * 0.13f, 0.14f - MathF.Cos(a) * 0.03f, 0.22f), new Vector3(0.035f, 0.035f, 0.03f), Eye);
        }
        // The top hat with a red band, tilted a little.
        var hat = ModelBuilder.Group(f.Head, "TopHat", new Vector3(0f, 0.46f, 0f), new Vector3(-6f, 0f, 8f));
        Part(hat.Transform, "Brim", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.5f, 0.025f, 0.5f), new Color(0.08f, 0.08f, 0.1f));
        Part(hat.Transform, "Crown", PrimitiveShape.Cylinder, new Vector3(0f, 0.17f, 0f), new Vector3(0.32f, 0.17f, 0.32f), new Color(0.1f, 0.1f, 0.12f));
        // Only 0.01 wider than the crown, enough to show round it.
        Part(hat.Transform, "Band", PrimitiveShape.Cylinder, new Vector3(0f, 0.06f, 0f), new Vector3(0.33f, 0.04f, 0.33f), new Color(0.86f, 0.16f, 0.18f));
        // Twig fingers.
        for (int side = -1; side <= 1; side += 2)
            for (int k = -1; k <= 1; k += 2)
                Part(f.Arm(side), $"Twig{side}{k}", PrimitiveShape.Cylinder, new Vector3(k * 0.04f, HandY(s) - 0.05f, 0f), new Vector3(0.025f, 0.07f, 0.025f), Twig, new Vector3(0f, 0f, k * 35f));
        return f.Coat;
    }
}
