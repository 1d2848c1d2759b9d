using System.Numerics;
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

namespace Frostline.Engine.UI;

/// <summary>What <see cref="SpriteAtlas"/> keeps for one set of engine services.</summary>
internal sealed class SpriteAtlasState
{
    public readonly object Lock = new();
    public readonly Dictionary<string, SpriteImage> Sprites = new(StringComparer.Ordinal);
    public readonly HashSet<string> Warned = new(StringComparer.Ordinal);
    public int Version;
    public bool DefaultsLoaded;
    public bool LoadingDefaults;
    public readonly List<Action> DefaultSets = new();
    public int SetsDrawn;
    public int ProgramSetsDrawn;
    // While a shared set is drawn: what it registers, to be kept for the next set of services.
    public List<SpriteImage>? Recording;
}
