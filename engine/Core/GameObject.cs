/*
 * Holds a scene node's components and activity state, tied to the world that was current when it
 * was constructed. Effective activity is cached: a node is active when its own flag is on and its
 * parent, if any, is active, and a change walks down the tree, telling a node's components before
 * its children. Lookups scan the component list, follow transform links for tree searches, and
 * skip components marked destroyed. Removal has two stages: Destroy and RemoveComponent only queue
 * with World.DestroyLater, while DestroyNow and DetachComponent do the teardown.
 */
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

/// <summary>A scene object: a name, a tag, an active flag, a transform, components and children.</summary>
public sealed class GameObject
{
    readonly List<Component> _components = new();
    bool _activeSelf = true;
    /// <summary>
    /// Cached result of the own flag and the parent's state; only the constructor and
    /// PropagateActivity write it.
    /// </summary>
    bool _activeInHierarchy;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public World World { get; }
    public bool IsDestroyed { get; private set; }
    /// <summary>Survives <see cref="World.UnloadScene"/>.</summary>
    public bool KeepAcrossLoads { get; set; }
    /// <summary>The prefab this object was built from, if any; copies are built from it.</summary>
    public Prefab? SourcePrefab { get; internal set; }
    /// <summary>
    /// A live view of the list, so a caller looping over it sees components come and go.
    /// </summary>
    public IReadOnlyList<Component> Components => _components;
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;

    public GameObject(string name = "GameObject", Transform? parent = null, bool active = true)
    {
        World = World.Current;
        Name = name;
        Transform = new Transform(this);
        _activeSelf = active;
        World.Register(this);
        if (parent != null) Transform.SetParent(parent, false);
        // A root has no parent to ask, so its own flag decides alone.
        _activeInHierarchy = _activeSelf && (parent?.GameObject._activeInHierarchy ?? true);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        // Attaching comes first because Component.GameObject throws until an owner is set, and
        // OnAttached may use it.
        component.Attach(this);
        _components.Add(component);
        component.OnAttached();
        // Behaviours are handed to the world; other components hear of activity here, and only
        // when the object is active now.
        if (component is Behaviour b) World.RefreshBehaviour(b);
        else if (_activeInHierarchy) component.OnActivityChanged(true);
        return component;
    }

    /// <summary>Adds a component whose fields are set by <paramref name="init"/> before it wakes up.</summary>
    public T AddComponent<T>(Action<T> init) where T : Component, new()
    {
        var c = new T();
        // Runs before the component has an owner, so init can set fields, but reading GameObject
        // or Transform in it throws.
        init(c);
        return (T)AddComponent(c);
    }

    internal void RemoveComponent(Component component)
    {
        // A component of another object, or one already destroyed, is ignored.
        if (!_components.Contains(component) || component.IsDestroyed) return;
        World.DestroyLater(component);
    }

    /// <summary>
    /// Does the actual removal. The component is still in the list while its teardown code runs,
    /// and is marked and taken out afterwards.
    /// </summary>
    internal void DetachComponent(Component component)
    {
        if (component is Behaviour b) World.TearDown(b);
        else component.OnDetached();
        component.IsDestroyed = true;
        _components.Remove(component);
    }

    /// <summary>
    /// Returns the earliest added match. T can be an interface or base class, since the test is a
    /// type check.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>
    /// Depth-first search that tries this object before its children. Without includeInactive, an
    /// inactive object ends the search of its whole branch.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>
    /// Shares one list down the recursion, so results come in depth-first order, parents before
    /// children.
    /// </summary>
    void Collect<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (var child in Transform.Children) child.GameObject.Collect(into, includeInactive);
    }

    /// <summary>
    /// Starts at this object and climbs to the root; activity is not checked at any level.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        // The flag is kept even under an inactive parent. Nothing is notified then, and it takes
        // effect once the parent becomes active.
        _activeSelf = value;
        PropagateActivity();
    }

    internal void PropagateActivity()
    {
        bool now = _activeSelf && (Transform.Parent?.GameObject._activeInHierarchy ?? true) && !IsDestroyed;
        // An unchanged result ends the walk. If a parent turns on while a child's own flag is off,
        // the child stays inactive and its descendants are not visited.
        if (now == _activeInHierarchy) return;
        // Must be stored before the loops below, because each child reads its parent's cached
        // value to work out its own.
        _activeInHierarchy = now;
        // Activation notifies parents before children; deactivation too, as engines commonly do.
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (!c.IsDestroyed) c.OnActivityChanged(now);
        }
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.PropagateActivity();
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Calls the named method, with no argument, on every behaviour of this object that has one.</summary>
    public void SendMessage(string method) => MessageDispatcher.Send(this, method, null, false);

    /// <summary>Calls the named method on every behaviour of this object that has it, with one argument (or none if it takes none).</summary>
    public void SendMessage(string method, object? argument) => MessageDispatcher.Send(this, method, argument, true);

    /// <summary>Sends the message to this object and all its active descendants.</summary>
    public void BroadcastMessage(string method, object? argument = null)
    {
        if (!_activeInHierarchy) return;
        // A null argument counts as no argument here, so a parameterless method is preferred;
        // SendMessage(method, null) prefers the one-parameter method.
        MessageDispatcher.Send(this, method, argument, argument != null);
        // Loops over a copy because a handler may change the children. Inactive children return at
        // once, which cuts off their branch.
        foreach (var child in Transform.Children.ToArray()) child.GameObject.BroadcastMessage(method, argument);
    }

    /// <summary>Removes the object and its children at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        World.DestroyLater(this);
    }

    /// <summary>
    /// Immediate teardown, children first. Each child unparents itself at the end of its own call,
    /// hence the copied child list.
    /// </summary>
    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        foreach (var child in Transform.Children.ToArray()) child.GameObject.DestroyNow();
        if (_activeInHierarchy)
        {
            // With the own flag off, PropagateActivity yields inactive whatever the parent's
            // state, so components get their deactivation call before teardown.
            _activeSelf = false;
            PropagateActivity();
        }
        // Teardown runs in reverse order of adding. Components are marked destroyed but stay in
        // the list.
        for (int i = _components.Count - 1; i >= 0; i--)
        {
            var c = _components[i];
            if (c is Behaviour b) World.TearDown(b); else c.OnDetached();
            c.IsDestroyed = true;
        }
        IsDestroyed = true;
        Transform.SetParent(null, false);
        World.Unregister(this);
    }

    public static GameObject? Find(string name) => World.Current.Find(name);

    public static void Destroy(GameObject? obj) => obj?.Destroy();

    public override string ToString() => $"GameObject '{Name}'";
}
