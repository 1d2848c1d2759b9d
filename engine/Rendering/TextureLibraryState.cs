namespace Frostline.Engine;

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
