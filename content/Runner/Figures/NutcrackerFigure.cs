/*
 * Dresses the shared jointed body as a wooden soldier. Build hands one Shape to FigureKit.Build,
 * then adds uniform parts to the torso, face and hat parts to the head, and a sabre to the body
 * joint. Positions are fixed numbers chosen against the sizes in Shape, so a change to the coat or
 * head size doesn't move the parts added here. The result is the transform of the kit's coat part.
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

/// <summary>Index 5: a wooden nutcracker soldier: navy tunic with gold braid, a tall black shako with a plume, a square jaw and a sabre.</summary>
public static class NutcrackerFigure
{
    /// <summary>
    /// Shared by the face and the jaw, so the jaw blends into the head.
    /// </summary>
    static readonly Color Wood = new(0.96f, 0.84f, 0.70f);
    static readonly Color Black = new(0.08f, 0.08f, 0.1f);

    /// <summary>
    /// A box's Y size is its full height, so the coat spans 0.3 - 0.28 = 0.02 to 0.58 above the
    /// torso joint, with the shoulders at 0.54 and the head joint at 0.64. Hip 1.0 makes the legs
    /// 0.96 long, and the tall 0.36 boots still end at root's y 0.
    /// </summary>
    public static FigureShape Shape => new()
    {
        Hip = 1.0f, CoatShape = PrimitiveShape.Box, CoatSize = new(0.46f, 0.56f, 0.32f), CoatY = 0.3f,
        HeadSize = 0.32f, HeadY = 0.64f, Skin = Wood, ShoulderX = 0.29f, ShoulderY = 0.54f, SleeveSize = new(0.13f, 0.2f, 0.13f),
        Hand = Snow, HandSize = 0.11f, Leg = Snow, LegWidth = 0.15f, Boot = Black, BootSize = new(0.18f, 0.36f, 0.28f),
        Pelvis = Snow,
    };

    public static Transform Build(Transform root)
    {
        var s = Shape;
        var f = FigureKit.Build(root, s, RunnerTextures.NutcrackerCoat);
        Part(f.Torso, "Belt", PrimitiveShape.Box, new Vector3(0f, 0.08f, 0f), new Vector3(0.48f, 0.07f, 0.34f), Snow);
        Part(f.Torso, "Buckle", PrimitiveShape.Box, new Vector3(0f, 0.08f, 0.17f), new Vector3(0.09f, 0.07f, 0.02f), Gold);
        // Set on the torso at the coat's top edge, so the epaulettes don't swing with the arms.
        for (int side = -1; side <= 1; side += 2)
            Part(f.Torso, side < 0 ? "EpauletteL" : "EpauletteR", PrimitiveShape.Sphere, new Vector3(side * 0.27f, 0.58f, 0f), new Vector3(0.16f, 0.07f, 0.16f), Gold);
        // The nutcracker's jaw and moustache.
        Part(f.Head, "Jaw", PrimitiveShape.Box, new Vector3(0f, 0.05f, 0.08f), new Vector3(0.24f, 0.1f, 0.18f), Wood);
        // Its front is at z 0.175 and the jaw's at 0.08 + 0.09 = 0.17, so the thin strip shows by
        // 0.005. Moving the jaw forward would swallow it.
        Part(f.Head, "Mouth", PrimitiveShape.Box, new Vector3(0f, 0.09f, 0.17f), new Vector3(0.16f, 0.015f, 0.01f), Black);
        // Turned about Z so that the capsule's long axis runs across the face.
        Part(f.Head, "Moustache", PrimitiveShape.Capsule, new Vector3(0f, 0.12f, 0.17f), new Vector3(0.07f, 0.1f, 0.05f), Snow, new Vector3(0f, 0f, 90f));
        Part(f.Head, "Nose", PrimitiveShape.Sphere, new Vector3(0f, 0.16f, 0.17f), new Vector3(0.06f, 0.07f, 0.06f), new Color(0.93f, 0.5f, 0.45f));
        // The tall shako with its gold plate and red-and-white plume.
        Part(f.Head, "Shako", PrimitiveShape.Cylinder, new Vector3(0f, 0.46f, -0.01f), new Vector3(0.33f, 0.2f, 0.33f), Black);
        Part(f.Head, "ShakoPeak", PrimitiveShape.Box, new Vector3(0f, 0.28f, 0.15f), new Vector3(0.26f, 0.02f, 0.1f), Black, new Vector3(-15f, 0f, 0f));
        // Its front at z 0.17 clears the shako's, which is -0.01 + 0.165 = 0.155.
        Part(f.Head, "ShakoPlate", PrimitiveShape.Box, new Vector3(0f, 0.48f, 0.16f), new Vector3(0.12f, 0.14f, 0.02f), Gold);
        // Stacked on the shako by number: 0.46 + 0.2 and 0.74 - 0.08 both give 0.66. A taller
        // shako needs the plume and its tip raised too.
        Part(f.Head, "Plume", PrimitiveShape.Capsule, new Vector3(0f, 0.74f, 0f), new Vector3(0.1f, 0.08f, 0.1f), new Color(0.86f, 0.16f, 0.18f));
        Part(f.Head, "PlumeTip", PrimitiveShape.Sphere, new Vector3(0f, 0.86f, 0f), new Vector3(0.09f, 0.09f, 0.09f), Snow);
        // The sabre hangs at the left hip.
        var sabre = ModelBuilder.Group(f.Body, "Sabre", new Vector3(-0.27f, 0.02f, 0.04f), new Vector3(-25f, 0f, 8f));
        // Hangs from the body joint, so it ignores torso lean and leg swing. The scabbard's top at
        // -0.02 overlaps the hilt's bottom at -0.03, which leaves no gap.
        Part(sabre.Transform, "Scabbard", PrimitiveShape.Box, new Vector3(0f, -0.3f, 0f), new Vector3(0.04f, 0.56f, 0.07f), new Color(0.75f, 0.78f, 0.84f));
        Part(sabre.Transform, "Hilt", PrimitiveShape.Box, new Vector3(0f, 0.02f, 0f), new Vector3(0.05f, 0.1f, 0.12f), Gold);
        return f.Coat;
    }
}
