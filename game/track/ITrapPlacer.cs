using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;

namespace Frostline.Game.track;

/// <summary>The placer of one trap kind on a road piece: puts its traps on the piece and takes them back.</summary>
public interface ITrapPlacer
{
    /// <summary>The trap kind, 1 to 15.</summary>
    int Kind { get; }
    void Init(string _tag);
    void Recycle();

    /// <summary>The most trap objects one <see cref="Init"/> can have on the road at once.</summary>
    int MostPlaced => 1;

    /// <summary>The pool tag the traps are taken by when <see cref="Init"/> is given <paramref name="tag"/>.</summary>
    string TakesTag(string tag) => tag;
}
