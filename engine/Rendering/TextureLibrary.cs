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
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;

namespace Frostline.Engine.Rendering;

/// <summary>
/// Textures by name, all drawn by our own code. Materials refer to them by name, so a texture can be
/// registered after the material that uses it. The neutral built-ins and the sets a game adds with
/// <see cref="AddBuiltIns"/> are drawn on first use.
/// </summary>
public static class TextureLibrary
{
    static TextureLibraryState S => EngineServices.Current.TextureLibrary;

    // The built-ins and the program's sets are the same in every set of services: drawn once per
    // process, then shared (a texture is never changed once made).
    static readonly object s_programLock = new();
    static readonly List<Action> s_programSets = new();
    static readonly Dictionary<Action, Texture[]> s_drawn = new();
    static volatile int s_programCount;

    public const int MaxSize = 4096;

    public static IEnumerable<string> Names
    {
        get { EnsureBuiltIns(); lock (S.Lock) return S.Textures.Keys.ToArray(); }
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
        lock (S.Lock)
        {
            var texture = new Texture(name, width, height, (byte[])rgba.Clone(), ++S.Version);
            S.Textures[name] = texture;
            S.Recording?.Add(texture);
        }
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
        lock (S.Lock) return S.Textures.ContainsKey(name);
    }

    /// <summary>The texture of that name, or null when there is none.</summary>
    public static Texture? Get(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        EnsureBuiltIns();
        lock (S.Lock) return S.Textures.TryGetValue(name, out var t) ? t : null;
    }

    public static bool Remove(string name)
    {
        lock (S.Lock) return S.Textures.Remove(name);
    }

    /// <summary>
    /// Adds a set of textures drawn after the built-ins, on the next use of the library (never here: a module
    /// initializer may add one). A texture registered by name before that is replaced by the set's one of the same name.
    /// </summary>
    public static void AddBuiltIns(Action register)
    {
        ArgumentNullException.ThrowIfNull(register);
        lock (S.Lock)
        {
            S.Sets.Add(register);
            S.Pending = true;
        }
    }

    /// <summary>
    /// As <see cref="AddBuiltIns"/>, for every set of services of this process, now and later (a module
    /// initializer of the game's content); its textures are drawn once and shared.
    /// </summary>
    public static void AddProgramBuiltIns(Action register)
    {
        ArgumentNullException.ThrowIfNull(register);
        lock (s_programLock)
        {
            s_programSets.Add(register);
            s_programCount = s_programSets.Count;
        }
    }

    static void DrawShared(Action register)
    {
        Texture[]? drawn;
        lock (s_programLock) s_drawn.TryGetValue(register, out drawn);
        if (drawn != null)
        {
            lock (S.Lock)
            {
                foreach (var t in drawn) S.Textures[t.Name] = t;
                S.Version++;
            }
            return;
        }
        S.Recording = new List<Texture>();
        try
        {
            register();
            lock (s_programLock) s_drawn[register] = [.. S.Recording];
        }
        finally { S.Recording = null; }
    }

    static void EnsureBuiltIns()
    {
        var state = S;
        if (!state.Pending && state.ProgramSetsDrawn == s_programCount) return;
        bool own;
        lock (state.Lock)
        {
            if (state.Drawing) return;
            state.Drawing = true;
            own = !state.BuiltIns;
            state.BuiltIns = true;
        }
        try
        {
            if (own) DrawShared(ProceduralTextures.RegisterBuiltIns);
            while (true)
            {
                Action? next = null;
                lock (s_programLock)
                {
                    if (state.ProgramSetsDrawn < s_programSets.Count) next = s_programSets[state.ProgramSetsDrawn++];
                }
                if (next != null) { DrawShared(next); continue; }
                lock (state.Lock)
                {
                    if (state.SetsDrawn >= state.Sets.Count)
                    {
                        state.Pending = false;
                        return;
                    }
                    next = state.Sets[state.SetsDrawn++];
                }
                next();
            }
        }
        finally
        {
            lock (state.Lock) state.Drawing = false;
        }
    }
}
