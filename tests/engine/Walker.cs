/*
 * Moves a CharacterController by Velocity, plus an optional fall speed, in each physics step and
 * keeps the collision flags, hits and trigger events for a test to read.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Tests.Engine;

/// <summary>Drives its character controller each physics step and records what it hears.</summary>
sealed class Walker : Behaviour
{
    public Vector3 Velocity;
    public bool Gravity;
    public float Fall;
    public CollisionFlags Flags;
    public CollisionFlags AllFlags;
    public readonly List<string> Events = new();
    public readonly List<ControllerColliderHit> Hits = new();
    public CharacterController Controller => GetComponent<CharacterController>()!;

    protected internal override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        // Cleared before Move, so Hits covers the latest step only, while AllFlags and Events keep
        // growing.
        Hits.Clear();
        // On the ground a steady -1 keeps pressing down. In the air the speed builds up: with dt
        // 0.02 it goes from -1 to -1.4 in one step.
        if (Gravity) Fall = Controller.IsGrounded ? -1f : Fall - 20f * dt;
        Flags = Controller.Move((Velocity + new Vector3(0, Gravity ? Fall : 0, 0)) * dt);
        AllFlags |= Flags;
    }

    protected internal override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);
    protected internal override void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);
    protected internal override void OnControllerColliderHit(ControllerColliderHit hit) => Hits.Add(hit);
}
