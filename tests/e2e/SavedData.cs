/*
 * Seeds a data folder by pointing the static preference store at that folder's SQLite store,
 * setting the balance through the game's own PersistValues, then putting the former store back.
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
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;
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
            // PersistValues takes no store argument, so the swap has to come before the assignment
            // for the balance to land in this folder.
            Preferences.Store = store;
            PersistValues.Crystal = balance;
            store.Flush();
        }
        finally
        {
            Preferences.Store = before;
            store.Dispose();
            // Microsoft.Data.Sqlite keeps closed connections in a pool with the file still open;
            // clearing the pools releases it before the game starts.
            SqliteConnection.ClearAllPools();
        }
    }
}
