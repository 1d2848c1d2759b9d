using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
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
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;
using Frostline.Game;

namespace Frostline.Content.Runner;

/// <summary>
/// Makes a ragdoll read as one: it takes the runner's momentum (bouncing back off what stopped it),
/// tips over, falls at the course's gravity and lets its limbs go slack.
/// </summary>
public sealed class RagdollFlop : Behaviour
{
    // The course's gravity is stronger than the engine's default; the body falls like the runner does.
    public float extraGravity = 30f;
    public float slackTime = 0.45f;

    Rigidbody? rig;
    float t;
    float side;
    Transform? armL, armR, legL, legR, head;
    Quaternion armLRest, armRRest, legLRest, legRRest, headRest;
    bool found;

    protected override void OnEnable()
    {
        rig = GetComponent<Rigidbody>();
        if (!found)
        {
            found = true;
            armL = Transform.FindDeep("ArmL"); armR = Transform.FindDeep("ArmR");
            legL = Transform.FindDeep("LegL"); legR = Transform.FindDeep("LegR");
            head = Transform.FindDeep("Head");
            armLRest = Rest(armL); armRRest = Rest(armR); legLRest = Rest(legL); legRRest = Rest(legR); headRest = Rest(head);
        }
        else
        {
            // The same copy falls again at the next death: its limbs start from the figure's pose.
            Pose(armL, armLRest); Pose(armR, armRRest); Pose(legL, legLRest); Pose(legR, legRRest); Pose(head, headRest);
        }
        t = 0f;
        var player = Player.self;
        if (rig == null || player == null) return;
        var v = Time.FixedDeltaTime > 0f ? player.motion / Time.FixedDeltaTime : Vector3.Zero;
        var flat = new Vector3(v.X, 0f, v.Z);
        bool stopped = player.controller != null && player.controller.IsGrounded;
        // Stopped by a wall or a bar: bounce back and fall on the back; in the air: tumble on.
        var launch = stopped ? -flat * 0.25f + new Vector3(0f, 3f, 0f) : new Vector3(flat.X, MathF.Min(v.Y, 0f), flat.Z);
        rig.AddForce(launch, ForceMode.VelocityChange);
        var right = Vector3.Transform(Vector3.UnitX, Transform.Rotation);
        rig.AddTorque(right * (stopped ? -5f : 6f), ForceMode.VelocityChange);
        side = Rng.Range(-1f, 1f);
    }

    protected override void FixedUpdate()
    {
        rig?.AddForce(new Vector3(0f, -extraGravity, 0f), ForceMode.Acceleration);
    }

    protected override void Update()
    {
        if (t >= slackTime) return;
        t = MathF.Min(slackTime, t + Time.DeltaTime);
        float u = t / slackTime;
        Turn(armL, new Vector3(-60f * u, 0f, -75f * u));
        Turn(armR, new Vector3(-40f * u, 0f, 80f * u));
        Turn(legL, new Vector3(-25f * u, 0f, -18f * u));
        Turn(legR, new Vector3(10f * u, 0f, 15f * u));
        Turn(head, new Vector3(-20f * u, 25f * side * u, 0f));
    }

    static Quaternion Rest(Transform? joint) => joint?.LocalRotation ?? Quaternion.Identity;

    static void Pose(Transform? joint, Quaternion rest)
    {
        if (joint != null) joint.LocalRotation = rest;
    }

    static void Turn(Transform? joint, Vector3 euler)
    {
        if (joint != null) joint.LocalRotation = MathUtil.Euler(euler);
    }
}
