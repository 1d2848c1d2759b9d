/*
 * Tests the bridge that carries calls between managed code and native classes, in both directions.
 * A stub provider answers static calls through a delegate, so a test decides what the native side
 * returns or throws. A recording behaviour stores the text, thread and frame of a delivered
 * message, which shows that delivery is queued until a world steps on its own thread. The bridge
 * and the log are shared static state, so the constructor clears and subscribes, and Dispose
 * undoes both.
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

public class NativeBridgeTests : IDisposable
{
    /// <summary>
    /// Knows a single static field, currentActivity; another name throws MissingFieldException,
    /// which the bridge is expected to turn into a null result and one error line.
    /// </summary>
    sealed class Provider(string name, Func<string, object?[], object?> answer) : INativeClassProvider
    {
        public string ClassName => name;
        public object? CallStatic(string method, object?[] args) => answer(method, args);
        public object? GetStaticField(string field) => field == "currentActivity" ? new NativeObject("Activity") : throw new MissingFieldException(field);
    }

    sealed class Receiver : Behaviour
    {
        /// <summary>
        /// Thread and frame are captured inside the callback, so they describe the moment of
        /// delivery and not the moment of sending.
        /// </summary>
        public readonly List<(string Text, int Thread, int Frame)> Got = new();
        public void OnResult(string text) => Got.Add((text, Environment.CurrentManagedThreadId, Time.FrameCount));
    }

    readonly List<(LogLevel Level, string Line)> _lines = new();
    /// <summary>
    /// Kept in a field because unsubscribing needs the same delegate instance that was added; a
    /// second identical lambda would not be removed.
    /// </summary>
    readonly Action<LogLevel, string> _listener;

    /// <summary>
    /// xUnit builds a new instance for each test, so the registry starts empty here, as the null
    /// lookup of "a.B" requires. The listener locks because a line may be written from a sender
    /// thread.
    /// </summary>
    public NativeBridgeTests()
    {
        NativeBridge.Clear();
        _listener = (l, s) => { lock (_lines) _lines.Add((l, s)); };
        Log.LineWritten += _listener;
    }

    public void Dispose()
    {
        Log.LineWritten -= _listener;
        NativeBridge.Clear();
    }

    [Fact]
    public void StaticCallsReachTheProviderAndResultsComeBackAsTheAskedType()
    {
        var seen = new List<string>();
        Assert.Null(NativeBridge.FindClass("a.B"));
        NativeBridge.Register(new Provider("a.B", (m, args) =>
        {
            // Recorded before the answer is chosen, so the call that throws still appears in the
            // list.
            seen.Add(m + "(" + string.Join(",", args) + ")");
            return m switch
            {
                "count" => 7L,
                "flag" => "1",
                "text" => null,
                "boom" => throw new InvalidOperationException("native crash"),
                _ => "not a number",
            };
        }));
        var cls = NativeBridge.FindClass("a.B")!;

        // Covers the conversions: the long 7 becomes an int, "1" becomes true, null becomes an
        // empty string, and text that is no number becomes 0. A provider exception yields the
        // default, false, instead of reaching the caller.
        Assert.Equal(7, cls.CallStatic<int>("count", 1, "x", true));
        Assert.True(cls.CallStatic<bool>("flag"));
        Assert.Equal("", cls.CallStatic<string>("text"));
        Assert.Equal(0, cls.CallStatic<int>("other"));
        Assert.False(cls.CallStatic<bool>("boom"));
        Assert.Equal("Activity", cls.GetStatic<NativeObject>("currentActivity").ClassName);
        Assert.Null(cls.GetStatic<NativeObject>("missing"));

        Assert.Equal(new[] { "count(1,x,True)", "flag()", "text()", "other()", "boom()" }, seen);
        // The failed number conversion of "other" must therefore log no error.
        Assert.Equal(2, _lines.Count(l => l.Level == LogLevel.Error)); // the crash and the missing field, one line each
    }

    [Fact]
    public void MessagesFromAnyThreadArriveOnTheMainThreadAtTheNextFrameStart()
    {
        var world = new World();
        var target = new GameObject("cb_1").AddComponent<Receiver>();
        var other = new GameObject("cb_2").AddComponent<Receiver>();
        // Uses up frame 1, so the delivery below is expected in frame 2.
        world.Step(1 / 60f);

        var sender = new Thread(() =>
        {
            NativeBridge.SendMessage("cb_1", "OnResult", "from native");
            NativeBridge.SendMessage("nobody", "OnResult", "lost");
            NativeBridge.SendMessage("cb_2", "OnNoSuchAnswer", "unheard");
        });
        sender.Start();
        // Joining guarantees that the three sends have finished, so the empty list proves that
        // they were queued and not delivered on the sender's thread.
        sender.Join();
        Assert.Empty(target.Got);

        world.Step(1 / 60f);
        var got = Assert.Single(target.Got);
        Assert.Equal(("from native", world.MainThreadId, 2), got);
        Assert.Empty(other.Got);
        // An unknown object and an unknown method both end as warnings that name what was not
        // found; neither stops the valid message from arriving.
        Assert.Contains(_lines, l => l.Level == LogLevel.Warning && l.Line.Contains("nobody"));
        Assert.Contains(_lines, l => l.Level == LogLevel.Warning && l.Line.Contains("OnNoSuchAnswer") && l.Line.Contains("cb_2"));
    }

    [Fact]
    public void AMessageSentBeforeAnyWorldExistsWaitsForTheFirstOneAndLeavesTheSenderThreadAlone()
    {
        EngineServices.Current = new EngineServices(); // as at process start: no world yet
        var sender = new Thread(() => NativeBridge.SendMessage("cb_early", "OnResult", "early"));
        sender.Start();
        sender.Join();

        // The world takes the thread that constructs it as its main thread, even though another
        // thread used the bridge first. The receiver is created after the send but before the
        // first step, which is early enough to get the message in frame 1.
        var world = new World();
        Assert.Equal(Environment.CurrentManagedThreadId, world.MainThreadId);
        var target = new GameObject("cb_early").AddComponent<Receiver>();
        world.Step(1 / 60f);
        Assert.Equal(("early", world.MainThreadId, 1), Assert.Single(target.Got));
    }
}
