/*
 * Calls glClear and glFinish directly in the system's OpenGL library, choosing the import for the
 * running platform at each call. Imports bind on first use, so the other platforms' libraries need
 * not exist. The calls act on the OpenGL context of the calling thread, so a window must be open.
 * Both methods share one failure flag: when either cannot reach its library, both do nothing from
 * then on.
 */
using System.Runtime.InteropServices;
using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;

namespace Frostline.Desktop;

/// <summary>The OpenGL calls raylib does not wrap: clearing only the depth buffer between cameras, and waiting for the frame's drawing (benchmarks).</summary>
public static class NativeGl
{
    const uint DepthBufferBit = 0x00000100;
    static bool s_failed;

    [DllImport("libGL.so.1", EntryPoint = "glClear")] static extern void GlClearLinux(uint mask);
    [DllImport("opengl32.dll", EntryPoint = "glClear")] static extern void GlClearWindows(uint mask);
    [DllImport("/System/Library/Frameworks/OpenGL.framework/OpenGL", EntryPoint = "glClear")] static extern void GlClearMac(uint mask);

    [DllImport("libGL.so.1", EntryPoint = "glFinish")] static extern void GlFinishLinux();
    [DllImport("opengl32.dll", EntryPoint = "glFinish")] static extern void GlFinishWindows();
    [DllImport("/System/Library/Frameworks/OpenGL.framework/OpenGL", EntryPoint = "glFinish")] static extern void GlFinishMac();

    /// <summary>Blocks until everything drawn so far is on the screen's buffer, so a benchmark can time one phase.</summary>
    public static void Finish()
    {
        if (s_failed) return;
        try
        {
            if (OperatingSystem.IsWindows()) GlFinishWindows();
            else if (OperatingSystem.IsMacOS()) GlFinishMac();
            else GlFinishLinux();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Set before logging, so the warning comes once and not every frame.
            s_failed = true;
            global::Frostline.Engine.Diagnostics.Log.Warning($"Cannot reach OpenGL directly ({e.Message}).");
        }
    }

    /// <summary>
    /// Draws still queued in raylib's batch land after this clear, so flush them first. OpenGL also
    /// ignores the clear while depth writes are off.
    /// </summary>
    public static void ClearDepth()
    {
        if (s_failed) return;
        try
        {
            if (OperatingSystem.IsWindows()) GlClearWindows(DepthBufferBit);
            else if (OperatingSystem.IsMacOS()) GlClearMac(DepthBufferBit);
            else GlClearLinux(DepthBufferBit);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            s_failed = true;
            global::Frostline.Engine.Diagnostics.Log.Warning($"Cannot clear depth between cameras ({e.Message}); later cameras draw against earlier depth.");
        }
    }
}
