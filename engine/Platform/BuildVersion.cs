using System.Reflection;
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

/// <summary>
/// The game's version as the build stamped it: the number set once for the whole source tree, and the
/// commit it was built from when the build could tell (a plus and the hash after the number).
/// </summary>
public static class BuildVersion
{
    static readonly (string Number, string? Commit) s_this = Split(
        typeof(BuildVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(BuildVersion).Assembly.GetName().Version?.ToString(3) ?? "");

    /// <summary>The version number, such as "0.1.0"; "unknown" when the build stamped none.</summary>
    public static string Number => s_this.Number;

    /// <summary>The first seven characters of the commit, or null.</summary>
    public static string? Commit => s_this.Commit;

    /// <summary>"0.1.0 (1a2b3c4)", or the number alone.</summary>
    public static string Text => Describe(s_this);

    public static string Describe((string Number, string? Commit) version) =>
        version.Commit == null ? version.Number : $"{version.Number} ({version.Commit})";

    /// <summary>Splits an informational version ("0.1.0+1a2b3c4d…") into its number and short commit.</summary>
    public static (string Number, string? Commit) Split(string informational)
    {
        var text = informational.Trim();
        int plus = text.IndexOf('+');
        var number = (plus < 0 ? text : text[..plus]).Trim();
        if (number.Length == 0) number = "unknown";
        if (plus < 0) return (number, null);
        var meta = text[(plus + 1)..].Trim();
        // Only a hexadecimal hash is a commit; other build metadata is left out rather than shown half.
        if (meta.Length < 7 || !meta.All(Uri.IsHexDigit)) return (number, null);
        return (number, meta[..7].ToLowerInvariant());
    }
}
