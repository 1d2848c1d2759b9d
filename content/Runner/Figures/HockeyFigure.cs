/*
 * Dresses the shared jointed body as an ice hockey player. Build passes one Shape to
 * FigureKit.Build and then adds gear to the joints it gets back: pads on the torso, blades on the
 * legs, helmet and cage on the head, and the stick on the right arm. The same shape object also
 * feeds Sole and HandY, which keeps blades and stick lined up with the boots and gloves the kit
 * made.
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

/// <summary>Index 8: an ice hockey player in a purple jersey with shoulder pads, a caged helmet, skates and a stick.</summary>
public static class HockeyFigure
{
    /// <summary>
    /// Colours both the helmet and the pelvis, so the two change together.
    /// </summary>
    static readonly Color Purple = new(0.42f, 0.20f, 0.66f);
    static readonly Color Yellow = new(1f, 0.82f, 0.2f);
    /// <summary>
    /// Used for the skate blades as well as the face bars.
    /// </summary>
    static readonly Color Cage = new(0.72f, 0.74f, 0.78f);
    static readonly Color Black = new(0.1f, 0.1f, 0.12f);

    /// <summary>
    /// A new object on each read. Leg colour and sock texture go into one material in the kit, and
    /// Hip stays at the default 0.95, which puts the soles 0.91 below the leg joints.
    /// </summary>
    public static FigureShape Shape => new()
    {
        CoatSize = new(0.6f, 0.3f, 0.4f), ShoulderX = 0.34f, SleeveSize = new(0.15f, 0.2f, 0.15f),
        Hand = new(0.28f, 0.12f, 0.44f), HandSize = 0.15f, Skin = new(0.86f, 0.64f, 0.50f),
        Leg = Yellow, LegTexture = RunnerTextures.SockStripe, LegWidth = 0.17f, Boot = Black, BootSize = new(0.17f, 0.18f, 0.3f),
        Pelvis = Purple,
    };

    public static Transform Build(Transform root)
    {
        var s = Shape;
        var f = FigureKit.Build(root, s, RunnerTextures.HockeyCoat);
        // The pads hang on the torso, so they stay put while the arms swing; the blades follow the
        // legs. A blade is centred on the sole and is 0.36 long against the boot's 0.30, so it
        // reaches 0.03 past each end.
        for (int side = -1; side <= 1; side += 2)
        {
            string n = side < 0 ? "L" : "R";
            Part(f.Torso, "Pad" + n, PrimitiveShape.Sphere, new Vector3(side * 0.26f, 0.56f, 0f), new Vector3(0.28f, 0.16f, 0.34f), f.CoatMaterial);
            // Skate blades under the boots.
            Part(f.Leg(side), "Blade" + n, PrimitiveShape.Box, new Vector3(0f, Sole(s) - 0.0f, 0.04f), new Vector3(0.025f, 0.05f, 0.36f), Cage);
        }
        // Helmet with a face cage.
        Part(f.Head, "Helmet", PrimitiveShape.Sphere, new Vector3(0f, 0.22f, -0.02f), new Vector3(0.38f, 0.32f, 0.39f), Purple);
        Part(f.Head, "HelmetStripe", PrimitiveShape.Box, new Vector3(0f, 0.36f, -0.02f), new Vector3(0.06f, 0.04f, 0.36f), Yellow);
        // Gives Bar0 to Bar2 at x -0.06, 0 and 0.06. At z 0.2 they stand 0.03 ahead of the face,
        // whose front is at 0.17.
        for (int i = -1; i <= 1; i++)
            Part(f.Head, "Bar" + (i + 1), PrimitiveShape.Box, new Vector3(i * 0.06f, 0.13f, 0.2f), new Vector3(0.015f, 0.2f, 0.015f), Cage);
        // Reaches x 0.11 on both sides, past the outer bars.
        Part(f.Head, "BarCross", PrimitiveShape.Box, new Vector3(0f, 0.13f, 0.2f), new Vector3(0.22f, 0.015f, 0.015f), Cage);
        // The stick, held low in the right glove with its blade near the ice.
        var stick = ModelBuilder.Group(f.ArmR, "Stick", new Vector3(0f, HandY(s), 0.02f), new Vector3(35f, 0f, 18f));
        // Offsets run down from the glove, which is the group's origin. The blade's y of -0.72
        // equals -0.3 - 0.42, the shaft's centre less its Y scale, so adjust both when changing
        // the shaft.
        Part(stick.Transform, "Shaft", PrimitiveShape.Cylinder, new Vector3(0f, -0.3f, 0f), new Vector3(0.045f, 0.42f, 0.045f), new Color(0.92f, 0.78f, 0.5f));
        Part(stick.Transform, "StickBlade", PrimitiveShape.Box, new Vector3(-0.08f, -0.72f, 0.03f), new Vector3(0.2f, 0.06f, 0.04f), Black);
        return f.Coat;
    }
}
