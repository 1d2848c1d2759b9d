/*
 * Advances a distance along the path each frame and places the object there; Start prepares the
 * spline before Update reads its length.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Content.Demo;

/// <summary>Rides a closed spline at a steady speed, facing along the path.</summary>
public sealed class DemoSplineRider : Behaviour
{
    public Spline? path;
    public float speed = 6f;
    public float Distance { get; private set; }

    protected override void Start() => path?.Prepare(false);

    protected override void Update()
    {
        if (path == null || path.Length <= 0f) return;
        // The remainder wraps the ride and keeps any overshoot: at length 100, 99.9 plus 0.2
        // becomes 0.1.
        Distance = (Distance + speed * Time.DeltaTime) % path.Length;
        Transform.Position = path.GetPositionAtDistance(Distance);
        var tangent = path.GetTangentAtDistance(Distance);
        // A near-zero tangent has no direction, so the last rotation is kept.
        if (tangent.LengthSquared() > 1e-6f) Transform.Rotation = MathUtil.LookRotation(tangent, Vector3.UnitY);
    }
}
