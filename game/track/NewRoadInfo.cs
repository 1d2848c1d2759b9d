using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;

namespace Frostline.Game.track;

/// <summary>One planned road piece: the pool tag of the piece and what is to be placed on it.</summary>
public class NewRoadInfo
{
    public string Tag;
    public bool ShowSkill;
    public bool ShowTreasure;
    /// <summary>The planner's crystal flag; the crystal placement draws by chance and does not read it.</summary>
    public bool ShowCoin;

    public NewRoadInfo(string tag)
    {
        Tag = tag;
    }

    public override string ToString() => $"{Tag}{(ShowSkill ? " +skill" : "")}{(ShowTreasure ? " +treasure" : "")}";
}
