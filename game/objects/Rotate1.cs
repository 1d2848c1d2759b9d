using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Spins about its local up axis at <see cref="rotSpeed"/> radians per second.</summary>
public class Rotate1 : Behaviour
{
    public float rotSpeed = 1f;

    protected override void Update() =>
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, rotSpeed * Time.DeltaTime));
}
