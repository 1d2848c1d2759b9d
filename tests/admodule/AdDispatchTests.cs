/*
 * Checks how work reaches the main thread of the ad module and what happens when that path is
 * disturbed. Timers fire when the fixture's clock is moved, but their actions only wait in a queue
 * until the world steps a frame, so tests move time and frames separately. The remaining tests
 * cover the native side's text coming in, through string receivers and LoadEvents.parse, and the
 * switches that route the module's log.
 */
using Frostline.AdModule;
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
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;
using static Frostline.Tests.admodule.AdConfigs;

namespace Frostline.Tests.admodule;

public class AdDispatchTests
{
    /// <summary>
    /// Moving the clock runs nothing by itself; the three actions then run one per frame in the
    /// order they were created. Four frames are stepped for three actions, so an action that ran
    /// twice would show up.
    /// </summary>
    [Fact]
    public void ThreeTimersFiringTogetherRunInThreeFramesInTheirOrderOnTheMainThread()
    {
        using var f = new AdFixture();
        LAdsAPI.InitSDK();
        f.Frames();
        var ran = new List<(string Name, int Frame, bool Main)>();
        foreach (var name in new[] { "a", "b", "c" })
            GHandler.WaitForMillSeconds(1000, () => ran.Add((name, Time.FrameCount, f.World.IsMainThread)));
        f.Time.AdvanceSeconds(1);
        Assert.Empty(ran);
        int frame = Time.FrameCount;
        f.Frames(4);
        Assert.Equal(new[] { ("a", frame + 1, true), ("b", frame + 2, true), ("c", frame + 3, true) }, ran);
    }

    /// <summary>
    /// One timer is stopped before it is due and the other after it fired but before a frame ran
    /// its action. Stop returns true in both cases, and HasFired stays false because the action
    /// never ran.
    /// </summary>
    [Fact]
    public void AStoppedTimerNeverRunsEvenIfItAlreadyFiredOnTheTimerThread()
    {
        using var f = new AdFixture();
        LAdsAPI.InitSDK();
        int runs = 0;
        var before = GHandler.WaitForMillSeconds(500, () => runs++);
        var after = GHandler.WaitForMillSeconds(500, () => runs++);
        Assert.True(before.Stop());
        f.Time.AdvanceSeconds(1);
        Assert.True(after.Stop());
        f.Frames(3);
        Assert.Equal(0, runs);
        Assert.False(after.HasFired);
    }

    [Fact]
    public void ChangingModuleStateOffTheMainThreadIsCaught()
    {
        // Without this flag, the fixture's Dispose would throw because of the violation made here
        // on purpose.
        using var f = new AdFixture { ExpectThreadViolations = true };
        f.Start(Config([Pool(1, [Unit("net", "v1", 1)])]));
        Assert.Equal(0, MainThreadGuard.Violations);
        var t = new Thread(() => PushDataManager.addConvertItem(new AdCoverParam { position = 3 }));
        t.Start();
        // Waiting for the thread to end ensures that its violation has been counted before the
        // checks read it.
        t.Join();
        Assert.Equal(1, MainThreadGuard.Violations);
        Assert.Equal("addConvertItem", MainThreadGuard.LastViolation);
        Assert.Contains(f.Errors, e => e.Contains("addConvertItem"));
    }

    /// <summary>
    /// An action that throws is logged as an error and does not stop the one queued after it. The
    /// module's event object must outlive the scene, since the queue is still worked off after the
    /// unload.
    /// </summary>
    [Fact]
    public void TheDispatcherSurvivesASceneUnloadAndABrokenAction()
    {
        using var f = new AdFixture();
        LAdsAPI.InitSDK();
        f.World.UnloadScene();
        int runs = 0;
        Handler.ExecuteOnMainThread(() => throw new InvalidOperationException("boom"));
        Handler.ExecuteOnMainThread(() => runs++);
        f.Frames(3);
        Assert.Equal(1, runs);
        Assert.NotNull(GameObject.Find(LAdsAPI.EventObjectName));
        Assert.Single(f.Errors, e => e.Contains("boom"));
    }

    /// <summary>
    /// Two receivers made in the same tick would get the same name, and messages are addressed by
    /// name, so the second one must be named differently.
    /// </summary>
    [Fact]
    public void AStringReceiverAnswersOnceAndRemovesItself()
    {
        using var f = new AdFixture();
        var got = new List<string>();
        var a = ADStringCallback.newInstance("getADConfig", got.Add);
        var b = ADStringCallback.newInstance("getADConfig", got.Add); // same tick: still its own object
        Assert.Equal("getADConfig_Result_Callback_" + AdFixture.StartTime.Ticks, a.Name);
        Assert.NotEqual(a.Name, b.Name);
        Assert.True(a.GameObject.KeepAcrossLoads);

        // Both messages go out with no frame between them, yet only the first is passed on. Two
        // frames later the receiver is destroyed, while b, which got no answer, stays.
        NativeBridge.SendMessage(a.Name, "OnResult", "first");
        NativeBridge.SendMessage(a.Name, "OnResult", "second");
        f.Frames(2);
        Assert.Equal(new[] { "first" }, got);
        Assert.True(a.GameObject.IsDestroyed);
        Assert.False(b.GameObject.IsDestroyed);
    }

    /// <summary>
    /// useSDKLog picks the target, the engine log or the native side, and openLog decides what is
    /// written. The logE call with an argument ignores openLog, so "err 7" appears in all four
    /// rows, while "info 7" and "plain" need it on.
    /// </summary>
    [Theory]
    [InlineData(false, false, "", "err 7", "")]
    [InlineData(true, false, "info 7", "plain|err 7", "")]
    [InlineData(false, true, "", "", "err 7")]
    [InlineData(true, true, "", "", "info 7|plain|err 7")]
    public void TheDebugSwitchesRouteTheModuleLog(bool openLog, bool useSdkLog, string info, string errors, string native)
    {
        using var f = new AdFixture(openLog: openLog);
        LogHelper.useSDKLog = useSdkLog;
        // Drops lines written while the fixture was being set up, which would otherwise count as
        // information lines below.
        f.Lines.Clear();
        LogHelper.logI("info {0}", 7);
        LogHelper.logE("plain");
        LogHelper.logE("err {0}", 7);
        Assert.Equal(errors, string.Join("|", f.Errors));
        Assert.Equal(info, string.Join("|", f.Lines.Except(f.Errors)));
        Assert.Equal(native, string.Join("|", f.Native.CallsOf("log").Select(a => a[0])));
    }

    /// <summary>
    /// A text that is not a JSON object leaves the fields at null and 0. With an object but no
    /// revert object, channel and unit stay null and the types 0, while a missing msg becomes
    /// empty. Inside a revert object, a missing or unusable value gives an empty string or -1.
    /// Numbers may come as text, so "7" is 7, but 1e40 does not fit and gives 0; a msg that is an
    /// object is kept as its JSON text.
    /// </summary>
    public static TheoryData<string, string?, string?, int, int, int, string?> Events => new()
    {
        { "", null, null, 0, 0, 0, null },
        { "not json", null, null, 0, 0, 0, null },
        { "[1,2]", null, null, 0, 0, 0, null },
        { """{"code":5,"msg":"x"}""", null, null, 0, 0, 5, "x" },
        { """{"revert":"text","code":"7"}""", null, null, 0, 0, 7, "" },
        { """{"revert":{}}""", "", "", -1, -1, 0, "" },
        { """{"revert":{"channel":"net","unit":"u","unitType":"3","pool":1},"code":1e40,"msg":{"a":1}}""", "net", "u", 3, 1, 0, """{"a":1}""" },
        { """{"revert":{"channel":5,"unit":null,"unitType":2.5,"pool":true}}""", "5", "", -1, -1, 0, "" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void EventParsing(string text, string? channel, string? unit, int type, int pool, int code, string? message)
    {
        using var f = new AdFixture();
        var ev = LoadEvents.parse(text);
        // The two enum values are compared as integers, so that -1 and 0 can be written directly
        // in the rows.
        Assert.Equal((channel, unit, type, pool, code, message), (ev.channel, ev.unit, (int)ev.type, (int)ev.poolType, ev.code, ev.message));
    }
}
