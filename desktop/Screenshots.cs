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
using Raylib_cs;

namespace Frostline.Desktop;

/// <summary>Saves the frame being drawn (call before the frame is presented) and checks it for blankness.</summary>
public static unsafe class Screenshots
{
    /// <summary>Saves the current back buffer as PNG. Returns whether the frame was blank, or null if it could not be read.</summary>
    public static bool? Save(string file, bool announce = true)
    {
        Rlgl.DrawRenderBatchActive();
        var img = Raylib.LoadImageFromScreen();
        if (img.Data == null || img.Width <= 0 || img.Height <= 0)
        {
            Log.Error("Could not read the frame for a screenshot.");
            return null;
        }
        try
        {
            var full = Path.GetFullPath(file);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            if (!Raylib.ExportImage(img, full)) Log.Error($"Could not write the screenshot '{full}'.");
            else if (announce) Log.Info($"Screenshot saved to {full}");
            var span = new ReadOnlySpan<byte>(img.Data, img.Width * img.Height * 4);
            return FrameCheck.IsBlank(span, img.Width, img.Height);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Could not write the screenshot '{file}': {e.Message}");
            return null;
        }
        finally
        {
            Raylib.UnloadImage(img);
        }
    }

    static string? s_captureFolder;

    /// <summary>
    /// raylib saves its own F12 capture as "screenshotNNN.png" in the working folder, numbered from 0 on
    /// every run. The working folder becomes a scratch folder, and each capture is moved from there into
    /// the data folder under a dated name, so nothing lands in the user's folder or overwrites an older shot.
    /// </summary>
    public static void RedirectRaylibCaptures()
    {
        try
        {
            // A fresh folder with an unguessable name that only this user can enter: nobody else on the
            // machine can place a link or a file where the game is about to write.
            s_captureFolder = Directory.CreateTempSubdirectory("frostline-capture-").FullName;
            Directory.SetCurrentDirectory(s_captureFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not set up the screenshot folder ({e.Message}); F12 saves into the working folder.");
            s_captureFolder = null;
        }
    }

    /// <summary>Moves raylib's captures into the data folder; call after the frame in which F12 was pressed.</summary>
    public static void CollectRaylibCaptures(string dataFolder)
    {
        if (s_captureFolder == null) return;
        try
        {
            foreach (var file in Directory.GetFiles(s_captureFolder, "screenshot*.png"))
            {
                var target = NextIn(dataFolder);
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Move(file, target);
                Log.Info($"Screenshot saved to {target}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not move the screenshot into the data folder: {e.Message}");
        }
    }

    /// <summary>A path for a scratch file of this process, in its own private folder.</summary>
    public static string PrivateTempFile(string name)
    {
        var folder = s_captureFolder ?? (s_captureFolder = Directory.CreateTempSubdirectory("frostline-capture-").FullName);
        return Path.Combine(folder, name);
    }

    public static void RemoveCaptureFolder()
    {
        if (s_captureFolder == null) return;
        try { Directory.Delete(s_captureFolder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>A new file name in the data folder's screenshots folder.</summary>
    public static string NextIn(string dataFolder) =>
        Path.Combine(dataFolder, "screenshots", $"frostline-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
}
