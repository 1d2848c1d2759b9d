using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;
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
using Frostline.Store;

namespace Frostline.Desktop;

/// <summary>Chooses the data folder and opens the preference store in it.</summary>
public static class DataFolder
{
    /// <summary>The folder asked for on the command line, or the default one, as a full path.</summary>
    public static string Resolve(string? dataDir) =>
        string.IsNullOrWhiteSpace(dataDir) ? Application.DefaultDataPath() : Path.GetFullPath(dataDir);

    /// <summary>Why the path cannot be the data folder (it is a file, or under one), or null when it can.</summary>
    public static string? Problem(string path)
    {
        for (var p = path; !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p))
        {
            if (File.Exists(p))
                return p == path
                    ? $"The data folder '{path}' is a file, not a folder. Give --data-dir a folder (it is created if missing)."
                    : $"The data folder '{path}' cannot be made: '{p}' is a file.";
            if (Directory.Exists(p)) return null;
        }
        return null;
    }

    /// <summary>
    /// Sets <see cref="Preferences.Store"/> to the store in the folder. A damaged store
    /// is set aside by the store itself; one that can be read but not written opens read-only; a
    /// folder where neither works gives a memory store. Each of these is told on screen.
    /// </summary>
    public static IPreferenceStore Open(string path)
    {
        return SqlitePreferenceStore.OpenInFolder(path);
    }
}
