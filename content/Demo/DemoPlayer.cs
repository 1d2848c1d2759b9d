/*
 * Turns held keys and the pad into a walk direction and a vertical speed, and moves the character
 * controller once per fixed step. The vertical speed carries over between steps; the walk
 * direction is rebuilt each time. Awake must find a CharacterController on the same object, or
 * FixedUpdate does nothing and Grounded stays false.
 */
using System.Numerics;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Native;
using Frostline.Engine.Platform;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;
using Frostline.Engine;

namespace Frostline.Content.Demo;

/// <summary>
/// The demo's capsule, moved by its character controller: arrows (or W/A/S/D, or the stick) walk,
/// Space (or the pad's south button) jumps; it slides along crates and walks up the ramp.
/// </summary>
public sealed class DemoPlayer : Behaviour
{
    public float speed = 7f;
    public float jumpSpeed = 8f;
    public float gravity = -22f;
    CharacterController? _controller;
    float _vy;

    public bool Grounded => _controller?.IsGrounded ?? false;

    protected override void Awake() => _controller = GetComponent<CharacterController>();

    protected override void FixedUpdate()
    {
        if (_controller == null) return;
        float dt = Time.DeltaTime;
        float x = Input.GetAxis("Horizontal");
        if (Input.GetKey(Key.A)) x -= 1f;
        if (Input.GetKey(Key.D)) x += 1f;
        float z = (Input.GetKey(Key.Up) || Input.GetKey(Key.W) ? 1f : 0f) - (Input.GetKey(Key.Down) || Input.GetKey(Key.S) ? 1f : 0f);
        // The axis and the A and D keys add up, so the sum can reach 2 and is clamped to 1.
        var move = new Vector3(Math.Clamp(x, -1f, 1f), 0f, z);
        // Keeps diagonals from being faster: (1, 0, 1) becomes about (0.71, 0, 0.71), while a
        // half-pushed stick stays slow.
        if (move.LengthSquared() > 1f) move = Vector3.Normalize(move);

        if (_controller.IsGrounded)
        {
            _vy = -1f; // keeps it pressed to the ground so slopes stay grounded
            // Replaces the -1 with 8, which gravity of -22 stops about 8² / 44 = 1.45 units up.
            if (Input.GetKey(Key.Space) || Input.GetButton(GamepadButton.South)) _vy = jumpSpeed;
        }
        else _vy += gravity * dt;

        var flags = _controller.Move((move * speed + new Vector3(0f, _vy, 0f)) * dt);
        // Drops the rest of the rise on hitting a ceiling, so the fall begins at once.
        if ((flags & CollisionFlags.Above) != 0 && _vy > 0f) _vy = 0f;
        // With no input the direction is zero and gives no facing, so the last rotation is kept.
        if (move.LengthSquared() > 0.01f)
            Transform.Rotation = MathUtil.Slerp(Transform.Rotation, MathUtil.LookRotation(move, Vector3.UnitY), dt * 10f);
        if (Transform.Position.Y < -20f) Transform.Position = new Vector3(0f, 2f, 0f); // fell off the world
    }
}
