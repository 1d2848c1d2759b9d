using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Tests.Game.Progress;

/// <summary>A fresh world, an empty in-memory store, a fixed clock and a recorder of achievement codes.</summary>
public abstract class ProgressFixture : IDisposable
{
    protected readonly World world = new();
    protected readonly List<string> codes = new();
    protected readonly List<string> warnings = new();
    readonly AchievementHook.AchievementHandler _onCode;
    readonly Action<LogLevel, string> _onLog;

    protected ProgressFixture()
    {
        Preferences.Store = new MemoryPreferenceStore();
        Clock.Set(new DateTime(2025, 3, 14, 10, 0, 0, DateTimeKind.Local));
        Rng.SetSeed(12345);
        _onCode = c => codes.Add(c);
        _onLog = (level, line) => { if (level >= LogLevel.Warning) warnings.Add(line); };
        AchievementHook.Unlocked += _onCode;
        Log.LineWritten += _onLog;
    }

    /// <summary>The saved-values object as the scene creates it.</summary>
    protected static PersistValues CreatePersistValues() => new GameObject("PersistValues").AddComponent<PersistValues>();

    /// <summary>Puts a plain text under a plain key the way the game stores it.</summary>
    protected static void StorePlain(string key, string text) => Preferences.SetString(MD5Code.Encode(key), MD5Code.Encode(text));

    protected static string? ReadPlain(string key)
    {
        var s = Preferences.Store.Get(MD5Code.Encode(key));
        return s == null ? null : MD5Code.Decode(s);
    }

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
