using Frostline.Engine;

namespace Frostline.Sdk;

/// <summary>The engine's host activity, passed to the native start-up calls.</summary>
internal static class HostActivity
{
    public const string ClassName = "com.frostline.engine.HostActivity";

    /// <summary>The current activity object, or null when the host provides none.</summary>
    public static NativeObject? Acquire() =>
        NativeBridge.FindClass(ClassName)?.GetStatic<NativeObject>("currentActivity");
}
