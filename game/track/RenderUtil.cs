using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Switches on a piece's decorative effects when something enters its trigger.</summary>
public class RenderUtil : Behaviour
{
    public GameObject?[] fxObjs = [];

    protected override void OnTriggerEnter(Collider other)
    {
        foreach (var fx in fxObjs) fx?.SetActive(true);
    }
}
