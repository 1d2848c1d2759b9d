using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>A saw blade spinning about its local axis at 10 radians per second.</summary>
public class SawControl : Behaviour
{
    public const float Spin = 10f;

    internal bool actived = true;
    internal Vector3 axis = Vector3.UnitX;
    Transform tr = null!;

    protected override void Awake() => tr = Transform;

    protected override void Update()
    {
        if (!actived) return;
        tr.LocalRotation = Quaternion.Normalize(tr.LocalRotation * Quaternion.CreateFromAxisAngle(axis, Spin * Time.DeltaTime));
    }

    /// <summary>Accepted so a waking trigger may address it; the saw never stops.</summary>
    public void Active() { }
}
