/*
 * Moves a CharacterController at a set velocity in each physics step, optionally adding gravity,
 * and keeps what happened for tests to read. Callers set Velocity and Gravity; FixedUpdate turns
 * them into one Move, and the callbacks below fill Events and Hits.
 */
using System.Numerics;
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
using Frostline.Tests.Logging;
using Frostline.Tests.admodule;
using Frostline.Tests.content.Intro;
using Frostline.Tests.content.Objects;
using Frostline.Tests.content.Replay;
using Frostline.Tests.content.Runner;
using Frostline.Tests.content.Screens;
using Frostline.Tests.content.Shop;
using Frostline.Tests.content.Sight;
using Frostline.Tests.content.Texts;
using Frostline.Tests.content.Track;
using Frostline.Tests.content;
using Frostline.Tests.desktop;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;

namespace Frostline.Tests.engine;

/// <summary>Drives its character controller each physics step and records what it hears.</summary>
sealed class Walker : Behaviour
{
    public Vector3 Velocity;
    public bool Gravity;
    public float Fall;
    public CollisionFlags Flags;
    /// <summary>
    /// Union of the flags from each step so far; this class does not reset it, so a brief contact
    /// stays visible after Flags has moved on.
    /// </summary>
    public CollisionFlags AllFlags;
    public readonly List<string> Events = new();
    public readonly List<ControllerColliderHit> Hits = new();
    /// <summary>
    /// Looked up on each access, so the controller may be added after this component, but it must
    /// be on the same object before the first physics step.
    /// </summary>
    public CharacterController Controller => GetComponent<CharacterController>()!;

    protected internal override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        // Cleared before the move, so the list holds contacts from the latest step, whereas Events
        // keeps growing.
        Hits.Clear();
        // IsGrounded reflects the state before this step's move. On the ground the speed is held
        // at -1, so the walker keeps pressing down; in the air it gains 20 per second, for example
        // from -1 to -1.4 when dt is 0.02.
        if (Gravity) Fall = Controller.IsGrounded ? -1f : Fall - 20f * dt;
        Flags = Controller.Move((Velocity + new Vector3(0, Gravity ? Fall : 0, 0)) * dt);
        AllFlags |= Flags;
    }

    protected internal override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);
    protected internal override void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);
    protected internal override void OnControllerColliderHit(ControllerColliderHit hit) => Hits.Add(hit);
}
