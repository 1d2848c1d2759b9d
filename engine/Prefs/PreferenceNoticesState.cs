/*
 * Holds the listener and the queue of unheard notices for PreferenceNotices, which takes Lock
 * whenever it reads or changes either.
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

/// <summary>What <see cref="PreferenceNotices"/> keeps for one set of engine services.</summary>
internal sealed class PreferenceNoticesState
{
    public readonly object Lock = new();
    public readonly List<string> Waiting = new();
    /// <summary>
    /// Null while nobody listens; Raise then queues the notice, up to eight, instead of showing it.
    /// </summary>
    public Action<string>? Show;
}
