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

namespace Frostline.Native;

/// <summary>
/// Overlays that take the pointer and keys from the game (an ad on screen, an open inspector)
/// claim them here; the game gets input back when the last claim is released.
/// </summary>
public static class PointerClaims
{
    static readonly HashSet<string> s_claims = new(StringComparer.Ordinal);

    public static bool IsClaimed => s_claims.Count > 0;
    public static bool IsClaimedBy(string owner) => s_claims.Contains(owner);

    public static void Claim(string owner)
    {
        s_claims.Add(owner);
        Input.Enabled = false;
    }

    public static void Release(string owner)
    {
        s_claims.Remove(owner);
        if (s_claims.Count == 0) Input.Enabled = true;
    }

    /// <summary>Applies the claims again, for a host or a world that reset the input state.</summary>
    public static void Reapply()
    {
        if (s_claims.Count > 0) Input.Enabled = false;
    }

    internal static void ResetForTests() => s_claims.Clear();
}
