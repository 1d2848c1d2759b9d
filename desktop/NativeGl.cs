using System.Runtime.InteropServices;

namespace Frostline.Desktop;

/// <summary>
/// The OpenGL calls raylib does not wrap: clearing only the depth buffer between cameras, waiting for the
/// frame's drawing (benchmarks), and array textures.
/// </summary>
public static unsafe class NativeGl
{
    public const int Texture2DArray = 0x8C1A;
    const int TextureMinFilter = 0x2801, TextureMagFilter = 0x2800, TextureWrapS = 0x2802, TextureWrapT = 0x2803;
    const int Linear = 0x2601, LinearMipmapNearest = 0x2701, Repeat = 0x2901;
    const int Rgba8 = 0x8058, Rgba = 0x1908, UnsignedByte = 0x1401;

    static delegate* unmanaged<int, int, int, int, int, int, int, int, int, void*, void> s_texImage3D;
    static delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void*, void> s_texSubImage3D;
    static delegate* unmanaged<int, void> s_generateMipmap;
    static delegate* unmanaged<int, uint, void> s_bindTexture;
    static delegate* unmanaged<int, uint*, void> s_genTextures;
    static delegate* unmanaged<int, uint*, void> s_deleteTextures;
    static delegate* unmanaged<int, int, int, void> s_texParameteri;
    static int s_arrays; // 0 not looked up, 1 available, -1 not available

    [DllImport("libGL.so.1", EntryPoint = "glXGetProcAddressARB")] static extern nint GlxGetProcAddress(byte* name);
    [DllImport("opengl32.dll", EntryPoint = "wglGetProcAddress")] static extern nint WglGetProcAddress(byte* name);

    /// <summary>Whether array textures can be made (needs a current OpenGL 3 context; looked up once).</summary>
    public static bool ArrayTextures
    {
        get
        {
            if (s_arrays == 0) s_arrays = LoadArrayFunctions() ? 1 : -1;
            return s_arrays > 0;
        }
    }

    static bool LoadArrayFunctions()
    {
        try
        {
            s_texImage3D = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, void*, void>)Proc("glTexImage3D");
            s_texSubImage3D = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void*, void>)Proc("glTexSubImage3D");
            s_generateMipmap = (delegate* unmanaged<int, void>)Proc("glGenerateMipmap");
            s_bindTexture = (delegate* unmanaged<int, uint, void>)Proc("glBindTexture");
            s_genTextures = (delegate* unmanaged<int, uint*, void>)Proc("glGenTextures");
            s_deleteTextures = (delegate* unmanaged<int, uint*, void>)Proc("glDeleteTextures");
            s_texParameteri = (delegate* unmanaged<int, int, int, void>)Proc("glTexParameteri");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Frostline.Engine.Log.Warning($"Cannot reach OpenGL directly ({e.Message}).");
            return false;
        }
        bool all = s_texImage3D != null && s_texSubImage3D != null && s_generateMipmap != null && s_bindTexture != null
            && s_genTextures != null && s_deleteTextures != null && s_texParameteri != null;
        if (!all) Frostline.Engine.Log.Warning("OpenGL has no array textures here.");
        return all;
    }

    /// <summary>A GL entry point: the platform's loader first (it knows the 3.x functions), then the library's own exports (1.1 ones on Windows).</summary>
    static nint Proc(string name)
    {
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        nint p = 0;
        fixed (byte* n = bytes)
        {
            if (OperatingSystem.IsWindows()) p = WglGetProcAddress(n);
            else if (!OperatingSystem.IsMacOS()) p = GlxGetProcAddress(n);
        }
        // wglGetProcAddress answers 1, 2, 3 or -1 for functions it does not hand out.
        if (p is 0 or 1 or 2 or 3 or -1)
        {
            string lib = OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
            p = NativeLibrary.TryLoad(lib, out var h) && NativeLibrary.TryGetExport(h, name, out var e) ? e : 0;
        }
        return p;
    }

    /// <summary>An RGBA8 array texture with room for the given layers and a full mip chain, filtered like the single textures.</summary>
    public static uint CreateArray(int width, int height, int layers)
    {
        uint id;
        s_genTextures(1, &id);
        s_bindTexture(Texture2DArray, id);
        s_texImage3D(Texture2DArray, 0, Rgba8, width, height, layers, 0, Rgba, UnsignedByte, null);
        s_texParameteri(Texture2DArray, TextureWrapS, Repeat);
        s_texParameteri(Texture2DArray, TextureWrapT, Repeat);
        s_texParameteri(Texture2DArray, TextureMagFilter, Linear);
        s_texParameteri(Texture2DArray, TextureMinFilter, LinearMipmapNearest);
        s_bindTexture(Texture2DArray, 0);
        return id;
    }

    /// <summary>Writes one layer's top level; call <see cref="GenerateArrayMipmaps"/> after the last layer.</summary>
    public static void UploadLayer(uint id, int layer, int width, int height, byte[] rgba)
    {
        s_bindTexture(Texture2DArray, id);
        fixed (byte* p = rgba) s_texSubImage3D(Texture2DArray, 0, 0, 0, layer, width, height, 1, Rgba, UnsignedByte, p);
        s_bindTexture(Texture2DArray, 0);
    }

    public static void GenerateArrayMipmaps(uint id)
    {
        s_bindTexture(Texture2DArray, id);
        s_generateMipmap(Texture2DArray);
        s_bindTexture(Texture2DArray, 0);
    }

    /// <summary>Binds an array texture to the active unit (0 unbinds).</summary>
    public static void BindArray(uint id) => s_bindTexture(Texture2DArray, id);

    public static void DeleteTexture(uint id)
    {
        if (id != 0 && s_deleteTextures != null) s_deleteTextures(1, &id);
    }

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
            s_failed = true;
            Frostline.Engine.Log.Warning($"Cannot reach OpenGL directly ({e.Message}).");
        }
    }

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
