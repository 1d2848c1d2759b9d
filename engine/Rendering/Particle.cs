using System.Numerics;

namespace Frostline.Engine;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    /// <summary>Phase of the sideways sway, so flakes do not move in lockstep.</summary>
    public float Phase;

    public readonly float Life01 => Lifetime > 0f ? Age / Lifetime : 1f;
}
