/*
 * Sets its picture and clickability from the saved unlock state on each enabling, and the icon
 * matching the saved choice then selects itself through the click handler. Icons given the same
 * marker compete for it, so the last one to run OnClick holds both the marker and the saved index.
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

namespace Frostline.Game.screens;

/// <summary>
/// A character's icon on the choose screen: owned characters can be picked (the shared marker moves
/// to the picked one), locked ones show grey and take no clicks.
/// </summary>
public class CharacterIcon : Behaviour
{
    public int index;
    public string id = "";
    public string spriteName = "";
    public Transform? chooseIcon;

    protected override void OnEnable()
    {
        // Only the value 1 counts as unlocked.
        bool unlocked = CharacterItem.GetUnlockedById(id) == 1;
        var sprite = GameObject.GetComponent<Sprite>();
        // The locked picture's name is built by suffix, "elf" giving "elfgrey", so both names must
        // exist as sprites.
        if (sprite != null) sprite.SpriteName = unlocked ? spriteName : spriteName + "grey";
        var touch = GameObject.GetComponent<TouchArea>();
        if (touch != null) touch.Enabled = unlocked;
        if (PersistValues.self != null && index == PersistValues.self.CharacterIndex) OnClick();
    }

    public void OnClick()
    {
        if (chooseIcon != null)
        {
            // Copies a local position, so the marker lands on the icon only when their parents
            // share the same space.
            chooseIcon.LocalPosition = Transform.LocalPosition;
            chooseIcon.GameObject.SetActive(true);
        }
        if (PersistValues.self != null) PersistValues.self.CharacterIndex = index;
    }
}
