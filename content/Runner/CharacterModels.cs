/*
 * Builds the visible body of a runner as a tree of groups and primitive parts. BuildFigure hands
 * indexes 1 to 8 to separate figure classes and builds the other two bodies here, sharing one
 * skeleton: Body carries the legs and Torso, and Torso carries the head and arms. A santa flag
 * picks sizes, colours and extra parts along the way. ClothesOf supplies the texture names, the
 * first of which dresses a new coat. BuildBook looks up an arm by name, so it needs a model whose
 * figure is already built.
 */
using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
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
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;
using Frostline.Game;

namespace Frostline.Content.Runner;

/// <summary>
/// The running characters, built from primitives: a figure in a padded parka and knit cap (index 0),
/// the red-coated, white-bearded Santa (index 9), and between them the elf, snowman, reindeer, ice
/// princess, nutcracker, penguin, polar explorer and hockey player (1 to 8, each in its own file). Joints are named groups that the clips turn.
/// The feet stand on the model's origin; the figures are about 1.8 units tall.
/// </summary>
public static class CharacterModels
{
    /// <summary>
    /// BuildFigure, ClothesOf and the line-up scene all go by these numbers, and CourseDirector
    /// stores them in PersistValues.CharacterIndex. A new figure needs a case in both switches;
    /// without one it comes out as Kid.
    /// </summary>
    public const int Kid = 0, Elf = 1, Snowman = 2, Reindeer = 3, Princess = 4, Nutcracker = 5, Penguin = 6, Explorer = 7, Hockey = 8, Santa = 9;
    /// <summary>
    /// One past the highest index. CharactersScene loops from 0 up to this, so the indexes must
    /// stay without gaps, and its centring offset of 4.5 is (10 - 1) / 2.
    /// </summary>
    public const int Count = 10;

    static readonly Color Skin = new(0.98f, 0.80f, 0.68f);
    /// <summary>
    /// Also colours the nose of both bodies built here.
    /// </summary>
    static readonly Color Cheek = new(0.93f, 0.45f, 0.45f);
    static readonly Color Eye = new(0.08f, 0.09f, 0.12f);
    static readonly Color Trousers = new(0.16f, 0.20f, 0.30f);
    static readonly Color BootBrown = new(0.34f, 0.22f, 0.14f);
    static readonly Color BootBlack = new(0.10f, 0.10f, 0.11f);
    /// <summary>
    /// Shared by both bodies: the scarf and mittens of one, the trousers, hips and hat of the
    /// other. A change of shade shows on both.
    /// </summary>
    static readonly Color ScarfRed = new(0.86f, 0.16f, 0.18f);
    /// <summary>
    /// Besides trimmings and pompoms this colours the beard, the zip and the pages of the book.
    /// </summary>
    static readonly Color Fur = new(0.97f, 0.97f, 0.99f);
    static readonly Color Gold = new(0.98f, 0.78f, 0.22f);
    static readonly Color BookBlue = new(0.25f, 0.30f, 0.62f);

    /// <summary>Names of the clothes textures of a figure: plain coat first, armoured coat second.</summary>
    public static string[] ClothesOf(int index) => index switch
    {
        Santa => [RunnerTextures.SantaCoat, RunnerTextures.SantaArmor],
        Elf => [RunnerTextures.ElfCoat, RunnerTextures.ElfArmor],
        Snowman => [RunnerTextures.SnowmanCoat, RunnerTextures.SnowmanArmor],
        Reindeer => [RunnerTextures.ReindeerCoat, RunnerTextures.ReindeerArmor],
        Princess => [RunnerTextures.PrincessGown, RunnerTextures.PrincessArmor],
        Nutcracker => [RunnerTextures.NutcrackerCoat, RunnerTextures.NutcrackerArmor],
        Penguin => [RunnerTextures.PenguinCoat, RunnerTextures.PenguinArmor],
        Explorer => [RunnerTextures.ExplorerCoat, RunnerTextures.ExplorerArmor],
        Hockey => [RunnerTextures.HockeyCoat, RunnerTextures.HockeyArmor],
        _ => [RunnerTextures.KidCoat, RunnerTextures.KidArmor],
    };

    /// <summary>Builds the parts of figure <paramref name="index"/> under <paramref name="root"/>; returns the coat part.</summary>
    public static Transform BuildFigure(Transform root, int index)
    {
        // Comes before the switch so that the separate figure classes find their textures
        // registered too. It runs on every build, so Register has to bear repeated calls.
        RunnerTextures.Register();
        // There is no default case: Kid, Santa and unknown indexes drop through to the code below.
        // An index of 42, for instance, builds the Kid body, matching the default arm of
        // ClothesOf.
        switch (index)
        {
            case Elf: return ElfFigure.Build(root);
            case Snowman: return SnowmanFigure.Build(root);
            case Reindeer: return ReindeerFigure.Build(root);
            case Princess: return PrincessFigure.Build(root);
            case Nutcracker: return NutcrackerFigure.Build(root);
            case Penguin: return PenguinFigure.Build(root);
            case Explorer: return ExplorerFigure.Build(root);
            case Hockey: return HockeyFigure.Build(root);
        }
        bool santa = index == Santa;
        // One material shared by every coat part, so the clothes switch everywhere at once.
        var coat = new Material(Color.White, ClothesOf(index)[0]);
        var knit = new Material(santa ? ScarfRed : Color.White, santa ? null : RunnerTextures.Knit);

        // Hip height above the model's origin. It depends on the leg length: lengthen the legs
        // without raising this and the boots sink into the ground.
        var body = ModelBuilder.Group(root, "Body", new Vector3(0f, 0.95f, 0f));
        // Hangs from Body rather than Torso, so the hips stay put when a clip turns the upper
        // body.
        ModelBuilder.Part(body.Transform, "Pelvis", PrimitiveShape.Capsule, Vector3.Zero, new Vector3(0.38f, 0.12f, 0.28f), santa ? ScarfRed : Trousers);

        // The pivot lies at the waist; turning it carries the coat, head and arms along but leaves
        // the legs alone.
        var torso = ModelBuilder.Group(body.Transform, "Torso", new Vector3(0f, 0.04f, 0f));
        var coatPart = Part(torso, "Coat", PrimitiveShape.Capsule, new Vector3(0f, 0.32f, 0f),
            santa ? new Vector3(0.62f, 0.32f, 0.52f) : new Vector3(0.50f, 0.30f, 0.36f), coat);
        Part(torso, "CoatHem", PrimitiveShape.Cylinder, new Vector3(0f, 0.06f, 0f),
            santa ? new Vector3(0.64f, 0.07f, 0.54f) : new Vector3(0.54f, 0.07f, 0.40f), coat);
        if (santa)
        {
            ModelBuilder.Part(torso.Transform, "Trim", PrimitiveShape.Cylinder, new Vector3(0f, -0.02f, 0f), new Vector3(0.66f, 0.05f, 0.56f), Fur);
            ModelBuilder.Part(torso.Transform, "Belt", PrimitiveShape.Cylinder, new Vector3(0f, 0.24f, 0f), new Vector3(0.66f, 0.06f, 0.56f), BootBlack);
            // Half the belt's depth of 0.56 is 0.28, so the buckle sits on its front face.
            // Positive Z is the side the figure faces.
            ModelBuilder.Part(torso.Transform, "Buckle", PrimitiveShape.Box, new Vector3(0f, 0.24f, 0.28f), new Vector3(0.14f, 0.1f, 0.03f), Gold);
            ModelBuilder.Part(torso.Transform, "FurStripe", PrimitiveShape.Box, new Vector3(0f, 0.42f, 0.245f), new Vector3(0.08f, 0.34f, 0.04f), Fur);
        }
        else
        {
            ModelBuilder.Part(torso.Transform, "Scarf", PrimitiveShape.Cylinder, new Vector3(0f, 0.62f, 0f), new Vector3(0.32f, 0.06f, 0.30f), ScarfRed);
            // Negative Z puts the tail on the back. In this code the calls that give a rotation
            // take a Material instead of a Color, hence the wrapped colour.
            ModelBuilder.Part(torso.Transform, "ScarfTail", PrimitiveShape.Box, new Vector3(0.09f, 0.48f, -0.17f), new Vector3(0.09f, 0.24f, 0.03f), new Vector3(0f, 0f, -8f), new Material(ScarfRed));
            ModelBuilder.Part(torso.Transform, "Zip", PrimitiveShape.Box, new Vector3(0f, 0.34f, 0.18f), new Vector3(0.02f, 0.44f, 0.01f), Fur);
        }

        // The origin is the neck, with the face centred 0.17 above it, so a turn of this group
        // nods the head instead of spinning it about its middle.
        var head = ModelBuilder.Group(torso.Transform, "Head", new Vector3(0f, 0.66f, 0f));
        ModelBuilder.Part(head.Transform, "Face", PrimitiveShape.Sphere, new Vector3(0f, 0.17f, 0f), new Vector3(0.34f, 0.34f, 0.34f), Skin);
        ModelBuilder.Part(head.Transform, "EyeL", PrimitiveShape.Sphere, new Vector3(-0.065f, 0.2f, 0.15f), new Vector3(0.045f, 0.05f, 0.03f), Eye);
        ModelBuilder.Part(head.Transform, "EyeR", PrimitiveShape.Sphere, new Vector3(0.065f, 0.2f, 0.15f), new Vector3(0.045f, 0.05f, 0.03f), Eye);
        ModelBuilder.Part(head.Transform, "Nose", PrimitiveShape.Sphere, new Vector3(0f, 0.155f, 0.17f), new Vector3(0.055f, 0.05f, 0.05f), Cheek);
        if (santa)
        {
            ModelBuilder.Part(head.Transform, "Beard", PrimitiveShape.Sphere, new Vector3(0f, 0.04f, 0.09f), new Vector3(0.34f, 0.36f, 0.24f), Fur);
            // Turned half over about X so that the cone points down.
            ModelBuilder.Part(head.Transform, "BeardTip", PrimitiveShape.Cone, new Vector3(0f, -0.14f, 0.1f), new Vector3(0.22f, 0.2f, 0.16f), new Vector3(180f, 0f, 0f), new Material(Fur));
            ModelBuilder.Part(head.Transform, "Moustache", PrimitiveShape.Capsule, new Vector3(0f, 0.12f, 0.17f), new Vector3(0.07f, 0.07f, 0.05f), new Vector3(0f, 0f, 90f), new Material(Fur));
            ModelBuilder.Part(head.Transform, "Brim", PrimitiveShape.Cylinder, new Vector3(0f, 0.29f, -0.01f), new Vector3(0.37f, 0.05f, 0.37f), Fur);
            // The tilt leans the tip backwards. The pompom is a separate part placed by hand near
            // that tip, so a new tilt or height means moving it as well.
            ModelBuilder.Part(head.Transform, "Hat", PrimitiveShape.Cone, new Vector3(0f, 0.42f, -0.05f), new Vector3(0.33f, 0.34f, 0.33f), new Vector3(-18f, 0f, 0f), new Material(ScarfRed));
            ModelBuilder.Part(head.Transform, "Pompom", PrimitiveShape.Sphere, new Vector3(0f, 0.56f, -0.13f), new Vector3(0.11f, 0.11f, 0.11f), Fur);
        }
        else
        {
            ModelBuilder.Part(head.Transform, "CheekL", PrimitiveShape.Sphere, new Vector3(-0.11f, 0.13f, 0.12f), new Vector3(0.06f, 0.04f, 0.03f), Cheek);
            ModelBuilder.Part(head.Transform, "CheekR", PrimitiveShape.Sphere, new Vector3(0.11f, 0.13f, 0.12f), new Vector3(0.06f, 0.04f, 0.03f), Cheek);
            Part(head, "Cap", PrimitiveShape.Sphere, new Vector3(0f, 0.25f, -0.01f), new Vector3(0.37f, 0.26f, 0.37f), knit);
            // Slightly wider than the cap, 0.375 against 0.37, so the band shows outside it.
            ModelBuilder.Part(head.Transform, "CapBand", PrimitiveShape.Cylinder, new Vector3(0f, 0.24f, -0.01f), new Vector3(0.375f, 0.05f, 0.375f), new Color(0.16f, 0.40f, 0.78f));
            ModelBuilder.Part(head.Transform, "Pompom", PrimitiveShape.Sphere, new Vector3(0f, 0.41f, -0.02f), new Vector3(0.13f, 0.13f, 0.13f), Fur);
        }

        // Two passes, -1 for left and 1 for right; side mirrors the X offsets and s ends the
        // names. BuildBook relies on the resulting name ArmR.
        for (int side = -1; side <= 1; side += 2)
        {
            string s = side < 0 ? "L" : "R";
            // The origin is the shoulder and the parts hang below it, so a turn swings the whole
            // arm. Santa's shoulders are set wider to clear his broader coat, 0.62 across against
            // 0.50.
            var arm = ModelBuilder.Group(torso.Transform, "Arm" + s, new Vector3(side * (santa ? 0.33f : 0.28f), 0.55f, 0f));
            Part(arm, "Sleeve" + s, PrimitiveShape.Capsule, new Vector3(0f, -0.21f, 0f), new Vector3(0.14f, 0.2f, 0.14f), coat);
            if (santa) ModelBuilder.Part(arm.Transform, "Cuff" + s, PrimitiveShape.Cylinder, new Vector3(0f, -0.39f, 0f), new Vector3(0.15f, 0.04f, 0.15f), Fur);
            ModelBuilder.Part(arm.Transform, "Mitten" + s, PrimitiveShape.Sphere, new Vector3(0f, -0.46f, 0.01f), new Vector3(0.12f, 0.13f, 0.12f), santa ? BootBlack : ScarfRed);

            var leg = ModelBuilder.Group(body.Transform, "Leg" + s, new Vector3(side * 0.11f, -0.04f, 0f));
            ModelBuilder.Part(leg.Transform, "Thigh" + s, PrimitiveShape.Capsule, new Vector3(0f, -0.38f, 0f), new Vector3(0.16f, 0.32f, 0.16f), santa ? ScarfRed : Trousers);
            // The sole lands on the ground: 0.95 for Body, less 0.04 for the hip, less 0.8 to the
            // boot's centre, less half its height of 0.22, gives 0.
            ModelBuilder.Part(leg.Transform, "Boot" + s, PrimitiveShape.Box, new Vector3(0f, -0.8f, 0.04f), new Vector3(0.18f, 0.22f, 0.3f), santa ? BootBlack : BootBrown);
            if (santa) ModelBuilder.Part(leg.Transform, "BootFur" + s, PrimitiveShape.Cylinder, new Vector3(0f, -0.71f, 0f), new Vector3(0.2f, 0.04f, 0.2f), Fur);
        }
        return coatPart.Transform;
    }

    /// <summary>A small book held in the right mitten; shown only while the figure stands idle.</summary>
    public static GameObject BuildBook(Transform model)
    {
        // Without an ArmR the book hangs from the model itself, and the offsets below then count
        // from there.
        var hand = model.FindDeep("ArmR") ?? model;
        // The height of -0.46 matches the mitten's, and 0.1 brings the book in front of it. As a
        // child of the arm it follows the arm's swing.
        var book = ModelBuilder.Group(hand, "Book", new Vector3(0f, -0.46f, 0.1f), new Vector3(-20f, 0f, 0f));
        ModelBuilder.Part(book.Transform, "Cover", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.2f, 0.26f, 0.06f), BookBlue);
        // Shifted 0.005 forward, the pages reach 0.0325 while the cover ends at 0.03, so they show
        // on the front only. Being 0.02 smaller each way leaves a blue rim.
        ModelBuilder.Part(book.Transform, "Pages", PrimitiveShape.Box, new Vector3(0f, 0f, 0.005f), new Vector3(0.18f, 0.24f, 0.055f), Fur);
        // Nothing here hides the book; the caller keeps the returned group to switch it on and
        // off.
        return book;
    }

    /// <summary>
    /// Takes a ready material and no rotation, which lets several parts share one material
    /// instance.
    /// </summary>
    static GameObject Part(GameObject parent, string name, PrimitiveShape shape, Vector3 pos, Vector3 scale, Material m)
        => ModelBuilder.Part(parent.Transform, name, shape, pos, scale, Vector3.Zero, m);
}
