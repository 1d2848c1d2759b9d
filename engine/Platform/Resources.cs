using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Native;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;

namespace Frostline.Engine.Platform;

/// <summary>Resources packed with the game, by name: texts registered by the content or embedded in an assembly.</summary>
public static class Resources
{
    static ResourcesState S => EngineServices.Current.Resources;

    public static void RegisterText(string name, string text) => S.Texts[name] = () => text;
    public static void RegisterText(string name, Func<string> provider) => S.Texts[name] = provider;

    /// <summary>The text of a resource, or null when none is packed under that name.</summary>
    public static string? LoadText(string name)
    {
        if (S.Texts.TryGetValue(name, out var f)) return f();
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (asm.IsDynamic) continue;
            string? found = null;
            foreach (var rn in asm.GetManifestResourceNames())
                if (rn == name || rn.EndsWith("." + name, StringComparison.Ordinal)) { found = rn; break; }
            if (found == null) continue;
            using var s = asm.GetManifestResourceStream(found);
            if (s == null) continue;
            using var r = new StreamReader(s);
            return r.ReadToEnd();
        }
        return null;
    }

    /// <summary>A prefab packed with the game, by name.</summary>
    public static Prefab? LoadPrefab(string name) => PrefabLibrary.Get(name);
}
