using Frostline.Engine;

namespace Frostline.Content;

/// <summary>Lays the help pages back on their stack each time the help screen opens.</summary>
public sealed class HelpPages : Behaviour
{
    public GameObject[] pages = [];

    protected override void OnEnable()
    {
        foreach (var p in pages) p.SetActive(true);
    }
}
