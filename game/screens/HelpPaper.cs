using Frostline.Engine;

namespace Frostline.Game;

/// <summary>A help page that a click on itself closes.</summary>
public class HelpPaper : Behaviour
{
    public void OnClick() => GameObject.SetActive(false);
}
