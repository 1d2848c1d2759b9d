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

/// <summary>The prefabs the game is packed with, by name.</summary>
public static class PrefabLibrary
{
    static PrefabLibraryState S => EngineServices.Current.PrefabLibrary;

    public static void Register(Prefab prefab) => S.Prefabs[prefab.Name] = prefab;
    public static Prefab Register(string name, Action<GameObject> build, bool startsActive = true)
    {
        var p = new Prefab(name, build, startsActive);
        Register(p);
        return p;
    }
    public static Prefab? Get(string name) => S.Prefabs.TryGetValue(name, out var p) ? p : null;
    public static bool Contains(string name) => S.Prefabs.ContainsKey(name);
    public static IEnumerable<string> Names => S.Prefabs.Keys;
    public static void Clear() => S.Prefabs.Clear();

    /// <summary>
    /// A copy of a template object: a fresh build of its prefab, named exactly like the template.
    /// A template made by hand (not from a prefab) cannot be copied and yields null with an error line.
    /// </summary>
    public static GameObject? Instantiate(GameObject template, Transform? parent = null)
    {
        var prefab = template.SourcePrefab ?? Get(template.Name);
        if (prefab == null)
        {
            Log.Error($"Cannot copy '{template.Name}': it was not built from a prefab.");
            return null;
        }
        var copy = prefab.Instantiate(parent);
        copy.Name = template.Name;
        return copy;
    }
}
