using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>A spiked door sliding 50 units either way along its parent's x axis, on the game clock.</summary>
public class SpineDoorControl : Behaviour
{
    Transform tr = null!;

    protected override void Awake() => tr = Transform;

    protected override void Update() => tr.LocalPosition = new Vector3(50f * MathF.Sin(Time.GameTime), 0f, 0f);
}
