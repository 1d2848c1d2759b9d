/*
 * Sets engine state through static members such as Time, Input and Preferences, then reads it back
 * under another EngineServices to see what was carried over. The current set follows the async
 * flow, so a task starts with its starter's set until it builds a World on a new one or assigns
 * EngineServices.Current. The tests cover two flows running at once, a set replaced in place, work
 * posted before a world exists, and program sprites, which outlive a set.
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
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.engine;

/// <summary>Engine state belongs to a set of services per flow: hosts and tests side by side keep apart.</summary>
public class EngineServicesTests
{
    [Fact]
    public async Task TwoFlowsRunningAtOnceEachSeeTheirOwnStateAndWorld()
    {
        // Holds both flows until each has written its values, so state shared by mistake would be
        // overwritten before it is read. The wait ends after ten seconds, so one failed flow
        // cannot hang the other.
        using var bothSet = new Barrier(2);
        string Run(string name, float scale)
        {
            // A task carries its starter's services along; each host here builds its own.
            var world = new World(new EngineServices());
            // These writes must come after the World is built, since that is what makes its
            // services current in this flow.
            Preferences.Store = new MemoryPreferenceStore();
            Preferences.SetString("who", name);
            Time.TimeScale = scale;
            Application.Language = name;
            Input.SetKeyHeld(Key.Space, name == "a");
            SpriteAtlas.Register("only " + name, 1, 1, [1, 2, 3, 4]);
            bothSet.SignalAndWait(TimeSpan.FromSeconds(10));
            world.Step(0.1f);
            Assert.Same(world, World.Current);
            Assert.Same(world.Services, EngineServices.Current);
            Assert.False(SpriteAtlas.Contains("only " + (name == "a" ? "b" : "a")));
            // FrameTime is the step times this flow's scale: 0.1 * 0.5 gives 0.05 for a, and 0.1 *
            // 2 gives 0.20 for b.
            return $"{Preferences.GetString("who")} {Time.TimeScale} {Application.Language} {Input.GetKey(Key.Space)} {Time.FrameTime:0.00}";
        }
        var a = Task.Run(() => Run("a", 0.5f), TestContext.Current.CancellationToken);
        var b = Task.Run(() => Run("b", 2f), TestContext.Current.CancellationToken);
        // WhenAll keeps the order of its arguments, so the result does not depend on which flow
        // ends first.
        Assert.Equal(["a 0.5 a True 0.05", "b 2 b False 0.20"], await Task.WhenAll(a, b));
    }

    [Fact]
    public void NewServicesStartCleanWhateverTheOldOnesHeld()
    {
        Application.SetEditorMode(true);
        Application.Quit();
        PrefabLibrary.Register("left behind", _ => { });
        Timers.Source = new ManualTime(new DateTime(2027, 1, 1));

        // Swapping the set is enough to drop the four changes above; no reset call is needed.
        EngineServices.Current = new EngineServices();
        Assert.False(Application.IsEditor);
        Assert.False(Application.QuitRequested);
        Assert.False(PrefabLibrary.Contains("left behind"));
        Assert.IsType<ThreadTimerSource>(Timers.Source);
        Assert.IsType<MemoryPreferenceStore>(Preferences.Store);
    }

    [Fact]
    public async Task WorkPostedBeforeTheFirstWorldRunsInTheWorldOfTheSameServicesOnly()
    {
        var ran = new List<string>();
        // With no world yet, the action waits in this flow's current services.
        World.PostToMainThread(() => ran.Add("mine"));
        var other = await Task.Run(() =>
        {
            var world = new World(new EngineServices());
            world.Step(0.02f);
            return ran.Count;
        }, TestContext.Current.CancellationToken);
        Assert.Equal(0, other);
        // A World built without an argument takes the current services, and its first step runs
        // the waiting action.
        new World().Step(0.02f);
        Assert.Equal(["mine"], ran);
    }

    [Fact]
    public void AProgramSetOfSpritesIsDrawnOnceAndSharedByLaterServices()
    {
        int drawn = 0;
        // The registration reaches beyond this test's services, so a fresh GUID keeps the name
        // from clashing.
        var name = "program set " + Guid.NewGuid().ToString("N");
        SpriteAtlas.AddProgramDefaults(() =>
        {
            Interlocked.Increment(ref drawn);
            SpriteAtlas.Register(name, 2, 2, new byte[16]);
        });
        var first = SpriteAtlas.Find(name);
        EngineServices.Current = new EngineServices();
        var second = SpriteAtlas.Find(name);
        // Clear does not lose the program set: the next Find gives the same sprite without running
        // the callback again.
        SpriteAtlas.Clear();
        var third = SpriteAtlas.Find(name);
        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Same(first, third);
        Assert.Equal(1, drawn);
    }
}
