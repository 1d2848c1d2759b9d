/*
 * Builds the character browser once, as a tree of widgets plus a separate 3D stage, and returns
 * the screen object. Build makes the stage first because the panel needs its figures, then the
 * widgets, and last the behaviours that are handed references to them. From then on
 * CharacterPanel's current index is the shared state: BrowserSelect, CharacterCard and the price
 * check read it. Figures, catalogue entries and dots are matched by position alone, so their
 * orders must agree.
 */
using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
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

namespace Frostline.Content.Shop;

/// <summary>
/// The character browser: the ten runners on a snowy turntable, seen by a camera of their own over the
/// menu scenery, with arrows to the others, and a card with the name, the story and the price or the
/// owned mark.
/// </summary>
public static class CharacterScreen
{
    /// <summary>Where the stage stands: far below the course, out of every other camera's reach.</summary>
    public static readonly Vector3 StagePosition = new(0f, -3000f, 0f);

    /// <summary>
    /// Buttons find their handlers by object and method name, so the components with Left, Right,
    /// Select and OnBuy must end up on the screen object itself. They are added further down, after
    /// the buttons that name them.
    /// </summary>
    public static GameObject Build(ScreenLayout layout)
    {
        var screen = Screen(layout.RightPanels, "Characters Screen");
        var t = screen.Transform;
        var catalogue = ShopCatalog.Characters();

        var stage = BuildStage(out var models);

        // Arrows either side of the turntable.
        var pre = RoundButton(t, "Previous", new Vector2(-560f, -20f), 96f, ArrowLeft, screen, nameof(CharacterPanel.Left));
        var next = RoundButton(t, "Next", new Vector2(-80f, -20f), 96f, ArrowRight, screen, nameof(CharacterPanel.Right));
        var dots = UiBuilder.Container(t, "Dots", new Vector2(-320f, -300f), new Vector2(300f, 20f));
        var dotSprites = new Sprite[catalogue.Length];
        // Dots are 26 apart starting at -117, which centres a row of ten: the last stands at -117
        // + 9 * 26 = 117. Another catalogue length needs another start value.
        for (int i = 0; i < catalogue.Length; i++)
            dotSprites[i] = UiBuilder.Sprite(dots.Transform, "Dot " + i, "circle", new Vector2(-117f + i * 26f, 0f), new Vector2(14f, 14f));

        var card = Card(t, "Card", new Vector2(330f, -20f), new Vector2(480f, 520f), "CHARACTERS").Transform;
        var portrait = Icon(card, "Portrait", CharacterIcons.SpriteName(0), new Vector2(0f, 150f), 120f);
        var name = Big(card, "Name", "", new Vector2(0f, 62f), 44f);
        // The text starts empty because CharacterCard fills it from the blurb of the character on
        // view.
        var blurb = Text(card, "Story", "", new Vector2(0f, -6f), 22f, SoftInk);
        blurb.WrapWidth = 400f;

        var owned = UiBuilder.Container(card, "Owned", new Vector2(0f, -150f), new Vector2(400f, 120f));
        Icon(owned.Transform, "Mark", "check_mark", new Vector2(-70f, 36f), 48f);
        Text(owned.Transform, "Text", "OWNED", new Vector2(20f, 34f), 30f, Pine);
        var select = Button(owned.Transform, "Select", new Vector2(0f, -26f), new Vector2(260f, 76f), "RUN AS THIS", screen, nameof(BrowserSelect.Select), ButtonBlue, null, 26f);
        // Takes the same place and size as the select button. BrowserSelect keeps just one of the
        // two active, so they don't overlap on screen.
        var chosen = UiBuilder.Container(owned.Transform, "Chosen", new Vector2(0f, -26f), new Vector2(260f, 76f));
        Text(chosen.Transform, "Text", "your runner", new Vector2(0f, 0f), 26f, DeepIce);

        var buyGroup = UiBuilder.Container(card, "Buy Group", new Vector2(0f, -160f), new Vector2(400f, 100f));
        var buy = UiBuilder.Button(buyGroup.Transform, "Buy", ButtonGreen, Vector2.Zero, new Vector2(280f, 86f), "", "", "", null, 30f);
        Bright(buy.Transform, "Caption", "BUY", new Vector2(-70f, 3f), 32f);
        Icon(buy.Transform, "Crystal", CrystalIcon, new Vector2(10f, 2f), 44f);
        var price = Bright(buy.Transform, "Price", "0", new Vector2(36f, 3f), 30f, TextAlign.Left);
        // The button was created with empty caption and handler strings. Its click is wired here,
        // and the visible caption, icon and price are separate children.
        buy.TargetObject = screen;
        buy.FunctionName = nameof(CharacterPanel.OnBuy);

        // The models and the catalogue go in as parallel lists: entry i of one must be the same
        // character as entry i of the other. The arrows, the buy group and the owned group are
        // passed as whole objects, so they can be switched with everything inside them.
        var panel = screen.AddComponent<CharacterPanel>(p =>
        {
            p.characters = models;
            p.characterDatas = [.. catalogue];
            p.preObj = pre.GameObject;
            p.nextObj = next.GameObject;
            p.priceLabel = price;
            p.nameLabel = name;
            p.buyObj = buyGroup.GameObject;
            p.unlockedObj = owned.GameObject;
        });
        buy.GameObject.AddComponent<AffordLook>(a =>
        {
            // Read through a function because the price depends on the character on view at the
            // time of asking. The clamp keeps an index outside the catalogue on its first or last
            // entry.
            a.price = () => catalogue[Math.Clamp(panel.CurrentIndex, 0, catalogue.Length - 1)].price;
            a.button = buy.GameObject.GetComponent<Sprite>();
            a.priceLabel = price;
            a.priceColor = Snow;
        });
        screen.AddComponent<BrowserSelect>(b => { b.panel = panel; b.selectButton = select.GameObject; b.chosenMark = chosen.GameObject; });
        screen.AddComponent<CharacterCard>(c => { c.panel = panel; c.portrait = portrait; c.story = blurb; c.dots = dotSprites; });
        // The backdrop is looked up by name anywhere under the layout root and is null if no such
        // object exists there, so renaming that panel silently breaks the link.
        var backdrop = layout.Root.FindDeep("Back Book Panel")?.GameObject;
        screen.AddComponent<StageView>(s => { s.stage = stage; s.backdrop = backdrop; });
        screen.AddComponent<RunnerOffStage>();
        screen.AddComponent<FocusScope>(f => f.DefaultFocus = next.GameObject);
        return screen;
    }

    /// <summary>The stage: a snow pedestal on a turntable with the ten figures, a camera and its light.</summary>
    static GameObject BuildStage(out List<GameObject> models)
    {
        var stage = new GameObject("Character Stage", null, false);
        stage.Transform.Position = StagePosition;
        var table = ModelBuilder.Group(stage.Transform, "Turntable");
        table.AddComponent<Turntable>();
        ModelBuilder.Part(stage.Transform, "Pedestal", PrimitiveShape.Cylinder, new Vector3(0f, -0.15f, 0f), new Vector3(1.9f, 0.15f, 1.9f), Color.White, WinterTextures.Snow);
        ModelBuilder.Part(stage.Transform, "Rim", PrimitiveShape.Cylinder, new Vector3(0f, -0.2f, 0f), new Vector3(2.05f, 0.12f, 2.05f), new Color(0.36f, 0.62f, 0.9f));
        // An unlit, fog-free, half-transparent disc wider than the rim (2.8 against 2.05) and set
        // lower, so it shows as a halo around the base.
        var glow = ModelBuilder.Part(stage.Transform, "Glow", PrimitiveShape.Cylinder, new Vector3(0f, -0.32f, 0f), new Vector3(2.8f, 0.02f, 2.8f), Vector3.Zero,
            new Material(new Color(0.6f, 0.85f, 1f, 0.35f)) { Unlit = true, IgnoreFog = true });
        _ = glow;

        models = new List<GameObject>();
        for (int i = 0; i < CharacterModels.Count; i++)
        {
            var m = new GameObject("Showcase " + i, table.Transform, false);
            CharacterModels.BuildFigure(m.Transform, i);
            if (i == CharacterModels.Kid) CharacterModels.BuildBook(m.Transform);
            // Automatic play is off because PlayClipOnEnable is given the idle clip to start
            // whenever the figure is enabled. The clips must be added to this same Animation for
            // that name to be found.
            var ani = m.AddComponent<Animation>(a => a.PlayAutomatically = false);
            RunnerClips.AddTo(ani, m.Transform);
            m.AddComponent<PlayClipOnEnable>(p => { p.clip = RunnerClips.Idle; });
            models.Add(m);
        }

        // The camera looks past the figure's right, so it stands left of the card on screen.
        var camObj = new GameObject("Stage Camera", stage.Transform);
        camObj.AddComponent<Camera>(c =>
        {
            // Clearing depth only keeps the menu scenery already drawn as the background. The far
            // plane at 30 ends long before the course, which lies about 3000 units above.
            c.Depth = 2f;
            c.ClearFlags = CameraClearFlags.DepthOnly;
            c.FieldOfView = 38f;
            c.NearClip = 0.3f;
            c.FarClip = 30f;
        });
        // Close enough that the figure fills about three quarters of the window's height.
        camObj.Transform.Position = StagePosition + new Vector3(1.35f, 1.2f, -4.6f);
        // Camera and target share the x offset of 1.35, so the view runs straight along z and only
        // tips down slightly, from 1.2 to 0.9. Changing one offset alone would turn the camera and
        // show the stage at an angle.
        camObj.Transform.LookAt(StagePosition + new Vector3(1.35f, 0.9f, 0f));
        return stage;
    }
}
