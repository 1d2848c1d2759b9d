using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;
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

/// <summary>The game's drawn icon on the window, and as a PNG file for the desktop entry of a release build.</summary>
public static unsafe class WindowIcon
{
    /// <summary>Sizes handed to the window manager, which picks the one that fits its task bar or switcher.</summary>
    static readonly int[] WindowSizes = [32, 64, 128];

    /// <summary>Sets the icon of the open window. macOS windows have no icon of their own (the bundle's is shown).</summary>
    public static void Apply()
    {
        if (OperatingSystem.IsMacOS()) return;
        var pictures = WindowSizes.Select(GameIcon.Rgba).ToArray();
        var handles = pictures.Select(p => System.Runtime.InteropServices.GCHandle.Alloc(p, System.Runtime.InteropServices.GCHandleType.Pinned)).ToArray();
        try
        {
            var images = stackalloc Image[pictures.Length];
            for (int i = 0; i < pictures.Length; i++)
                images[i] = Picture((byte*)handles[i].AddrOfPinnedObject(), WindowSizes[i]);
            // The window system copies the pixels before this returns.
            Raylib.SetWindowIcons(images, pictures.Length);
        }
        finally
        {
            foreach (var h in handles) h.Free();
        }
    }

    /// <summary>Writes the icon as a PNG of <paramref name="size"/> pixels; no window is needed. Returns the exit code.</summary>
    public static int WritePng(string file, int size)
    {
        string full;
        try
        {
            full = Path.GetFullPath(file);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Could not write the icon '{file}': {e.Message}");
            return ExitCodes.BadCommandLine;
        }
        var rgba = GameIcon.Rgba(size);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        bool written;
        fixed (byte* p = rgba) written = Raylib.ExportImage(Picture(p, size), full);
        if (!written)
        {
            Log.Error($"Could not write the icon '{full}'.");
            return ExitCodes.BadCommandLine;
        }
        Console.WriteLine($"Icon of {size}x{size} pixels saved to {full}");
        return 0;
    }

    static Image Picture(byte* pixels, int size) => new()
    {
        Data = pixels,
        Width = size,
        Height = size,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
