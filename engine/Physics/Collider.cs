using System.Numerics;

namespace Frostline.Engine;

/// <summary>A collision shape on an object: solid, or a trigger that reports entries.</summary>
public abstract class Collider : Component
{
    bool _enabled = true;

    public bool IsTrigger { get; set; }
    public Vector3 Center { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }
}
