/*
 * Dresses the shared jointed body as an upright reindeer. Build passes one Shape to
 * FigureKit.Build, which also makes the brown face and eyes, and then adds fur patches, collar,
 * snout, ears and antlers to the returned joints. Mirrored parts come from a loop where side is -1
 * for left and 1 for right, and multiplying both offsets and angles by it keeps the two halves
 * symmetrical.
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

/// <summary>Index 3: an upright reindeer in brown fur with branching antlers, a glowing red nose, a bell collar and hooves.</summary>
public static class ReindeerFigure
{
    static readonly Color Brown = new(0.55f, 0.36f, 0.20f);
    /// <summary>
    /// Shared by the belly and the snout.
    /// </summary>
    static readonly Color Tan = new(0.88f, 0.74f, 0.54f);
    static readonly Color Antler = new(0.82f, 0.70f, 0.50f);
    static readonly Color Hoof = new(0.20f, 0.14f, 0.10f);

    /// <summary>
    /// Hip stays at the default 0.95. HeadSize 0.36 puts the front of the face at z 0.18, which the
    /// snout and nose are placed against.
    /// </summary>
    public static FigureShape Shape => new()
    {
        CoatSize = new(0.5f, 0.32f, 0.4f), HeadSize = 0.36f, Skin = Brown, Hand = Hoof, HandSize = 0.11f,
        Leg = Brown, Boot = Hoof, BootSize = new(0.17f, 0.16f, 0.22f), Pelvis = Brown, Hem = false,
    };

    public static Transform Build(Transform root)
    {
        var s = Shape;
        var f = FigureKit.Build(root, s, RunnerTextures.ReindeerCoat);
        // Reaches z 0.15 + 0.08 = 0.23, against 0.20 for the coat.
        Part(f.Torso, "Belly", PrimitiveShape.Sphere, new Vector3(0f, 0.3f, 0.15f), new Vector3(0.34f, 0.48f, 0.16f), Tan);
        Part(f.Torso, "Collar", PrimitiveShape.Cylinder, new Vector3(0f, 0.62f, 0f), new Vector3(0.34f, 0.05f, 0.32f), new Color(0.80f, 0.12f, 0.14f));
        Part(f.Torso, "CollarBell", PrimitiveShape.Sphere, new Vector3(0f, 0.56f, 0.17f), new Vector3(0.09f, 0.09f, 0.09f), Gold);
        // On the body joint, so the tail stays with the hips when the torso leans.
        Part(f.Body, "Tail", PrimitiveShape.Sphere, new Vector3(0f, 0.05f, -0.2f), new Vector3(0.11f, 0.14f, 0.09f), Snow);
        // Snout and the nose that lights the way.
        Part(f.Head, "Snout", PrimitiveShape.Sphere, new Vector3(0f, 0.12f, 0.14f), new Vector3(0.2f, 0.16f, 0.2f), Tan);
        // Sits on the snout's tip at 0.14 + 0.1 = 0.24. Glow makes it unlit, so shade and fog
        // don't dim it.
        Glow(f.Head, "Nose", PrimitiveShape.Sphere, new Vector3(0f, 0.15f, 0.25f), new Vector3(0.09f, 0.09f, 0.09f), new Color(1f, 0.18f, 0.16f));
        for (int side = -1; side <= 1; side += 2)
        {
            string n = side < 0 ? "L" : "R";
            // The mirrored angle raises the outer end of both ears.
            Part(f.Head, "Ear" + n, PrimitiveShape.Sphere, new Vector3(side * 0.19f, 0.28f, -0.02f), new Vector3(0.14f, 0.06f, 0.07f), Brown, new Vector3(0f, 0f, side * 25f));
            // Each antler: a beam sweeping up and out with two tines.
            var beam = ModelBuilder.Group(f.Head, "Antler" + n, new Vector3(side * 0.08f, 0.32f, -0.02f), new Vector3(-10f, 0f, -side * 28f));
            // Positions and angles from here on are relative to the antler group, which already
            // leans 28 degrees outward, so turning the group moves the whole antler.
            Part(beam.Transform, "Beam" + n, PrimitiveShape.Cylinder, new Vector3(0f, 0.17f, 0f), new Vector3(0.04f, 0.17f, 0.04f), Antler);
            // Bends outward by a further 30 degrees, about 58 in total.
            Part(beam.Transform, "BeamTop" + n, PrimitiveShape.Cylinder, new Vector3(side * 0.05f, 0.38f, -0.02f), new Vector3(0.035f, 0.08f, 0.035f), Antler, new Vector3(0f, 0f, -side * 30f));
            // The opposite signs put the tines on the inner side: 45 degrees inward against the
            // beam's 28 outward leaves about 17 inward.
            Part(beam.Transform, "Tine1" + n, PrimitiveShape.Cylinder, new Vector3(-side * 0.05f, 0.22f, 0.03f), new Vector3(0.03f, 0.08f, 0.03f), Antler, new Vector3(20f, 0f, side * 45f));
            Part(beam.Transform, "Tine2" + n, PrimitiveShape.Cylinder, new Vector3(-side * 0.04f, 0.34f, 0.02f), new Vector3(0.028f, 0.07f, 0.028f), Antler, new Vector3(15f, 0f, side * 50f));
        }
        return f.Coat;
    }
}
