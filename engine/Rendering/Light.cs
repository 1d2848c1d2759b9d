/*
 * Describes a light carried by a game object and keeps it registered with the RenderScene of that
 * object's world from attach to detach. Direction is read from the transform on each access, so
 * turning the object turns the light.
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
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;

namespace Frostline.Engine.Rendering;

/// <summary>A directional light shining along its object's forward axis.</summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = new(1f, 0.97f, 0.92f);
    public float Intensity { get; set; } = 1f;
    public bool Enabled { get; set; } = true;

    public System.Numerics.Vector3 Direction => Transform.Forward;

    protected internal override void OnAttached() => GameObject.World.GetSystem<RenderScene>().Add(this);
    /// <summary>
    /// Looks the scene up with a null check, so detaching does nothing when the world has no
    /// RenderScene.
    /// </summary>
    protected internal override void OnDetached() => GameObject.World.FindSystem<RenderScene>()?.Remove(this);
}
