using System.Runtime.InteropServices;

namespace Frostline.Desktop;

/// <summary>The one OpenGL call raylib does not wrap: clearing only the depth buffer between cameras.</summary>
static class NativeGl
{
    const uint DepthBufferBit = 0x00000100;
    static bool s_failed;

    [DllImport("libGL.so.1", EntryPoint = "glClear")] static extern void GlClearLinux(uint mask);
    [DllImport("opengl32.dll", EntryPoint = "glClear")] static extern void GlClearWindows(uint mask);
    [DllImport("/System/Library/Frameworks/OpenGL.framework/OpenGL", EntryPoint = "glClear")] static extern void GlClearMac(uint mask);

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
            Frostline.Engine.Log.Warning($"Cannot clear depth between cameras ({e.Message}); later cameras draw against earlier depth.");
        }
    }
}
