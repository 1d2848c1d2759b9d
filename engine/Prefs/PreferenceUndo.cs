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

/// <summary>
/// The values a batch of writes replaced, one level per open batch, so a batch that is not kept
/// can put them back. A key is recorded once per level, with the value it had when the level began.
/// Shared by the stores in memory and on disk.
/// </summary>
public sealed class PreferenceUndo
{
    readonly Stack<Dictionary<string, string?>> _levels = new();

    public int Depth => _levels.Count;

    public void Begin() => _levels.Push(new Dictionary<string, string?>(StringComparer.Ordinal));

    /// <summary>Remembers the key's current value (null for missing) before it changes.</summary>
    public void Touch(string key, Dictionary<string, string> values)
    {
        if (_levels.Count == 0) return;
        var top = _levels.Peek();
        if (!top.ContainsKey(key)) top[key] = values.TryGetValue(key, out var v) ? v : null;
    }

    public void TouchAll(Dictionary<string, string> values)
    {
        foreach (var key in values.Keys) Touch(key, values);
    }

    /// <summary>
    /// Closes the innermost level. Kept, its records pass to the level around it; not kept, they are
    /// put back into <paramref name="values"/> and returned, so the caller can undo its own copies.
    /// </summary>
    public IReadOnlyDictionary<string, string?> End(bool keep, Dictionary<string, string> values)
    {
        if (_levels.Count == 0) throw new InvalidOperationException("No batch of preference writes is open.");
        var top = _levels.Pop();
        if (keep)
        {
            if (_levels.Count > 0)
                foreach (var (k, v) in top) _levels.Peek().TryAdd(k, v);
            return top;
        }
        foreach (var (k, v) in top)
        {
            if (v == null) values.Remove(k);
            else values[k] = v;
        }
        return top;
    }
}
