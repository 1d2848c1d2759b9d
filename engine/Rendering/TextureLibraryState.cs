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
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;

namespace Frostline.Engine.Rendering;

/// <summary>What <see cref="TextureLibrary"/> keeps for one set of engine services.</summary>
internal sealed class TextureLibraryState
{
    public readonly object Lock = new();
    public readonly Dictionary<string, Texture> Textures = new(StringComparer.Ordinal);
    public int Version;
    public readonly List<Action> Sets = new();
    public bool BuiltIns;
    public bool Drawing;
    public volatile bool Pending = true;
    public int SetsDrawn;
    public int ProgramSetsDrawn;
    // While a shared set is drawn: what it registers, to be kept for the next set of services.
    public List<Texture>? Recording;
}
