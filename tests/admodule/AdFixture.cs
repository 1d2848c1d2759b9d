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

namespace Frostline.Tests.admodule;

/// <summary>
/// A fresh world, a clock and timers the test moves by hand, an empty preference store, the scripted
/// native side and a module with no state; engine error lines are collected.
/// </summary>
public sealed class AdFixture : IDisposable
{
    public static readonly DateTime StartTime = new(2024, 5, 10, 10, 0, 0);

    public readonly World World;
    public readonly ManualTime Time;
    public readonly ScriptedAdNative Native = new();
    public readonly List<string> Errors = new();
    public readonly List<string> Lines = new();
    readonly Action<LogLevel, string> _listener;

    public AdFixture(bool editor = false, bool openLog = false, DateTime? start = null)
    {
        LAdsAPI.ResetForTests();
        World = new World();
        Time = new ManualTime(start ?? StartTime).Install();
        Preferences.Store = new MemoryPreferenceStore();
        NativeBridge.Clear();
        NativeBridge.Register(Native);
        Application.SetEditorMode(editor);
        Rng.SetSeed(1234);
        LogHelper.openLog = openLog;
        _listener = (level, line) =>
        {
            lock (Lines)
            {
                Lines.Add(line);
                if (level == LogLevel.Error) Errors.Add(line);
            }
        };
        Log.LineWritten += _listener;
    }

    /// <summary>Steps enough frames for posted messages and every queued timer action to run.</summary>
    public void Frames(int n = 1) => World.Run(n, 1f / 60f);

    public void Settle()
    {
        for (int i = 0; i < 1000 && (Handler.Pending > 0 || i < 2); i++) World.Step(1f / 60f);
    }

    /// <summary>Moves time on and lets every action the timers queued run.</summary>
    public void Pass(double seconds)
    {
        Time.AdvanceSeconds(seconds);
        Settle();
    }

    /// <summary>Starts the module and answers the configuration request with this text.</summary>
    public void Start(string config)
    {
        Native.ConfigAnswers.Enqueue(config);
        LAdsAPI.InitSDK();
        Settle();
    }

    public static ILoader Loader => LoaderManager.mLoader;

    /// <summary>Unit ids of one of the loader's lists for a pool.</summary>
    public static string[] Ids(Dictionary<AdType, List<AdDetail>> lists, AdType pool) =>
        lists.TryGetValue(pool, out var l) ? l.Select(d => d.mAdUnitID).ToArray() : [];

    public static AdDetail Unit(AdType pool, string id) => PushDataManager.mAdMap[pool].Single(d => d.mAdUnitID == id);

    /// <summary>Sends an event for a unit and runs the frame that delivers it.</summary>
    public void Event(string name, string unit, string network = "net", int code = 0, string msg = "")
    {
        Native.Send(name, network, unit, code, msg);
        Frames();
    }

    /// <summary>Set when a test means to break the main-thread rule.</summary>
    public bool ExpectThreadViolations;

    public void Dispose()
    {
        int violations = MainThreadGuard.Violations;
        Log.LineWritten -= _listener;
        LAdsAPI.ResetForTests();
        NativeBridge.Clear();
        Clock.UseSystem();
        Timers.Source = null!;
        Rng.Unseed();
        if (!ExpectThreadViolations && violations != 0)
            throw new InvalidOperationException($"module state was changed off the main thread {violations} time(s)");
    }
}
