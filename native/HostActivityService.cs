/*
 * Stands in for the host activity class by answering one static field, "currentActivity"; it
 * registers no methods, so calls get the base class's warning and null.
 */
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

/// <summary>The engine's host activity class; its "currentActivity" is the window the game runs in.</summary>
public sealed class HostActivityService() : NativeService(NativeClassName, "HostActivity")
{
    public const string NativeClassName = "com.frostline.engine.HostActivity";

    /// <summary>
    /// Each read makes a new NativeObject, so two reads are not the same reference. Other field
    /// names give null without a log line.
    /// </summary>
    public override object? GetStaticField(string field) =>
        field == "currentActivity" ? new NativeObject(NativeClassName, "desktop window") : null;
}
