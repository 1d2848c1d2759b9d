using Frostline.Engine;
using Frostline.Game;

namespace Frostline.PrefsWriter;

/// <summary>
/// Opens the store in the given folder and, for i = 1, 2, ..., sets the crystal balance to i and
/// then adds one revive, printing "written i" after both writes returned. It never stops by itself.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Frostline.PrefsWriter <data folder>");
            return 2;
        }
        Log.ClearSinks();
        Preferences.Store = SqlitePreferenceStore.InFolder(args[0]);
        _ = new World();
        var pv = new GameObject("PersistValues").AddComponent<PersistValues>();
        Console.Out.Flush();
        for (int i = 1; ; i++)
        {
            pv.CryStal = i;
            ConsumerItem.AddAmountById(ConsumerItem.ReviveId, 1);
            Console.WriteLine($"written {i}");
            Console.Out.Flush();
        }
    }
}
