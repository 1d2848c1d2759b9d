using System.Collections;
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
/// Scripted component with the usual lifecycle: Awake when its object first becomes active,
/// OnEnable/OnDisable with activity, Start before its first frame, Update/FixedUpdate/LateUpdate,
/// OnDestroy, and trigger contacts. Routines stop when it stops being active.
/// </summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    internal bool Running;          // active in hierarchy and enabled
    internal int SlotIndex = -1;    // index in the world's behaviour list
    internal readonly List<Routine> Routines = new();

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            // Set before it is attached (in an AddComponent initialiser), the flag is simply taken when it is.
            if (IsAttached) GameObject.World.RefreshBehaviour(this);
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Running;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    /// <summary>Another collider began touching a trigger on this object (or this object's collider entered a trigger).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    /// <summary>This object's character controller touched a solid collider while moving.</summary>
    protected internal virtual void OnControllerColliderHit(ControllerColliderHit hit) { }

    public Routine StartCoroutine(IEnumerator routine) => StartCoroutine(routine, null);

    /// <summary>
    /// Starts <paramref name="routine"/> on the handle of a finished routine of this behaviour, so that a
    /// behaviour that runs the same work again and again (with a reused body) makes nothing new each time.
    /// A handle that is still running, of another behaviour, or null gives a new one.
    /// </summary>
    public Routine StartCoroutine(IEnumerator routine, Routine? reuse)
    {
        ArgumentNullException.ThrowIfNull(routine);
        Routine r;
        if (reuse != null && reuse.IsDone && reuse.Owner == this)
        {
            r = reuse;
            r.Restart(routine);
        }
        else r = new Routine(this, routine);
        if (!Running)
        {
            // Mirrors the usual engine rule: an inactive behaviour cannot run routines.
            Log.Warning($"Routine not started on inactive behaviour {GetType().Name} of '{Name}'.");
            r.Finish();
            return r;
        }
        // A finished handle may still be on the lists until the world's next sweep.
        if (!Routines.Contains(r)) Routines.Add(r);
        if (!r.Listed) GameObject.World.AddRoutine(r);
        r.Step(); // runs to its first yield at once
        return r;
    }

    public void StopCoroutine(Routine? routine)
    {
        if (routine == null || routine.Owner != this) return;
        routine.Finish();
    }

    public void StopAllCoroutines()
    {
        for (int i = Routines.Count - 1; i >= 0; i--) Routines[i].Finish();
        Routines.Clear();
    }

    protected internal override void OnActivityChanged(bool active) => GameObject.World.RefreshBehaviour(this);

    public static void Destroy(GameObject? obj) => obj?.Destroy();
    public static void Destroy(Component? component) => component?.GameObject.RemoveComponent(component);
}
