using Frostline.Engine;

namespace Frostline.Tests.Sdk;

/// <summary>
/// A scripted native class: records every call with its arguments, in one list shared by all
/// scripted classes so the order across services shows, and answers through <see cref="Answer"/>.
/// </summary>
public sealed class ScriptedNative(string className, List<(string Class, string Method, object?[] Args)> journal) : INativeClassProvider
{
    public string ClassName => className;
    public Func<string, object?[], object?> Answer = (_, _) => null;

    public object? CallStatic(string method, object?[] args)
    {
        journal.Add((className, method, args));
        return Answer(method, args);
    }

    public object? GetStaticField(string field) => field == "currentActivity" ? new NativeObject(className) : null;
}
