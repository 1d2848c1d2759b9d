/*
 * Wraps a payload under a native class name until Dispose marks it released and lets the payload
 * go.
 */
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

/// <summary>An opaque object of the native side, passed back into calls and released after use.</summary>
public sealed class NativeObject(string className, object? payload = null) : IDisposable
{
    public string ClassName { get; } = className;
    /// <summary>
    /// May be null from the start, so only Released tells whether the object was disposed.
    /// </summary>
    public object? Payload { get; private set; } = payload;
    public bool Released { get; private set; }
    /// <summary>
    /// Only drops the reference, without disposing the payload itself; repeated calls change
    /// nothing further, and ClassName stays readable.
    /// </summary>
    public void Dispose() { Released = true; Payload = null; }
}
