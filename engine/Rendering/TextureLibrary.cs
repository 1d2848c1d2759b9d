namespace Frostline.Engine;

/// <summary>
/// Textures by name, all drawn by our own code. Materials refer to them by name, so a texture can be
/// registered after the material that uses it. The neutral built-ins and the sets a game adds with
/// <see cref="AddBuiltIns"/> are drawn on first use.
/// </summary>
public static class TextureLibrary
{
    public const int MaxSize = 4096;

    static readonly object s_lock = new();
    static readonly Dictionary<string, Texture> s_textures = new(StringComparer.Ordinal);
    static int s_version;
    static readonly List<Action> s_sets = new();
    static bool s_builtIns, s_drawing;
    static volatile bool s_pending = true;
    static int s_setsDrawn;

    public static IEnumerable<string> Names
    {
        get { EnsureBuiltIns(); lock (s_lock) return s_textures.Keys.ToArray(); }
    }

    /// <summary>Registers (or replaces) a texture from RGBA bytes, row 0 at the top. Bad sizes are logged and ignored.</summary>
    public static bool Register(string name, int width, int height, byte[] rgba)
    {
        EnsureBuiltIns(); // so a texture registered early is not replaced by a built-in of the same name
        if (string.IsNullOrEmpty(name)) { Log.Warning("Texture without a name ignored."); return false; }
        if (width <= 0 || height <= 0 || width > MaxSize || height > MaxSize || rgba == null || rgba.Length != width * height * 4)
        {
            Log.Warning($"Texture '{name}' ignored: {width}x{height} with {rgba?.Length ?? 0} bytes is not a valid RGBA image.");
            return false;
        }
        lock (s_lock) s_textures[name] = new Texture(name, width, height, (byte[])rgba.Clone(), ++s_version);
        return true;
    }

    /// <summary>Registers a texture drawn pixel by pixel; u and v run 0..1 across it (v = 0 at the top).</summary>
    public static bool Register(string name, int width, int height, Func<float, float, Color> pixel)
    {
        if (width <= 0 || height <= 0 || width > MaxSize || height > MaxSize)
        {
            Log.Warning($"Texture '{name}' ignored: size {width}x{height} is out of range.");
            return false;
        }
        var bytes = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var c = pixel((x + 0.5f) / width, (y + 0.5f) / height);
                int i = (y * width + x) * 4;
                bytes[i] = c.R8; bytes[i + 1] = c.G8; bytes[i + 2] = c.B8; bytes[i + 3] = c.A8;
            }
        return Register(name, width, height, bytes);
    }

    public static bool Contains(string? name)
    {
        if (name == null) return false;
        EnsureBuiltIns();
        lock (s_lock) return s_textures.ContainsKey(name);
    }

    /// <summary>The texture of that name, or null when there is none.</summary>
    public static Texture? Get(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        EnsureBuiltIns();
        lock (s_lock) return s_textures.TryGetValue(name, out var t) ? t : null;
    }

    public static bool Remove(string name)
    {
        lock (s_lock) return s_textures.Remove(name);
    }

    /// <summary>
    /// Adds a set of textures drawn after the built-ins, on the next use of the library (never here: a module
    /// initializer may add one). A texture registered by name before that is replaced by the set's one of the same name.
    /// </summary>
    public static void AddBuiltIns(Action register)
    {
        ArgumentNullException.ThrowIfNull(register);
        lock (s_lock)
        {
            s_sets.Add(register);
            s_pending = true;
        }
    }

    static void EnsureBuiltIns()
    {
        if (!s_pending) return;
        bool own;
        lock (s_lock)
        {
            if (!s_pending || s_drawing) return;
            s_drawing = true;
            own = !s_builtIns;
            s_builtIns = true;
        }
        if (own) ProceduralTextures.RegisterBuiltIns();
        while (true)
        {
            Action next;
            lock (s_lock)
            {
                if (s_setsDrawn >= s_sets.Count)
                {
                    s_pending = false;
                    s_drawing = false;
                    return;
                }
                next = s_sets[s_setsDrawn++];
            }
            next();
        }
    }
}
