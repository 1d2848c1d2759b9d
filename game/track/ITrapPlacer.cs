namespace Frostline.Game;

/// <summary>The placer of one trap kind on a road piece: puts its traps on the piece and takes them back.</summary>
public interface ITrapPlacer
{
    /// <summary>The trap kind, 1 to 15.</summary>
    int Kind { get; }
    void Init(string _tag);
    void Recycle();
}
