using Frostline.Engine;

namespace Frostline.Native;

/// <summary>The engine's host activity class; its "currentActivity" is the window the game runs in.</summary>
public sealed class HostActivityService() : NativeService(NativeClassName, "HostActivity")
{
    public const string NativeClassName = "com.frostline.engine.HostActivity";

    public override object? GetStaticField(string field) =>
        field == "currentActivity" ? new NativeObject(NativeClassName, "desktop window") : null;
}
