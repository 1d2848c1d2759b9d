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

/// <summary>Index 4: an ice princess in a flared gown with a cape, a long platinum braid, a tiara of ice and a star wand.</summary>
public static class PrincessFigure
{
    static readonly Color Hair = new(0.96f, 0.92f, 0.78f);
    static readonly Color IceGlow = new(0.55f, 0.92f, 1f);
    static readonly Color Cape = new(0.62f, 0.56f, 0.92f);

    public static FigureShape Shape => new()
    {
        CoatSize = new(0.4f, 0.3f, 0.3f), Hem = false, HeadSize = 0.32f, Skin = new(0.99f, 0.88f, 0.82f),
        ShoulderX = 0.24f, SleeveSize = new(0.11f, 0.2f, 0.11f), Hand = Snow, HandSize = 0.1f,
        LegWidth = 0.12f, HipX = 0.09f, Leg = new(0.80f, 0.90f, 1f), Boot = new(0.72f, 0.86f, 1f), BootSize = new(0.15f, 0.2f, 0.26f),
        Pelvis = new(0.55f, 0.78f, 0.96f),
    };

    public static Transform Build(Transform root)
    {
        var s = Shape;
        var f = FigureKit.Build(root, s, RunnerTextures.PrincessGown);
        // The gown flares from the waist to the knees; it hangs from the hips so the legs run beneath it.
        Part(f.Body, "Skirt", PrimitiveShape.Cone, new Vector3(0f, -0.2f, 0f), new Vector3(0.86f, 0.8f, 0.76f), f.CoatMaterial);
        Part(f.Torso, "Cape", PrimitiveShape.Box, new Vector3(0f, 0.22f, -0.2f), new Vector3(0.5f, 0.86f, 0.03f), Cape, new Vector3(-12f, 0f, 0f));
        Part(f.Torso, "CapeClasp", PrimitiveShape.Sphere, new Vector3(0f, 0.58f, 0.12f), new Vector3(0.08f, 0.08f, 0.05f), IceGlow);
        // Platinum hair with a braid over the back.
        Part(f.Head, "Hair", PrimitiveShape.Sphere, new Vector3(0f, 0.21f, -0.07f), new Vector3(0.35f, 0.34f, 0.3f), Hair);
        for (int i = 0; i < 4; i++)
            Part(f.Head, "Braid" + i, PrimitiveShape.Sphere, new Vector3(0.02f * i, 0.06f - i * 0.12f, -0.18f - i * 0.02f), new Vector3(0.12f - i * 0.012f, 0.14f, 0.12f - i * 0.012f), Hair);
        // Tiara: a gold band with ice spikes that catch the light.
        Part(f.Head, "Tiara", PrimitiveShape.Cylinder, new Vector3(0f, 0.3f, 0.02f), new Vector3(0.3f, 0.025f, 0.3f), Gold);
        for (int i = -2; i <= 2; i++)
            Glow(f.Head, "Spike" + (i + 2), PrimitiveShape.Cone, new Vector3(i * 0.05f, 0.36f - MathF.Abs(i) * 0.015f, 0.12f - MathF.Abs(i) * 0.02f), new Vector3(0.04f, 0.12f - MathF.Abs(i) * 0.025f, 0.04f), IceGlow);
        // A wand with a shining star in the right hand.
        var wand = ModelBuilder.Group(f.ArmR, "Wand", new Vector3(0f, HandY(s), 0.04f), new Vector3(70f, 0f, 0f));
        Part(wand.Transform, "WandStick", PrimitiveShape.Cylinder, new Vector3(0f, 0.14f, 0f), new Vector3(0.025f, 0.16f, 0.025f), Snow);
        Glow(wand.Transform, "WandStar", PrimitiveShape.Sphere, new Vector3(0f, 0.32f, 0f), new Vector3(0.1f, 0.1f, 0.1f), IceGlow);
        return f.Coat;
    }
}
