/*
 * Checks the component that writes the crystal balance into a label. The first test builds a bare
 * world with a label and the component, then steps time by hand to see how soon a change appears
 * and that an unchanged balance costs no memory. The second builds the real game scene and looks
 * at its very first frame. Both read the balance through PersistValues, which is why the
 * preference store is replaced around each test.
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

public class CrystalUpdateTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each one starts on an empty store in memory,
    /// and Dispose drops what it wrote.
    /// </summary>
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

        // Measured after the first step, when the text 250 already exists. The 120 frames cover 2
        // seconds, so periodic refreshes are included, and a string built on any of them would
        // make the difference non-zero.
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Run(120, 1f / 60f);
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, spent);

        // At 60 frames a second the new balance has about 6 frames to appear.
        PersistValues.Crystal = 40;
        world.RunFor(0.1f, 1f / 60f);
        Assert.Equal("40", label.Text);
        // The balance stays at 40 here, so the component must look at the label's actual text;
        // comparing with the last balance alone would leave the foreign text in place.
        label.Text = "somebody else's text";
        world.RunFor(0.12f, 1f / 60f);
        Assert.Equal("40", label.Text);
    }

    [Fact]
    public void TheMenusFirstFrameShowsTheSavedBalance()
    {
        // Stored before the scene is built, so the balance is already there when the menu is
        // created.
        PersistValues.Crystal = 250;
        var world = new World();
        try
        {
            global::Frostline.Content.Track.GameScene.Build();
            world.Step(0f); // the window's first frame: no time has passed yet
            Assert.Equal("250", world.FindObjectOfType<CrystalUpdate>()!.crystalLabel!.Text);
        }
        finally
        {
            // Building the scene leaves static hooks and a fixed time step behind; they are reset
            // even after a failure so that later tests do not inherit them.
            RunScreens.Current = null;
            TutorialHints.Show = null;
            Time.FixedDeltaTime = Time.DefaultFixedDeltaTime;
        }
    }
}
