/*
 * Checks the screen where a runner and the items for a run are chosen, and the grid that shows one
 * character of a group. The tests write saved values or item amounts first, then call Open,
 * because the panel takes over that state when it is shown. They then change a check box or click
 * an icon and look at the saved data and the player's attributes. Opening a second time shows
 * which choices survive and which are cleared.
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
using Frostline.Game.screens;
using Frostline.Game.track;
using Frostline.Game;
using Frostline.Tests.Logging;
using Frostline.Tests.admodule;
using Frostline.Tests.content.Intro;
using Frostline.Tests.content.Objects;
using Frostline.Tests.content.Replay;
using Frostline.Tests.content.Runner;
using Frostline.Tests.content.Screens;
using Frostline.Tests.content.Shop;
using Frostline.Tests.content.Sight;
using Frostline.Tests.content.Texts;
using Frostline.Tests.content.Track;
using Frostline.Tests.content;
using Frostline.Tests.desktop;
using Frostline.Tests.engine;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.game.screens;

public class ChooseScreenTests : IDisposable
{
    readonly ScreensFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Fetched from the panel on each use; the panel object stays the same when it is hidden and
    /// shown again.
    /// </summary>
    ChoosePanel Choose => f.Nav.choosePanel!.GetComponent<ChoosePanel>()!;

    /// <summary>
    /// The argument true includes inactive objects, so icons that are not on show at the moment are
    /// found as well.
    /// </summary>
    CharacterIcon[] Icons => f.Nav.choosePanel!.GetComponentsInChildren<CharacterIcon>(true);

    void Open()
    {
        // Hidden first so that ClickStart really shows the panel again; on a panel that is still
        // active a second Open would not test reopening.
        f.Nav.choosePanel!.SetActive(false);
        f.Nav.ClickStart();
        f.Steps();
    }

    [Fact]
    public void AnItemNotOwnedCannotBeCheckedAndReopeningClearsTheChoicesButKeepsTheSkipBox()
    {
        // Three of one item and none of the others, set before opening, give the labels 0, 3 and 0
        // below.
        ConsumerItem.AddAmountById(ChoosePanel.ColorCrystalId, 3);
        f.Saved.SkipAnimation = 1;
        Open();
        Assert.Equal(("0", "3", "0"), (Choose.reviveLabel!.Text, Choose.colorCrystalLabel!.Text, Choose.doubleCrystalLabel!.Text));
        var revive = Choose.reviveCollider!;
        // With an amount of 0 both parts are off: the touch area takes no press and the check box
        // cannot be toggled.
        Assert.False(revive.GetComponent<TouchArea>()!.Enabled);
        Assert.False(revive.GetComponent<CheckBox>()!.Enabled);
        Assert.True(Choose.colorCrystalCollider!.GetComponent<TouchArea>()!.Enabled);
        Assert.True(Choose.skipAnimationCheckBox!.Value);

        // Setting the box goes straight through to the player's attribute, without any confirming
        // step.
        Choose.colorCrystalCollider.GetComponent<CheckBox>()!.Value = true;
        Assert.True(f.Player.attribute.ColorCrystal);
        Choose.skipAnimationCheckBox.Value = false;
        Assert.Equal(0, f.Saved.SkipAnimation);
        // The item choice holds for one opening, so the attribute and the box must both be
        // cleared. The skip box is read from the saved value, which is now 0, and stays unchecked.
        Open();
        Assert.False(f.Player.attribute.ColorCrystal);
        Assert.False(Choose.colorCrystalCollider.GetComponent<CheckBox>()!.Value);
        Assert.False(Choose.skipAnimationCheckBox.Value);
    }

    [Fact]
    public void LockedRunnersShowGreyAndTakeNoClickAndTheSavedOneIsMarked()
    {
        // Saved before opening, as the marker is placed from this index when the panel is shown.
        f.Saved.CharacterIndex = 9;
        Open();
        var icons = Icons;
        Assert.Equal(10, icons.Length);
        var santa = icons.Single(i => i.index == 9);
        var locked = icons.Single(i => i.index == 3);
        // The marker sits on the chosen icon, so equal local positions mean that this runner is
        // marked.
        Assert.Equal(santa.chooseIcon!.LocalPosition, santa.Transform.LocalPosition);
        Assert.EndsWith("grey", locked.GetComponent<Sprite>()!.SpriteName);
        Assert.False(locked.GetComponent<TouchArea>()!.Enabled);
        Assert.Equal(santa.spriteName, santa.GetComponent<Sprite>()!.SpriteName);

        // The unlock is stored by id, and the panel is reopened before the icon is expected to
        // accept touches.
        CharacterItem.SetUnlockedById(locked.id);
        Open();
        Assert.True(locked.GetComponent<TouchArea>()!.Enabled);
        // OnClick is called directly and bypasses the touch area, which is why that area is
        // asserted on its own just before. The click must both save index 3 and move the marker.
        locked.OnClick();
        Assert.Equal(3, f.Saved.CharacterIndex);
        Assert.Equal(locked.Transform.LocalPosition, locked.chooseIcon!.LocalPosition);
    }

    [Fact]
    public void AGridShowsItsFirstCharacterEachTimeItIsShown()
    {
        // Created inactive so that the characters are assigned before the grid is shown for the
        // first time. Activating the holder then leaves the first of the three children active.
        var holder = new GameObject("grid", active: false);
        var items = Enumerable.Range(0, 3).Select(i => new GameObject("c" + i, holder.Transform)).ToArray();
        holder.AddComponent<CharacterGrid>(g => g.characters = items);
        holder.SetActive(true);
        Assert.Equal(new[] { true, false, false }, items.Select(i => i.ActiveSelf));
    }
}
