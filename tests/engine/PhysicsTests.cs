/*
 * Exercises ray and overlap queries, trigger events, rigid bodies and the collider grid against
 * small scenes with hand-computed results. A test creates a World first, since fixtures and the
 * static Physics calls work on the current one, then adds colliders and either queries at once or
 * advances time with Step or RunFor. Trigger tests compare the event texts gathered by the walker
 * and by the zone's log. The last two tests watch allocations and the grid's list counts instead
 * of behaviour.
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
using Xunit;

namespace Frostline.Tests.engine;

public class PhysicsTests
{
    /// <summary>
    /// The box has half extent 1, so its top is hit at y = 1; turned by 45 degrees its edge rises
    /// to the square root of 2. The capsule, 3 high and centred at 0.5, spans -1 to 2. A zero
    /// normal marks the edge hit, where no single normal is right.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, Vector3> RayCases => new()
    {
        // shape, origin, direction, expected point, expected normal
        { "box", new Vector3(0, 5, 0), -Vector3.UnitY, new Vector3(0, 1, 0), Vector3.UnitY },
        { "box", new Vector3(-5, 0.5f, 0), Vector3.UnitX, new Vector3(-1, 0.5f, 0), -Vector3.UnitX },
        { "turned box", new Vector3(0, 5, 0), -Vector3.UnitY, new Vector3(0, MathF.Sqrt(2), 0), Vector3.Zero },
        { "sphere", new Vector3(0, 0, -5), Vector3.UnitZ, new Vector3(0, 0, -1.5f), -Vector3.UnitZ },
        { "sphere", new Vector3(1.5f, 5, 0), -Vector3.UnitY * 3, new Vector3(1.5f, 0, 0), Vector3.UnitX },
        { "capsule", new Vector3(5, 1, 0), -Vector3.UnitX, new Vector3(0.5f, 1, 0), Vector3.UnitX },
        { "capsule", new Vector3(0, 9, 0), -Vector3.UnitY, new Vector3(0, 2, 0), Vector3.UnitY },
    };

    /// <summary>
    /// Queries directly after the collider is added, so a ray must find new colliders without a
    /// world step.
    /// </summary>
    [Theory]
    [MemberData(nameof(RayCases))]
    public void RayHitsShapeAtItsSurface(string shape, Vector3 origin, Vector3 dir, Vector3 point, Vector3 normal)
    {
        new World();
        var go = new GameObject(shape);
        switch (shape)
        {
            case "box": go.AddComponent<BoxCollider>(b => b.Size = new Vector3(2, 2, 2)); break;
            case "turned box":
                go.Transform.Rotation = MathUtil.Euler(0, 0, 45);
                go.AddComponent<BoxCollider>(b => b.Size = new Vector3(2, 2, 2));
                break;
            case "sphere": go.AddComponent<SphereCollider>(s => s.Radius = 1.5f); break;
            case "capsule": go.AddComponent<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 3; c.Center = new Vector3(0, 0.5f, 0); }); break;
        }
        Assert.True(Physics.Raycast(origin, dir, out var hit));
        Assert.Same(go.Transform, hit.Transform);
        Assert.Equal(point.X, hit.Point.X, 3);
        Assert.Equal(point.Y, hit.Point.Y, 3);
        Assert.Equal(point.Z, hit.Point.Z, 3);
        // Distance is in world units whatever the length of the direction: the tangent sphere ray
        // has a direction of length 3 and still expects 5.
        Assert.Equal(Vector3.Distance(origin, point), hit.Distance, 3);
        // On the 45 degree edge either face may be reported, and both have a Y of about 0.707,
        // just over the 0.7 limit; the normal must still have unit length.
        if (normal != Vector3.Zero) Assert.True(Vector3.Distance(normal, hit.Normal) < 1e-3f, $"normal {hit.Normal}");
        else Assert.True(hit.Normal.Y > 0.7f && MathF.Abs(hit.Normal.Length() - 1f) < 1e-4f, $"normal {hit.Normal}");
    }

    /// <summary>
    /// Lays everything along +Z, with the colliders that must be skipped placed nearest to the
    /// origin, so wrongly counting one of them would change the first hit.
    /// </summary>
    [Fact]
    public void RayFindsTheClosestSolidAndIgnoresTriggersMasksAndCharacters()
    {
        new World();
        PhysicsFixtures.Box("far", new Vector3(0, 0, 30), Vector3.One);
        PhysicsFixtures.Box("near", new Vector3(0, 0, 10), Vector3.One);
        PhysicsFixtures.Box("trigger", new Vector3(0, 0, 5), Vector3.One, trigger: true);
        PhysicsFixtures.Box("masked", new Vector3(0, 0, 7), Vector3.One).GameObject.Layer = 4;
        PhysicsFixtures.Box("off", new Vector3(0, 0, 3), Vector3.One).Enabled = false;
        PhysicsFixtures.Box("hidden", new Vector3(0, 0, 2), Vector3.One).GameObject.SetActive(false);
        // The centre offset of 1 cancels the y of -1, which puts the character's middle on the ray
        // at z = 1.
        PhysicsFixtures.Character(new Vector3(0, -1, 1), Vector3.Zero);

        // The mask clears bit 4, the layer of "masked", so the ray passes it at z = 7 and stops at
        // "near". Without a mask the same ray ends at "masked".
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, ~(1 << 4)));
        Assert.Equal("near", hit.Collider.Name);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal("masked", hit.Collider.Name);
        // The front of "masked" is at 6.5, just beyond the 6 unit limit, and the trigger within
        // reach does not count. A ray pointing away and one with a zero direction report no hit
        // either.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 6f));
        Assert.False(Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out _));
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.Zero, out _));

        // Results come nearest first, although the boxes were created in the order far, near,
        // masked.
        var all = Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ);
        Assert.Equal(new[] { "masked", "near", "far" }, all.Select(h => h.Collider.Name));
    }

    [Fact]
    public void RayFollowsCollidersThatMoveAndLongRaysCrossManyCells()
    {
        new World();
        var box = PhysicsFixtures.Box("mover", new Vector3(0, 0, 10), Vector3.One);
        // These boxes start at x = 4.5, clear of the ray, and fill the grid along its way.
        for (int i = 0; i < 50; i++) PhysicsFixtures.Box("side" + i, new Vector3(5, 0, i * 3), Vector3.One);
        box.Transform.Position = new Vector3(0, 0, 200);
        Assert.True(Physics.Raycast(new Vector3(0, 0, -50), Vector3.UnitZ, out var hit));
        // The front face is at 200 - 0.5 = 199.5 and the ray starts at -50, giving 249.5. The move
        // is seen without a step, whereas the destruction below is checked after one.
        Assert.Equal(249.5f, hit.Distance, 3);
        box.GameObject.Destroy();
        World.Current.Step(0.02f);
        Assert.False(Physics.Raycast(new Vector3(0, 0, -50), Vector3.UnitZ, out _));
    }

    [Fact]
    public void OverlapSphereListsTouchingCollidersIncludingTriggers()
    {
        new World();
        PhysicsFixtures.Box("a", new Vector3(2, 0, 0), Vector3.One);
        PhysicsFixtures.Box("t", new Vector3(-2, 0, 0), Vector3.One, trigger: true);
        PhysicsFixtures.Box("far", new Vector3(4, 0, 0), Vector3.One);
        var list = new List<Collider>();
        // Box "a" begins at 1.5, inside the radius of 1.6, and the trigger mirrors it; "far"
        // begins at 3.5. Names are sorted before comparing because the order of the results is not
        // part of the contract. A NaN radius finds nothing.
        Assert.Equal(2, Physics.OverlapSphere(Vector3.Zero, 1.6f, list));
        Assert.Equal(new[] { "a", "t" }, list.Select(c => c.Name).OrderBy(n => n));
        Assert.Equal(0, Physics.OverlapSphere(Vector3.Zero, float.NaN, list));
    }

    /// <summary>
    /// Needs a World made beforehand. The zone is centred at z = 10 and reaches from the floor up
    /// to y = 2, and the walker starts at the origin, so a positive z velocity carries it through.
    /// Thickness is measured along the walking direction.
    /// </summary>
    static (Walker walker, TriggerLog log, BoxCollider trigger) TriggerScene(Vector3 velocity, float thickness = 1f)
    {
        PhysicsFixtures.Floor();
        var trigger = PhysicsFixtures.Box("zone", new Vector3(0, 1, 10), new Vector3(4, 2, thickness), trigger: true);
        var log = trigger.GameObject.AddComponent<TriggerLog>();
        var walker = PhysicsFixtures.Character(Vector3.Zero, velocity);
        return (walker, log, trigger);
    }

    /// <summary>
    /// The running time of 20 / speed takes the walker to about z = 20, well past the zone. At 150
    /// units a second a step of 0.02 s covers 3 units, so a zone 0.2 thick can be jumped over
    /// unless the motion between steps is tested as well.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f)]
    [InlineData(60f, 0.2f)]
    [InlineData(150f, 0.2f)]
    public void TriggerReportsEntryAndExitOnBothSidesOncePerPass(float speed, float thickness)
    {
        var world = new World();
        var (walker, log, _) = TriggerScene(new Vector3(0, 0, speed), thickness);
        world.RunFor(20f / speed);
        Assert.Equal(new[] { "enter player Player", "exit player" }, log.Events);
        Assert.Equal(new[] { "enter zone", "exit zone" }, walker.Events);
    }

    [Fact]
    public void LeavingAndComingBackEntersAgain()
    {
        var world = new World();
        var (walker, log, _) = TriggerScene(new Vector3(0, 0, 10));
        // At speed 10 the walker is near z = 15 when it turns, beyond the zone's end at 10.5, and
        // is back near the start after another 1.5 s.
        world.RunFor(1.5f);
        walker.Velocity = new Vector3(0, 0, -10);
        world.RunFor(1.5f);
        Assert.Equal(new[] { "enter zone", "exit zone", "enter zone", "exit zone" }, walker.Events);
        Assert.Equal(4, log.Events.Count);
    }

    [Fact]
    public void StandingInsideATriggerEntersOnlyOnce()
    {
        var world = new World();
        var (walker, log, _) = TriggerScene(Vector3.Zero);
        // Places the walker in the zone with no velocity; the full second of steps must not repeat
        // the entry or produce an exit.
        walker.Transform.Position = new Vector3(0, 0, 10);
        world.RunFor(1f);
        Assert.Equal(new[] { "enter player Player" }, log.Events);
    }

    [Fact]
    public void DisabledOrInactiveTriggersTakePartInNothing()
    {
        var world = new World();
        var (walker, log, trigger) = TriggerScene(new Vector3(0, 0, 10));
        trigger.Enabled = false;
        // Two seconds at speed 10 cross the whole zone while its collider is disabled.
        world.RunFor(2f);
        Assert.Empty(log.Events);
        Assert.Empty(walker.Events);

        // Deactivated while inside: no exit; back on while still inside: a fresh entry.
        walker.Velocity = Vector3.Zero;
        walker.Transform.Position = new Vector3(0, 0, 10);
        trigger.Enabled = true;
        world.Step(0.02f);
        Assert.Equal(new[] { "enter zone" }, walker.Events);
        trigger.GameObject.SetActive(false);
        world.RunFor(0.5f);
        Assert.Equal(new[] { "enter zone" }, walker.Events);
        trigger.GameObject.SetActive(true);
        world.Step(0.02f);
        Assert.Equal(new[] { "enter zone", "enter zone" }, walker.Events);

        // Destroying the trigger around the walker gives no exit event, just like deactivating it,
        // so the count stays at the two entries.
        trigger.GameObject.Destroy();
        world.RunFor(0.5f);
        Assert.Equal(2, walker.Events.Count);
    }

    /// <summary>
    /// The boxes are 1 wide and 0.5 apart, so they overlap from the start; what is missing is a
    /// mover. Adding the body to one of them is enough for both sides to report an entry.
    /// </summary>
    [Fact]
    public void TwoSolidsOrTwoStillTriggersNeverPair()
    {
        var world = new World();
        var a = PhysicsFixtures.Box("a", Vector3.Zero, Vector3.One, trigger: true);
        var la = a.GameObject.AddComponent<TriggerLog>();
        var b = PhysicsFixtures.Box("b", new Vector3(0.5f, 0, 0), Vector3.One, trigger: true);
        var lb = b.GameObject.AddComponent<TriggerLog>();
        world.RunFor(0.2f);
        Assert.Empty(la.Events);
        Assert.Empty(lb.Events);
        // A rigid body makes its collider a mover.
        b.GameObject.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        world.Step(0.02f);
        Assert.Equal(new[] { "enter b Untagged" }, la.Events);
        Assert.Equal(new[] { "enter a Untagged" }, lb.Events);
    }

    /// <summary>
    /// Setting Transform.Position is a jump, not a walk: going from z = 0 to 30 passes the zone at
    /// 10 without an event. The step before it lets the walker spend a frame at its starting place.
    /// </summary>
    [Fact]
    public void TeleportDoesNotSweepThroughTriggersOnTheWay()
    {
        var world = new World();
        var (walker, log, _) = TriggerScene(Vector3.Zero);
        world.Step(0.02f);
        walker.Transform.Position = new Vector3(0, 0, 30);
        world.Step(0.02f);
        Assert.Empty(log.Events);
    }

    /// <summary>
    /// Resting heights are the vertical size of the world bounds. The slab measures 1 by 0.4 by 1,
    /// so it may end flat at 0.4 or upright at 1; a slab leaning on an edge matches neither.
    /// </summary>
    [Theory]
    [InlineData("box", new[] { 1f })]
    [InlineData("sphere", new[] { 1f })]
    [InlineData("turned slab", new[] { 0.4f, 1f })]
    public void RigidBodyFallsAndComesToRestOnTheGround(string shape, float[] restingHeights)
    {
        var world = new World();
        PhysicsFixtures.Floor();
        var go = new GameObject("part");
        go.Transform.Position = new Vector3(0, 5, 0);
        Collider col = shape switch
        {
            "box" => go.AddComponent<BoxCollider>(),
            "sphere" => go.AddComponent<SphereCollider>(s => s.Radius = 0.5f),
            _ => go.AddComponent<BoxCollider>(b => b.Size = new Vector3(1, 0.4f, 1)),
        };
        if (shape == "turned slab") go.Transform.Rotation = MathUtil.Euler(30, 20, 10);
        var body = go.AddComponent<Rigidbody>();
        world.Step(0.02f);
        Assert.True(go.Transform.Position.Y < 5f);
        world.RunFor(6f);
        var b = col.Bounds;
        Assert.InRange(b.Min.Y, -0.05f, 0.05f);
        // Lying on a face, not balanced on an edge or a corner.
        Assert.Contains(restingHeights, h => MathF.Abs(b.Size.Y - h) < 0.05f);
        Assert.True(body.Velocity.Length() < 0.1f, $"v {body.Velocity}");
        var p = go.Transform.Position;
        // A low velocity alone could hide slow creep, so the position must also hold within 0.01
        // for another second.
        world.RunFor(1f);
        Assert.True(Vector3.Distance(p, go.Transform.Position) < 0.01f);
    }

    [Fact]
    public void BodyOfChildPartsIsThrownTumblesAndComesToRestOnTheFloor()
    {
        var world = new World();
        PhysicsFixtures.Floor();
        var root = new GameObject("ragdoll");
        root.Transform.Position = new Vector3(0, 1.5f, 0);
        var body = root.AddComponent<Rigidbody>(r => r.Mass = 5);
        foreach (var (name, at, size) in new[] { ("torso", new Vector3(0, 0, 0), new Vector3(0.6f, 0.8f, 0.3f)), ("head", new Vector3(0, 0.6f, 0), new Vector3(0.3f, 0.3f, 0.3f)), ("legs", new Vector3(0, -0.8f, 0), new Vector3(0.5f, 0.8f, 0.3f)) })
        {
            var part = new GameObject(name, root.Transform);
            part.Transform.LocalPosition = at;
            part.AddComponent<BoxCollider>(b => b.Size = size);
        }
        // The boxes sit on child objects, yet they belong to the body on the root, which moves
        // them as one compound shape.
        Assert.Equal(3, body.Colliders.Count);
        // A hard push forward and down for 0.3 s.
        for (int i = 0; i < 18; i++) { body.AddForce(new Vector3(0, -300, 200)); world.Step(1 / 60f); }
        world.RunFor(8f);
        Assert.True(root.Transform.Position.Z > 1f, $"z {root.Transform.Position.Z}");
        // The dot product with the identity is the rotation's W; 0.95 corresponds to a turn of
        // roughly 36 degrees.
        Assert.True(Quaternion.Dot(root.Transform.Rotation, Quaternion.Identity) < 0.95f, "never tumbled");
        foreach (var c in body.Colliders) Assert.True(c.Bounds.Min.Y > -0.06f, $"{c.Name} sank to {c.Bounds.Min.Y}");
        Assert.True(body.Velocity.Length() < 0.1f);
    }

    [Fact]
    public void ForcesPushBodiesAndKinematicOnesStayPut()
    {
        var world = new World();
        // Without gravity the velocities come from the applied forces alone, so they can be worked
        // out by hand.
        Physics.Gravity = Vector3.Zero;
        var a = new GameObject("a").AddComponent<Rigidbody>(r => r.Mass = 2);
        a.GameObject.AddComponent<SphereCollider>();
        // An impulse is divided by the mass at once, 4 / 2 = 2, before a step has run.
        a.AddForce(new Vector3(4, 0, 0), ForceMode.Impulse);
        Assert.Equal(2f, a.Velocity.X, 4);
        world.RunFor(1f);
        Assert.Equal(2f, a.Transform.Position.X, 1);

        // A constant force over 0.3 s, as a death push does.
        var b = new GameObject("b").AddComponent<Rigidbody>();
        // 15 steps of 0.02 s make 0.3 s, and a force of 10 on the default mass gives a speed of 3,
        // which implies a mass of 1.
        for (int i = 0; i < 15; i++) { b.AddForce(new Vector3(0, 0, 10)); world.Step(0.02f); }
        Assert.Equal(3f, b.Velocity.Z, 1);

        Physics.Gravity = new Vector3(0, -9.81f, 0);
        var k = new GameObject("k").AddComponent<Rigidbody>(r => r.IsKinematic = true);
        world.RunFor(1f);
        Assert.Equal(Vector3.Zero, k.Transform.Position);
        // A newly built world must start with this gravity in its own physics system.
        Assert.Equal(new Vector3(0, -9.81f, 0), new World().GetSystem<PhysicsWorld>().Gravity);
    }

    /// <summary>
    /// The rock reaches the net at about 23 units a second, nearly half a unit per 0.02 s, while
    /// the net is 0.2 thick. It must log one entry and one exit, and coming to rest on the floor
    /// below must add nothing.
    /// </summary>
    [Fact]
    public void FallingBodyHitsTriggerOnTheWayDown()
    {
        var world = new World();
        PhysicsFixtures.Floor();
        var trigger = PhysicsFixtures.Box("net", new Vector3(0, 2, 0), new Vector3(4, 0.2f, 4), trigger: true);
        var log = trigger.GameObject.AddComponent<TriggerLog>();
        var go = new GameObject("rock");
        go.Transform.Position = new Vector3(0, 30, 0);
        go.AddComponent<SphereCollider>(s => s.Radius = 0.2f);
        go.AddComponent<Rigidbody>();
        world.RunFor(4f);
        Assert.Equal(new[] { "enter rock Untagged", "exit rock" }, log.Events);
    }

    [Fact]
    public void CollidersMovingOnToNewGroundReuseTheGridsCellListsEvenAfterACrowdedCell()
    {
        var world = new World();
        var spread = Enumerable.Range(0, 40).Select(i => PhysicsFixtures.Box("spread", new Vector3(i * 10f, 0, 0), Vector3.One)).ToList();
        // Shifts the whole row to a new x and steps once, so the grid has to drop the old cells
        // and fill others.
        void MoveOn(float x)
        {
            for (int i = 0; i < spread.Count; i++) spread[i].Transform.Position = new Vector3(x + i * 10f, 0, 0);
            world.Step(0.02f);
        }
        // Warm-up moves, so that the lists needed by the row exist before allocations are
        // measured.
        for (int k = 1; k <= 3; k++) MoveOn(k * 1000f);
        // One cell now holds far more colliders than any before it.
        for (int i = 0; i < 20; i++) PhysicsFixtures.Box("crowd", new Vector3(-500f, 0, 0), Vector3.One);
        world.Step(0.02f);
        world.Step(0.02f);

        int next = 4;
        // The counter is captured and keeps rising across runs of the delegate, so the row keeps
        // reaching ground it has not visited, and next - 1 is its last stop however often the
        // delegate ran.
        long spent = Allocations.Least(() => { for (int k = 0; k < 5; k++) MoveOn(next++ * 1000f); });
        Assert.Equal(0, spent);
        float last = (next - 1) * 1000f;
        // Guards against saving allocations by losing colliders: the first box must be found where
        // the last move put it.
        Assert.True(Physics.Raycast(new Vector3(last, 5f, 0), -Vector3.UnitY, out var hit, 10f) && hit.Transform.GameObject.Name == "spread");
    }

    [Fact]
    public void ReservedGridCellsAreFilledWithoutMakingCellLists()
    {
        var world = new World();
        var physics = world.GetSystem<PhysicsWorld>();
        physics.ReserveCells(400);
        // Cells in use plus spare ones is the number of lists in existence. A list moving between
        // the two groups leaves the sum unchanged, so a larger sum would mean that a new one was
        // made.
        int lists = physics.GridCellCount + physics.SpareCellCount;
        Assert.True(lists >= 400);
        // Boxes spread over fresh ground, then taken away and laid again elsewhere: all from the reserve.
        var boxes = Enumerable.Range(0, 30).Select(i =>
        {
            var go = new GameObject("box " + i);
            go.Transform.Position = new Vector3(i * 40, 0, 0);
            go.AddComponent<BoxCollider>(b => b.Size = new Vector3(6, 2, 6));
            return go;
        }).ToList();
        world.Step(1 / 60f);
        // Boxes 40 units apart are expected to occupy at least one cell apiece, which proves that
        // the grid was really filled.
        Assert.InRange(physics.GridCellCount, 30, 400);
        Assert.Equal(lists, physics.GridCellCount + physics.SpareCellCount);
        // Each box is switched off before it moves and on again afterwards, so it leaves its old
        // cells and enters new ones 500 units away; the reserve has to cover that as well.
        foreach (var b in boxes) { b.SetActive(false); b.Transform.Position += new Vector3(0, 0, 500); b.SetActive(true); }
        world.Step(1 / 60f);
        Assert.Equal(lists, physics.GridCellCount + physics.SpareCellCount);
    }
}
