using System.Numerics;
using Frostline.Engine;

namespace Frostline.Content;

/// <summary>A gentle float up and down, so pickups look alive; each copy starts at its own phase.</summary>
public sealed class Bob : Behaviour
{
    public float height = 0.18f, speed = 2.4f;
    Vector3 rest;
    float phase;

    protected override void Awake() => rest = Transform.LocalPosition;

    // From the place it is put, so the random source the course draws from is left alone.
    protected override void OnEnable() => phase = (Transform.Position.X * 0.7f + Transform.Position.Z * 0.37f) % MathF.Tau;

    protected override void Update() =>
        Transform.LocalPosition = rest + new Vector3(0f, height * MathF.Sin(Time.GameTime * speed + phase), 0f);
}
