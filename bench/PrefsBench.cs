/*
 * Times writes and then reads on a SqlitePreferenceStore kept in a temporary folder, and prints
 * the mean cost and rate of each. The keys are filled in before either timer starts, and the
 * folder is removed at the end even if a measurement throws.
 */
using System.Diagnostics;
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

namespace Frostline.Bench;

/// <summary>Preference-store reads and durable writes per second, on disk in a temporary folder.</summary>
sealed class PrefsBench : IBenchCommand
{
    public string Name => "prefs";
    public string Description => "SqlitePreferenceStore reads and writes per second (temporary folder)";

    public int Run(string[] args)
    {
        // The process id keeps benchmarks running at the same time out of each other's folder.
        var dir = Path.Combine(Path.GetTempPath(), $"frostline-bench-{Environment.ProcessId}");
        Directory.CreateDirectory(dir);
        try
        {
            using var store = SqlitePreferenceStore.InFolder(dir);
            const int keys = 200, writes = 1000, reads = 2_000_000;
            // Filled untimed, so the timed writes replace existing keys and the reads look up keys
            // that were set.
            for (int i = 0; i < keys; i++) store.Set($"key_{i}", i.ToString());
            // Built ahead so that formatting key names is not part of the timings.
            var names = Enumerable.Range(0, keys).Select(i => $"key_{i}").ToArray();

            var sw = Stopwatch.StartNew();
            for (int i = 0; i < writes; i++) store.Set(names[i % keys], i.ToString());
            sw.Stop();
            double writeUs = sw.Elapsed.TotalMilliseconds * 1000.0 / writes;

            // Summing the lengths, with KeepAlive below, gives the reads a used result, so the
            // loop cannot be dropped as dead code.
            long sink = 0;
            sw.Restart();
            for (int i = 0; i < reads; i++) sink += store.Get(names[i % keys])?.Length ?? 0;
            sw.Stop();
            double readUs = sw.Elapsed.TotalMilliseconds * 1000.0 / reads;
            GC.KeepAlive(sink);

            // Microseconds per call become calls per second: 0.2 µs prints as 5,000,000/s.
            Console.WriteLine($"prefs reads: {1.0 / readUs * 1e6:#,0}/s ({readUs:0.000} µs each, goal well under 20 µs)");
            Console.WriteLine($"prefs writes: {1.0 / writeUs * 1e6:#,0}/s ({writeUs:0} µs each, each one committed to disk)");
            return 0;
        }
        finally
        {
            // Pooled connections can hold the database file open after the store is disposed,
            // which would block the deletion on Windows.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
