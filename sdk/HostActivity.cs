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

namespace Frostline.Sdk;

/// <summary>The engine's host activity, passed to the native start-up calls.</summary>
internal static class HostActivity
{
    public const string ClassName = "com.frostline.engine.HostActivity";

    /// <summary>The current activity object, or null when the host provides none.</summary>
    public static NativeObject? Acquire() =>
        NativeBridge.FindClass(ClassName)?.GetStatic<NativeObject>("currentActivity");
}
