/*
 * Describes and builds one runner figure, an elf made of primitive shapes. Shape gives the body
 * measurements, colours and leg texture; Build passes them to FigureKit, which makes the jointed
 * body, and then hangs belt, face, hat, shoe tips and cane on the returned joints. Because each
 * extra is a child of the torso, head or a leg, it follows that joint when the figure moves.
 * Positions are local to the joint, with +z as the front.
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

/// <summary>Index 1: a slim elf in green felt, striped tights, curled shoes, a tall floppy hat with a bell and a candy cane on the back.</summary>
public static class ElfFigure
{
    static readonly Color Green = new(0.18f, 0.62f, 0.26f);

    /// <summary>
    /// Makes a new description at each read, so Build reads it once and takes skin, boot colour and
    /// sole height from that copy.
    /// </summary>
    public static FigureShape Shape => new()
    {
        Hip = 0.9f, CoatSize = new(0.44f, 0.28f, 0.32f), HeadSize = 0.33f, HeadY = 0.62f,
        Skin = new(0.99f, 0.84f, 0.72f), ShoulderX = 0.25f, ShoulderY = 0.5f, SleeveSize = new(0.12f, 0.19f, 0.12f),
        Hand = new(0.86f, 0.16f, 0.18f), HipX = 0.1f, LegWidth = 0.13f, Leg = Color.White, LegTexture = RunnerTextures.CandyStripe,
        Boot = Green, BootSize = new(0.16f, 0.14f, 0.3f), Pelvis = new(0.12f, 0.40f, 0.18f),
    };

    /// <summary>
    /// Adds the figure under root and returns its coat, the part whose material carries the clothes
    /// texture.
    /// </summary>
    public static Transform Build(Transform root)
    {
        var s = Shape;
        var f = FigureKit.Build(root, s, RunnerTextures.ElfCoat);
        // One material shared by the hat, its tip and the cane; the tights get the same texture
        // through the shape's LegTexture.
        var stripe = new Material(Color.White, RunnerTextures.CandyStripe);
        // Belt with a square gold buckle.
        Part(f.Torso, "Belt", PrimitiveShape.Cylinder, new Vector3(0f, 0.16f, 0f), new Vector3(0.47f, 0.05f, 0.35f), Eye);
        // The belt's front is at about z 0.175, so the buckle, from 0.165 to 0.195, is half sunk
        // and still stands out.
        Part(f.Torso, "Buckle", PrimitiveShape.Box, new Vector3(0f, 0.16f, 0.18f), new Vector3(0.11f, 0.09f, 0.03f), Gold);
        // Turned upside down so the wide end opens under the chin. It uses the shared coat
        // material, so a change of clothes reaches it too.
        Part(f.Torso, "Collar", PrimitiveShape.Cone, new Vector3(0f, 0.6f, 0f), new Vector3(0.44f, 0.12f, 0.4f), f.CoatMaterial, new Vector3(180f, 0f, 0f));
        // Pointed ears poking out sideways.
        for (int side = -1; side <= 1; side += 2)
            Part(f.Head, side < 0 ? "EarL" : "EarR", PrimitiveShape.Cone, new Vector3(side * 0.17f, 0.19f, 0f), new Vector3(0.07f, 0.18f, 0.05f), s.Skin, new Vector3(0f, 0f, -side * 70f));
        // Sits at half the head's size of 0.33, so it is half buried in the face.
        Part(f.Head, "Nose", PrimitiveShape.Sphere, new Vector3(0f, 0.15f, 0.165f), new Vector3(0.05f, 0.045f, 0.05f), new Color(0.95f, 0.55f, 0.5f));
        // The hat: a striped cone that flops back, with a gold bell at its tip.
        Part(f.Head, "HatBand", PrimitiveShape.Cylinder, new Vector3(0f, 0.26f, 0f), new Vector3(0.36f, 0.05f, 0.36f), Snow);
        Part(f.Head, "Hat", PrimitiveShape.Cone, new Vector3(0f, 0.46f, -0.06f), new Vector3(0.33f, 0.42f, 0.33f), stripe, new Vector3(-22f, 0f, 0f));
        // The hat leans back 22 degrees and this cone 85, nearly flat; its base meets the hat's
        // point, which makes the fold. Move one and the other must follow.
        Part(f.Head, "HatTip", PrimitiveShape.Cone, new Vector3(0f, 0.68f, -0.28f), new Vector3(0.12f, 0.26f, 0.12f), stripe, new Vector3(-85f, 0f, 0f));
        // Just behind the end of the tip and a little lower, so it seems to hang.
        Part(f.Head, "Bell", PrimitiveShape.Sphere, new Vector3(0f, 0.66f, -0.44f), new Vector3(0.1f, 0.1f, 0.1f), Gold);
        // Shoes curl up at the toes.
        for (int side = -1; side <= 1; side += 2)
            Part(f.Leg(side), side < 0 ? "ToeL" : "ToeR", PrimitiveShape.Cone, new Vector3(0f, Sole(s) + 0.1f, 0.24f), new Vector3(0.1f, 0.18f, 0.1f), s.Boot, new Vector3(60f, 0f, 0f));
        // A candy cane slung across the back.
        var cane = ModelBuilder.Group(f.Torso, "Cane", new Vector3(0.05f, 0.3f, -0.22f), new Vector3(0f, 0f, 30f));
        Part(cane.Transform, "CaneShaft", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.06f, 0.36f, 0.06f), stripe);
        // The hook and the tip turn 60 and then 150 degrees from the shaft, so straight pieces
        // suggest the crook. They're local to the cane's group, whose own 30-degree tilt slants it
        // as one.
        Part(cane.Transform, "CaneHook", PrimitiveShape.Cylinder, new Vector3(0.06f, 0.38f, 0f), new Vector3(0.06f, 0.08f, 0.06f), stripe, new Vector3(0f, 0f, -60f));
        Part(cane.Transform, "CaneTip", PrimitiveShape.Cylinder, new Vector3(0.14f, 0.34f, 0f), new Vector3(0.06f, 0.06f, 0.06f), stripe, new Vector3(0f, 0f, -150f));
        return f.Coat;
    }
}
