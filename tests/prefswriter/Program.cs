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

namespace Frostline.PrefsWriter;

/// <summary>
/// Opens the store in the given folder and writes saved values through it until it is killed,
/// printing a line after each step whose writes have returned.
/// "values" (the default): for i = 1, 2, ... sets the crystal balance to i and then adds one
/// revive, printing "written i".
/// "runs": records run i = runs so far + 1 (i crystals, distance 10 i + 0.5, score 100 i), then
/// buys one revive for one crystal, printing "acknowledged i"; it goes on from what is saved.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length is < 1 or > 2 || args.Length == 2 && args[1] is not ("values" or "runs"))
        {
            Console.Error.WriteLine("usage: Frostline.PrefsWriter <data folder> [values|runs]");
            return 2;
        }
        Log.ClearSinks();
        Preferences.Store = SqlitePreferenceStore.InFolder(args[0]);
        _ = new World();
        var pv = new GameObject("PersistValues").AddComponent<PersistValues>();
        Console.Out.Flush();
        if (args.Length == 2 && args[1] == "runs") RecordRuns(pv);
        for (int i = 1; ; i++)
        {
            pv.CryStal = i;
            ConsumerItem.AddAmountById(ConsumerItem.ReviveId, 1);
            Console.WriteLine($"written {i}");
            Console.Out.Flush();
        }
    }

    static void RecordRuns(PersistValues pv)
    {
        var revive = new ConsumerItem { id = ConsumerItem.ReviveId, price = 1, quantity = 1 };
        while (true)
        {
            int i = pv.PlayTime + 1;
            pv.RecordRun(i, 10 * i + 0.5f, 100 * i);
            if (!revive.TryBuy()) throw new InvalidOperationException("the balance should cover one revive");
            Console.WriteLine($"acknowledged {i}");
            Console.Out.Flush();
        }
    }
}
