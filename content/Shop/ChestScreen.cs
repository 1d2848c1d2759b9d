/*
 * Builds the treasure chest screen and supplies the prize pictures and crystal balance that go
 * with it. Build lays out the chest, hidden prizes, odds list and open button, then connects them:
 * the button calls ChestOpenButton, which holds the ChestPanel, which holds the prizes and the
 * name of the lid clip. The contents and grants from ShopCatalog are two arrays read with one
 * index, so they must keep the same order and the grants must be at least as long. The balance
 * roll is returned separately and asks the chest for crystals not yet shown.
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
/// The chest screen: the chest in the middle with its prizes flashing above it, the list of what it
/// may hold, and the open button priced in daily gifts or crystals.
/// </summary>
public static class ChestScreen
{
    /// <summary>
    /// The clip is added to the Animation under this name and the same name is given to ChestPanel,
    /// so both must use the constant.
    /// </summary>
    public const string OpenClip = "chest_open";

    public static GameObject Build(ScreenLayout layout, out BalanceRoll balance)
    {
        // Done before the chest body and lid sprites below are created from ShopSprites names.
        ShopSprites.Register();
        var nav = layout.NavigatorObject;
        var screen = Screen(layout.Root, "Chest Screen");
        var t = screen.Transform;
        new GameObject("Dim", t).AddComponent<Sprite>(s =>
        {
            s.SpriteName = ScreenSprites.Dim;
            s.Type = SpriteType.Sliced;
            s.Stretch = Stretch.Both;
            s.Color = new Color(1f, 1f, 1f, 0.45f);
            s.Depth = -10;
        });
        Ribbon(t, "TREASURE CHEST", new Vector2(0f, 290f), 420f);
        screen.AddComponent<RunnerOffStage>();

        var back = Button(t, "Back", new Vector2(28f, -28f), new Vector2(190f, 70f), "BACK", nav, nameof(PanelManager.CloseChestPanel), ButtonSlate, ArrowLeft, 28f);
        Pin(back.GameObject.GetComponent<Widget>()!, new Vector2(0f, 1f));
        balance = Balance(t);
        // Drawn after the prize list below it, so the amount floating down from the balance stays in sight.
        if (balance.GameObject.GetComponent<Widget>() is { } box) box.Depth = 5;

        // The chest, its glow and the lid that opens.
        var chestObj = UiBuilder.Container(t, "Chest", new Vector2(-150f, -110f), new Vector2(260f, 240f));
        var c = chestObj.Transform;
        var glow = Icon(c, "Glow", Glow, new Vector2(0f, 40f), 520f);
        glow.Color = new Color(1f, 0.86f, 0.45f, 0.9f);
        // Higher depths are drawn later, so -2 puts the glow behind the body and lid but still in
        // front of the dim layer at -10.
        glow.Depth = -2;
        UiBuilder.Sprite(c, "Body", ShopSprites.ChestBody, new Vector2(0f, -40f));
        // The height 66 is also the rest height in LidPose. If they differ, the lid jumps on the
        // first frame of the opening.
        var lid = UiBuilder.Sprite(c, "Lid", ShopSprites.ChestLid, new Vector2(0f, 66f));
        var ani = chestObj.GameObject.AddComponent<Animation>(a => a.PlayAutomatically = false);
        // The clip has no key frames: it calls LidPose with the elapsed time. Its length of 0.5
        // must match the divisor there, and ClampForever holds the lid open at the end instead of
        // returning it to rest.
        ani.AddClip(new AnimationClip(OpenClip, 0.5f, (_, time) => LidPose(lid, time), WrapMode.ClampForever));

        // The prizes, each at the same spot above the chest.
        var prizesObj = UiBuilder.Container(c, "Prizes", new Vector2(0f, 190f), new Vector2(200f, 120f));
        var contents = ShopCatalog.ChestContents();
        var grants = ShopCatalog.ChestPrizes();
        var objs = new List<GameObject>();
        for (int i = 0; i < contents.Length; i++)
        {
            var prize = PrizeLook(prizesObj.Transform, $"prize {i:00}", grants[i].id, grants[i].amount, 88f);
            // Prizes start inactive since they all occupy the same spot. They go to ChestPanel as
            // a list in the same order as the contents.
            prize.SetActive(false);
            var g = grants[i];
            // The prize object itself carries what it grants, copied from the grant entry, so
            // picture and reward come from the same source.
            prize.AddComponent<ChestContent>(cc => { cc.unlock = g.unlock; cc.id = g.id; cc.amount = g.amount; });
            objs.Add(prize);
        }

        // What the chest may hold, with the chance of each.
        var list = Card(t, "Contents", new Vector2(390f, -30f), new Vector2(440f, 470f), "MAY HOLD").Transform;
        // Probabilities are relative weights, not percentages, so the odds below are shares of
        // this sum.
        int total = contents.Sum(x => x.probability);
        for (int i = 0; i < contents.Length; i++)
        {
            // Rows are 62 apart and 54 high, leaving a gap of 8: the first sits at 150, the second
            // at 88, the third at 26.
            float y = 150f - i * 62f;
            RowBand(list, "Row " + i, new Vector2(0f, y), new Vector2(396f, 54f));
            PrizeLook(list, "Look " + i, grants[i].id, grants[i].amount, 40f, showAmount: false).Transform.LocalPosition = new Vector3(-160f, y, 0f);
            Text(list, "Name " + i, PrizeName(grants[i].id, grants[i].amount), new Vector2(-126f, y), 22f, Ink, TextAlign.Left);
            // A weight of 30 in a total of 120 reads 25%. Each row is rounded by itself, so the
            // column need not add up to exactly 100, and the maximum with 1 avoids dividing by
            // zero when the weights are all 0.
            Text(list, "Chance " + i, $"{100f * contents[i].probability / Math.Max(1, total):0}%", new Vector2(184f, y), 22f, DeepIce, TextAlign.Right);
        }

        // The open button with its two prices.
        var open = UiBuilder.Button(t, "Open", ButtonOrange, new Vector2(-150f, -262f), new Vector2(330f, 96f), "", "", "", null, 30f);
        Bright(open.Transform, "Caption", "OPEN", new Vector2(-60f, 3f), 38f);
        var keyObj = UiBuilder.Container(open.Transform, "Key Price", new Vector2(74f, 0f), new Vector2(150f, 80f));
        Icon(keyObj.Transform, "Gift", GiftIcon, new Vector2(-32f, 2f), 54f);
        var keys = Bright(keyObj.Transform, "Keys", "1", new Vector2(4f, 2f), 32f, TextAlign.Left);
        // Stands exactly where the key price does. Both go to ChestOpenButton as separate objects
        // so that one can be shown in place of the other.
        var crystalObj = UiBuilder.Container(open.Transform, "Crystal Price", new Vector2(74f, 0f), new Vector2(150f, 80f));
        Icon(crystalObj.Transform, "Crystal", CrystalIcon, new Vector2(-34f, 2f), 50f);
        var crystalPrice = Bright(crystalObj.Transform, "Price", ShopCatalog.ChestCrystalPrice.ToString(), new Vector2(-6f, 2f), 32f, TextAlign.Left);
        Bright(t, "Key Hint", "A daily gift from the treasure hunt opens it for free.", new Vector2(-150f, -326f), 20f);

        var chest = chestObj.GameObject.AddComponent<ChestPanel>(p =>
        {
            p.button = open.GameObject;
            // Reuses the touch area the back button already has and adds one only if there is
            // none, so ChestPanel is given a collider either way.
            p.backCollider = back.GameObject.GetComponent<TouchArea>() ?? back.GameObject.AddComponent<TouchArea>();
            p.glowObj = glow.GameObject;
            p.objs = objs;
            p.contents = [.. contents];
            p.aniName = OpenClip;
            p.revealOffset = new Vector3(0f, -60f, 0f);
        });
        // The open behaviour sits beside the button, not on it: the button's own click handler shares its name.
        var logic = new GameObject("Open Logic", open.Transform);
        var button = logic.AddComponent<ChestOpenButton>(b =>
        {
            b.costKeyId = ShopCatalog.ChestKeyId;
            b.costCrystalAmount = ShopCatalog.ChestCrystalPrice;
            b.keyAmountLabel = keys;
            b.keyObj = keyObj.GameObject;
            b.crystalObj = crystalObj.GameObject;
            b.chest = chest;
        });
        // Clicks go to the child object, and the method is found there by name.
        open.TargetObject = logic;
        open.FunctionName = nameof(ChestOpenButton.OnClick);
        open.GameObject.AddComponent<AffordLook>(a =>
        {
            // A null price means there are no crystals to check, as the button can already pay.
            // Otherwise the crystal price is the one to compare. It is asked again on each call
            // because CanPay can change while the screen is open.
            a.price = () => button.CanPay ? null : ShopCatalog.ChestCrystalPrice;
            a.button = open.GameObject.GetComponent<Sprite>();
            a.priceLabel = crystalPrice;
            a.affordSprite = ButtonOrange;
            a.priceColor = Snow;
        });
        // The balance takes the payment at once and counts a crystal prize only once the chest has shown it.
        var roll = balance;
        roll.unshown = () => chest.UnshownCrystals;
        screen.AddComponent<FocusScope>(f => f.DefaultFocus = open.GameObject);
        return screen;
    }

    /// <summary>The lid rises, tips back (drawn flatter) and the chest shakes once as it opens.</summary>
    static void LidPose(Sprite lid, float time)
    {
        // Progress runs from 0 to 1 and stays at 1 for later times, which keeps the final pose
        // steady. The smoothstep on the next line starts and ends the movement gently.
        float u = MathUtil.Clamp01(time / 0.5f);
        float ease = u * u * (3f - 2f * u);
        // The sine makes a little over six swings across the clip, within 4 units, and the factor
        // (1 - u) brings them to 0 so the lid ends centred. Halfway, at 0.25 s, ease is 0.5: the
        // lid is at height 101 and drawn at 0.725 of its height. At the end these are 136 and
        // 0.45.
        float shake = MathF.Sin(u * 40f) * (1f - u) * 4f;
        lid.Transform.LocalPosition = new Vector3(shake, 66f + 70f * ease, 0f);
        lid.Transform.LocalScale = new Vector3(1f + 0.08f * ease, 1f - 0.55f * ease, 1f);
    }

    /// <summary>A prize as the player sees it: its icon and how many.</summary>
    public static GameObject PrizeLook(Transform parent, string name, string id, int amount, float size, bool showAmount = true)
    {
        var go = UiBuilder.Container(parent, name, Vector2.Zero, new Vector2(size, size)).GameObject;
        // Ids not named here are taken as character numbers starting at 10001, so "10003" gives
        // icon index 2. The clamp keeps unknown numbers on an existing portrait, but text that is
        // not a number makes the parse throw.
        string icon = id switch
        {
            "00000" => CrystalIcon,
            ConsumerItem.ReviveId => HeartIcon,
            ConsumerItem.ColorCrystalId => StarIcon,
            ConsumerItem.DoubleCrystalId => CrystalIcon,
            _ => CharacterIcons.SpriteName(Math.Clamp(int.Parse(id, System.Globalization.CultureInfo.InvariantCulture) - 10001, 0, CharacterModels.Count - 1)),
        };
        Icon(go.Transform, "Icon", icon, Vector2.Zero, size);
        // The doubler shows ×2 whatever its amount and even when showAmount is false. Ids
        // beginning with "100" are characters, which get no number. Other amounts sit just below
        // the icon: at size 88 the text centre is about 55 below the middle.
        if (id == ConsumerItem.DoubleCrystalId) Big(go.Transform, "Two", "×2", new Vector2(size * 0.28f, -size * 0.28f), size * 0.34f, Gold);
        else if (showAmount && !id.StartsWith("100", StringComparison.Ordinal)) Big(go.Transform, "Amount", amount.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0f, -size * 0.5f - size * 0.12f), size * 0.3f, Gold);
        return go;
    }

    /// <summary>
    /// Wording for the odds list. A character is looked up by id in the catalogue, and an id not
    /// found there still gives a readable text instead of an error.
    /// </summary>
    static string PrizeName(string id, int amount) => id switch
    {
        "00000" => $"{amount} crystals",
        ConsumerItem.ReviveId => $"{ShopCatalog.ConsumableName(ConsumerItem.ReviveId)} ×{amount}",
        ConsumerItem.ColorCrystalId => $"{ShopCatalog.ConsumableName(ConsumerItem.ColorCrystalId)} ×{amount}",
        ConsumerItem.DoubleCrystalId => $"{ShopCatalog.ConsumableName(ConsumerItem.DoubleCrystalId)} ×{amount}",
        _ => ShopCatalog.Characters().FirstOrDefault(c => c.id == id)?.name ?? "a character",
    };

    /// <summary>The crystal balance in the top right corner, rolling when it changes.</summary>
    public static BalanceRoll Balance(Transform parent)
    {
        // Counter returns the label, while the box around it is its parent. The change text and
        // the BalanceRoll are attached to that box, so the GameObject of the returned component is
        // the whole counter.
        var count = Counter(parent, "Balance", CrystalIcon, new Vector2(-24f, -24f), 240f, new Vector2(1f, 1f));
        var delta = Big(count.Transform.Parent!, "Change", "", new Vector2(40f, -50f), 32f, Gold);
        delta.GameObject.SetActive(false);
        return count.Transform.Parent!.GameObject.AddComponent<BalanceRoll>(b => { b.label = count; b.delta = delta; });
    }
}
