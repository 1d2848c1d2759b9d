/*
 * Builds two screens in code: the choose screen before a run and the help screen with its two
 * pages. Each builder makes a card from the UiStyle helpers, fills it, and only then adds the
 * component that runs the screen, because that component is handed the labels and boxes made
 * before it. Controls take a target object and a method name: check boxes call the screen's
 * ChoosePanel, while the buttons go to the navigator's PanelManager. Runners are matched by index
 * throughout, so models, shop names, prices and saved ids must keep the same order.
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

/// <summary>The choose screen before a run (consumables, runner, skip-intro) and its help pages.</summary>
public static class ChooseScreen
{
    /// <summary>
    /// The number of icons follows the character models, while names and prices come from
    /// ShopCatalog. The catalog must list at least this many characters, or the price lookup in
    /// Build runs past its array.
    /// </summary>
    public static int Characters => CharacterModels.Count;

    /// <summary>
    /// Lays the card out from top to bottom: the consumable rows, the runner strip, then the row of
    /// buttons. The returned root carries ChoosePanel, which gets its references at the end, once
    /// the controls exist.
    /// </summary>
    public static GameObject Build(ScreenLayout layout)
    {
        var nav = layout.NavigatorObject;
        var screen = Screen(layout.Root, "Choose Screen");
        var card = Card(screen.Transform, "Card", new Vector2(0f, -24f), new Vector2(860f, 600f), "GET READY").Transform;

        Text(card, "Take Along", "TAKE ALONG", new Vector2(-390f, 222f), 22f, SoftInk, TextAlign.Left);
        (string Id, string Box, string What, string Icon, string Handler)[] items =
        [
            (ChoosePanel.ReviveId, "Revive", "get up again once after a fall", HeartIcon, nameof(ChoosePanel.OnSelectRevive)),
            (ChoosePanel.ColorCrystalId, "Colour crystals", "crystals of every colour, worth more", StarIcon, nameof(ChoosePanel.OnSelectColorCrystal)),
            (ChoosePanel.DoubleCrystalId, "Double crystals", "every crystal counts twice", CrystalIcon, nameof(ChoosePanel.OnSelectDoubleCrystal)),
        ];
        // Both arrays are filled in the order of items, and ChoosePanel is later wired by fixed
        // positions 0, 1 and 2. Reordering items without changing that wiring would tie a count to
        // the wrong consumable.
        var boxes = new GameObject[items.Length];
        var amounts = new Label[items.Length];
        for (int i = 0; i < items.Length; i++)
        {
            // Rows step down by 64 from 170, giving 170, 106 and 42. The bands are 56 high, which
            // leaves a gap of 8 between them.
            float y = 170f - i * 64f;
            RowBand(card, "Row " + i, new Vector2(0f, y), new Vector2(790f, 56f));
            // The box has no caption of its own, since the row's name and description are separate
            // texts. The handler is a method name from ChoosePanel, so that component has to sit
            // on the same screen object.
            var box = Check(card, items[i].Box, new Vector2(-360f, y), "", screen, items[i].Handler);
            // The 560 stretches the touch area along the row, so that a click on the icon or the
            // texts ticks the box too. The 8 on the other sides only gives the box a small margin.
            box.GameObject.GetComponent<TouchArea>()!.Padding = new Vector4(8f, 8f, 560f, 8f);
            boxes[i] = box.GameObject;
            Icon(card, "Icon " + i, items[i].Icon, new Vector2(-300f, y), 40f);
            Text(card, "Name " + i, ShopCatalog.ConsumableName(items[i].Id), new Vector2(-266f, y + 10f), 26f, Ink, TextAlign.Left);
            Text(card, "What " + i, items[i].What, new Vector2(-266f, y - 14f), 18f, SoftInk, TextAlign.Left);
            Text(card, "Owned " + i, "owned", new Vector2(300f, y), 20f, SoftInk, TextAlign.Right);
            amounts[i] = Text(card, "Amount " + i, "0", new Vector2(366f, y), 30f, DeepIce, TextAlign.Right);
        }

        var runnerCaption = Text(card, "Runner", "RUNNER", new Vector2(-390f, -18f), 22f, SoftInk, TextAlign.Left);
        var runnerName = Text(card, "Runner Name", "", new Vector2(-296f, -18f), 24f, DeepIce, TextAlign.Left);
        // Takes the names in catalog order, because the component looks them up by the chosen
        // character's index. The caption goes along so that the name can be placed after its
        // measured width.
        screen.AddComponent<ChosenRunnerName>(n => { n.label = runnerName; n.caption = runnerCaption; n.names = [.. ShopCatalog.Characters().Select(c => c.name)]; });
        var strip = UiBuilder.Container(card, "Characters", new Vector2(0f, -86f), new Vector2(800f, 96f));
        // One ring serves the whole strip: each icon below gets its transform as chooseIcon, so a
        // single mark can move to the chosen runner. Depth -1 sets it behind the icons, which are
        // smaller than it (70 against 100).
        var ring = UiBuilder.Sprite(strip.Transform, "Chosen", ScreenSprites.Ring, Vector2.Zero, new Vector2(100f, 100f));
        ring.Depth = -1;
        // Read once into an array, since the loop below looks the price up by the same index as
        // the icon.
        var prices = ShopCatalog.Characters().Select(c => c.price).ToArray();
        for (int i = 0; i < Characters; i++)
        {
            // Called with an index, CharacterIcon is a method that gives a sprite name; the
            // component of the same name is added further down.
            string sprite = CharacterIcon(i);
            // Icons stand 78 apart, starting at -351. With ten runners the last is at -351 + 9 *
            // 78 = 351, so the row is centred on the strip. Another number of runners needs a new
            // start or step.
            var icon = UiBuilder.Sprite(strip.Transform, "Character " + i, sprite, new Vector2(-351f + i * 78f, 0f), new Vector2(70f, 70f));
            // A for loop has one variable shared by its lambdas, so a callback run after the loop
            // would see the final i. This copy belongs to the one iteration.
            int index = i;
            // A padding of 4 on each side makes the 70 wide icon 78 wide to the touch, exactly the
            // step between icons: no dead gap and no overlap.
            icon.GameObject.AddComponent<TouchArea>(a => a.Padding = new Vector4(4f, 4f, 4f, 4f));
            // The badge is built for each runner, with its price, and handed to LockBadge together
            // with the runner's record id, so the lock can follow that record.
            icon.GameObject.AddComponent<LockBadge>(b => { b.id = CharacterId(index); b.badge = LockedLook(icon.Transform, prices[index]); });
            icon.GameObject.AddComponent<CharacterIcon>(c =>
            {
                c.index = index;
                c.id = CharacterId(index);
                c.spriteName = sprite;
                c.chooseIcon = ring.Transform;
            });
        }

        var skip = Check(card, "Skip Intro", new Vector2(-370f, -206f), "Skip the intro", screen, nameof(ChoosePanel.OnSkipAnimationChecked));
        // The three buttons share the right part of the row with gaps of 10: Help spans -120 to
        // 20, Back 30 to 190 and Play 200 to 396. Widening one means moving its neighbours.
        Button(card, "Help", new Vector2(-50f, -206f), new Vector2(140f, 70f), "HELP", nav, nameof(PanelManager.ShowHelp), ButtonBlue, null, 26f);
        Button(card, "Back", new Vector2(110f, -206f), new Vector2(160f, 70f), "BACK", nav, nameof(PanelManager.ChooseBack), ButtonSlate, ArrowLeft, 26f);
        var play = Button(card, "Play", new Vector2(298f, -206f), new Vector2(196f, 84f), "PLAY", nav, nameof(PanelManager.ClickPlay), ButtonGreen, PlayIcon, 34f);

        // Keyboard and pad focus starts on Play, so a run can begin without walking through the
        // options.
        FocusFirst(screen, play);
        screen.AddComponent<ChoosePanel>(p =>
        {
            // Positions 0, 1 and 2 stand for revive, colour crystals and double crystals, as
            // listed in items above.
            p.reviveLabel = amounts[0];
            p.colorCrystalLabel = amounts[1];
            p.doubleCrystalLabel = amounts[2];
            p.reviveCollider = boxes[0];
            p.colorCrystalCollider = boxes[1];
            p.doubleCrystalCollider = boxes[2];
            p.skipAnimationCheckBox = skip;
        });
        return screen;
    }

    /// <summary>A locked runner's badge: a lock in the icon's corner and its price in crystals beneath it.</summary>
    static GameObject LockedLook(Transform icon, int price)
    {
        // An empty parent holds the plate and the price pill, so the whole badge can be shown or
        // hidden through the one object returned.
        var badge = new GameObject("Locked", icon);
        var plate = UiBuilder.Sprite(badge.Transform, "Lock Plate", RoundOrange, new Vector2(24f, 24f), new Vector2(32f, 32f));
        Icon(plate.Transform, "Lock", LockIcon, new Vector2(0f, 1f), 24f);
        // The pill is 24 high and centred at -47, so its top edge at -35 meets the bottom of the
        // 70 high icon. Its width of 74 stays under the icon step of 78, which keeps neighbouring
        // prices apart.
        var pill = UiBuilder.Sprite(badge.Transform, "Price", ScreenSprites.CardDark, new Vector2(0f, -47f), new Vector2(74f, 24f), SpriteType.Sliced);
        Icon(pill.Transform, "Crystal", CrystalIcon, new Vector2(-25f, 0f), 18f);
        var amount = Bright(pill.Transform, "Amount", price.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(-14f, 1f), 16f, TextAlign.Left);
        _ = amount;
        return badge;
    }

    /// <summary>The saved record id of character <paramref name="index"/>: "10001" for 0 up to "10010" for 9.</summary>
    public static string CharacterId(int index) => (10001 + index).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Puts both help pages on one card, the controls at the back and the tips in front, so turning
    /// the page only means hiding the front one.
    /// </summary>
    public static GameObject BuildHelp(ScreenLayout layout)
    {
        var nav = layout.NavigatorObject;
        var screen = Screen(layout.Root, "Help Screen");
        var card = Card(screen.Transform, "Card", new Vector2(0f, -24f), new Vector2(860f, 560f), "HOW TO PLAY").Transform;

        // The second page lies under the first; a click on the first takes it away.
        var controls = UiBuilder.Container(card, "Page Controls", Vector2.Zero, new Vector2(800f, 440f));
        // The key column names the keys bound now, or the pad's buttons while a pad is in use.
        (InputAction[] Actions, Key[] Also, PadGlyph[] Pad, string PadText, string What)[] keys =
        [
            ([InputAction.SteerLeft, InputAction.SteerRight], [], [PadGlyph.Cross], HudScreen.SteerPad, "steer"),
            ([InputAction.Jump], [], [PadGlyph.A], HudScreen.JumpPad, "jump"),
            ([InputAction.Slide], [], [PadGlyph.Cross], HudScreen.SlidePad, "slide"),
            ([InputAction.TurnLeft, InputAction.TurnRight], [], [PadGlyph.LB, PadGlyph.RB], "", "turn left / right at a crossing"),
            ([InputAction.Pause], [Key.Escape], [PadGlyph.Start], "", "pause"),
        ];
        // Runs one step past the table: the extra row describes the mouse, which has no actions or
        // glyphs to look up. It leaves the loop before keys[i] would be read out of range.
        for (int i = 0; i < keys.Length + 1; i++)
        {
            // Six rows run from 170 down to 170 - 5 * 58 = -120, which leaves room for the menu
            // line at -182.
            float y = 170f - i * 58f;
            RowBand(controls.Transform, "Row " + i, new Vector2(0f, y), new Vector2(760f, 50f));
            if (i == keys.Length)
            {
                Text(controls.Transform, "Key " + i, "Mouse: swipe", new Vector2(-360f, y), 24f, DeepIce, TextAlign.Left);
                Text(controls.Transform, "What " + i, "jump, slide and turn", new Vector2(-40f, y), 24f, Ink, TextAlign.Left);
                break;
            }
            var row = keys[i];
            // Starts empty because BoundKeysHint writes the text from the row's actions, plus any
            // fixed keys in Also, such as Escape for pause.
            var key = Text(controls.Transform, "Key " + i, "", new Vector2(-360f, y), 24f, DeepIce, TextAlign.Left);
            key.GameObject.AddComponent<BoundKeysHint>(h => { h.label = key; h.actions = row.Actions; h.alsoKeys = row.Also; });
            // The glyph row takes the same place as the key text, so only one of the two may show
            // at a time. The returned end is where the glyphs stop, and the caption starts 4 after
            // it.
            var (pad, end) = PadGlyphs.MakeRow(controls.Transform, "Pad " + i, row.Pad, new Vector2(-360f, y), 36f);
            if (row.PadText.Length > 0) Text(pad.Transform, "Caption", row.PadText, new Vector2(end + 4f, y), 22f, DeepIce, TextAlign.Left);
            // Hidden from the start, so keys and glyphs don't overlap before DeviceHint has picked
            // a side.
            pad.SetActive(false);
            // On an object of its own: the switch must keep running while either side is hidden.
            new GameObject("Device " + i, controls.Transform).AddComponent<DeviceHint>(h => { h.keys = key.GameObject; h.pad = pad; });
            Text(controls.Transform, "What " + i, row.What, new Vector2(-40f, y), 24f, Ink, TextAlign.Left);
        }
        Text(controls.Transform, "Menus", "In the menus: arrows or Tab move, Enter or Space press, Esc goes back.", new Vector2(0f, -182f), 20f, SoftInk);

        // The tips page covers the controls by its Depth of 5 and its size of 820 by 470, larger
        // than the 800 by 440 container beneath.
        var road = new GameObject("Page Road", card);
        road.AddComponent<Sprite>(s => { s.SpriteName = ScreenSprites.Card; s.Type = SpriteType.Sliced; s.Size = new Vector2(820f, 470f); s.Depth = 5; });
        road.Transform.LocalPosition = new Vector3(0f, -10f, 0f);
        // Makes the whole page clickable, as its last line of text promises.
        road.AddComponent<TouchArea>();
        road.AddComponent<HelpPaper>();
        (string Icon, string Text)[] tips =
        [
            (CrystalIcon, "Crystals buy upgrades, runners and helpers in the store."),
            (MagnetIcon, "The magnet pulls crystals to you for a while."),
            (ShieldIcon, "The shield lets you run through anything for a while."),
            (ScreenSprites.Armour, "Armour takes one hit from an orange danger for you."),
            (CloseIcon, "Red stripes end the run: jump, slide or steer around them."),
        ];
        for (int i = 0; i < tips.Length; i++)
        {
            float y = 150f - i * 62f;
            Icon(road.Transform, "Icon " + i, tips[i].Icon, new Vector2(-350f, y), 44f);
            Text(road.Transform, "Tip " + i, tips[i].Text, new Vector2(-310f, y), 24f, Ink, TextAlign.Left);
        }
        Text(road.Transform, "Next", "Click this page for the controls", new Vector2(0f, -168f), 20f, SoftInk);

        // Only the tips page is listed, since it is the one a click takes away. HelpPages turns it
        // on again at each opening; otherwise a second visit would start on the controls.
        screen.AddComponent<HelpPages>(h => h.pages = [road]);
        var back = Button(card, "Back", new Vector2(0f, -282f), new Vector2(220f, 70f), "BACK", nav, nameof(PanelManager.HideHelp), ButtonSlate, ArrowLeft, 28f);
        // Depth 10 keeps the button above the tips page at 5, so it can be used on both pages.
        back.GameObject.GetComponent<Widget>()!.Depth = 10;
        FocusFirst(screen, back);
        return screen;
    }
}
