using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Native;
using Frostline.Engine.Platform;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;

namespace Frostline.Engine.Inputs;

/// <summary>
/// Which key does each action of the run. Every action has one key of the player's choosing and may keep
/// fixed extra keys (Up and Space also jump); no key does two actions. Saved in the preference store,
/// one value per action, and read back with a damaged or clashing value taken as its default.
/// </summary>
public sealed class KeyBindings
{
    public const string KeyPrefix = "key_binding_";

    static readonly Key[] Defaults = [Key.Left, Key.Right, Key.A, Key.D, Key.W, Key.S, Key.P];
    static readonly Key[][] Extras = [[], [], [], [], [Key.Up, Key.Space], [Key.Down], []];
    // The menus, the back key and the host's function keys keep their meaning whatever is bound.
    static readonly HashSet<Key> ReservedKeys = [Key.None, Key.Escape, Key.Enter, Key.Tab, Key.Count,
        Key.F1, Key.F2, Key.F3, Key.F4, Key.F5, Key.F6, Key.F7, Key.F8, Key.F9, Key.F10, Key.F11, Key.F12];

    readonly Key[] _keys = (Key[])Defaults.Clone();

    /// <summary>Raised after any change of a binding.</summary>
    public event Action? Changed;

    public Key KeyOf(InputAction action) => _keys[(int)action];

    public static Key DefaultKeyOf(InputAction action) => Defaults[(int)action];

    /// <summary>The keys that also do <paramref name="action"/> and cannot be changed.</summary>
    public static IReadOnlyList<Key> FixedKeysOf(InputAction action) => Extras[(int)action];

    // The input reads these every frame: an array walks without an enumerator object.
    internal static Key[] FixedKeyArray(InputAction action) => Extras[(int)action];

    public static bool IsReserved(Key key) => ReservedKeys.Contains(key);

    /// <summary>True when <paramref name="key"/> does <paramref name="action"/>.</summary>
    public bool Does(InputAction action, Key key) => _keys[(int)action] == key || Array.IndexOf(Extras[(int)action], key) >= 0;

    /// <summary>The action other than <paramref name="except"/> that <paramref name="key"/> already does, if any.</summary>
    public InputAction? ActionOf(Key key, InputAction? except = null)
    {
        for (int i = 0; i < (int)InputAction.Count; i++)
            if ((InputAction)i != except && Does((InputAction)i, key)) return (InputAction)i;
        return null;
    }

    /// <summary>Gives <paramref name="action"/> the key unless another action has it or it is reserved; saves at once.</summary>
    public BindResult TryBind(InputAction action, Key key, out InputAction? clash)
    {
        clash = null;
        if (IsReserved(key)) return BindResult.Reserved;
        clash = ActionOf(key, action);
        if (clash != null) return BindResult.Clash;
        _keys[(int)action] = key;
        Preferences.SetString(KeyPrefix + action, key.ToString());
        Changed?.Invoke();
        return BindResult.Bound;
    }

    public void ResetToDefaults()
    {
        Preferences.Transaction(() =>
        {
            for (int i = 0; i < _keys.Length; i++)
            {
                _keys[i] = Defaults[i];
                Preferences.DeleteKey(KeyPrefix + (InputAction)i);
            }
        });
        Changed?.Invoke();
    }

    public bool IsDefault => _keys.AsSpan().SequenceEqual(Defaults);

    /// <summary>Reads the saved bindings; a value that names no key, a reserved key or one another action has is its default.</summary>
    public void Load()
    {
        Array.Copy(Defaults, _keys, _keys.Length);
        for (int i = 0; i < _keys.Length; i++)
        {
            var action = (InputAction)i;
            var saved = Preferences.GetString(KeyPrefix + action, "");
            if (saved.Length == 0) continue;
            if (!Enum.TryParse<Key>(saved, ignoreCase: false, out var key) || !Enum.IsDefined(key) || IsReserved(key) || int.TryParse(saved, out _))
            {
                Log.Warning($"Saved key for {action} ('{saved}') is not a key; using {Defaults[i]}.");
                continue;
            }
            _keys[i] = key;
        }
        // A hand-edited store can give two actions one key: those actions go back to their defaults.
        for (int i = 0; i < _keys.Length; i++)
            if (ActionOf(_keys[i], (InputAction)i) is InputAction other)
            {
                Log.Warning($"Saved keys give {(InputAction)i} and {other} the same key {_keys[i]}; both take their defaults.");
                _keys[i] = Defaults[i];
                _keys[(int)other] = Defaults[(int)other];
            }
        if (!DefaultsAreDistinct()) Array.Copy(Defaults, _keys, _keys.Length);
        Changed?.Invoke();
    }

    // After putting two actions back to their defaults a third one may hold one of those keys.
    bool DefaultsAreDistinct()
    {
        for (int i = 0; i < _keys.Length; i++)
            if (ActionOf(_keys[i], (InputAction)i) != null) return false;
        return true;
    }
}
