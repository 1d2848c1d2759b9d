/*
 * Maps names to text providers, which Resources.LoadText tries before it searches the loaded
 * assemblies for an embedded resource.
 */
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Native;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;

namespace Frostline.Engine.Platform;

/// <summary>What <see cref="Resources"/> keeps for one set of engine services.</summary>
internal sealed class ResourcesState
{
    /// <summary>
    /// Names match by exact case; registering one again replaces its provider, which runs anew on
    /// each load.
    /// </summary>
    public readonly Dictionary<string, Func<string>> Texts = new(StringComparer.Ordinal);
}
