using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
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

namespace Frostline.Content.Track;

/// <summary>
/// The three pieces every course starts with, in the village: slide under a garland, jump the sleds,
/// then steer past a cart and turn at a crossing. Each hint shows once, ever.
/// </summary>
public static class TutorialPieces
{
    public const string Slide = "tutorial_slide", Jump = "tutorial_jump", Turn = "tutorial_turn";
    // The keys of the seen flags; one per hint.
    public const string SlideKey = "tutorial_slide", JumpKey = "tutorial_jump", TiltKey = "tutorial_tilt", TurnKey = "tutorial_turn";
    const int L = 4;

    static readonly Material CartMat = new(new Color(0.55f, 0.32f, 0.2f), WinterTextures.Wood);
    static readonly Material WheelMat = new(new Color(0.2f, 0.16f, 0.12f));
    static readonly Material HayMat = new(new Color(0.9f, 0.78f, 0.4f));

    public static void Register(Action<string, Action<GameObject>> add)
    {
        // The first two are the course's first street: its own piece and the one after it.
        add(Slide, r => PieceShapes.Straight(r, L, 501, 100f, b =>
        {
            Hint(b, 14f, SlideKey, TutorialType.slide);
            b.LowBar(58f, hurtArmor: true);
            VillagePieces.GarlandOverBar(b.Dangers, 58f);
            b.CoinPath(new(0, 0.8f, 20), new(0, 0.5f, 58), new(0, 0.8f, 94));
            b.Spot(new(-3, 1, 84));
        }, street: true));
        add(Jump, r => PieceShapes.Straight(r, L, 511, 100f, b =>
        {
            Hint(b, 14f, JumpKey, TutorialType.jump);
            b.Hurdle(58f, look: VillagePieces.Sleds);
            b.CoinPath(new(0, 0.8f, 20), new(0, 0.8f, 50), new(0, 2.8f, 58), new(0, 0.8f, 66), new(0, 0.8f, 94));
            b.Spot(new(3, 1, 84));
        }, street: true));
        // The third is the second street's own piece: a crossing, so both exits lead on.
        add(Turn, r => PieceShapes.Crossing(r, L, 521, 88f, b =>
        {
            Hint(b, 10f, TiltKey, TutorialType.tilt);
            b.Block(42f, 46f, -6f, -0.6f, 2.2f, hurtArmor: true, look: Cart);
            // The crossing's turn point lies 6 past its approach, at the crossing's middle.
            Hint(b, 88f + PieceBuilder.HalfWidth + TrackTuning.TurnPointPastMiddle - TrackTuning.TurnHintBefore, TurnKey, TutorialType.turn);
            b.CoinPath(new(0, 0.8f, 14), new(3.2f, 0.8f, 36), new(3.2f, 0.8f, 50), new(0, 0.8f, 80));
            b.Spot(new(3, 1, 28));
        }));
    }

    static void Hint(PieceBuilder b, float z, string key, TutorialType type)
    {
        var t = new GameObject("tutorial " + type, b.Markers);
        t.Transform.LocalPosition = new Vector3(0, 2f, z);
        t.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(PieceBuilder.HalfWidth * 2f, 4f, 1f); });
        t.AddComponent<TutorialTrigger>(h => { h.tutorialKey = key; h.type = type; });
    }

    /// <summary>A hay cart standing in the lane.</summary>
    static void Cart(Transform parent, Vector3 c, Vector3 size)
    {
        ModelBuilder.Part(parent, "cart", PrimitiveShape.Box, c + new Vector3(0, 0.2f, 0), size * new Vector3(1f, 0.5f, 1f), Vector3.Zero, CartMat);
        ModelBuilder.Part(parent, "hay", PrimitiveShape.Sphere, c + new Vector3(0, size.Y * 0.4f, 0), size * new Vector3(0.9f, 0.55f, 0.85f), Vector3.Zero, HayMat);
        foreach (var sx in new[] { -1f, 1f })
            foreach (var sz in new[] { -1f, 1f })
                ModelBuilder.Part(parent, "wheel", PrimitiveShape.Cylinder, c + new Vector3(sx * size.X * 0.35f, -size.Y * 0.3f, sz * size.Z * 0.5f), new(0.9f, 0.1f, 0.9f), new Vector3(90, 0, 0), WheelMat);
    }
}
