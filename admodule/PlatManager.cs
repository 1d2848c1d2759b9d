using Frostline.Engine;

namespace Frostline.AdModule;

/// <summary>Holds the one platform object: the empty one inside the editor, the device one otherwise.</summary>
public static class PlatManager
{
    static IPlat? s_plat;

    public static IPlat CurrentPlat
    {
        get => s_plat ??= Application.IsEditor ? new PlatEmpty() : new PlatGP();
        internal set => s_plat = value;
    }

    internal static void Reset() => s_plat = null;
}
