using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Re-arms an exit trigger each time its piece is laid again.</summary>
public class RoadTriggerUtil : Behaviour
{
    protected override void OnEnable()
    {
        var col = GetComponent<Collider>();
        if (col != null) col.Enabled = true;
    }
}
