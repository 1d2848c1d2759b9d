/*
 * Builds the interface test scene in code: a foggy winter backdrop with a camera, then widgets
 * laid over it. Build runs the sections in order and creates the controller before the interface,
 * because the HUD, dialog and footer store their labels and the dialog object in its fields. In
 * the other direction, buttons, sliders and check boxes name the object "UiTest" and a handler as
 * strings, which the compiler does not check. Starting values are typed into the labels by hand
 * and have to agree with the widgets and the controller.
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
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.Track;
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
using static Frostline.Engine.UI.UiBuilder;

namespace Frostline.Content.UiTest;

/// <summary>
/// Every kind of widget over a snowy clearing: a HUD bar, an options dialog with sliders and check boxes,
/// buttons, the atlas's icons in a grid, texts in six languages in a table, a progress bar and a pulsing board.
/// </summary>
public static class UiTestScene
{
    /// <summary>
    /// Dark text for the light dialog body; Snow below is the white text for dark panels and
    /// coloured buttons, a colour and not the texture of the same name.
    /// </summary>
    static readonly Color Ink = new(0.07f, 0.17f, 0.33f);
    static readonly Color Snow = new(1f, 1f, 1f);

    public static void Build()
    {
        BuildBackdrop();

        // The widgets address their handlers by this object's name, so it has to match the
        // "UiTest" strings in the builders below.
        var controllerObj = new GameObject("UiTest");
        var controller = controllerObj.AddComponent<UiTestController>();
        var root = Root().Transform;

        BuildHud(root, controller);
        BuildDialog(root, controller);
        BuildIconGrid(root);
        BuildLanguages(root);
        BuildFooter(root, controller);
    }

    static void BuildBackdrop()
    {
        RenderSettings.Fog = true;
        RenderSettings.FogColor = DemoScene.Fog;
        RenderSettings.FogStart = 10f;
        // The fog ends at 70, well inside the camera's far clip of 120, so the ground fades out
        // before it is cut off.
        RenderSettings.FogEnd = 70f;
        var sun = new GameObject("Sun");
        sun.AddComponent<Light>(l => { l.Color = new Color(1f, 0.95f, 0.86f); l.Intensity = 0.85f; });
        sun.Transform.Rotation = MathUtil.Euler(48f, 35f, 0f);
        // The texture repeats 40 times each way, or the snow's grain would be stretched over the
        // whole field.
        ModelBuilder.Part(null, "Ground", PrimitiveShape.Plane, Vector3.Zero, new Vector3(200, 1, 200), Vector3.Zero,
            new Material(Color.White, WinterTextures.Snow) { TextureScale = new Vector2(40, 40) });
        // Scatters 14 pines without random numbers, so the scene looks the same each time. The
        // angle runs from -3 to 2.85; x stays within 22 of the middle and z between 10 and 39, in
        // front of the camera. The first tree has angle -3, which puts it near x -3.1, z 21. The
        // last argument cycles through 5, 6, 7 and 8.
        for (int i = 0; i < 14; i++)
        {
            float a = i * 0.45f - 3f;
            WinterProps.Pine(null, "Pine" + i, new Vector3(MathF.Sin(a) * 22f, 0, 18f + MathF.Cos(a * 1.7f) * 8f + i), 5f + (i % 4));
        }
        // The tag marks this as the scene's main camera. It stands behind the origin and looks
        // slightly down, from height 4 to 2.5, toward the trees.
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>(c => { c.BackgroundColor = DemoScene.SkyTop; c.FarClip = 120f; c.FieldOfView = 55f; });
        cam.Transform.Position = new Vector3(0, 4f, -6f);
        cam.Transform.LookAt(new Vector3(0, 2.5f, 20f));
    }

    static void BuildHud(Transform root, UiTestController controller)
    {
        var bar = new GameObject("HUD", root).AddComponent<Widget>(w =>
        {
            // The horizontal stretch supplies the width, so the size gives just the height. Anchor
            // and pivot at the top middle hang the bar from the screen's upper edge.
            w.Stretch = Stretch.Horizontal; w.Size = new Vector2(0, 90); w.Anchor = new Vector2(0.5f, 1f); w.Pivot = new Vector2(0.5f, 1f);
        }).Transform;

        var pill = Sprite(bar, "Crystal Pill", WinterSprites.PanelDark, new Vector2(24, -20), new Vector2(210, 56), SpriteType.Sliced);
        // With anchor and pivot both at the top left, the offset (24, -20) is the gap between the
        // bar's corner and the pill's.
        pill.Anchor = new Vector2(0, 1); pill.Pivot = new Vector2(0, 1);
        Sprite(pill.Transform, "Icon", WinterSprites.Crystal, new Vector2(-72, 0), new Vector2(52, 52));
        // The text has to match the controller's starting crystal count, which is added to on a
        // store click and not read from here.
        controller.crystals = Label(pill.Transform, "Count", "1250", new Vector2(-36, 1), 32, Snow, TextAlign.Left);
        controller.crystals.Effect = TextEffect.Shadow;

        var armour = new GameObject("Armour", bar).AddComponent<Widget>(w => { w.Anchor = new Vector2(0, 1); w.Size = Vector2.Zero; }).Transform;
        // Height -48 is the middle of the pill, which spans -20 to -76. The first shield's left
        // edge falls at 253, clear of the pill's right edge at 234.
        armour.LocalPosition = new Vector3(276, -48, 0);
        for (int i = 0; i < 3; i++) Sprite(armour, "Shield" + i, WinterSprites.Shield, new Vector2(i * 50, 0), new Vector2(46, 46));
        // The cell width equals the spacing the shields were placed with, so the grid keeps the
        // row as laid out.
        armour.GameObject.AddComponent<Grid>(g => { g.CellWidth = 50; });

        var score = Label(bar, "Score", "12345", new Vector2(0, -46), 44, Snow);
        score.Anchor = new Vector2(0.5f, 1f);
        score.Effect = TextEffect.Outline;
        score.EffectColor = new Color(0.05f, 0.15f, 0.35f, 0.9f);
        score.EffectDistance = 2.5f;

        var pause = Sprite(bar, "Pause", WinterSprites.ButtonRound, new Vector2(-58, -50), new Vector2(72, 72));
        pause.Anchor = new Vector2(1, 1);
        Sprite(pause.Transform, "Icon", WinterSprites.Pause, new Vector2(0, 3), new Vector2(40, 40));
        // Bound to the dialog toggle, so this button also brings the dialog back after hiding it.
        // It sits in the HUD and not in the dialog, or it would vanish along with it.
        pause.GameObject.AddComponent<Button>(b => { b.Target = "UiTest"; b.FunctionName = "OnToggleDialog"; });

        // The milestone board pulses on real time, as a dialog must move while the game is paused.
        var board = Sprite(bar, "Board", WinterSprites.ButtonOrange, new Vector2(0, -112), new Vector2(160, 56), SpriteType.Sliced);
        board.Anchor = new Vector2(0.5f, 1f);
        Label(board.Transform, "Distance", "500 m", new Vector2(0, 3), 28, Snow).Effect = TextEffect.Shadow;
        // Swings between 0.92 and 1.06 of full size, 0.9 seconds each way; ping-pong runs it back
        // instead of jumping to the start.
        var pulse = TweenScale.Begin(board.GameObject, 0.9f, new Vector3(0.92f, 0.92f, 1f), new Vector3(1.06f, 1.06f, 1f));
        pulse.Style = TweenStyle.PingPong;
        pulse.Easing = Easing.EaseInOutQuad;
        pulse.IgnoreTimeScale = true;
    }

    static void BuildDialog(Transform root, UiTestController controller)
    {
        var dialog = new GameObject("Options Dialog", root).AddComponent<Panel>(p => { p.Layer = 2; p.Size = new Vector2(520, 420); });
        dialog.Transform.LocalPosition = new Vector3(0, -26, 0);
        // The controller switches this object on and off, so everything parented under it shows
        // and hides together.
        controller.dialog = dialog.GameObject;
        var d = dialog.Transform;
        // Larger than the body by 20 on each side and 8 lower, so 12 shows above and 28 below,
        // like light falling from above.
        Sprite(d, "Shadow", DefaultSprites.Shadow, new Vector2(0, -8), new Vector2(560, 460), SpriteType.Sliced);
        Sprite(d, "Body", DefaultSprites.Panel, Vector2.Zero, new Vector2(520, 420), SpriteType.Sliced);
        // The body's top edge is at 210, so a 64 high header centred at 206 straddles it.
        var header = Sprite(d, "Header", WinterSprites.ButtonOrange, new Vector2(0, 206), new Vector2(300, 64), SpriteType.Sliced);
        var title = Label(header.Transform, "Title", "OPTIONS", new Vector2(0, 3), 34, Snow);
        title.Effect = TextEffect.Outline;
        title.EffectColor = new Color(0.55f, 0.22f, 0.02f, 0.9f);
        title.EffectDistance = 2f;

        Label(d, "Music Caption", "Music", new Vector2(-220, 130), 26, Ink, TextAlign.Left);
        controller.musicValue = Label(d, "Music Value", "80%", new Vector2(220, 130), 24, Ink, TextAlign.Right);
        Sprite(d, "Music Icon", WinterSprites.Music, new Vector2(-226, 88), new Vector2(34, 34)).Color = new Color(0.2f, 0.45f, 0.8f);
        var music = Slider(d, "Music Slider", new Vector2(20, 88), 380, "UiTest", "OnMusic");
        // Set without notifying, so OnMusic does not run and the "80%" above is what shows until
        // the first drag. Change the two together.
        music.Set(0.8f, notify: false);

        Label(d, "Effects Caption", "Sound effects", new Vector2(-220, 40), 26, Ink, TextAlign.Left);
        controller.effectValue = Label(d, "Effects Value", "45%", new Vector2(220, 40), 24, Ink, TextAlign.Right);
        Sprite(d, "Effects Icon", WinterSprites.Sound, new Vector2(-226, -2), new Vector2(34, 34)).Color = new Color(0.2f, 0.45f, 0.8f);
        var fx = Slider(d, "Effects Slider", new Vector2(20, -2), 380, "UiTest", "OnEffects");
        // Silent as well, so building the scene leaves UiSound.Volume as it is; the volume follows
        // once the slider is moved.
        fx.Set(0.45f, notify: false);

        // Ticked silently, so the status line opens with its own hint and not with an answer to a
        // click nobody made. The status label does not exist yet at this point, as the footer is
        // built later.
        CheckBox(d, "Skip Intro", new Vector2(-200, -62), "Skip the intro", Ink, "UiTest", "OnSkipIntro").Set(true, notify: false);
        CheckBox(d, "Revive", new Vector2(40, -62), "Пропустить", Ink, "UiTest", "OnRevive");

        // At 210 wide and 118 either side of the middle, the two buttons leave a gap of 26 between
        // them.
        Button(d, "Play", WinterSprites.ButtonGreen, new Vector2(-118, -150), new Vector2(210, 76), "PLAY", "UiTest", "OnPlay", WinterSprites.Play, 32);
        Button(d, "Store", DefaultSprites.Button, new Vector2(118, -150), new Vector2(210, 76), "STORE", "UiTest", "OnStore", WinterSprites.Crystal, 32);

    }

    static void BuildIconGrid(Transform root)
    {
        var panel = Sprite(root, "Icon Panel", WinterSprites.PanelDark, new Vector2(24, 0), new Vector2(300, 420), SpriteType.Sliced);
        // Anchor and pivot at the left middle tie the panel to the screen's left edge, with the
        // position set afterwards as the gap from it. The language panel mirrors this on the
        // right.
        panel.Anchor = new Vector2(0, 0.5f); panel.Pivot = new Vector2(0, 0.5f);
        panel.Transform.LocalPosition = new Vector3(24, -10, 0);
        var title = Label(panel.Transform, "Title", "Atlas", new Vector2(0, 182), 26, Snow);
        title.Effect = TextEffect.Shadow;
        var grid = new GameObject("Grid", panel.Transform);
        grid.Transform.LocalPosition = new Vector3(0, -14, 0);
        // 25 icons fill five rows of five. At 56 by 62 a cell they take 280 by 310 of the 300 by
        // 420 panel, so a longer list needs a smaller cell or a larger panel.
        string[] icons =
        [
            WinterSprites.Crystal, WinterSprites.Magnet, WinterSprites.Shield, WinterSprites.Heart, WinterSprites.Star,
            WinterSprites.Chest, WinterSprites.Key, WinterSprites.Trophy, WinterSprites.Gift, WinterSprites.Snowflake,
            WinterSprites.Pause, WinterSprites.Play, WinterSprites.Close, WinterSprites.Home, WinterSprites.Restart,
            WinterSprites.Settings, WinterSprites.Music, WinterSprites.Sound, WinterSprites.Video, WinterSprites.Lock,
            WinterSprites.ArrowLeft, WinterSprites.ArrowRight, WinterSprites.ArrowUp, WinterSprites.ArrowDown, DefaultSprites.CheckMark,
        ];
        // The sprite's name serves as the object's name too. The positions stay zero because the
        // grid, added after its children, lays them out.
        foreach (var name in icons) Sprite(grid.Transform, name, name, Vector2.Zero, new Vector2(48, 48));
        grid.AddComponent<Grid>(g => { g.CellWidth = 56; g.CellHeight = 62; g.MaxPerLine = 5; g.Centered = true; });
    }

    static void BuildLanguages(Transform root)
    {
        var panel = Sprite(root, "Language Panel", WinterSprites.PanelDark, Vector2.Zero, new Vector2(300, 420), SpriteType.Sliced);
        panel.Anchor = new Vector2(1, 0.5f); panel.Pivot = new Vector2(1, 0.5f);
        panel.Transform.LocalPosition = new Vector3(-24, -10, 0);
        Label(panel.Transform, "Title", "Languages", new Vector2(0, 182), 26, Snow).Effect = TextEffect.Shadow;
        var table = new GameObject("Table", panel.Transform);
        table.Transform.LocalPosition = new Vector3(0, -14, 0);
        (string Tag, string Text)[] rows =
        [
            ("EN", "Treasure hunt"), ("RU", "Охота за сокровищами"), ("ES", "Búsqueda del tesoro"),
            ("CN", "每日寻宝"), ("JP", "今日の宝探し"), ("KR", "오늘의 보물찾기"),
        ];
        // Each language adds two children, chip first and text second. The table fills its two
        // columns in child order, so an extra child here would shift the rows after it.
        foreach (var (tag, text) in rows)
        {
            var chip = Sprite(table.Transform, tag, DefaultSprites.Rounded, Vector2.Zero, new Vector2(52, 34), SpriteType.Sliced);
            chip.Color = new Color(0.36f, 0.75f, 0.97f);
            Label(chip.Transform, "Tag", tag, new Vector2(0, 1), 20, new Color(0.05f, 0.15f, 0.32f));
            var l = Label(table.Transform, tag + " Text", text, Vector2.Zero, 22, Snow, TextAlign.Left);
            // A fixed box with shrinking text keeps long phrases such as the Russian one inside
            // the column. The chip's 52 and this 200 make 252, which leaves room for padding in
            // the 300 wide panel.
            l.AutoSize = false; l.Size = new Vector2(200, 40); l.ShrinkToFit = true; l.Pivot = new Vector2(0.5f, 0.5f);
        }
        table.AddComponent<Table>(t => { t.Columns = 2; t.Padding = new Vector2(6, 8); t.Centered = true; });
    }

    static void BuildFooter(Transform root, UiTestController controller)
    {
        var footer = new GameObject("Footer", root).AddComponent<Widget>(w => { w.Anchor = new Vector2(0.5f, 0); w.Size = new Vector2(640, 80); w.Pivot = new Vector2(0.5f, 0); }).Transform;
        footer.LocalPosition = new Vector3(0, 18, 0);
        var back = Sprite(footer, "Progress Back", DefaultSprites.ProgressBack, new Vector2(0, -22), new Vector2(520, 30), SpriteType.Sliced);
        // The fill has the same size as its back, and FillAmount decides how much of it is drawn.
        // The caption's 60% is typed by hand and has to agree with the 0.6.
        var fill = Sprite(back.Transform, "Fill", DefaultSprites.ProgressFill, Vector2.Zero, new Vector2(520, 30), SpriteType.SlicedFilled);
        fill.FillAmount = 0.6f;
        Label(back.Transform, "Caption", "Level 3 — 60%", new Vector2(0, 1), 20, Snow).Effect = TextEffect.Shadow;
        // The controller writes its answers here, replacing this hint on the first click that
        // reports something.
        controller.status = Label(footer, "Status", "Click, drag and toggle the widgets", new Vector2(0, 16), 22, Snow);
        controller.status.Effect = TextEffect.Shadow;
    }
}
