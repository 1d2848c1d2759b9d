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

namespace Frostline.AdModule;

/// <summary>
/// The module's main-thread dispatcher: work queued from any thread runs on the main thread,
/// one action per frame, in arrival order.
/// </summary>
public sealed class Handler : Behaviour
{
    const string ObjectName = "__ad_main_thread_handler__";

    // The queue object itself is the lock.
    static readonly Queue<Action> s_queue = new();
    static Handler? s_instance;

    /// <summary>The dispatcher, created on first use (on the main thread, at module start).</summary>
    public static Handler Instance
    {
        get
        {
            lock (s_queue)
            {
                var world = World.Current;
                if (s_instance == null || s_instance.IsDestroyed || s_instance.GameObject.World != world)
                {
                    var go = new GameObject(ObjectName) { KeepAcrossLoads = true };
                    s_instance = go.AddComponent<Handler>();
                    MainThreadGuard.Bind(world);
                }
                return s_instance;
            }
        }
    }

    /// <summary>Queues an action for the main thread; safe from any thread.</summary>
    public static void ExecuteOnMainThread(Action action)
    {
        if (action == null) return;
        lock (s_queue) s_queue.Enqueue(action);
    }

    internal static int Pending { get { lock (s_queue) return s_queue.Count; } }

    protected override void Update()
    {
        Action? next = null;
        lock (s_queue)
        {
            if (s_queue.Count > 0) next = s_queue.Dequeue();
        }
        if (next == null) return;
        try { next(); }
        catch (Exception e) { LogHelper.logE("主线程任务执行失败: {0}", e.Message); }
    }

    internal static void Reset()
    {
        lock (s_queue)
        {
            s_queue.Clear();
            s_instance = null;
        }
    }
}
