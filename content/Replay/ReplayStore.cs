using System.Globalization;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;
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

namespace Frostline.Content.Replay;

/// <summary>
/// The recordings kept in the data folder's <c>replays/</c>: the last <see cref="Kept"/> runs, and the
/// best run by score as <c>best.frec</c>; older ones are removed as new ones come.
/// </summary>
public static class ReplayStore
{
    public const string FolderName = "replays";
    public const string BestName = "best.frec";
    public const int Kept = 10;
    const string Prefix = "run-";
    const string Extension = ".frec";

    public static string Folder(string dataFolder) => Path.Combine(dataFolder, FolderName);

    /// <summary>Keeps a finished run; a failing disk costs the recording, never the game.</summary>
    public static void Keep(string dataFolder, RunRecording rec)
    {
        var folder = Folder(dataFolder);
        try
        {
            Directory.CreateDirectory(folder);
            var bytes = rec.ToBytes();
            var name = Prefix + global::Frostline.Engine.Platform.Clock.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + Extension;
            var path = Path.Combine(folder, name);
            for (int n = 1; File.Exists(path); n++) path = Path.Combine(folder, Path.GetFileNameWithoutExtension(name) + "-" + n + Extension);
            RunRecording.SaveBytes(path, bytes);
            var best = Path.Combine(folder, BestName);
            if (BestScore(best) is not int score || rec.End.Score > score) RunRecording.SaveBytes(best, bytes);
            Prune(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The run's recording could not be kept in '{folder}': {e.Message}");
        }
    }

    /// <summary>The newest kept run, or null.</summary>
    public static string? Last(string dataFolder) => Runs(Folder(dataFolder)).FirstOrDefault();

    /// <summary>The best kept run, or null.</summary>
    public static string? Best(string dataFolder)
    {
        var best = Path.Combine(Folder(dataFolder), BestName);
        return File.Exists(best) ? best : null;
    }

    static int? BestScore(string path)
    {
        if (!File.Exists(path)) return null;
        try { return RunRecording.Load(path).End.Score; }
        // One this version cannot read is replaced by the next run.
        catch (ReplayRefusedException) { return null; }
    }

    /// <summary>Kept runs, newest first (their names sort by time).</summary>
    static IEnumerable<string> Runs(string folder)
    {
        if (!Directory.Exists(folder)) return [];
        return Directory.GetFiles(folder, Prefix + "*" + Extension).OrderByDescending(Path.GetFileName, StringComparer.Ordinal);
    }

    static void Prune(string folder)
    {
        foreach (var old in Runs(folder).Skip(Kept)) File.Delete(old);
        // Left by a kill in the middle of a write.
        foreach (var stale in Directory.GetFiles(folder, "*.writing")) File.Delete(stale);
    }
}
