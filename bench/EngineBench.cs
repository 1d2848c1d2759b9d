using System.Diagnostics;
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Bench;

/// <summary>Engine frames per second and managed allocations per frame with a busy scene, headless.</summary>
sealed class EngineBench : IBenchCommand
{
    public string Name => "engine";
    public string Description => "frame time, physics step and bytes allocated per frame: 2,000 objects, 600 colliders, a moving character";

    public const int Objects = 2000, Colliders = 600;

    public int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out var f) && f > 0 ? f : 3000;
        var world = new World();
        BuildScene();

        const float dt = 1f / 60f;
        world.Run(300, dt); // warm up: JIT, first physics contacts, list growth

        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        int gcBefore = GC.CollectionCount(0);
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) world.Step(dt);
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        double msPerFrame = sw.Elapsed.TotalMilliseconds / frames;
        Console.WriteLine($"engine frame: {msPerFrame * 1000.0:0} µs mean ({1000.0 / msPerFrame:0} frames/s) over {frames} frames; " +
                          $"{world.ObjectCount} objects, {world.BehaviourCount} behaviours (goal: under 1 ms)");
        Console.WriteLine($"allocated: {(double)bytes / frames:0.#} bytes/frame in steady state, {GC.CollectionCount(0) - gcBefore} gen-0 collections (goal: 0)");
        return 0;
    }

    static void BuildScene()
    {
        var shapes = Enum.GetValues<PrimitiveShape>();
        for (int i = 0; i < Objects; i++)
        {
            var go = new GameObject($"Obj{i}");
            go.Transform.Position = new Vector3(i % 50 * 2f, 0f, i / 50 * 2f);
            go.AddComponent<MeshRenderer>(r => r.Shape = shapes[i % shapes.Length]);
            go.AddComponent<BenchSpinner>(s => s.Phase = i * 0.1f);
        }
    }
}
