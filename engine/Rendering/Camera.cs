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
/// A view of the world from its object's transform, looking along its forward (+Z).
/// Cameras draw in order of <see cref="Depth"/>: a higher depth draws over a lower one.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    float _fov = 60f, _near = 0.3f, _far = 1000f;

    /// <summary>Vertical field of view in degrees, kept within (1, 179).</summary>
    public float FieldOfView
    {
        get => _fov;
        set => _fov = float.IsFinite(value) ? Math.Clamp(value, 1f, 179f) : 60f;
    }

    public float NearClip
    {
        get => _near;
        set => _near = float.IsFinite(value) && value > 0f ? value : 0.3f;
    }

    /// <summary>Far clipping distance; never at or in front of the near plane.</summary>
    public float FarClip
    {
        get => MathF.Max(_far, _near + 0.01f);
        set => _far = float.IsFinite(value) && value > 0f ? value : 1000f;
    }

    public Color BackgroundColor { get; set; } = new(0.55f, 0.68f, 0.82f);
    public float Depth { get; set; }
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;
    public bool Enabled { get; set; } = true;
    /// <summary>Layers this camera draws: bit n set draws objects whose <see cref="GameObject.Layer"/> is n.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>Whether an object of <paramref name="layer"/> shows in this camera.</summary>
    public bool Sees(int layer) => (uint)layer < 32 && (CullingMask & (1 << layer)) != 0;

    public bool IsDrawing => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>The drawing camera tagged "MainCamera", or else the drawing camera of lowest depth, or null.</summary>
    public static Camera? Main
    {
        get
        {
            var scene = World.Current.FindSystem<RenderScene>();
            if (scene == null) return null;
            Camera? lowest = null;
            foreach (var c in scene.Cameras)
            {
                if (!c.IsDrawing) continue;
                if (c.Tag == MainCameraTag) return c;
                if (lowest == null || c.Depth < lowest.Depth) lowest = c;
            }
            return lowest;
        }
    }

    /// <summary>World to view, in engine axes (view looks along +Z, +X right, +Y up).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var t = Transform;
            var world = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
            Matrix4x4.Invert(world, out var view);
            return view;
        }
    }

    /// <summary>
    /// The screen point of a world point: x, y in pixels from the bottom-left (y up, as touches are),
    /// z the distance along the view; z &lt;= 0 means behind the camera.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world, float screenWidth, float screenHeight)
    {
        var v = Vector3.Transform(world, ViewMatrix);
        if (v.Z <= 1e-5f) return new Vector3(0f, 0f, v.Z);
        float f = 1f / MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
        float aspect = screenHeight > 0f ? screenWidth / screenHeight : 1f;
        float nx = v.X * f / (aspect * v.Z), ny = v.Y * f / v.Z;
        return new Vector3((nx * 0.5f + 0.5f) * screenWidth, (ny * 0.5f + 0.5f) * screenHeight, v.Z);
    }

    protected internal override void OnAttached() => GameObject.World.GetSystem<RenderScene>().Add(this);
    protected internal override void OnDetached() => GameObject.World.FindSystem<RenderScene>()?.Remove(this);
}
