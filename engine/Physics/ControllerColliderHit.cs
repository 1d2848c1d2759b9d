using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// A solid collider that a character controller touched while moving. A value, so reporting
/// contacts every step costs no allocation.
/// </summary>
public readonly struct ControllerColliderHit
{
    public Collider Collider { get; init; }
    public Vector3 Point { get; init; }
    public Vector3 Normal { get; init; }
    public Vector3 MoveDirection { get; init; }
    public GameObject GameObject => Collider.GameObject;
}
