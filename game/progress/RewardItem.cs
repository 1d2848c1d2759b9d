using Frostline.Game.objects;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.progress;

/// <summary>One reward line: <see cref="amount"/> of the consumable <see cref="id"/>.</summary>
[Serializable]
public class RewardItem
{
    public string id = "";
    public int amount;
}
