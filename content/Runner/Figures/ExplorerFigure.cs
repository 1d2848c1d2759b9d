/*
 * Dresses the shared jointed body as a polar explorer. Build reads Shape once, has FigureKit.Build
 * create the body under root, then hangs primitives on the joints of the returned frame. The kit
 * must run first, because the joints and the coat material come from it. Offsets are local to a
 * joint with +Z as the front, so the hood and goggles turn with the head while the pack and axe
 * follow the torso.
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

/// <summary>Index 7: a polar explorer in a bulky orange parka with a fur-ringed hood, snow goggles and a backpack with an ice axe.</summary>
public static class ExplorerFigure
{
    static readonly Color FurRing = new(0.86f, 0.80f, 0.70f);
    static readonly Color PackGreen = new(0.22f, 0.36f, 0.26f);
    static readonly Color Steel = new(0.70f, 0.74f, 0.80f);

    /// <summary>
    /// Makes a new object on each read, so changing one result doesn't affect the next. Fields not
    /// set here keep the FigureShape defaults, such as HeadSize 0.34, which the hand-placed head
    /// parts in Build have to fit.
    /// </summary>
    public static FigureShape Shape => new()
    {
        CoatSize = new(0.56f, 0.33f, 0.42f), SleeveSize = new(0.16f, 0.2f, 0.16f), ShoulderX = 0.31f,
        Hand = new(0.22f, 0.22f, 0.26f), HandSize = 0.13f, Skin = new(0.90f, 0.70f, 0.56f),
        Leg = new(0.26f, 0.27f, 0.32f), LegWidth = 0.18f, Boot = new(0.24f, 0.16f, 0.10f), BootSize = new(0.21f, 0.24f, 0.32f),
        Pelvis = new(0.26f, 0.27f, 0.32f),
    };

    public static Transform Build(Transform root)
    {
        var s = Shape;
        // The class name is required: a bare Build would bind to this class's own one-argument
        // method.
        var f = FigureKit.Build(root, s, RunnerTextures.ExplorerCoat);
        // The hood sits behind the face with a thick ring of fur round it.
        Part(f.Head, "Hood", PrimitiveShape.Sphere, new Vector3(0f, 0.2f, -0.06f), new Vector3(0.44f, 0.44f, 0.42f), f.CoatMaterial);
        // The 90 degree turn about X points the cylinder's axis forward. Its 0.46 width exceeds
        // the 0.34 face, so the rim shows round it.
        Part(f.Head, "HoodFur", PrimitiveShape.Cylinder, new Vector3(0f, 0.18f, 0.06f), new Vector3(0.46f, 0.05f, 0.46f), FurRing, new Vector3(90f, 0f, 0f));
        Part(f.Head, "Cheeks", PrimitiveShape.Sphere, new Vector3(0f, 0.13f, 0.14f), new Vector3(0.2f, 0.06f, 0.04f), new Color(0.93f, 0.5f, 0.48f));
        // Goggles pushed up on the forehead.
        Part(f.Head, "GoggleStrap", PrimitiveShape.Cylinder, new Vector3(0f, 0.28f, 0.02f), new Vector3(0.4f, 0.035f, 0.4f), new Color(0.12f, 0.12f, 0.14f));
        // Side takes -1 and 1 and mirrors X. At y 0.29 the lenses clear the kit's eyes, which sit
        // at 0.17 * 1.18 = 0.20.
        for (int side = -1; side <= 1; side += 2)
            Glow(f.Head, side < 0 ? "LensL" : "LensR", PrimitiveShape.Sphere, new Vector3(side * 0.07f, 0.29f, 0.2f), new Vector3(0.1f, 0.07f, 0.04f), new Color(1f, 0.78f, 0.2f));
        // Backpack with a rolled sleeping mat and an ice axe.
        Part(f.Torso, "Pack", PrimitiveShape.Box, new Vector3(0f, 0.3f, -0.3f), new Vector3(0.4f, 0.5f, 0.22f), PackGreen);
        Part(f.Torso, "PackFlap", PrimitiveShape.Box, new Vector3(0f, 0.5f, -0.31f), new Vector3(0.42f, 0.12f, 0.24f), new Color(0.16f, 0.28f, 0.2f));
        // Turned about Z to lie across the pack. The pack's top is 0.3 + 0.25 = 0.55, and the
        // roll's underside is 0.62 - 0.07 = 0.55, so move them together.
        Part(f.Torso, "Mat", PrimitiveShape.Cylinder, new Vector3(0f, 0.62f, -0.3f), new Vector3(0.14f, 0.26f, 0.14f), new Color(0.86f, 0.2f, 0.2f), new Vector3(0f, 0f, 90f));
        // A group of its own lets the shaft and head tilt as one, just behind the pack's back face
        // at -0.3 - 0.11 = -0.41.
        var axe = ModelBuilder.Group(f.Torso, "IceAxe", new Vector3(0.14f, 0.3f, -0.43f), new Vector3(0f, 0f, -20f));
        Part(axe.Transform, "AxeShaft", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.04f, 0.3f, 0.04f), new Color(0.15f, 0.15f, 0.18f));
        Part(axe.Transform, "AxeHead", PrimitiveShape.Box, new Vector3(0f, 0.3f, 0f), new Vector3(0.26f, 0.05f, 0.04f), Steel);
        return f.Coat;
    }
}
