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
/// Draws one unit primitive (see <see cref="PrimitiveShape"/> for sizes) scaled, turned and placed
/// by its object's transform. Materials are per renderer unless callers share one on purpose.
/// </summary>
public sealed class MeshRenderer : Component
{
    Material _material = new();
    bool _enabled = true;
    RenderScene? _scene;

    /// <summary>Place in the scene's list of visible renderers, or -1.</summary>
    internal int VisibleIndex = -1;
    /// <summary>Place in the scene's list of all renderers, or -1.</summary>
    internal int RegistryIndex = -1;

    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;
    public bool CastShadow { get; set; } = true;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Refresh();
        }
    }

    public Material Material
    {
        get => _material;
        set => _material = value ?? new Material();
    }

    /// <summary>True when the host should draw it this frame.</summary>
    public bool IsVisible => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected internal override void OnAttached()
    {
        _scene = GameObject.World.GetSystem<RenderScene>();
        _scene.Add(this);
        Refresh();
    }

    protected internal override void OnActivityChanged(bool active) => Refresh();

    protected internal override void OnDetached()
    {
        _scene?.SetVisible(this, false);
        _scene?.Remove(this);
        _scene = null;
    }

    // Pooled scenery spends most of its life inactive; only what can be seen is kept in the list the host walks.
    void Refresh()
    {
        if (_scene == null) return;
        _scene.SetVisible(this, _enabled && !IsDestroyed && !GameObject.IsDestroyed && GameObject.ActiveInHierarchy);
    }
}
