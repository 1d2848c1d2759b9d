/*
 * Dresses the shared jointed body as a short, round penguin. Shape switches off the kit's face and
 * hem, so Build makes the head, eyes and beak itself after FigureKit.Build has returned the
 * joints. The arms remain kit sleeves, flattened into flippers. Hat and head parts turn with the
 * head, while belly and scarf follow the torso.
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

/// <summary>Index 6: a short round penguin with a white front, flippers, orange beak and feet, in a striped bobble hat and scarf.</summary>
public static class PenguinFigure
{
    static readonly Color Black = new(0.10f, 0.11f, 0.15f);
    static readonly Color Orange = new(1f, 0.62f, 0.12f);

    /// <summary>
    /// Hip 0.5 gives legs of 0.46, and the flat 0.06 feet still end at root's y 0. Sleeves 0.08
    /// wide and 0.17 deep look like flippers, and SleeveCoat stays on, so they take the coat
    /// material.
    /// </summary>
    public static FigureShape Shape => new()
    {
        Hip = 0.5f, CoatSize = new(0.62f, 0.42f, 0.56f), CoatY = 0.36f, Hem = false, Face = false, HeadY = 0.78f,
        ShoulderX = 0.33f, ShoulderY = 0.56f, SleeveSize = new(0.08f, 0.24f, 0.17f), Hand = Black, HandSize = 0.07f,
        HipX = 0.13f, LegWidth = 0.12f, Leg = Orange, Boot = Orange, BootSize = new(0.2f, 0.06f, 0.32f), Pelvis = Black,
    };

    public static Transform Build(Transform root)
    {
        var s = Shape;
        var f = FigureKit.Build(root, s, RunnerTextures.PenguinCoat);
        // Its front is at 0.16 + 0.17 = 0.33 and the coat's at 0.28, so the white shows 0.05
        // proud.
        Part(f.Torso, "Belly", PrimitiveShape.Sphere, new Vector3(0f, 0.3f, 0.16f), new Vector3(0.5f, 0.7f, 0.34f), Snow);
        Part(f.Head, "HeadBall", PrimitiveShape.Sphere, new Vector3(0f, 0.2f, 0f), new Vector3(0.44f, 0.42f, 0.42f), Black);
        for (int side = -1; side <= 1; side += 2)
        {
            // The eyes reuse the kit's names EyeL and EyeR, which are free because Face is off.
            string n = side < 0 ? "L" : "R";
            Part(f.Head, "Patch" + n, PrimitiveShape.Sphere, new Vector3(side * 0.08f, 0.23f, 0.15f), new Vector3(0.14f, 0.16f, 0.1f), Snow);
            // Centred on the patch's front at 0.15 + 0.05 = 0.20, so half its depth stands out.
            Part(f.Head, "Eye" + n, PrimitiveShape.Sphere, new Vector3(side * 0.08f, 0.24f, 0.2f), new Vector3(0.05f, 0.06f, 0.03f), Eye);
        }
        // The turn about X points the cone forward: its Y scale 0.16 becomes the length, X 0.1 the
        // width and Z 0.07 the height.
        Part(f.Head, "Beak", PrimitiveShape.Cone, new Vector3(0f, 0.15f, 0.26f), new Vector3(0.1f, 0.16f, 0.07f), Orange, new Vector3(90f, 0f, 0f));
        // One material for beanie, scarf and scarf tail, so the stripes match.
        var hat = new Material(Color.White, RunnerTextures.WarmStripe);
        Part(f.Head, "Beanie", PrimitiveShape.Sphere, new Vector3(0f, 0.33f, -0.01f), new Vector3(0.42f, 0.26f, 0.42f), hat);
        Part(f.Head, "Pompom", PrimitiveShape.Sphere, new Vector3(0f, 0.48f, -0.02f), new Vector3(0.14f, 0.14f, 0.14f), new Color(1f, 0.85f, 0.2f));
        Part(f.Torso, "Scarf", PrimitiveShape.Cylinder, new Vector3(0f, 0.7f, 0f), new Vector3(0.4f, 0.07f, 0.38f), hat);
        Part(f.Torso, "ScarfTail", PrimitiveShape.Box, new Vector3(-0.12f, 0.56f, 0.24f), new Vector3(0.1f, 0.24f, 0.03f), hat, new Vector3(-25f, 0f, 12f));
        return f.Coat;
    }
}
