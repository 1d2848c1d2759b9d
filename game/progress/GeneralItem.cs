using Frostline.Game.objects;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.progress;

/// <summary>A named record with no saved state.</summary>
[Serializable]
public class GeneralItem
{
    public string id = "";
    public string name = "";
    public string description = "";
}
