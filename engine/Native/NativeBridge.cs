using System.Collections.Concurrent;
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Platform;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;

namespace Frostline.Engine.Native;

/// <summary>
/// The bridge to the host platform's classes. Providers register classes by name; a class
/// without a provider gives no handle. Messages from the native side to a named scene object
/// may be sent from any thread and are delivered on the main thread at the start of a frame.
/// </summary>
public static class NativeBridge
{
    static NativeBridgeState S => EngineServices.Current.NativeBridge;

    /// <summary>Raised for every static call made through a handle (inspection and tests).</summary>
    public static event Action<string, string, object?[]>? CallMade { add => S.CallMade += value; remove => S.CallMade -= value; }

    public static void Register(INativeClassProvider provider) => S.Providers[provider.ClassName] = provider;
    public static void Unregister(string className) => S.Providers.TryRemove(className, out _);
    public static void Clear() => S.Providers.Clear();
    public static bool HasProvider(string className) => S.Providers.ContainsKey(className);

    /// <summary>A handle to the class, or null when no provider serves it.</summary>
    public static NativeClass? FindClass(string className) =>
        S.Providers.TryGetValue(className, out var p) ? new NativeClass(p) : null;

    internal static void RecordCall(string cls, string method, object?[] args) => S.CallMade?.Invoke(cls, method, args);

    /// <summary>Sends one string to a method of every behaviour of the named active object, on the main thread.</summary>
    public static void SendMessage(string objectName, string method, string message) =>
        World.PostToMainThread(() => Deliver(World.Current, objectName, method, message));

    static void Deliver(World world, string objectName, string method, string message)
    {
        var go = world.Find(objectName);
        if (go == null)
        {
            Log.Warning($"Native message {method} for '{objectName}' dropped: no such object.");
            return;
        }
        bool answered = false;
        foreach (var c in go.Components)
            if (c is Behaviour b && !b.IsDestroyed && MessageDispatcher.Handles(b.GetType(), method)) { answered = true; break; }
        if (!answered)
        {
            Log.Warning($"Native message {method} for '{objectName}' dropped: nothing on it answers {method}.");
            return;
        }
        go.SendMessage(method, message);
    }
}
