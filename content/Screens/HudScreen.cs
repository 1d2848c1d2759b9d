/*
 * Builds the display shown during a run, then hands its parts to RunningPanel, which drives them.
 * Counters, armour and pause are pinned to the window's edges, while the countdown, milestone
 * board and revive text are placed around its centre. The tutorial holds four hint cards made by
 * Hint, each pairing a text for the bound keys with a row of pad glyphs. DeviceHint switches
 * between those two by the last input device.
 */
using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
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
using static Frostline.Content.Screens.UiStyle;

namespace Frostline.Content.Screens;

/// <summary>The running display: crystals, score, armour, pause, countdown, milestone board, revive text and hints.</summary>
public static class HudScreen
{
    /// <summary>Armour indicators: as many as the best armour upgrade gives.</summary>
    public const int ArmourSlots = 6;

    /// <summary>
    /// Creates the parts first and adds RunningPanel afterwards, because the panel's fields point
    /// to them. A new part needs both its creation here and its line in that wiring.
    /// </summary>
    public static GameObject Build(ScreenLayout layout)
    {
        var nav = layout.NavigatorObject;
        var screen = Screen(layout.Root, "Play Screen");
        var t = screen.Transform;

        var coins = Counter(t, "Crystals", CrystalIcon, new Vector2(24f, -24f), 210f, new Vector2(0f, 1f));

        var scoreBox = new GameObject("Score Box", t).AddComponent<Widget>(w => w.Size = new Vector2(400f, 110f));
        // Pinned to the top centre, so the position set next is an offset from that edge: -12
        // leaves a small gap under the window's top at any window size.
        Pin(scoreBox, new Vector2(0.5f, 1f));
        scoreBox.Transform.LocalPosition = new Vector3(0f, -12f, 0f);
        Bright(scoreBox.Transform, "Caption", "SCORE", new Vector2(0f, 36f), 20f);
        var score = Big(scoreBox.Transform, "Score", "0", new Vector2(0f, -10f), 60f);

        var armourRow = new GameObject("Armour", t).AddComponent<Widget>(w => w.Size = new Vector2(ArmourSlots * 46f, 50f));
        Pin(armourRow, new Vector2(0f, 1f));
        armourRow.Transform.LocalPosition = new Vector3(28f, -96f, 0f);
        var armors = new GameObject[ArmourSlots];
        // Centres the icons in the 6 * 46 = 276 wide row: the first is at -138 + 23 = -115 and the
        // last at 115. The offsets follow ArmourSlots, so a new count needs no change here.
        for (int i = 0; i < ArmourSlots; i++)
            armors[i] = Icon(armourRow.Transform, "Armour " + i, ScreenSprites.Armour, new Vector2(-ArmourSlots * 23f + 23f + i * 46f, 0f), 42f).GameObject;

        var pause = RoundButton(t, "Pause", new Vector2(-24f, -24f), 86f, PauseIcon, nav, nameof(PanelManager.ShowPause));
        Pin(pause.GameObject.GetComponent<Widget>()!, new Vector2(1f, 1f));
        // The arrows and Space steer and jump during a run; the keyboard pauses with P or Esc instead.
        var pauseTouch = pause.GameObject.GetComponent<TouchArea>() ?? pause.GameObject.AddComponent<TouchArea>();
        // Without this, a key meant for the runner could move the focus to the pause button or
        // press it.
        pauseTouch.Focusable = false;

        var count = Big(t, "Countdown", "3", new Vector2(0f, 60f), 170f, Gold);
        count.EffectDistance = 8f;
        Icon(count.Transform, "Glow", Glow, Vector2.Zero, 320f).Depth = -1;
        // The glow is reached as the countdown's first child. Anything put under the countdown
        // before it would take this tint instead.
        count.Transform.GetChild(0).GameObject.GetComponent<Widget>()!.Color = new Color(1f, 0.9f, 0.6f, 0.45f);

        var board = DarkCard(t, "Distance Board", new Vector2(0f, 150f), new Vector2(280f, 120f));
        var boardLabel = Big(board.Transform, "Distance", "500", new Vector2(0f, 14f), 58f, Gold);
        Bright(board.Transform, "Caption", "METRES RUN", new Vector2(0f, -36f), 20f);

        var reward = Big(t, "Revive Reward", "FREE REVIVE EARNED!", Vector2.Zero, 46f, new Color(0.55f, 1f, 0.6f));

        var tutorial = UiBuilder.Container(t, "Tutorial", new Vector2(0f, 150f), new Vector2(640f, 110f));
        // The middle pivot makes the container's 150 count from the window's bottom edge to its
        // centre, so the 110 high box spans 95 to 205.
        Pin(tutorial, new Vector2(0.5f, 0f)).Pivot = new Vector2(0.5f, 0.5f);
        // All four hints lie on the same spot in the container, so they are meant to be shown one
        // at a time; RunningPanel gets each as its own object for that.
        var up = Hint(tutorial.Transform, "Jump", [ArrowUp], "JUMP", JumpKeys, [InputAction.Jump], [PadGlyph.A], JumpPad);
        var down = Hint(tutorial.Transform, "Slide", [ArrowDown], "SLIDE", SlideKeys, [InputAction.Slide], [PadGlyph.Cross], SlidePad);
        var turn = Hint(tutorial.Transform, "Turn", [ArrowLeft, ArrowRight], "TURN", TurnKeys, [InputAction.TurnLeft, InputAction.TurnRight], [PadGlyph.LB, PadGlyph.RB], TurnPad);
        var tilt = Hint(tutorial.Transform, "Tilt", [ArrowLeft, ArrowRight], "STEER", SteerKeys, [InputAction.SteerLeft, InputAction.SteerRight], [PadGlyph.Cross], SteerPad);

        screen.AddComponent<RunningPanel>(p =>
        {
            p.coinLabel = coins;
            p.scoreLabel = score;
            p.armors = armors;
            p.countDownLabel = count;
            p.reviveReward = reward.GameObject;
            p.tutorialObj = tutorial.GameObject;
            p.upTur = up;
            p.downTur = down;
            p.turnTur = turn;
            p.tiltTur = tilt;
            p.distanceBoard = board.GameObject;
            p.boardLabel = boardLabel;
            // The start and end of a fade: from transparent white at half size to solid white at
            // full size.
            p.fromColor = new Color(1f, 1f, 1f, 0f);
            p.toColor = Color.White;
            p.fromScale = new Vector3(0.5f, 0.5f, 1f);
            p.toScale = Vector3.One;
        });
        screen.AddComponent<RunKeys>();
        return screen;
    }

    // The hints' texts: {0} is the keys bound at the time; the pad's texts follow its glyphs.
    public const string JumpKeys = "swipe up, or {0}", SlideKeys = "swipe down, or {0}";
    public const string TurnKeys = "swipe left or right, or {0}", SteerKeys = "tilt, or hold {0}";
    /// <summary>
    /// The help page in ChooseScreen uses the steer, jump and slide texts too, so a change of
    /// wording here shows up there.
    /// </summary>
    public const string JumpPad = "or the cross ↑", SlidePad = "the cross ↓", TurnPad = "left / right", SteerPad = "stick or cross ← →";

    /// <summary>
    /// Makes one tutorial card: arrows on the left, the verb above, and below it either the keys or
    /// the pad's glyphs. Returns the card's object so the caller can switch the whole hint.
    /// </summary>
    static GameObject Hint(Transform parent, string name, string[] arrows, string verb, string keys, InputAction[] actions, PadGlyph[] pad, string padText)
    {
        var card = DarkCard(parent, name, Vector2.Zero, new Vector2(640f, 104f));
        // Arrows start at -260 and step by 46, so a pair stands at -260 and -214. The second ends
        // at -185, clear of the texts at -150; a third would run into them.
        float x = -260f;
        foreach (var a in arrows)
        {
            Icon(card.Transform, "Arrow " + a, a, new Vector2(x, 0f), 58f);
            x += 46f;
        }
        // The left pivot lets the verb grow to the right from -150, in line with the text below
        // it.
        Big(card.Transform, "Verb", verb, new Vector2(-150f, 16f), 36f, Gold).Pivot = new Vector2(0f, 0.5f);
        var how = Bright(card.Transform, "How", keys, new Vector2(-150f, -22f), 22f, TextAlign.Left);
        // Fills the template's {0} from the actions: with Jump on Space, "swipe up, or {0}" reads
        // "swipe up, or Space".
        card.GameObject.AddComponent<BoundKeysHint>(h => { h.label = how; h.template = keys; h.actions = actions; });
        var (row, end) = PadGlyphs.MakeRow(card.Transform, "Pad", pad, new Vector2(-150f, -24f), 32f);
        Bright(row.Transform, "Caption", padText, new Vector2(end + 4f, -22f), 22f, TextAlign.Left);
        row.SetActive(false);
        // Sits on the card, the parent of both sides, so it keeps running whichever side is
        // hidden.
        card.GameObject.AddComponent<DeviceHint>(h => { h.keys = how.GameObject; h.pad = row; });
        return card.GameObject;
    }
}
