/*
 * Measures the engine without opening a window. Run creates the World before BuildScene, which is
 * handed no world, then warms the scene up and times whole frames. The same scene then serves a
 * second timing, of one character move plus one physics step, before the results are printed.
 */
using System.Diagnostics;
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

namespace Frostline.Bench;

/// <summary>Engine frames per second and managed allocations per frame with a busy scene, headless.</summary>
sealed class EngineBench : IBenchCommand
{
    public string Name => "engine";
    public string Description => "frame time, physics step and bytes allocated per frame: 2,000 objects, 600 colliders, a moving character";

    /// <summary>
    /// Description spells these numbers out as text, so change both together.
    /// </summary>
    public const int Objects = 2000, Colliders = 600;

    public int Run(string[] args)
    {
        // A missing, unreadable or non-positive count falls back to 3000, so the divisions by
        // frames never meet zero.
        int frames = args.Length > 0 && int.TryParse(args[0], out var f) && f > 0 ? f : 3000;
        var world = new World();
        BuildScene();

        const float dt = 1f / 60f;
        world.Run(300, dt); // warm up: JIT, first physics contacts, list growth

        // Counts this thread only. The Stopwatch created below is included, but over 3000 frames
        // it rounds away.
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        int gcBefore = GC.CollectionCount(0);
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) world.Step(dt);
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        double msPerFrame = sw.Elapsed.TotalMilliseconds / frames;

        // The physics step alone, as the world runs it once per 0.02 s of game time.
        var physics = world.GetSystem<PhysicsWorld>();
        var walker = World.Current.Find("Walker")!.GetComponent<CharacterController>()!;
        int steps = frames;
        var psw = Stopwatch.StartNew();
        for (int i = 0; i < steps; i++)
        {
            // Moves the controller directly, without world.Step. The heading turns 0.01 rad per
            // pass, a full circle in about 628 passes.
            walker.Move(new Vector3(MathF.Cos(i * 0.01f), -0.1f, MathF.Sin(i * 0.01f)) * 0.15f);
            physics.Step(Time.FixedDeltaTime);
        }
        psw.Stop();
        double physicsUs = psw.Elapsed.TotalMilliseconds * 1000.0 / steps;

        Console.WriteLine($"engine frame: {msPerFrame * 1000.0:0} µs mean ({1000.0 / msPerFrame:0} frames/s) over {frames} frames; " +
                          $"{world.ObjectCount} objects, {world.BehaviourCount} behaviours (goal: under 1 ms)");
        Console.WriteLine($"physics step: {physicsUs:0.0} µs mean (one character move plus the step) with {physics.LiveColliderCount} live colliders");
        Console.WriteLine($"allocated: {(double)bytes / frames:0.#} bytes/frame in steady state, {GC.CollectionCount(0) - gcBefore} gen-0 collections (goal: 0)");
        return 0;
    }

    static void BuildScene()
    {
        var shapes = Enum.GetValues<PrimitiveShape>();
        for (int i = 0; i < Objects; i++)
        {
            var go = new GameObject($"Obj{i}");
            // Lays out rows of 50, two units apart: i = 1234 is column 34, row 24, so (68, 0, 48).
            go.Transform.Position = new Vector3(i % 50 * 2f, 0f, i / 50 * 2f);
            // The lambda captures the loop variable itself, so it relies on AddComponent running
            // it before i moves on.
            go.AddComponent<MeshRenderer>(r => r.Shape = shapes[i % shapes.Length]);
            if (i < Colliders)
            {
                // Every third collider is a trigger the walker passes through.
                bool trigger = i % 3 == 0;
                go.AddComponent<BoxCollider>(b => { b.IsTrigger = trigger; b.Center = new Vector3(0, 0.5f, 0); });
            }
            else go.AddComponent<BenchSpinner>(s => s.Phase = i * 0.1f);
        }
        var ground = new GameObject("Ground");
        ground.Transform.LocalScale = new Vector3(400, 1, 400);
        ground.AddComponent<BoxCollider>(b => b.Center = new Vector3(0, -0.5f, 0));
        var walker = new GameObject("Walker");
        walker.Transform.Position = new Vector3(50, 1.1f, 40);
        // Added before BenchWalker, whose Awake looks for it; Run also finds this object by the
        // name "Walker".
        walker.AddComponent<CharacterController>();
        walker.AddComponent<BenchWalker>();
    }
}
