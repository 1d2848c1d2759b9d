/*
 * Opens the choose screen through the same ClickStart call that the menu path uses, then checks
 * its item boxes and runner icons against the saved values. Reopening matters as much as opening:
 * the tests change the stored state or a box, call Open again and look at what was refreshed,
 * cleared or kept. The last test builds a CharacterGrid on its own, apart from the panel.
 */
using Frostline.Engine;
using Frostline.Game;
using Xunit;

namespace Frostline.Tests.Game.Screens;

public class ChooseScreenTests : IDisposable
{
    readonly ScreensFixture f = new();

    public void Dispose() => f.Dispose();

    ChoosePanel Choose => f.Nav.choosePanel!.GetComponent<ChoosePanel>()!;

    CharacterIcon[] Icons => f.Nav.choosePanel!.GetComponentsInChildren<CharacterIcon>(true);

    /// <summary>
    /// Hides the panel first, so a second call really shows it again instead of finding it already
    /// active.
    /// </summary>
    void Open()
    {
        f.Nav.choosePanel!.SetActive(false);
        f.Nav.ClickStart();
        f.Steps();
    }

    [Fact]
    public void AnItemNotOwnedCannotBeCheckedAndReopeningClearsTheChoicesButKeepsTheSkipBox()
    {
        // Only one of the three items is owned, so the labels must read 0, 3 and 0, and the revive
        // box must refuse input while the crystal box accepts it.
        ConsumerItem.AddAmountById(ChoosePanel.ColorCrystalId, 3);
        f.Saved.SkipAnimation = 1;
        Open();
        Assert.Equal(("0", "3", "0"), (Choose.reviveLabel!.Text, Choose.colorCrystalLabel!.Text, Choose.doubleCrystalLabel!.Text));
        var revive = Choose.reviveCollider!;
        Assert.False(revive.GetComponent<TouchArea>()!.Enabled);
        Assert.False(revive.GetComponent<CheckBox>()!.Enabled);
        Assert.True(Choose.colorCrystalCollider!.GetComponent<TouchArea>()!.Enabled);
        Assert.True(Choose.skipAnimationCheckBox!.Value);

        Choose.colorCrystalCollider.GetComponent<CheckBox>()!.Value = true;
        Assert.True(f.Player.attribute.ColorCrystal);
        // Zero differs from the 1 saved at the start, so the unchecked box after reopening proves
        // that the change was kept.
        Choose.skipAnimationCheckBox.Value = false;
        Assert.Equal(0, f.Saved.SkipAnimation);
        Open();
        Assert.False(f.Player.attribute.ColorCrystal);
        Assert.False(Choose.colorCrystalCollider.GetComponent<CheckBox>()!.Value);
        Assert.False(Choose.skipAnimationCheckBox.Value);
    }

    [Fact]
    public void LockedRunnersShowGreyAndTakeNoClickAndTheSavedOneIsMarked()
    {
        // Saved before Open, because the marker is expected to stand on the saved runner as soon
        // as the screen shows.
        f.Saved.CharacterIndex = 9;
        Open();
        var icons = Icons;
        Assert.Equal(10, icons.Length);
        var santa = icons.Single(i => i.index == 9);
        var locked = icons.Single(i => i.index == 3);
        Assert.Equal(santa.chooseIcon!.LocalPosition, santa.Transform.LocalPosition);
        Assert.EndsWith("grey", locked.GetComponent<Sprite>()!.SpriteName);
        Assert.False(locked.GetComponent<TouchArea>()!.Enabled);
        Assert.Equal(santa.spriteName, santa.GetComponent<Sprite>()!.SpriteName);

        // Unlocking goes by the icon's id, while the saved choice is its index. The icon is
        // checked after the screen is opened again.
        CharacterItem.SetUnlockedById(locked.id);
        Open();
        Assert.True(locked.GetComponent<TouchArea>()!.Enabled);
        locked.OnClick();
        Assert.Equal(3, f.Saved.CharacterIndex);
        Assert.Equal(locked.Transform.LocalPosition, locked.chooseIcon!.LocalPosition);
    }

    [Fact]
    public void AGridShowsItsFirstCharacterEachTimeItIsShown()
    {
        // Created inactive, so the characters array is filled before the grid is first shown.
        var holder = new GameObject("grid", active: false);
        var items = Enumerable.Range(0, 3).Select(i => new GameObject("c" + i, holder.Transform)).ToArray();
        holder.AddComponent<CharacterGrid>(g => g.characters = items);
        holder.SetActive(true);
        Assert.Equal(new[] { true, false, false }, items.Select(i => i.ActiveSelf));
    }
}
