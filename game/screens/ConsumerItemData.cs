/*
 * Sells one kind of consumable in packs and shows its price and owned amount. The labels are
 * refreshed when the row is enabled and after a purchase, not every frame, so code that changes
 * the amount while the row is visible has to call UpdateState itself.
 */
using System.Globalization;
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
using Frostline.Game.track;

namespace Frostline.Game.screens;

/// <summary>One consumable row: price of a pack, the amount owned and the buy button.</summary>
public class ConsumerItemData : Behaviour
{
    public ConsumerItem item = new();
    public GameObject? buyButtonObj;
    public Label? priceLabel;
    public Label? amountLabel;
    AudioSource? upgradeSound;

    protected override void Awake() => upgradeSound = ShopSound.Find(ShopSound.Buy);

    protected override void OnEnable() => UpdateState();

    public void UpdateState()
    {
        if (priceLabel != null) priceLabel.Text = item.price.ToString(CultureInfo.InvariantCulture);
        if (amountLabel != null) amountLabel.Text = item.Amount.ToString(CultureInfo.InvariantCulture);
    }

    public void OnBuy()
    {
        var saved = PersistValues.self;
        if (saved == null) return;
        // A balance equal to the price is enough: with 500 crystals a pack at 500 is sold and
        // leaves 0.
        if (saved.CryStal < item.price)
        {
            PanelManager.self?.ShowMoneyWarnPanel();
            return;
        }
        // Charge and delivery are one transaction, so a save cannot hold the payment without the
        // goods. The amount grows by the pack's quantity, not by one: owning 2 and buying a pack
        // of 3 gives 5.
        PersistValues.Transaction(() =>
        {
            saved.CryStal -= item.price;
            item.Amount += item.quantity;
        });
        UpdateState();
        ShopSound.Play(upgradeSound);
    }
}
