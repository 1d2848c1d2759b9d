using Frostline.Engine;
using Raylib_cs;

namespace Frostline.Desktop;

/// <summary>Saves the frame being drawn (call before the frame is presented) and checks it for blankness.</summary>
public static unsafe class Screenshots
{
    /// <summary>Saves the current back buffer as PNG. Returns whether the frame was blank, or null if it could not be read.</summary>
    public static bool? Save(string file)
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
            else Log.Info($"Screenshot saved to {full}");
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

    /// <summary>A new file name in the data folder's screenshots folder.</summary>
    public static string NextInDataFolder() =>
        Path.Combine(Application.DataPath, "screenshots", $"frostline-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
}
