using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>A stone door that slides up to 35 units to its right and back, starting closed each time it is shown.</summary>
public class StoneDoorControl : Behaviour
{
    internal Vector3 initLoc;
    internal float startTime;
    Transform tr = null!;

    protected override void Awake() => tr = Transform;

    protected override void OnEnable()
    {
        tr.LocalPosition = Vector3.Zero;
        initLoc = tr.Position;
        startTime = 0f;
    }

    protected override void Update()
    {
        startTime += Time.DeltaTime;
        tr.Position = initLoc + tr.Right * MathF.Abs(35f * MathF.Sin(startTime));
    }
}
