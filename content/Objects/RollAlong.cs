using System.Numerics;
using Frostline.Engine;

namespace Frostline.Content;

/// <summary>Turns a ball as it is carried along the ground, so it rolls instead of sliding.</summary>
public sealed class RollAlong : Behaviour
{
    public Transform? ball;
    public float radius = 1f;
    Vector3 last;
    bool hasLast;

    protected override void OnEnable() => hasLast = false;

    protected override void LateUpdate()
    {
        if (ball == null) return;
        var now = Transform.Position;
        if (hasLast)
        {
            var d = now - last;
            d.Y = 0f;
            float dist = d.Length();
            // Teleports (taken from or given to the pool) are not rolled.
            if (dist > 1e-5f && dist < 5f && radius > 0f)
            {
                var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, d));
                ball.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axis, dist / radius) * ball.Rotation);
            }
        }
        last = now;
        hasLast = true;
    }
}
