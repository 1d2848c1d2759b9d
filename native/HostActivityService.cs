using Frostline.Engine;

namespace Frostline.Native;

/// <summary>The engine's host activity class; its "currentActivity" is the window the game runs in.</summary>
public sealed class HostActivityService : INativeClassProvider
{
    public const string NativeClassName = "com.frostline.engine.HostActivity";

    public string ClassName => NativeClassName;

    public object? CallStatic(string method, object?[] args)
    {
        Log.Warning($"HostActivity: no method '{method}'. Ignored.");
        return null;
    }

    public object? GetStaticField(string field) =>
        field == "currentActivity" ? new NativeObject(NativeClassName, "desktop window") : null;
}
