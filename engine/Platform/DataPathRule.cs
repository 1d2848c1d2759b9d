using System.Runtime.InteropServices;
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
/// Where each desktop keeps an application's data: $XDG_DATA_HOME (or ~/.local/share) on Linux and other
/// Unix desktops, %APPDATA% (or the profile's AppData\Roaming) on Windows, ~/Library/Application Support on
/// macOS. A pure rule of the platform, its environment and the home folder, so every platform's answer
/// can be checked on any machine; the paths are joined with that platform's separator.
/// </summary>
public static class DataPathRule
{
    public const string FolderName = "frostline";

    /// <summary>The running platform's data folder for the game.</summary>
    public static string ForThisMachine() => For(
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux,
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// The game's data folder on <paramref name="platform"/>. A variable that is unset, blank or not an
    /// absolute path is passed over, as those desktops' own rules say, for the default under the home folder.
    /// </summary>
    public static string For(OSPlatform platform, Func<string, string?> variable, string home)
    {
        if (platform == OSPlatform.Windows)
        {
            var appData = variable("APPDATA");
            var root = IsAbsoluteOnWindows(appData) ? appData!.TrimEnd('\\', '/') : Join('\\', home, "AppData", "Roaming");
            return Join('\\', root, FolderName);
        }
        if (platform == OSPlatform.OSX)
            return Join('/', home, "Library", "Application Support", FolderName);
        var xdg = variable("XDG_DATA_HOME");
        var baseDir = !string.IsNullOrWhiteSpace(xdg) && xdg.StartsWith('/') ? xdg.TrimEnd('/') : Join('/', home, ".local", "share");
        return Join('/', baseDir.Length == 0 ? "/" : baseDir, FolderName);
    }

    /// <summary>A drive path ("C:\…") or a share ("\\server\share…"); "C:folder" and "\folder" depend on the working drive.</summary>
    static bool IsAbsoluteOnWindows(string? path) =>
        !string.IsNullOrWhiteSpace(path)
        && ((path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/')
            || (path.Length >= 3 && path[0] is '\\' or '/' && path[1] is '\\' or '/' && path[2] is not ('\\' or '/')));

    static string Join(char separator, string first, params string[] rest)
    {
        var path = first;
        foreach (var part in rest)
            path = path.Length == 0 || path[^1] == separator ? path + part : path + separator + part;
        return path;
    }
}
