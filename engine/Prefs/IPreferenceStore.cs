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
/// A persistent key-value store of texts. A write outside a batch is durable when it returns, unless
/// the disk refuses it: then the value is kept in memory and written by a later write or
/// <see cref="Flush"/>. Writes inside a batch reach the disk together when the outermost batch ends.
/// </summary>
public interface IPreferenceStore : IDisposable
{
    string? Get(string key);
    void Set(string key, string value);
    bool Has(string key);
    void Delete(string key);
    void DeleteAll();
    IReadOnlyCollection<string> Keys { get; }

    /// <summary>Starts a group of writes that are saved all together or not at all; groups nest.</summary>
    void BeginBatch();

    /// <summary>
    /// Ends the innermost group. Kept, the outermost group is written in one transaction; not kept,
    /// every value the group changed reads as it did before the group began.
    /// </summary>
    void EndBatch(bool keep);

    /// <summary>Tries again to write what the disk refused; true when nothing is left unwritten.</summary>
    bool Flush();

    /// <summary>True when values of this session are held in memory only (the disk refused them, or the store is read-only).</summary>
    bool HasUnsavedChanges { get; }
}
