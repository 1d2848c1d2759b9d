using Frostline.Game.objects;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.progress;

/// <summary>One possible content of a chest with its relative weight.</summary>
[Serializable]
public class ChestItem
{
    public string id = "";
    public int probability;
    public int amount;
}
