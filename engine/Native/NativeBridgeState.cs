/*
 * Stores the registered providers and the call listeners that the static NativeBridge reaches
 * through the current engine services, so each set of services has its own.
 */
using System.Collections.Concurrent;
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Platform;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;

namespace Frostline.Engine.Native;

/// <summary>What <see cref="NativeBridge"/> keeps for one set of engine services.</summary>
internal sealed class NativeBridgeState
{
    /// <summary>
    /// Class names match by exact case, and registering a name again replaces its provider.
    /// </summary>
    public readonly ConcurrentDictionary<string, INativeClassProvider> Providers = new(StringComparer.Ordinal);
    /// <summary>
    /// Null while nobody listens, which RecordCall allows for.
    /// </summary>
    public Action<string, string, object?[]>? CallMade;
}
