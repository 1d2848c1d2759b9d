/*
 * Builds the treasure screen as a tree of objects: a card with the found count, a grid of thirty
 * slots, a row of goals along the bottom, and the back button. Build makes the layout once;
 * TreasureGrid, TreasureCount and TreasureGoals then fill in what depends on the player's
 * progress. The pictures have to be registered before the slots name them, and the components get
 * their references through the functions passed to AddComponent.
 */
using System.Globalization;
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

/// <summary>The treasure collection: thirty slots, found pieces first in collection order, the rest empty.</summary>
public static class TreasureScreen
{
    public static GameObject Build(ScreenLayout layout)
    {
        // First of all, so that the atlas knows the drawings when the sprites below ask for them
        // by name. Later builds return from it at once.
        TreasurePictures.Register();
        var nav = layout.NavigatorObject;
        var screen = Screen(layout.RightPanels, "Treasure Screen");
        var t = screen.Transform;
        var card = UiBuilder.Sprite(t, "Card", ScreenSprites.Card, new Vector2(0f, -34f), new Vector2(1160f, 600f), SpriteType.Sliced);
        ShopTexts.Ribbon(card.Transform, ShopTexts.Treasures, new Vector2(0f, 304f), 360f);
        // Left empty here; TreasureCount writes the sentence when it is enabled.
        var count = Text(card.Transform, "Count", "", new Vector2(0f, 240f), 24f, SoftInk);

        var gridObj = new GameObject("Grid", card.Transform);
        gridObj.Transform.LocalPosition = new Vector3(0f, 40f, 0f);
        // Kept in creation order, left to right and then down, which is the order TreasureGrid
        // receives.
        var slots = new List<Sprite>();
        for (int k = 0; k < TreasureItem.Count; k++)
        {
            // Ten slots a row: k = 9 ends the first row and k = 10 starts the second.
            int col = k % 10, row = k / 10;
            // Names count from item01 to item30. The x positions run from -486 to 486 and so are
            // centred on the grid, and y falls from 108 to -116 over the three rows.
            var slot = UiBuilder.Object(gridObj.Transform, "item" + (k + 1).ToString("D2", CultureInfo.InvariantCulture), new Vector2(-486f + col * 108f, 108f - row * 112f));
            // Every slot starts with the picture for a missing piece.
            slots.Add(UiBuilder.Sprite(slot.Transform, "treasure", TreasureItem.MissingImage, Vector2.Zero));
        }
        // The slot list is handed over before UpdateData is called, which works on it.
        var grid = gridObj.AddComponent<TreasureGrid>(g => g.treasureImages = slots);
        grid.UpdateData();
        gridObj.AddComponent<TreasureCount>(c => c.label = count);

        // The collection goals along the bottom; reached ones are rewarded as the screen opens.
        var goals = ShopCatalog.TreasureGoals();
        for (int i = 0; i < goals.Length; i++)
        {
            var g = goals[i];
            // The rows stand 370 apart and are 350 wide, leaving gaps of 20. Indexes 0, 1 and 2
            // give x -370, 0 and 370, which stay inside the card of 1160; a fourth at 740 would
            // fall outside it.
            var row = UiBuilder.Container(card.Transform, "Goal " + g.id, new Vector2(-370f + i * 370f, -236f), new Vector2(350f, 70f));
            RowBand(row.Transform, "Band", Vector2.Zero, new Vector2(350f, 70f));
            Text(row.Transform, "Name", g.name, new Vector2(-150f, 12f), 22f, Ink, TextAlign.Left);
            // Gives for example "10 pieces: 500 crystals + 2 revives". The GameTexts table has
            // rows of this form, so the wording and the order of the parts have to agree with it.
            Text(row.Transform, "What", $"{g.progress} pieces: {RewardText(g)}", new Vector2(-150f, -14f), 17f, SoftInk, TextAlign.Left);
            var mark = Icon(row.Transform, "Done", "check_mark", new Vector2(146f, 0f), 48f);
            // The row keeps its mission and its check mark together, so the mark can follow that
            // mission's state.
            row.GameObject.AddComponent<MissionItemData>(m => { m.mission = g; m.completeSprite = mark; });
        }
        // On the screen object itself, so it covers all goals at once. The list is new but holds
        // the same missions as the rows.
        screen.AddComponent<TreasureGoals>(tg => tg.goals = [.. goals]);

        var back = Button(t, "Back", new Vector2(28f, -28f), new Vector2(190f, 70f), "BACK", nav, nameof(PanelManager.ClickBack), ButtonSlate, ArrowLeft, 28f);
        // Pinned to the upper left corner, which makes the position (28, -28) a distance inwards
        // from there.
        Pin(back.GameObject.GetComponent<Widget>()!, new Vector2(0f, 1f));
        // Given the same button as the mouse uses, so that the key and the click lead the same
        // way.
        screen.AddComponent<BackKeyTo>(b => b.back = back);
        return screen;
    }

    /// <summary>
    /// Joins a goal's rewards with " + ". The id "00000" is written as crystals and any other id as
    /// revives, so a new kind of reward needs its own case here. The list must not be null, or
    /// Select throws; an empty one gives an empty text.
    /// </summary>
    static string RewardText(MissionItem g) => string.Join(" + ", g.rewards!.Select(r => r.id == "00000" ? $"{r.amount} crystals" : $"{r.amount} revives"));
}
