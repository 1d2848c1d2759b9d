using System.Numerics;
using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;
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
using Raylib_cs;

namespace Frostline.Desktop;

/// <summary>
/// One camera's share of a frame, made ready before anything is drawn so the whole frame can be compared
/// with the last one first: the view, the light and fog, the opaque batches in their drawing order, the
/// translucent objects far to near, and the instance buffer they all read.
/// </summary>
public sealed class ScenePass : IDisposable
{
    public global::Frostline.Engine.Rendering.Camera Camera = null!;
    public Camera3D View;
    public bool Sky;
    public Vector3 Eye, LightDirection, LightColor, Ambient, FogColor;
    public readonly InstanceBuffer Instances = new();
    public readonly Dictionary<BatchKey, InstanceBatch> BatchByKey = new();
    public readonly List<InstanceBatch> Batches = new();
    public readonly List<(float Distance, MeshRenderer Renderer)> Translucent = new();
    public int FirstTranslucent;

    public void Dispose() => Instances.Dispose();
}
