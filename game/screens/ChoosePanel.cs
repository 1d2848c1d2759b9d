/*
 * Prepares the run's optional extras from what the player owns. Enabling the screen resets the
 * player's attributes, reads the three stock amounts, and offers a checkbox only where the amount
 * is above zero. The checkbox handlers then write each choice to the player's attributes and leave
 * the stock alone, while the intro choice goes to the saved values instead.
 */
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
using Frostline.Sdk;

namespace Frostline.Game.screens;

/// <summary>
/// The choose screen before a run: one of each owned run consumable can be taken along (taken from
/// the stock only when the run starts), and the intro can be switched off.
/// </summary>
public class ChoosePanel : Behaviour
{
    public const string ReviveId = "20006", ColorCrystalId = "20007", DoubleCrystalId = "20008";
    /// <summary>
    /// Tint for an item with no stock; Offer puts white back once one is owned.
    /// </summary>
    static readonly Color Unavailable = new(0.55f, 0.6f, 0.68f, 0.75f);

    public Label? reviveLabel, colorCrystalLabel, doubleCrystalLabel;
    public GameObject? reviveCollider, colorCrystalCollider, doubleCrystalCollider;
    public CheckBox? skipAnimationCheckBox;

    protected override void OnEnable()
    {
        // Done before the boxes are cleared, so the attributes and the unchecked boxes start from
        // the same state and no choice carries over from an earlier visit.
        Player.self?.attribute?.ResetAttribute();
        // The callback ignores the result, so nothing on this screen depends on how the ad ends.
        ZarvoSDK.ShowAdAndVideo(2, static (_, _, _, _) => { });
        int revive = ConsumerItem.GetAmountById(ReviveId);
        int color = ConsumerItem.GetAmountById(ColorCrystalId);
        int dbl = ConsumerItem.GetAmountById(DoubleCrystalId);
        if (reviveLabel != null) reviveLabel.Text = ScreenText.Number(revive);
        if (colorCrystalLabel != null) colorCrystalLabel.Text = ScreenText.Number(color);
        if (doubleCrystalLabel != null) doubleCrystalLabel.Text = ScreenText.Number(dbl);
        Offer(reviveCollider, revive > 0);
        Offer(colorCrystalCollider, color > 0);
        Offer(doubleCrystalCollider, dbl > 0);
        // Set without notifying, because this only mirrors the saved value and must not count as a
        // player's choice. A missing save shows as unchecked.
        skipAnimationCheckBox?.Set(PersistValues.self?.SkipAnimation == 1, notify: false);
    }

    // An item not owned cannot be checked: its touch area and its box are switched off and greyed.
    static void Offer(GameObject? box, bool owned)
    {
        // Box, touch area, checkbox and widget are each optional; whichever is missing is skipped
        // and the rest still updated.
        if (box == null) return;
        var touch = box.GetComponent<TouchArea>();
        if (touch != null) touch.Enabled = owned;
        var check = box.GetComponent<CheckBox>();
        if (check != null)
        {
            // Cleared even when the item is owned, so each visit starts with nothing selected.
            check.Set(false, notify: false);
            check.Enabled = owned;
        }
        var w = box.GetComponent<Widget>();
        if (w != null) w.StateTint = owned ? Color.White : Unavailable;
    }

    protected override void Update()
    {
        if (PanelManager.TakeBackKey(GameObject)) PanelManager.self.ChooseBack();
    }

    public void OnSelectRevive(bool _checked)
    {
        var a = Player.self?.attribute;
        // Stored as a number, 1 or 0, unlike the colour crystal's bool.
        if (a != null) a.Revivable = _checked ? 1 : 0;
    }

    public void OnSelectColorCrystal(bool _checked)
    {
        var a = Player.self?.attribute;
        if (a != null) a.ColorCrystal = _checked;
    }

    public void OnSelectDoubleCrystal(bool _checked)
    {
        var a = Player.self?.attribute;
        // Unchecking returns the factor to 1, the neutral value; 0 would wipe out whatever it
        // multiplies.
        if (a != null) a.Multiplier = _checked ? 2 : 1;
    }

    public void OnSkipAnimationChecked(bool _checked)
    {
        var s = PersistValues.self;
        if (s != null) s.SkipAnimation = _checked ? 1 : 0;
    }
}
