/*
 * Browses characters by one shared index, which both arrows move and then hand to ChangeCharacter
 * to redraw the model, price, name and buy state. Enabling the panel goes back to the first
 * character. Buying takes the price and unlocks the character in one transaction, then redraws
 * through the same method, so the display follows the stored state.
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

/// <summary>
/// The character browser: one model shown at a time with arrows to the others; a locked one shows its
/// name, its price and the buy button, an owned one its mark.
/// </summary>
public class CharacterPanel : Behaviour
{
    /// <summary>
    /// Paired by index with characterDatas: entry i of both lists must describe the same character.
    /// </summary>
    public List<GameObject> characters = new();
    public List<CharacterItem> characterDatas = new();
    public GameObject? preObj, nextObj;
    public Label? priceLabel, nameLabel;
    public GameObject? buyObj;
    public GameObject? unlockedObj;
    int curIdx;

    public int CurrentIndex => curIdx;

    protected override void OnEnable()
    {
        // Left() clamps -1 back to 0 here, so it serves as a refresh of arrows and model, not a
        // move.
        curIdx = 0;
        Left();
    }

    /// <summary>
    /// Limits browsing to indexes both lists have: 5 models with 4 data entries give 4, so the
    /// arrows stop at index 3.
    /// </summary>
    int Count => Math.Min(characters.Count, characterDatas.Count);

    public void Left()
    {
        curIdx = Math.Clamp(curIdx - 1, 0, Math.Max(0, Count - 1));
        if (curIdx == 0) preObj?.SetActive(false);
        nextObj?.SetActive(Count > 1);
        ChangeCharacter();
    }

    public void Right()
    {
        curIdx = Math.Clamp(curIdx + 1, 0, Math.Max(0, Count - 1));
        if (curIdx == Count - 1) nextObj?.SetActive(false);
        preObj?.SetActive(Count > 1);
        ChangeCharacter();
    }

    public void ChangeCharacter()
    {
        for (int i = 0; i < characters.Count; i++) characters[i]?.SetActive(i == curIdx);
        // With no data entries the index stays 0, so the model is switched but the labels and
        // buttons keep their state.
        if (curIdx >= characterDatas.Count) return;
        var data = characterDatas[curIdx];
        if (data.Unlocked == 1)
        {
            buyObj?.SetActive(false);
            unlockedObj?.SetActive(true);
        }
        else
        {
            buyObj?.SetActive(true);
            unlockedObj?.SetActive(false);
            if (priceLabel != null) priceLabel.Text = data.price.ToString(CultureInfo.InvariantCulture);
        }
        // The name is shown for an owned character too: the player should know who is on the turntable.
        if (nameLabel != null) nameLabel.Text = data.name ?? "";
    }

    public void OnBuy()
    {
        if (curIdx >= characterDatas.Count) return;
        var data = characterDatas[curIdx];
        var saved = PersistValues.self;
        if (saved == null || data.Unlocked == 1) return;
        if (!data.CanUnlock)
        {
            PanelManager.self?.ShowMoneyWarnPanel();
            return;
        }
        // Payment and unlock belong in one transaction; split apart, one could be saved without
        // the other.
        PersistValues.Transaction(() =>
        {
            saved.CryStal -= data.price;
            CharacterItem.SetUnlockedById(data.id);
        });
        ShopSound.Play(ShopSound.Find(ShopSound.Buy));
        ChangeCharacter();
    }
}
