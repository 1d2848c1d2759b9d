/*
 * Builds the isolated surroundings an SDK test runs in and tears them down on Dispose. The
 * constructor clears static state, then installs a world, a clock, preferences and the scripted
 * classes, which write to one shared call list. Tests then move frames, time or both, and read the
 * recorded calls and log lines. Since the state it installs is process-wide, two fixtures alive at
 * once would overwrite each other.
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
using Frostline.Sdk;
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
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests;

namespace Frostline.Tests.sdk;

/// <summary>
/// A fresh world and SDK: manual clock and timers, an empty preference store, the editor or
/// device flag, the SDK's and the ad module's process-wide state forgotten, and scripted native
/// classes for the services a test names. Every engine log line is collected.
/// </summary>
public sealed class SdkFixture : IDisposable
{
    public static readonly DateTime StartTime = new(2024, 5, 10, 10, 0, 0);

    public readonly World World;
    public readonly ManualTime Time;
    public readonly List<(string Class, string Method, object?[] Args)> Calls = new();
    public readonly List<(LogLevel Level, string Text)> Lines = new();
    public readonly RecordingCallback Game = new();
    readonly Dictionary<string, ScriptedNative> _natives = new();
    /// <summary>
    /// Kept in a field so that Dispose unsubscribes the very delegate that was subscribed.
    /// </summary>
    readonly Action<LogLevel, string> _listener;

    public SdkFixture(bool editor, params string[] nativeClasses)
    {
        // Must come first: it empties NativeBridge, so running it later would drop the classes
        // registered below.
        Reset();
        World = new World();
        Time = new ManualTime(StartTime).Install();
        Preferences.Store = new MemoryPreferenceStore();
        Application.SetEditorMode(editor);
        foreach (var c in nativeClasses)
        {
            var n = new ScriptedNative(c, Calls);
            _natives[c] = n;
            NativeBridge.Register(n);
        }
        // The lock lets lines arrive from other threads while a test searches the list.
        _listener = (level, line) => { lock (Lines) Lines.Add((level, line)); };
        Log.LineWritten += _listener;
    }

    /// <summary>
    /// Throws for a class that was not named in the constructor.
    /// </summary>
    public ScriptedNative Native(string className) => _natives[className];

    public IEnumerable<string> CallsTo(string className) => Calls.Where(c => c.Class == className).Select(c => c.Method);

    /// <summary>
    /// Matches level and whole text exactly; part of a line is not enough.
    /// </summary>
    public bool Logged(LogLevel level, string text) { lock (Lines) return Lines.Contains((level, text)); }

    public void Frames(int n = 3) => World.Run(n, 1f / 60f);

    public void Pass(double seconds, int frames = 3)
    {
        // Time jumps in one go before any frame runs; use Run when work must happen in between.
        Time.AdvanceSeconds(seconds);
        Frames(frames);
    }

    /// <summary>Steps until every action the ad module queued for the main thread has run.</summary>
    public void Settle()
    {
        // Takes at least three steps even with nothing queued, and stops at 1000 so that work
        // which keeps queuing more cannot hang the test.
        for (int i = 0; i < 1000 && (Handler.Pending > 0 || i < 3); i++) World.Step(1f / 60f);
    }

    /// <summary>Moves time on in small steps, letting messages and queued work run between them.</summary>
    public void Run(double seconds, double step = 0.25)
    {
        // The last step is shortened to land on the total: Run(0.6) advances 0.25, 0.25 and 0.1.
        // The 1e-9 margin stops rounding in t from adding a tiny extra step.
        for (double t = 0; t < seconds - 1e-9; t += step)
        {
            Time.AdvanceSeconds(Math.Min(step, seconds - t));
            Settle();
        }
    }

    static void Reset()
    {
        LAdsAPI.ResetForTests();
        ZarvoControl.ResetForTests();
        ZarvoSDK.ResetForTests();
        PlayGameAPI.ResetForTests();
        NativeBridge.Clear();
        Frostline.Native.NativeStandIn.Uninstall();
        Frostline.Native.PointerClaims.ResetForTests();
    }

    public void Dispose()
    {
        // Unsubscribing first keeps lines written during the reset out of Lines.
        Log.LineWritten -= _listener;
        Reset();
        Clock.UseSystem();
        Timers.Source = null!;
    }
}
