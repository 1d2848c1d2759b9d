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

/// <summary>
/// The chest's open button: shows the key price while a key is owned, else the crystal price. Paying,
/// drawing and granting are saved together at the click, so quitting while the chest opens never loses
/// what was paid for; the chest then shows the prize.
/// </summary>
public class ChestOpenButton : Behaviour
{
    public string costKeyId = "";
    public int costCrystalAmount;
    public Label? keyAmountLabel;
    public GameObject? keyObj;
    public GameObject? crystalObj;
    public ChestPanel? chest;
    float updateTime;

    protected override void OnEnable() => UpdateButton();

    protected override void Update()
    {
        updateTime -= Time.DeltaTime;
        if (updateTime > 0f) return;
        updateTime = 0.1f;
        UpdateButton();
    }

    public void UpdateButton()
    {
        int keys = ConsumerItem.GetAmountById(costKeyId);
        keyObj?.SetActive(keys > 0);
        crystalObj?.SetActive(keys <= 0);
        if (keys > 0 && keyAmountLabel != null) keyAmountLabel.Text = keys.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>True when a key or enough crystals are there to open the chest.</summary>
    public bool CanPay => ConsumerItem.GetAmountById(costKeyId) > 0 || PersistValues.Crystal >= costCrystalAmount;

    public void OnClick()
    {
        if (chest == null || chest.IsOpening) return;
        if (!CanPay)
        {
            PanelManager.self?.ShowMoneyWarnPanelWithoutBuy();
            return;
        }
        int won = ChestRules.Open(costKeyId, costCrystalAmount, chest.contents, i =>
        {
            if (i >= 0 && i < chest.objs.Count) chest.objs[i]?.GetComponent<ChestContent>()?.Reward();
        });
        if (won < 0) return;
        UpdateButton();
        chest.ShowOpening(won);
    }
}
