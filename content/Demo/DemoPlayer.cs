using System.Numerics;
using Frostline.Engine;

namespace Frostline.Content.Demo;

/// <summary>The demo's capsule: arrows (or A/D/W/S, or the stick) walk it, Space jumps.</summary>
public sealed class DemoPlayer : Behaviour
{
    public float speed = 7f;
    public float jumpSpeed = 7.5f;
    public float gravity = -20f;
    public float arenaHalfSize = 45f;
    float _vy;

    public bool Grounded { get; private set; } = true;

    protected override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        float x = Input.GetAxis("Horizontal");
        if (Input.GetKey(Key.A)) x -= 1f;
        if (Input.GetKey(Key.D)) x += 1f;
        float z = (Input.GetKey(Key.Up) || Input.GetKey(Key.W) ? 1f : 0f) - (Input.GetKey(Key.Down) || Input.GetKey(Key.S) ? 1f : 0f);
        var move = new Vector3(Math.Clamp(x, -1f, 1f), 0f, z);
        if (move.LengthSquared() > 1f) move = Vector3.Normalize(move);

        if (Grounded && (Input.GetKey(Key.Space) || Input.GetButton(GamepadButton.South))) { _vy = jumpSpeed; Grounded = false; }
        _vy += gravity * dt;
        var p = Transform.Position + move * speed * dt + new Vector3(0f, _vy * dt, 0f);
        if (p.Y <= 1f) { p.Y = 1f; _vy = 0f; Grounded = true; }
        p.X = Math.Clamp(p.X, -arenaHalfSize, arenaHalfSize);
        p.Z = Math.Clamp(p.Z, -arenaHalfSize, arenaHalfSize);
        Transform.Position = p;
        if (move.LengthSquared() > 0.01f)
            Transform.Rotation = MathUtil.Slerp(Transform.Rotation, MathUtil.LookRotation(move, Vector3.UnitY), dt * 10f);
    }
}
