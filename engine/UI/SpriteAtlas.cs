using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// The registry of named sprites. The toolkit's own pictures (<see cref="DefaultSprites"/>) and the sets a game
/// adds with <see cref="AddDefaults"/> are drawn by code on first use; screens add theirs with
/// <see cref="Register(string, PixelCanvas, float, Vector4)"/>.
/// </summary>
public static class SpriteAtlas
{
    static readonly object s_lock = new();
    static readonly Dictionary<string, SpriteImage> s_sprites = new(StringComparer.Ordinal);
    static readonly HashSet<string> s_warned = new(StringComparer.Ordinal);
    static int s_version;
    static bool s_defaultsLoaded;
    static bool s_loadingDefaults;
    static readonly List<Action> s_defaultSets = new();
    static int s_setsDrawn;

    /// <summary>Bumped on every registration or removal.</summary>
    public static int Version { get { lock (s_lock) return s_version; } }

    public static IReadOnlyCollection<string> Names
    {
        get { EnsureDefaults(); lock (s_lock) return s_sprites.Keys.ToArray(); }
    }

    /// <summary>Adds or replaces a sprite; bad input is logged and ignored (null).</summary>
    public static SpriteImage? Register(string name, int width, int height, byte[] rgba, float density = 1f, Vector4 border = default)
    {
        if (string.IsNullOrWhiteSpace(name)) { Log.Error("Sprite not registered: it has no name."); return null; }
        if (width <= 0 || height <= 0 || rgba == null || rgba.Length != width * height * 4)
        {
            Log.Error($"Sprite '{name}' not registered: {width}x{height} needs {Math.Max(0, width) * Math.Max(0, height) * 4} bytes, got {rgba?.Length ?? 0}.");
            return null;
        }
        if (!float.IsFinite(density) || density <= 0f)
        {
            Log.Warning($"Sprite '{name}': density {density} is not usable; 1 is used.");
            density = 1f;
        }
        if (!float.IsFinite(border.X + border.Y + border.Z + border.W) || border.X < 0 || border.Y < 0 || border.Z < 0 || border.W < 0)
        {
            Log.Warning($"Sprite '{name}': border {border} is not usable; none is used.");
            border = default;
        }
        lock (s_lock)
        {
            var image = new SpriteImage(name, width, height, rgba, density, border, ++s_version);
            s_sprites[name] = image;
            s_warned.Remove(name);
            return image;
        }
    }

    public static SpriteImage? Register(string name, PixelCanvas canvas, float density = 1f, Vector4 border = default) =>
        Register(name, canvas.Width, canvas.Height, canvas.ToRgba(), density, border);

    /// <summary>
    /// Registers a greyed copy of a sprite (its brightness only, a little dimmed), for things that are locked
    /// or unavailable; the name defaults to the sprite's name followed by "grey". Null when the sprite is unknown.
    /// </summary>
    public static SpriteImage? RegisterGrey(string name, string? greyName = null)
    {
        var image = Find(name);
        if (image == null) return null;
        var src = image.Pixels;
        var dst = new byte[src.Length];
        for (int i = 0; i < src.Length; i += 4)
        {
            float lum = 0.299f * src[i] + 0.587f * src[i + 1] + 0.114f * src[i + 2];
            byte g = (byte)Math.Clamp((int)(lum * 0.8f + 20f), 0, 255);
            dst[i] = g; dst[i + 1] = g; dst[i + 2] = (byte)Math.Min(255, g + 8); dst[i + 3] = src[i + 3];
        }
        return Register(greyName ?? name + "grey", image.PixelWidth, image.PixelHeight, dst, image.Density, image.Border);
    }

    /// <summary>The sprite of that name, or null (logged once per name) when there is none.</summary>
    public static SpriteImage? Find(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        EnsureDefaults();
        lock (s_lock)
        {
            if (s_sprites.TryGetValue(name, out var image)) return image;
            if (s_warned.Add(name)) Log.Warning($"Sprite '{name}' is not in the atlas; it is not drawn.");
            return null;
        }
    }

    public static bool Contains(string? name)
    {
        if (string.IsNullOrEmpty(name)) return false;
        EnsureDefaults();
        lock (s_lock) return s_sprites.ContainsKey(name);
    }

    public static bool Remove(string name)
    {
        lock (s_lock)
        {
            if (!s_sprites.Remove(name)) return false;
            s_version++;
            return true;
        }
    }

    /// <summary>Forgets every sprite; the toolkit's own are drawn again on next use (tests).</summary>
    public static void Clear()
    {
        lock (s_lock)
        {
            s_sprites.Clear();
            s_warned.Clear();
            s_defaultsLoaded = false;
            s_version++;
        }
    }

    /// <summary>
    /// Adds a set of pictures drawn after the toolkit's own, so that it may replace them by name. It is drawn
    /// on the next use of the atlas, never here: a module initializer may add one while other threads wait for it.
    /// </summary>
    public static void AddDefaults(Action register)
    {
        ArgumentNullException.ThrowIfNull(register);
        lock (s_lock) s_defaultSets.Add(register);
    }

    static void DrawSet(Action register)
    {
        try { register(); }
        catch (Exception e) { Log.Error($"Drawing the interface sprites failed: {e}"); }
    }

    /// <summary>Draws the toolkit's own sprites and the added sets that are not in the atlas yet.</summary>
    public static void EnsureDefaults()
    {
        bool own;
        lock (s_lock)
        {
            if (s_loadingDefaults || (s_defaultsLoaded && s_setsDrawn == s_defaultSets.Count)) return;
            s_loadingDefaults = true;
            own = !s_defaultsLoaded;
            if (own) s_setsDrawn = 0;
        }
        if (own) DrawSet(DefaultSprites.RegisterAll);
        // A set added while these are drawn is drawn here too.
        while (true)
        {
            Action next;
            lock (s_lock)
            {
                if (s_setsDrawn >= s_defaultSets.Count)
                {
                    s_loadingDefaults = false;
                    s_defaultsLoaded = true;
                    return;
                }
                next = s_defaultSets[s_setsDrawn++];
            }
            DrawSet(next);
        }
    }
}
