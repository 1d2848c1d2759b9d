using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Content;

/// <summary>Lays the help pages back on their stack each time the help screen opens; the back key leaves it.</summary>
public sealed class HelpPages : Behaviour
{
    public GameObject[] pages = [];

    protected override void OnEnable()
    {
        foreach (var p in pages) p.SetActive(true);
    }

    protected override void Update()
    {
        if (PanelManager.TakeBackKey(GameObject)) PanelManager.self.HideHelp();
    }
}
