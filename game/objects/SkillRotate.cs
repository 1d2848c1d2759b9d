using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Turns about its own forward direction at a speed drawn anew, between 0.3 and 0.7 radians per second, each time it is shown.</summary>
public class SkillRotate : Behaviour
{
    internal float rotSpeed;
    Transform tr = null!;

    protected override void Awake() => tr = Transform;

    protected override void OnEnable() => rotSpeed = CosmeticRng.Range(0.3f, 0.7f);

    protected override void Update()
    {
        var turn = Quaternion.CreateFromAxisAngle(tr.Forward, rotSpeed * Time.DeltaTime);
        tr.Rotation = Quaternion.Normalize(turn * tr.Rotation);
    }
}
