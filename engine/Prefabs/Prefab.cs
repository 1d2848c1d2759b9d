using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Native;
using Frostline.Engine.Platform;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;

namespace Frostline.Engine.Prefabs;

/// <summary>A named builder of a fresh object hierarchy. Every instance carries the prefab's exact name.</summary>
public sealed class Prefab
{
    readonly Action<GameObject> _build;

    public string Name { get; }
    /// <summary>Whether a new instance starts active.</summary>
    public bool StartsActive { get; }

    public Prefab(string name, Action<GameObject> build, bool startsActive = true)
    {
        Name = name;
        _build = build;
        StartsActive = startsActive;
    }

    /// <summary>
    /// Builds a new hierarchy. It is built inactive, so every behaviour wakes up only once the whole
    /// hierarchy exists, then switched to the prefab's active state.
    /// </summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        var root = new GameObject(Name, parent, active: false) { SourcePrefab = this };
        _build(root);
        root.Name = Name;
        if (StartsActive) root.SetActive(true);
        return root;
    }
}
