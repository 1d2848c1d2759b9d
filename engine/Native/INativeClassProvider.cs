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
/// The host side of one native class, as a device would provide it. Arguments arrive boxed
/// (int, long, bool, float, double, string, <see cref="NativeObject"/> or <see cref="NativeProxy"/>);
/// the result is boxed too (null for void).
/// </summary>
public interface INativeClassProvider
{
    string ClassName { get; }
    object? CallStatic(string method, object?[] args);
    object? GetStaticField(string field) => null;
}
