/*
 * Builds three dialogs that open from small and transparent to full size and opaque, each driven
 * by a behaviour that receives the start and end values. Hunt and Earned put that behaviour on a
 * holder and hide only the card inside it, while Reward puts it on the dialog object itself. The
 * methods are independent of each other and share just the two start values.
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

/// <summary>The daily dialogs: the treasure hunt over the run, the daily reward over the fail screen, the crystal notice.</summary>
public static class DailyScreens
{
    /// <summary>
    /// White with no alpha, so blending to Color.White changes the opacity and leaves the tint
    /// alone.
    /// </summary>
    static readonly Color Clear = new(1f, 1f, 1f, 0f);
    static readonly Vector3 Small = new(0.4f, 0.4f, 1f);

    /// <summary>
    /// The hunt dialog is a small card in the top-left corner, beside the crystal count: over the houses
    /// and the sky, never over the road's far end, the runner or the intro's figures. It takes no clicks,
    /// so steering goes on under it.
    /// </summary>
    public static DailyMissionPanel Hunt(ScreenLayout layout)
    {
        var holder = new GameObject("Daily Mission Panel", layout.Root);
        holder.AddComponent<Panel>(p => { p.Stretch = Stretch.Both; p.Layer = ScreenLayers.Overlay; });
        var dialog = DarkCard(holder.Transform, "Dialog", Vector2.Zero, new Vector2(300f, 104f));
        Pin(dialog, new Vector2(0f, 1f));
        // The offset comes after pinning to the top-left corner: 245 to the right leaves room for
        // the crystal count, and 14 down keeps a margin to the edge.
        dialog.Transform.LocalPosition = new Vector3(245f, -14f, 0f);
        ShopTexts.Label(dialog.Transform, "Title", ShopTexts.Hunt, new Vector2(0f, 35f), 16f, Snow, bright: true);
        // Pictures and marks are parallel arrays, one slot per treasure, and the panel gets both.
        // A different number of treasures needs new spacing as well as new lengths.
        var pictures = new Sprite?[3];
        var marks = new GameObject?[3];
        for (int i = 0; i < 3; i++)
        {
            // Gives -92, 0 and 92, so the 62-wide pictures stand centred with 30 between them. The
            // check mark is shifted to the lower right corner of its picture.
            var x = -92f + i * 92f;
            // Starts with the image for a missing treasure, so a slot has a valid picture before
            // the panel sets one.
            pictures[i] = UiBuilder.Sprite(dialog.Transform, "Treasure " + i, TreasureItem.MissingImage, new Vector2(x, -12f), new Vector2(62f, 62f));
            marks[i] = Icon(dialog.Transform, "Found " + i, "check_mark", new Vector2(x + 22f, -32f), 32f).GameObject;
        }
        // Only the card is switched off. The holder stays active, so the DailyMissionPanel on it
        // can still run and bring the card up.
        dialog.GameObject.SetActive(false);
        return holder.AddComponent<DailyMissionPanel>(p =>
        {
            p.dialog = dialog.GameObject;
            p.treasureSprites = pictures;
            p.completeSprites = marks;
            p.fromColor = Clear; p.toColor = Color.White;
            p.fromScale = Small; p.toScale = Vector3.One;
        });
    }

    /// <summary>The daily reward over the fail screen: the gift it grants on showing, and an OK button.</summary>
    public static GameObject Reward(ScreenLayout layout)
    {
        // One layer above the ordinary dialogs, so it covers one that is already open.
        var d = Modal(layout.Root, "Daily Reward Dialog", ScreenLayers.Dialog + 1);
        var card = UiBuilder.Sprite(d.Transform, "Card", ScreenSprites.Card, Vector2.Zero, new Vector2(560f, 380f), SpriteType.Sliced).Transform;
        ShopTexts.Ribbon(card, ShopTexts.DailyReward, new Vector2(0f, 194f), 380f);
        Icon(card, "Glow", Glow, new Vector2(0f, 60f), 260f).Color = new Color(1f, 0.85f, 0.4f, 0.7f);
        Icon(card, "Gift", GiftIcon, new Vector2(0f, 60f), 130f);
        Text(card, "Message", "All three treasures found today! Here is a daily gift: it opens a treasure chest.", new Vector2(0f, -52f), 22f, Ink).WrapWidth = 480f;
        // Close is looked up by name on the dialog object, which gets its DailyDialog just below.
        Button(card, "OK", new Vector2(0f, -134f), new Vector2(220f, 76f), "GREAT!", d, nameof(DailyDialog.Close), ButtonGreen, null, 30f);
        d.AddComponent<DailyDialog>(p =>
        {
            // The behaviour sits on the very object it shows and hides, so it is inactive whenever
            // the dialog is.
            p.dialog = d;
            p.fromColor = Clear; p.toColor = Color.White;
            p.fromScale = Small; p.toScale = Vector3.One;
        });
        d.AddComponent<FocusScope>();
        return d;
    }

    /// <summary>
    /// A short notice of crystals gained, with a placeholder amount that the behaviour can replace
    /// through its label. It uses the tip layer and, like the hunt card, hides only its inner card
    /// so the behaviour on the holder stays active.
    /// </summary>
    public static CrystalEarned Earned(ScreenLayout layout)
    {
        var holder = new GameObject("Crystal Earned", layout.Root);
        holder.AddComponent<Panel>(p => { p.Stretch = Stretch.Both; p.Layer = ScreenLayers.Tip; });
        var dialog = DarkCard(holder.Transform, "Dialog", new Vector2(0f, 120f), new Vector2(250f, 96f));
        Icon(dialog.Transform, "Crystal", CrystalIcon, new Vector2(-68f, 0f), 64f);
        var amount = Big(dialog.Transform, "Amount", "+0", new Vector2(26f, 0f), 44f, Gold);
        dialog.GameObject.SetActive(false);
        return holder.AddComponent<CrystalEarned>(p =>
        {
            p.dialog = dialog.GameObject;
            p.amountLabel = amount;
            p.fromColor = Clear; p.toColor = Color.White;
            p.fromScale = Small; p.toScale = Vector3.One;
        });
    }
}
