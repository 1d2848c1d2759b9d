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

namespace Frostline.Native;

/// <summary>
/// One native class of the device, answered from a table of method names: each handler reads its
/// boxed arguments and returns the boxed result (null for void). A method not in the table is logged
/// and answered with null, as a device ignores a call it does not know.
/// </summary>
public abstract class NativeService : INativeClassProvider
{
    readonly Dictionary<string, Func<NativeArgs, object?>> _methods = new(StringComparer.Ordinal);

    protected NativeService(string className, string service)
    {
        ClassName = className;
        Service = service;
    }

    public string ClassName { get; }
    /// <summary>The short name in log lines and the journal.</summary>
    protected string Service { get; }

    public object? CallStatic(string method, object?[] args)
    {
        if (!_methods.TryGetValue(method, out var handler))
        {
            Log.Warning($"{Service}: no method '{method}'. Ignored.");
            return null;
        }
        try { return handler(new NativeArgs(Service, method, args)); }
        catch (Exception e)
        {
            // A device's service that fails answers nothing; the game's frame goes on.
            Log.Error($"{Service}.{method} failed: {e}");
            return null;
        }
    }

    public virtual object? GetStaticField(string field) => null;

    protected void On(string method, Func<NativeArgs, object?> handler) => _methods.Add(method, handler);

    protected void On(string[] methods, Func<NativeArgs, object?> handler)
    {
        foreach (var m in methods) On(m, handler);
    }

    /// <summary>Methods that do nothing here and return nothing.</summary>
    protected void Ignore(params string[] methods) => On(methods, _ => null);

    /// <summary>Methods that always give the same answer.</summary>
    protected void Return(object? value, params string[] methods) => On(methods, _ => value);

    /// <summary>
    /// Requests whose receiver object is the string argument at <paramref name="receiverAt"/>: answered a
    /// moment later with <paramref name="answer"/>(<paramref name="text"/>); the other arguments are not read.
    /// </summary>
    protected void AnswerAt(int receiverAt, string expected, string answer, string text, params string[] methods) =>
        On(methods, a =>
        {
            if (!a.Str(receiverAt, out var receiver)) return a.Reject(expected);
            Answer(receiver, answer, text);
            return null;
        });

    /// <summary>Answers a request by a message to the named object a moment later, as a device does.</summary>
    protected static void Answer(string objectName, string method, string text) =>
        Timers.Start(30, () => NativeBridge.SendMessage(objectName, method, text));
}
