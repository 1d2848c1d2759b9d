using Frostline.Engine;

namespace Frostline.Desktop;

/// <summary>Chooses the data folder and opens the preference store in it.</summary>
public static class DataFolder
{
    /// <summary>
    /// Sets <see cref="Application.DataPath"/> and <see cref="Preferences.Store"/>. A damaged store
    /// is set aside by the store itself; a folder that cannot be written gives a memory store and an
    /// error line, so the game still runs (nothing is saved).
    /// </summary>
    public static IPreferenceStore Open(string? dataDir)
    {
        var path = string.IsNullOrWhiteSpace(dataDir) ? Application.DefaultDataPath() : Path.GetFullPath(dataDir);
        Application.DataPath = path;
        return Preferences.OpenInFolder(path);
    }
}
