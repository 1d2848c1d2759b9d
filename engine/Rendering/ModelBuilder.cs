using System.Numerics;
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
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;

namespace Frostline.Engine.Rendering;

/// <summary>
/// Builds simple composite models: a hierarchy of named parts, each a primitive with its own material.
/// Animation turns and moves the parts by name, so part names are the model's interface.
/// </summary>
public static class ModelBuilder
{
    /// <summary>An empty grouping object (a joint, a pivot or a model's root).</summary>
    public static GameObject Group(Transform? parent, string name, Vector3 localPosition = default, Vector3 localEulerDegrees = default)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalRotation = MathUtil.Euler(localEulerDegrees);
        return go;
    }

    /// <summary>One primitive part under <paramref name="parent"/> (null: a root object).</summary>
    public static GameObject Part(Transform? parent, string name, PrimitiveShape shape, Vector3 localPosition, Vector3 localScale, Color color, string? texture = null)
        => Part(parent, name, shape, localPosition, localScale, Vector3.Zero, new Material(color, texture));

    /// <summary>One primitive part, turned by Euler angles in degrees, with a given material.</summary>
    public static GameObject Part(Transform? parent, string name, PrimitiveShape shape, Vector3 localPosition, Vector3 localScale, Vector3 localEulerDegrees, Material material)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalRotation = MathUtil.Euler(localEulerDegrees);
        go.Transform.LocalScale = localScale;
        go.AddComponent<MeshRenderer>(r => { r.Shape = shape; r.Material = material; });
        return go;
    }

    /// <summary>Sets the colour of every part below <paramref name="root"/> (e.g. a flash on hit).</summary>
    public static void Tint(GameObject root, Color color)
    {
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(true)) r.Material.Color = color;
    }
}
