using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Spins about its local up axis at a speed drawn anew, between 4 and 6 radians per second, each time it is shown.</summary>
public class Rotate : Behaviour
{
    internal float rotSpeed;
    Transform tr = null!;

    protected override void Awake() => tr = Transform;

    protected override void OnEnable() => rotSpeed = CosmeticRng.Range(4f, 6f);

    protected override void Update() =>
        tr.LocalRotation = Quaternion.Normalize(tr.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, rotSpeed * Time.DeltaTime));
}
