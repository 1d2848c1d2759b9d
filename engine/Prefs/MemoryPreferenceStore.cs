/*
 * Keeps preference texts in a dictionary behind one lock, so they last only as long as this
 * object. Each write first hands the undo log the value it is about to replace, and ending a batch
 * with keep false puts those values back into the same dictionary. No write waits for a disk, so
 * Flush succeeds at once and HasUnsavedChanges stays false.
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
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;

namespace Frostline.Engine.Prefs;

/// <summary>A store that lives in memory only (tests, and the fallback when no file can be opened).</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    readonly PreferenceUndo _undo = new();
    readonly object _lock = new();

    public string? Get(string key) { lock (_lock) return _values.TryGetValue(key, out var v) ? v : null; }

    public void Set(string key, string value)
    {
        lock (_lock)
        {
            // Must come before the write, since it records the value being replaced; outside a
            // batch it does nothing.
            _undo.Touch(key, _values);
            _values[key] = value ?? "";
        }
    }

    public bool Has(string key) { lock (_lock) return _values.ContainsKey(key); }

    public void Delete(string key)
    {
        lock (_lock)
        {
            _undo.Touch(key, _values);
            _values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (_lock)
        {
            // Walks the keys still present, so clearing first would leave nothing to restore.
            _undo.TouchAll(_values);
            _values.Clear();
        }
    }

    public IReadOnlyCollection<string> Keys { get { lock (_lock) return _values.Keys.ToArray(); } }
    public void BeginBatch() { lock (_lock) _undo.Begin(); }
    public void EndBatch(bool keep) { lock (_lock) _undo.End(keep, _values); }
    public bool Flush() => true;
    public bool HasUnsavedChanges => false;
    public void Dispose() { }
}
