/*
 * Picks the platform object on first use and keeps it, so later calls share one instance.
 */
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

/// <summary>Holds the one platform object: the empty one inside the editor, the device one otherwise.</summary>
public static class PlatManager
{
    static IPlat? s_plat;

    public static IPlat CurrentPlat
    {
        // A value set beforehand wins over this choice, and then Application.IsEditor is not
        // asked.
        get => s_plat ??= Application.IsEditor ? new PlatEmpty() : new PlatGP();
        internal set => s_plat = value;
    }

    /// <summary>
    /// The next read of CurrentPlat chooses again.
    /// </summary>
    internal static void Reset() => s_plat = null;
}
