using System.Numerics;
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

namespace Frostline.Engine.UI;

/// <summary>
/// The registry of named sprites. The toolkit's own pictures (<see cref="DefaultSprites"/>) and the sets a game
/// adds with <see cref="AddDefaults"/> are drawn by code on first use; screens add theirs with
/// <see cref="Register(string, PixelCanvas, float, Vector4)"/>.
/// </summary>
public static class SpriteAtlas
{
    static SpriteAtlasState S => EngineServices.Current.SpriteAtlas;

    // The pictures of the toolkit's own set and of the program's sets are the same in every set of
    // services: drawn once per process, then shared (a sprite image is never changed once made).
    static readonly object s_programLock = new();
    static readonly List<Action> s_programSets = new();
    static readonly Dictionary<Action, SpriteImage[]> s_drawn = new();
    static volatile int s_programCount;

    /// <summary>Bumped on every registration or removal.</summary>
    public static int Version { get { lock (S.Lock) return S.Version; } }

    public static IReadOnlyCollection<string> Names
    {
        get { EnsureDefaults(); lock (S.Lock) return S.Sprites.Keys.ToArray(); }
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
        lock (S.Lock)
        {
            var image = new SpriteImage(name, width, height, rgba, density, border, ++S.Version);
            S.Sprites[name] = image;
            S.Warned.Remove(name);
            S.Recording?.Add(image);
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
        lock (S.Lock)
        {
            if (S.Sprites.TryGetValue(name, out var image)) return image;
            if (S.Warned.Add(name)) Log.Warning($"Sprite '{name}' is not in the atlas; it is not drawn.");
            return null;
        }
    }

    public static bool Contains(string? name)
    {
        if (string.IsNullOrEmpty(name)) return false;
        EnsureDefaults();
        lock (S.Lock) return S.Sprites.ContainsKey(name);
    }

    public static bool Remove(string name)
    {
        lock (S.Lock)
        {
            if (!S.Sprites.Remove(name)) return false;
            S.Version++;
            return true;
        }
    }

    /// <summary>Forgets every sprite; the toolkit's own are drawn again on next use (tests).</summary>
    public static void Clear()
    {
        lock (S.Lock)
        {
            S.Sprites.Clear();
            S.Warned.Clear();
            S.DefaultsLoaded = false;
            S.Version++;
        }
    }

    /// <summary>
    /// Adds a set of pictures drawn after the toolkit's own, so that it may replace them by name. It is drawn
    /// on the next use of the atlas, never here: a module initializer may add one while other threads wait for it.
    /// </summary>
    public static void AddDefaults(Action register)
    {
        ArgumentNullException.ThrowIfNull(register);
        lock (S.Lock) S.DefaultSets.Add(register);
    }

    /// <summary>
    /// As <see cref="AddDefaults"/>, for every set of services of this process, now and later (a module
    /// initializer of the game's content); its pictures are drawn once and shared.
    /// </summary>
    public static void AddProgramDefaults(Action register)
    {
        ArgumentNullException.ThrowIfNull(register);
        lock (s_programLock)
        {
            s_programSets.Add(register);
            s_programCount = s_programSets.Count;
        }
    }

    static void DrawSet(Action register, bool shared)
    {
        SpriteImage[]? drawn;
        lock (s_programLock) s_drawn.TryGetValue(register, out drawn);
        if (shared && drawn != null)
        {
            lock (S.Lock)
            {
                foreach (var image in drawn)
                {
                    S.Sprites[image.Name] = image;
                    S.Warned.Remove(image.Name);
                }
                S.Version++;
            }
            return;
        }
        if (shared) S.Recording = new List<SpriteImage>();
        try
        {
            register();
            if (shared) lock (s_programLock) s_drawn[register] = [.. S.Recording!];
        }
        catch (Exception e) { Log.Error($"Drawing the interface sprites failed: {e}"); }
        finally { S.Recording = null; }
    }

    /// <summary>Draws the toolkit's own sprites and the added sets that are not in the atlas yet.</summary>
    public static void EnsureDefaults()
    {
        var state = S;
        bool own;
        lock (state.Lock)
        {
            if (state.LoadingDefaults || (state.DefaultsLoaded && state.SetsDrawn == state.DefaultSets.Count && state.ProgramSetsDrawn == s_programCount)) return;
            state.LoadingDefaults = true;
            own = !state.DefaultsLoaded;
            if (own) state.SetsDrawn = state.ProgramSetsDrawn = 0;
        }
        if (own) DrawSet(DefaultSprites.RegisterAll, shared: true);
        // A set added while these are drawn is drawn here too.
        while (true)
        {
            Action? next = null;
            lock (s_programLock)
            {
                if (state.ProgramSetsDrawn < s_programSets.Count) next = s_programSets[state.ProgramSetsDrawn++];
            }
            if (next != null) { DrawSet(next, shared: true); continue; }
            lock (state.Lock)
            {
                if (state.SetsDrawn >= state.DefaultSets.Count)
                {
                    state.LoadingDefaults = false;
                    state.DefaultsLoaded = true;
                    return;
                }
                next = state.DefaultSets[state.SetsDrawn++];
            }
            DrawSet(next, shared: false);
        }
    }
}
