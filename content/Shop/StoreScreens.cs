/*
 * Builds the store's hub and three of its pages under the layout's right panels and returns each
 * screen's object, which ShopScreens.Build then hands to the navigator. Buttons are wired by a
 * target object and a method name: the hub's tiles call the navigator, a buy button calls the item
 * component on its own row, and the video button calls the panel on its screen. The upgrades and
 * skills pages take their items from ShopCatalog and share ItemRow for the row's looks, BuyButton
 * for the button and Bind for its wiring.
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

/// <summary>The store hub and three of its pages: upgrades, skills (the run consumables) and free crystals.</summary>
public static class StoreScreens
{
    /// <summary>
    /// Lays out one tile per entry of the table below, so a new page needs an entry with the name
    /// of the navigator method that opens it.
    /// </summary>
    public static GameObject Hub(ScreenLayout layout)
    {
        var nav = layout.NavigatorObject;
        var screen = Screen(layout.RightPanels, "Store Screen");
        screen.AddComponent<StorePanel>();
        var t = screen.Transform;
        Ribbon(t, "STORE", new Vector2(0f, 250f), 320f);
        (string Title, string What, string Icon, string Op, string Sprite)[] tiles =
        [
            ("UPGRADES", "longer power-ups,\nmore armour", ShieldIcon, nameof(PanelManager.ShowUpgradesPanel), ButtonBlue),
            ("SKILLS", "helpers to take\ninto a run", HeartIcon, nameof(PanelManager.ShowSkillsPanel), ButtonBlue),
            ("CHARACTERS", "ten runners\nto choose from", CharacterIcons.SpriteName(CharacterModels.Elf), nameof(PanelManager.ShowCharacterPanel), ButtonBlue),
            ("FREE CRYSTALS", "watch a video\nfor 250", VideoIcon, nameof(PanelManager.ShowBuyCoinPanel), ButtonOrange),
        ];
        // Tiles are 260 wide and 290 apart, at x -435, -145, 145 and 435: centred as a group of
        // four, with gaps of 30. Another tile needs a new starting x to stay centred.
        for (int i = 0; i < tiles.Length; i++)
        {
            var tile = UiBuilder.Sprite(t, tiles[i].Title, tiles[i].Sprite, new Vector2(-435f + i * 290f, -10f), new Vector2(260f, 330f), SpriteType.Sliced);
            Icon(tile.Transform, "Icon", tiles[i].Icon, new Vector2(0f, 58f), 128f);
            Bright(tile.Transform, "Title", tiles[i].Title, new Vector2(0f, -46f), 30f);
            var what = Bright(tile.Transform, "What", tiles[i].What, new Vector2(0f, -108f), 21f);
            what.WrapWidth = 230f;
            // Copied to a local because the loop's iterations share one i; the lambda then holds
            // this tile's method name whenever it runs.
            var op = tiles[i].Op;
            var button = tile.GameObject.AddComponent<Button>(b => { b.TargetObject = nav; b.FunctionName = op; });
            // Keys start on the first tile, not on the way back out.
            if (i == 0) FocusFirst(screen, button);
        }
        return screen;
    }

    /// <summary>
    /// Builds one row per upgrade, with a level bar, a caption and a buy button, and hands these to
    /// the row's UpgradeItemData.
    /// </summary>
    public static GameObject Upgrades(ScreenLayout layout)
    {
        var screen = Screen(layout.RightPanels, "Upgrades Screen");
        var card = Card(screen.Transform, "Card", new Vector2(0f, -30f), new Vector2(940f, 520f), "UPGRADES").Transform;
        var items = ShopCatalog.Upgrades();
        // Matched to the catalogue by position: reordering the upgrades moves the icons to other
        // items, and a fourth upgrade without a fourth icon throws.
        string[] icons = [ScreenSprites.Armour, MagnetIcon, ShieldIcon];
        for (int i = 0; i < items.Length; i++)
        {
            var item = items[i];
            var row = ItemRow(card, i, item.id, icons[i], item.name, item.description);
            var r = row.Transform;

            var bar = UiBuilder.Slider(r, "Level", new Vector2(190f, 18f), 200f, "", "");
            // The slider only displays the level here, so its touch area is turned off and its
            // thumb, if it has one, is hidden.
            bar.GameObject.GetComponent<TouchArea>()!.Enabled = false;
            bar.Thumb?.GameObject.SetActive(false);
            // Six stops, levels 0 to 5, a fifth apart: each level's fill ends on its notch.
            bar.Steps = 6;
            // Four notches split the bar into its five levels.
            for (int k = 1; k < 5; k++)
                UiBuilder.Sprite(bar.Transform, "Notch " + k, "white", new Vector2(-100f + k * 40f, 0f), new Vector2(3f, 24f)).Color = new Color(1f, 1f, 1f, 0.85f);
            // Starts empty; LevelCaption receives this label together with the item's id.
            var levelText = Text(r, "Level Text", "", new Vector2(190f, -22f), 20f, SoftInk);
            row.AddComponent<LevelCaption>(c => { c.id = item.id; c.label = levelText; });

            var buy = BuyButton(r, new Vector2(368f, 0f), out var price);
            // MAX takes the same spot as the buy button, so its depth is set to order the two
            // where they overlap.
            Big(r, "Max", "MAX", new Vector2(368f, 0f), 34f, Gold).Depth = -1;
            // The component is kept in a variable because the price function given to Bind below
            // reads from it.
            var data = row.AddComponent<UpgradeItemData>(d =>
            {
                d.item = item;
                d.buyButtonObj = buy.GameObject;
                d.levelSlider = bar;
                d.priceLabel = price;
            });
            // The price is asked of the component each time the function runs, rather than fixed
            // while the page is built.
            Bind(buy, row, nameof(UpgradeItemData.OnBuy), price, () => data.Price);
        }
        return screen;
    }

    /// <summary>
    /// Builds one row per consumable, showing the amount owned where the upgrades page has its
    /// level bar.
    /// </summary>
    public static GameObject Skills(ScreenLayout layout)
    {
        var screen = Screen(layout.RightPanels, "Skills Screen");
        var card = Card(screen.Transform, "Card", new Vector2(0f, -30f), new Vector2(940f, 520f), "SKILLS").Transform;
        var items = ShopCatalog.Consumables();
        // Paired with the consumables by position, so the two lists must keep the same order and
        // this one must not be shorter.
        string[] icons = [HeartIcon, StarIcon, CrystalIcon];
        for (int i = 0; i < items.Length; i++)
        {
            var item = items[i];
            // The count is added to the name only above one: a quantity of 3 appends "×3", while 1
            // leaves the name as it is.
            var row = ItemRow(card, i, item.id, icons[i], item.name + (item.quantity > 1 ? $"  ×{item.quantity}" : ""), item.description);
            var r = row.Transform;
            Text(r, "Owned Caption", "owned", new Vector2(190f, 20f), 20f, SoftInk);
            var amount = Text(r, "Owned", "0", new Vector2(190f, -14f), 40f, DeepIce);
            var buy = BuyButton(r, new Vector2(368f, 0f), out var price);
            row.AddComponent<ConsumerItemData>(d =>
            {
                d.item = item;
                d.buyButtonObj = buy.GameObject;
                d.priceLabel = price;
                d.amountLabel = amount;
            });
            // The price comes straight from the catalogue item. The item variable belongs to one
            // pass of the loop, so each row's function reads its own.
            Bind(buy, row, nameof(ConsumerItemData.OnBuy), price, () => item.price);
        }
        return screen;
    }

    /// <summary>
    /// Builds the page with the video offer and a note on what runs pay. BuyCoinPanel, added to the
    /// screen near the end, gets the table and answers the watch button.
    /// </summary>
    public static GameObject Crystals(ScreenLayout layout)
    {
        var screen = Screen(layout.RightPanels, "Crystal Screen");
        var card = Card(screen.Transform, "Card", new Vector2(0f, -30f), new Vector2(700f, 460f), "FREE CRYSTALS").Transform;
        var tableObj = UiBuilder.Container(card, "Offers", new Vector2(0f, 10f), new Vector2(620f, 360f));
        // A single centred column. The offer and the note are both created at zero inside it, so
        // their places come from the table and not from their own positions.
        var table = tableObj.GameObject.AddComponent<Table>(tb => { tb.Columns = 1; tb.Padding = new Vector2(0f, 18f); tb.Centered = true; });
        var offer = UiBuilder.Container(tableObj.Transform, "Video Offer", Vector2.Zero, new Vector2(600f, 200f));
        Icon(offer.Transform, "Glow", Glow, new Vector2(-200f, 0f), 200f).Color = new Color(1f, 0.85f, 0.4f, 0.55f);
        Icon(offer.Transform, "Crystal", CrystalIcon, new Vector2(-200f, 0f), 130f);
        // The figure comes from BuyCoinPanel.FreeAmount, but the 250 in the sentence below and on
        // the hub's tile is written out; change them together.
        Big(offer.Transform, "Amount", "+" + BuyCoinPanel.FreeAmount, new Vector2(-200f, -74f), 40f, Gold);
        var what = Text(offer.Transform, "What", "Watch a short video and 250 crystals are yours.", new Vector2(100f, 46f), 24f, Ink);
        what.WrapWidth = 360f;
        // The target is the screen itself, so BuyCoinPanel has to sit on that object for FreeGet
        // to be found.
        var watch = Button(offer.Transform, "Watch", new Vector2(100f, -40f), new Vector2(300f, 90f), "WATCH", screen, nameof(BuyCoinPanel.FreeGet), ButtonOrange, VideoIcon, 32f);
        var note = UiBuilder.Container(tableObj.Transform, "Road Note", Vector2.Zero, new Vector2(600f, 60f));
        Text(note.Transform, "Text", "Every run pays too: about 50 crystals for each 1000 m.", Vector2.Zero, 20f, SoftInk).WrapWidth = 580f;
        screen.AddComponent<BuyCoinPanel>(p => p.table = table);
        // Passes the label along with the sentence it starts with, so the component knows that
        // wording even after the label's text changes.
        screen.AddComponent<FreeVideoOffer>(o => { o.promise = what; o.promiseText = what.Text; });
        screen.AddComponent<FocusScope>(f => f.DefaultFocus = watch.GameObject);
        return screen;
    }

    /// <summary>Row <paramref name="i"/> of a store page: its band, icon, name and description; the rest is the page's.</summary>
    static GameObject ItemRow(Transform card, int i, string id, string icon, string name, string description)
    {
        // Rows stand 140 apart, at y 140, 0 and -140, and their height of 124 leaves gaps of 16. A
        // fourth would be centred at -280, beyond the lower edge of a card 520 high.
        var row = UiBuilder.Container(card, "Row " + id, new Vector2(0f, 140f - i * 140f), new Vector2(880f, 124f));
        var r = row.Transform;
        RowBand(r, "Band", Vector2.Zero, new Vector2(880f, 124f));
        Icon(r, "Icon", icon, new Vector2(-386f, 0f), 76f);
        Text(r, "Name", name, new Vector2(-332f, 26f), 32f, Ink, TextAlign.Left);
        // Wrapping at 400 from x -332 ends the text at 68, clear of the level bar, which begins at
        // 90.
        Text(r, "What", description, new Vector2(-332f, -20f), 20f, SoftInk, TextAlign.Left).WrapWidth = 400f;
        return row.GameObject;
    }

    /// <summary>A green buy button with the crystal icon and the price on it.</summary>
    /// <summary>Points a row's buy button at the row's handler and greys it while the price is out of reach.</summary>
    static void Bind(Button buy, GameObject row, string handler, Label price, Func<int?> cost)
    {
        // The row must carry the component that has the handler, since the button looks it up
        // there by name.
        buy.TargetObject = row;
        buy.FunctionName = handler;
        // AffordLook gets the price as a function, so it can ask again later, and the nullable
        // result lets a row answer that it has no price.
        buy.GameObject.AddComponent<AffordLook>(a => { a.price = cost; a.button = buy.GameObject.GetComponent<Sprite>(); a.priceLabel = price; a.priceColor = Snow; });
    }

    /// <summary>
    /// Returns a button with no handler yet; Bind must be called to give it a target and a method.
    /// The price label goes out separately because both the item component and Bind need it.
    /// </summary>
    public static Button BuyButton(Transform parent, Vector2 position, out Label price)
    {
        var b = UiBuilder.Button(parent, "Buy", ButtonGreen, position, new Vector2(160f, 76f), "", "", "", CrystalIcon, 28f);
        // The "0" is a starting text. The label is moved 22 to the right of the button's centre,
        // which leaves room for the crystal icon.
        price = Bright(b.Transform, "Price", "0", new Vector2(22f, 3f), 30f);
        return b;
    }
}
