using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Content;

/// <summary>The "level 2 of 5" line under an upgrade's bar.</summary>
public sealed class LevelCaption : Behaviour
{
    public string id = "";
    public Label? label;

    protected override void Update()
    {
        if (label == null) return;
        int level = UpgradeItem.GetLevelById(id);
        label.Text = GameTexts.Local(level >= UpgradeItem.MaxLevel ? "top level" : $"level {level} of {UpgradeItem.MaxLevel}");
    }
}
