/*
 * Puts the process-wide services that progress code relies on into a known state for one test: an
 * empty store, a fixed local time and a fixed random seed. The constructor also hooks two static
 * events, so achievement codes and log lines of warning level or above collect in lists that tests
 * can inspect. Dispose unhooks the events and gives the services back. The remaining helpers
 * create the saved-values component or reach the store through the same scrambling the game uses.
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
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;

namespace Frostline.Tests.game.progress;

/// <summary>A fresh world, an empty in-memory store, a fixed clock and a recorder of achievement codes.</summary>
public abstract class ProgressFixture : IDisposable
{
    protected readonly World world = new();
    protected readonly List<string> codes = new();
    protected readonly List<string> warnings = new();
    /// <summary>
    /// Both handlers are kept in fields because removing an event handler needs an equal delegate.
    /// A new lambda written in Dispose would not match, and the static events would go on holding
    /// this fixture.
    /// </summary>
    readonly AchievementHook.AchievementHandler _onCode;
    readonly Action<LogLevel, string> _onLog;

    protected ProgressFixture()
    {
        Preferences.Store = new MemoryPreferenceStore();
        Clock.Set(new DateTime(2025, 3, 14, 10, 0, 0, DateTimeKind.Local));
        Rng.SetSeed(12345);
        _onCode = c => codes.Add(c);
        // Lines below Warning are dropped, so a test can count warnings without ordinary log
        // output getting in.
        _onLog = (level, line) => { if (level >= LogLevel.Warning) warnings.Add(line); };
        AchievementHook.Unlocked += _onCode;
        Log.LineWritten += _onLog;
    }

    /// <summary>The saved-values object as the scene creates it.</summary>
    protected static PersistValues CreatePersistValues() => new GameObject("PersistValues").AddComponent<PersistValues>();

    /// <summary>Puts a plain text under a plain key the way the game stores it.</summary>
    protected static void StorePlain(string key, string text) => Preferences.SetString(MD5Code.Encode(key), MD5Code.Encode(text));

    /// <summary>
    /// Gives null when the key is absent, which keeps a missing value apart from an empty one.
    /// </summary>
    protected static string? ReadPlain(string key)
    {
        var s = Preferences.Store.Get(MD5Code.Encode(key));
        return s == null ? null : MD5Code.Decode(s);
    }

    /// <summary>
    /// An override must call this base method, or the handlers, clock and seed carry over into
    /// later tests.
    /// </summary>
    public virtual void Dispose()
    {
        AchievementHook.Unlocked -= _onCode;
        Log.LineWritten -= _onLog;
        Clock.UseSystem();
        Rng.Unseed();
        Preferences.Store = new MemoryPreferenceStore();
        GC.SuppressFinalize(this);
    }
}
