/*
 * Puts two cards into the right-hand sliding group: one with six captioned figures, one with a
 * chart, its legend and two replay buttons. Build only creates the widgets and passes them on:
 * ScorePanel gets the six value labels and the chart, RunChart its scale labels and the note for
 * an empty history, ReplayButtons its two buttons. Each component is added after the widgets it
 * refers to. Back calls the navigator object, while the replay buttons call the screen itself.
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

/// <summary>The records screen: the six saved records beside a chart of the last 30 runs.</summary>
public static class RecordsScreen
{
    public static GameObject Build(ScreenLayout layout)
    {
        var nav = layout.NavigatorObject;
        var screen = Screen(layout.RightPanels, "Records Screen");
        var t = screen.Transform;

        // In a layout 1280 wide this card spans -588 to -48 and the chart card 0 to 600, so both
        // fit between the edges at -640 and 640.
        var records = Card(t, "Records Card", new Vector2(-318f, -26f), new Vector2(540f, 540f), "RECORDS").Transform;
        (string Caption, string Icon)[] rows =
        [
            ("Best score", StarIcon), ("Most crystals in a run", CrystalIcon), ("Longest run", ArrowUp),
            ("Crystals in all", CrystalIcon), ("Distance in all", ArrowUp), ("Runs played", TrophyIcon),
        ];
        // Filled in the order of rows. ScorePanel's fields below take the labels by index, so
        // adding or moving a row means changing those indexes too.
        var values = new Label[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            // The rows run from 166 down to -184 for i = 5; bands 58 high at steps of 70 leave 12
            // between them.
            float y = 166f - i * 70f;
            RowBand(records, "Row " + i, new Vector2(0f, y), new Vector2(470f, 58f));
            Icon(records, "Icon " + i, rows[i].Icon, new Vector2(-204f, y), 38f);
            Text(records, "Caption " + i, rows[i].Caption, new Vector2(-174f, y), 24f, Ink, TextAlign.Left);
            values[i] = Text(records, "Value " + i, "0", new Vector2(214f, y), 28f, DeepIce, TextAlign.Right);
        }

        var chartCard = Card(t, "Chart Card", new Vector2(300f, -26f), new Vector2(600f, 540f), "LAST 30 RUNS").Transform;
        var area = UiBuilder.Container(chartCard, "Chart", new Vector2(10f, 12f), new Vector2(500f, 300f));
        // Same centre as the chart area and 24 larger each way, which gives a margin of 12 on
        // every side. The lower depth keeps it behind the chart although it is made later.
        UiBuilder.Sprite(chartCard, "Chart Ground", ScreenSprites.Row, new Vector2(10f, 12f), new Vector2(524f, 324f), SpriteType.Sliced).Depth = -1;
        var distanceScale = Text(chartCard, "Distance Scale", "", new Vector2(-246f, 184f), 20f, DeepIce, TextAlign.Left);
        var crystalScale = Text(chartCard, "Crystal Scale", "", new Vector2(266f, 184f), 20f, new Color(0.75f, 0.52f, 0.05f), TextAlign.Right);
        var empty = Text(chartCard, "Empty", "Your runs will show here.", new Vector2(10f, 12f), 26f, SoftInk);
        // Ice and Gold also colour the legend below, so a change of either has to be made in both
        // places.
        var chart = area.GameObject.AddComponent<RunChart>(c =>
        {
            c.distanceColor = Ice;
            c.crystalColor = Gold;
            c.distanceScale = distanceScale;
            c.crystalScale = crystalScale;
            c.distanceCaption = GameTexts.Local("longest ");
            c.crystalCaption = GameTexts.Local("most crystals ");
            c.emptyNote = empty.GameObject;
        });
        UiBuilder.Sprite(chartCard, "Legend Distance", "rounded", new Vector2(-200f, -188f), new Vector2(26f, 18f), SpriteType.Sliced).Color = Ice;
        Text(chartCard, "Legend Distance Text", "distance", new Vector2(-180f, -188f), 22f, Ink, TextAlign.Left);
        UiBuilder.Sprite(chartCard, "Legend Crystals", "rounded", new Vector2(30f, -188f), new Vector2(26f, 18f), SpriteType.Sliced).Color = Gold;
        Text(chartCard, "Legend Crystals Text", "crystals", new Vector2(50f, -188f), 22f, Ink, TextAlign.Left);
        Text(chartCard, "Oldest", "older", new Vector2(-240f, -150f), 18f, SoftInk, TextAlign.Left);
        Text(chartCard, "Newest", "latest", new Vector2(260f, -150f), 18f, SoftInk, TextAlign.Right);

        var back = Button(t, "Back", new Vector2(28f, -28f), new Vector2(190f, 70f), "BACK", nav, nameof(PanelManager.ClickBack), ButtonSlate, ArrowLeft, 28f);
        Pin(back.GameObject.GetComponent<Widget>()!, new Vector2(0f, 1f));
        FocusFirst(screen, back);

        // Recorded runs, watched in the game's own world.
        var watchLast = Button(chartCard, "Watch Last", new Vector2(-128f, -236f), new Vector2(264f, 58f), "WATCH LAST RUN", screen, nameof(ReplayButtons.WatchLast), ButtonBlue, ArrowUp, 21f);
        var watchBest = Button(chartCard, "Watch Best", new Vector2(148f, -236f), new Vector2(264f, 58f), "WATCH BEST RUN", screen, nameof(ReplayButtons.WatchBest), ButtonGreen, StarIcon, 21f);
        // Has to sit on the screen object, because the two watch buttons name that object as their
        // target and ReplayButtons' methods as their action.
        screen.AddComponent<ReplayButtons>(r => { r.best = watchBest; r.last = watchLast; });

        screen.AddComponent<ScorePanel>(p =>
        {
            p.maxScoreLabel = values[0];
            p.maxCoinLabel = values[1];
            p.maxDistanceLabel = values[2];
            p.totalCoinLabel = values[3];
            p.totalDistanceLabel = values[4];
            // This is the row captioned "Runs played", so the label stands for a number of runs,
            // not a length of time.
            p.totalPlayTime = values[5];
            p.chart = chart;
        });
        return screen;
    }
}
