using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Recomputes the layout anchors of its object each time it is shown.</summary>
public class AnchorOnEnable : Behaviour
{
    protected override void OnEnable() => GameObject.GetComponent<Widget>()?.UpdateAnchors();
}
