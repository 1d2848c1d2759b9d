using Frostline.Engine;
using Frostline.Game;
using Frostline.Store;
using Microsoft.Data.Sqlite;

namespace Frostline.EndToEnd;

/// <summary>Saved data laid into a data folder before the game starts on it.</summary>
public static class SavedData
{
    /// <summary>Gives the folder's player a crystal balance.</summary>
    public static void Crystals(string folder, int balance)
    {
        var before = Preferences.Store;
        var store = SqlitePreferenceStore.InFolder(folder);
        try
        {
            Preferences.Store = store;
            PersistValues.Crystal = balance;
            store.Flush();
        }
        finally
        {
            Preferences.Store = before;
            store.Dispose();
            SqliteConnection.ClearAllPools();
        }
    }
}
