using System.Collections.Concurrent;
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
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

namespace Frostline.Engine.Core;

/// <summary>
/// Owns every scene object and runs the frame: queued main-thread work, Start, physics steps
/// (FixedUpdate then systems), Update, routines, systems, LateUpdate, end of frame, destruction.
/// One world is current per flow of execution (see <see cref="EngineServices.Current"/>); tests make a fresh one each.
/// </summary>
public sealed class World
{
    /// <summary>The running world (of <see cref="EngineServices.Current"/>); made on first use when none exists yet (that thread becomes its main thread).</summary>
    public static World Current
    {
        get
        {
            var services = EngineServices.Current;
            var w = services.World;
            if (w != null) return w;
            lock (services.WorldLock) return services.World ?? new World(services);
        }
    }

    /// <summary>
    /// Queues work for the current world's main thread; safe from any thread. Unlike going through
    /// <see cref="Current"/>, it never makes a world: work sent before the first world exists waits for it,
    /// so a background thread cannot become the main thread.
    /// </summary>
    public static void PostToMainThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var services = EngineServices.Current;
        lock (services.WorldLock)
        {
            if (services.World != null) services.World.Post(action);
            else services.BeforeAnyWorld.Add(action);
        }
    }

    readonly List<GameObject> _objects = new();
    int _unregistered;
    readonly List<Behaviour?> _behaviours = new();
    int _holes;
    readonly List<Behaviour> _startQueue = new();
    readonly List<Behaviour> _startBatch = new();
    readonly List<Routine> _routines = new();
    readonly List<object> _destroyQueue = new();
    readonly List<IWorldSystem> _systems = new();
    readonly ConcurrentQueue<Action> _posted = new();
    float _accumulator;

    public int MainThreadId { get; }
    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;
    public int ObjectCount => _objects.Count - _unregistered;
    public int BehaviourCount => _behaviours.Count - _holes;
    public int RoutineCount => _routines.Count;
    public IReadOnlyList<GameObject> Objects => _objects;
    public IReadOnlyList<IWorldSystem> Systems => _systems;
    /// <summary>This world's physics step length and frame cap, what <see cref="Time"/> shows while it is current.</summary>
    public StepTiming Timing { get; } = new();
    /// <summary>How this world's smoothed axes follow the input, what <see cref="Input"/> uses while it is current.</summary>
    public AxisSettings Axes { get; } = new();
    /// <summary>Which key does each action of the run, what <see cref="Input"/> reads while this world is current.</summary>
    public KeyBindings Bindings { get; } = new();
    /// <summary>The window, frame pace, graphics detail and motion the player chose; the host applies them.</summary>
    public DisplaySettings Display { get; } = new();
    /// <summary>This world's interface sound volume and routing, what <see cref="UiSound"/> uses while it is current.</summary>
    public UiSoundSettings UiSound { get; } = new();
    /// <summary>The screen this world is shown on, what <see cref="Application"/> reports while it is current.</summary>
    public ScreenSettings Screen { get; } = new();
    /// <summary>This world's fog and ambient light, what <see cref="RenderSettings"/> shows while it is current.</summary>
    public SceneLighting Lighting { get; } = new();
    /// <summary>Raised at the start of every frame, once input holds this frame's state and before anything else runs.</summary>
    public event Action? FrameStarting;
    /// <summary>When set, told about every call into game code (benchmarks); null in the game.</summary>
    public ICallMeter? Meter { get; set; }

    /// <summary>The registries, backends and settings this world runs with, built by its host.</summary>
    public EngineServices Services { get; }

    /// <summary>A world on the services of this flow (fresh ones when it has none yet).</summary>
    public World() : this(EngineServices.Current) { }

    /// <summary>A world on the services its host built; it becomes the running world of this flow.</summary>
    public World(EngineServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        Services = services;
        EngineServices.Current = services;
        MainThreadId = Environment.CurrentManagedThreadId;
        lock (services.WorldLock)
        {
            services.World = this;
            foreach (var early in services.BeforeAnyWorld) _posted.Enqueue(early);
            services.BeforeAnyWorld.Clear();
        }
        Time.Reset(Timing);
        Input.Reset();
        Input.Use(Axes);
        Input.Use(Bindings);
        RenderSettings.Use(Lighting);
        Application.Use(Screen);
        global::Frostline.Engine.UI.UiSound.Use(UiSound);
    }

    public T GetSystem<T>() where T : class, IWorldSystem, new()
    {
        foreach (var s in _systems) if (s is T t) return t;
        var created = new T();
        AddSystem(created);
        return created;
    }

    public T? FindSystem<T>() where T : class, IWorldSystem
    {
        foreach (var s in _systems) if (s is T t) return t;
        return null;
    }

    public void AddSystem(IWorldSystem system)
    {
        _systems.Add(system);
        _systems.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    /// <summary>Queues work for the main thread; safe from any thread. Runs at the start of the next frame.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Advances one frame of <paramref name="realDeltaSeconds"/> of wall-clock time.</summary>
    public void Step(float realDeltaSeconds)
    {
        if (!float.IsFinite(realDeltaSeconds) || realDeltaSeconds < 0f) realDeltaSeconds = 0f;
        Time.RealDeltaTime = realDeltaSeconds;
        Time.RealtimeSinceStartup += realDeltaSeconds;
        float capped = MathF.Min(realDeltaSeconds, Timing.MaximumDeltaTime);
        Time.UnscaledDeltaTime = capped;
        Time.FrameDeltaTime = capped * Time.EffectiveScale;
        Time.FrameTime += Time.FrameDeltaTime;
        Time.FrameCount++;

        Input.BeginFrame(capped);
        var meter = Meter;
        meter?.Enter();
        FrameStarting?.Invoke();
        meter?.Leave(this, "FrameStarting");
        // Only what was queued before the frame began: work that queues more (a retry, an answer) waits for the next frame.
        for (int n = _posted.Count; n > 0 && _posted.TryDequeue(out var action); n--)
        {
            meter?.Enter();
            Guard(action, "posted work");
            meter?.Leave(action, "posted work");
        }

        RunStarts();
        _accumulator += Time.FrameDeltaTime;
        float fdt = Timing.FixedDeltaTime;
        while (fdt > 0f && _accumulator >= fdt - 1e-6f)
        {
            _accumulator -= fdt;
            Time.InFixedStep = true;
            Time.FixedTime += fdt;
            for (int i = 0; i < _behaviours.Count; i++)
            {
                var b = _behaviours[i];
                if (b != null && b.Started && b.Running) Call(b, 2);
            }
            for (int i = 0; i < _systems.Count; i++)
            {
                meter?.Enter();
                _systems[i].FixedStep(fdt);
                meter?.Leave(_systems[i], "FixedStep");
            }
            Time.InFixedStep = false;
            RunStarts();
        }

        for (int i = 0; i < _behaviours.Count; i++)
        {
            var b = _behaviours[i];
            if (b != null && b.Started && b.Running) Call(b, 1);
        }

        RunRoutines();
        for (int i = 0; i < _systems.Count; i++)
        {
            meter?.Enter();
            _systems[i].FrameUpdate(Time.FrameDeltaTime);
            meter?.Leave(_systems[i], "FrameUpdate");
        }

        for (int i = 0; i < _behaviours.Count; i++)
        {
            var b = _behaviours[i];
            if (b != null && b.Started && b.Running) Call(b, 3);
        }
        for (int i = 0; i < _systems.Count; i++)
        {
            meter?.Enter();
            _systems[i].EndOfFrame();
            meter?.Leave(_systems[i], "EndOfFrame");
        }

        FlushDestroyed();
        Compact();
    }

    /// <summary>The clock between frames, for a recording of what follows.</summary>
    public WorldClock CaptureClock() => new(Time.FrameTime, Time.FixedTime, Time.RealtimeSinceStartup, Time.FrameCount, _accumulator, Time.TimeScale);

    /// <summary>Sets the clock between frames to one captured before (a replayed run's start).</summary>
    public void RestoreClock(WorldClock clock)
    {
        Time.FrameTime = clock.FrameTime;
        Time.FixedTime = clock.FixedTime;
        Time.RealtimeSinceStartup = clock.Realtime;
        Time.FrameCount = clock.FrameCount;
        Time.TimeScale = clock.TimeScale;
        _accumulator = clock.Accumulator;
    }

    /// <summary>Steps <paramref name="frames"/> frames of <paramref name="dt"/> seconds each (tests and headless runs).</summary>
    public void Run(int frames, float dt = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(dt);
    }

    /// <summary>Steps until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(float seconds, float dt = 1f / 60f)
    {
        int frames = (int)MathF.Ceiling(seconds / dt - 1e-4f);
        Run(frames, dt);
    }

    void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        _startBatch.Clear();
        _startBatch.AddRange(_startQueue);
        _startQueue.Clear();
        foreach (var b in _startBatch)
        {
            b.StartQueued = false;
            if (b.IsDestroyed || b.Started) continue;
            if (!b.Running) continue; // Start waits until it is active again
            b.Started = true;
            Call(b, 0);
        }
        _startBatch.Clear();
    }

    void RunRoutines()
    {
        int frame = Time.FrameCount;
        float gt = Time.FrameTime, rt = Time.RealtimeSinceStartup;
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.Ready(frame, gt, rt)) r.Step();
        }
        int w = 0;
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.IsDone) { r.Owner.Routines.Remove(r); r.Listed = false; continue; }
            _routines[w++] = r;
        }
        if (w < _routines.Count) _routines.RemoveRange(w, _routines.Count - w);
    }

    internal void AddRoutine(Routine r)
    {
        r.Listed = true;
        _routines.Add(r);
    }

    void Call(Behaviour b, int which)
    {
        var meter = Meter;
        meter?.Enter();
        try
        {
            switch (which)
            {
                case 0: b.Start(); break;
                case 1: b.Update(); break;
                case 2: b.FixedUpdate(); break;
                case 3: b.LateUpdate(); break;
                case 4: b.Awake(); break;
                case 5: b.OnEnable(); break;
                case 6: b.OnDisable(); break;
                case 7: b.OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            // The message is built only here: activation runs for thousands of behaviours when a piece is laid.
            Log.Error($"{b.GetType().Name} on '{b.GameObject.Name}' threw in {PhaseName(which)}: {e}");
        }
        meter?.Leave(b, PhaseName(which));
    }

    static string PhaseName(int which) => which switch
    {
        0 => "Start",
        1 => "Update",
        2 => "FixedUpdate",
        3 => "LateUpdate",
        4 => "Awake",
        5 => "OnEnable",
        6 => "OnDisable",
        _ => "OnDestroy",
    };

    internal static void Guard(Action action, string what)
    {
        try { action(); }
        catch (Exception e) { Log.Error($"Exception in {what}: {e}"); }
    }

    /// <summary>Brings a behaviour's lifecycle in line with its object's activity and its enabled flag.</summary>
    internal void RefreshBehaviour(Behaviour b)
    {
        if (b.IsDestroyed) return;
        var go = b.GameObject;
        if (go.ActiveInHierarchy && !b.Awoken)
        {
            b.Awoken = true;
            Call(b, 4);
        }
        bool should = b.Enabled && go.ActiveInHierarchy && !b.IsDestroyed && !go.IsDestroyed;
        if (should && !b.Running)
        {
            b.Running = true;
            b.SlotIndex = _behaviours.Count;
            _behaviours.Add(b);
            Call(b, 5);
            if (b.Running && !b.Started && !b.StartQueued) { b.StartQueued = true; _startQueue.Add(b); }
        }
        else if (!should && b.Running)
        {
            b.Running = false;
            if (b.SlotIndex >= 0 && b.SlotIndex < _behaviours.Count && _behaviours[b.SlotIndex] == b)
            {
                _behaviours[b.SlotIndex] = null;
                _holes++;
            }
            b.SlotIndex = -1;
            b.StopAllCoroutines();
            Call(b, 6);
        }
    }

    internal void TearDown(Behaviour b)
    {
        if (b.IsDestroyed) return;
        if (b.Running)
        {
            b.Running = false;
            if (b.SlotIndex >= 0 && b.SlotIndex < _behaviours.Count && _behaviours[b.SlotIndex] == b) { _behaviours[b.SlotIndex] = null; _holes++; }
            b.SlotIndex = -1;
            b.StopAllCoroutines();
            Call(b, 6);
        }
        if (b.Awoken) Call(b, 7);
        b.IsDestroyed = true;
        b.OnDetached();
    }

    void Compact()
    {
        if (_holes < 64 && _holes * 4 < _behaviours.Count) return;
        int w = 0;
        for (int i = 0; i < _behaviours.Count; i++)
        {
            var b = _behaviours[i];
            if (b == null) continue;
            b.SlotIndex = w;
            _behaviours[w++] = b;
        }
        _behaviours.RemoveRange(w, _behaviours.Count - w);
        _holes = 0;
    }

    internal void Register(GameObject go) => _objects.Add(go);

    // Taken out of the list in one pass when the destruction is over: removing each of a ragdoll's
    // parts by a search through tens of thousands of objects made a 15-20 ms frame.
    internal void Unregister(GameObject go)
    {
        int last = _objects.Count - 1;
        if (last >= 0 && ReferenceEquals(_objects[last], go)) { _objects.RemoveAt(last); return; }
        _unregistered++;
    }

    void CompactObjects()
    {
        if (_unregistered == 0) return;
        _unregistered = 0;
        _objects.RemoveAll(static o => o.IsDestroyed);
    }

    internal void DestroyLater(object target)
    {
        if (!_destroyQueue.Contains(target)) _destroyQueue.Add(target);
    }

    void FlushDestroyed()
    {
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var t in batch)
            {
                if (t is GameObject go) go.DestroyNow();
                else if (t is Component c && !c.IsDestroyed) c.GameObject.DetachComponent(c);
            }
        }
        CompactObjects();
    }

    /// <summary>Destroys an object at once instead of at the end of the frame.</summary>
    public void DestroyImmediate(GameObject go)
    {
        go.DestroyNow();
        CompactObjects();
    }

    /// <summary>
    /// Finds an active object by name. A path with slashes ("Music/jump") walks children;
    /// a leading slash anchors the first name at the root.
    /// </summary>
    public GameObject? Find(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (name.Contains('/'))
        {
            bool rooted = name[0] == '/';
            var parts = name.Split('/', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) return null;
            foreach (var go in _objects)
            {
                if (go.Name != parts[0] || !go.ActiveInHierarchy) continue;
                if (rooted && go.Transform.Parent != null) continue;
                var t = go.Transform.Find(string.Join('/', parts, 1, parts.Length - 1));
                if (t != null && t.GameObject.ActiveInHierarchy) return t.GameObject;
            }
            return null;
        }
        foreach (var go in _objects)
            if (go.Name == name && go.ActiveInHierarchy && !go.IsDestroyed) return go;
        return null;
    }

    /// <summary>Finds an object by name, active or not.</summary>
    public GameObject? FindIncludingInactive(string name)
    {
        foreach (var go in _objects)
            if (go.Name == name && !go.IsDestroyed) return go;
        return null;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in _objects)
        {
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Destroys every object that is not kept across loads.</summary>
    public void UnloadScene()
    {
        foreach (var go in _objects.ToArray())
            if (go.Transform.Parent == null && !go.KeepAcrossLoads) go.DestroyNow();
        CompactObjects();
    }
}
