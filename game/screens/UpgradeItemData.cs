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

/// <summary>One upgrade row: level bar, price of the next level and the buy button (gone at level 5).</summary>
public class UpgradeItemData : Behaviour
{
    public static readonly float[] sliderValue = [0f, 0.2f, 0.4f, 0.6f, 0.8f, 1f];

    public UpgradeItem item = new();
    public GameObject? buyButtonObj;
    public Slider? levelSlider;
    public Label? priceLabel;
    AudioSource? upgradeSound;

    protected override void Awake() => upgradeSound = ShopSound.Find(ShopSound.Buy);

    protected override void OnEnable() => UpdateState();

    /// <summary>The price of the next level, or null at the top level.</summary>
    public int? Price => UpgradeItem.CostOfNextLevel(item.Level);

    public void UpdateState()
    {
        int level = item.Level;
        var price = UpgradeItem.CostOfNextLevel(level);
        buyButtonObj?.SetActive(price != null);
        priceLabel?.GameObject.SetActive(price != null);
        if (price != null && priceLabel != null) priceLabel.Text = price.Value.ToString(CultureInfo.InvariantCulture);
        levelSlider?.Set(sliderValue[Math.Clamp(level, 0, sliderValue.Length - 1)], notify: false);
    }

    public void OnBuy()
    {
        var price = UpgradeItem.CostOfNextLevel(item.Level);
        if (price == null) return;
        var saved = PersistValues.self;
        if (saved == null) return;
        if (saved.CryStal < price.Value)
        {
            PanelManager.self?.ShowMoneyWarnPanel();
            return;
        }
        // Balance and level are saved together: a kill in between never takes crystals without the level.
        PersistValues.Transaction(() =>
        {
            saved.CryStal -= price.Value;
            item.Level += 1;
        });
        ShopSound.Play(upgradeSound);
        UpdateState();
    }
}
