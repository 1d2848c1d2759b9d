using Frostline.Engine;
using Frostline.Game;
using Xunit;

namespace Frostline.Tests.Game.Screens;

public class CrystalUpdateTests : IDisposable
{
    public CrystalUpdateTests() => Preferences.Store = new MemoryPreferenceStore();

    public void Dispose() => Preferences.Store = new MemoryPreferenceStore();

    [Fact]
    public void TheBalanceShowsWithinATenthOfASecondAndHoldingItAllocatesNothing()
    {
        var world = new World();
        var label = new GameObject("crystals").AddComponent<Label>();
        new GameObject("menu").AddComponent<CrystalUpdate>(c => c.crystalLabel = label);
        PersistValues.Crystal = 250;
        world.Step(1f / 60f);
        Assert.Equal("250", label.Text);

        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Run(120, 1f / 60f);
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, spent);

        PersistValues.Crystal = 40;
        world.RunFor(0.1f, 1f / 60f);
        Assert.Equal("40", label.Text);
        label.Text = "somebody else's text";
        world.RunFor(0.12f, 1f / 60f);
        Assert.Equal("40", label.Text);
    }

    [Fact]
    public void TheMenusFirstFrameShowsTheSavedBalance()
    {
        PersistValues.Crystal = 250;
        var world = new World();
        try
        {
            Frostline.Content.GameScene.Build();
            world.Step(0f); // the window's first frame: no time has passed yet
            Assert.Equal("250", world.FindObjectOfType<CrystalUpdate>()!.crystalLabel!.Text);
        }
        finally
        {
            RunScreens.Current = null;
            TutorialHints.Show = null;
            Time.FixedDeltaTime = Time.DefaultFixedDeltaTime;
        }
    }
}
