namespace Frostline.Engine;

/// <summary>
/// Draws one unit primitive (see <see cref="PrimitiveShape"/> for sizes) scaled, turned and placed
/// by its object's transform. Materials are per renderer unless callers share one on purpose.
/// </summary>
public sealed class MeshRenderer : Component
{
    Material _material = new();

    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;
    public bool Enabled { get; set; } = true;
    public bool CastShadow { get; set; } = true;

    public Material Material
    {
        get => _material;
        set => _material = value ?? new Material();
    }

    /// <summary>True when the host should draw it this frame.</summary>
    public bool IsVisible => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected internal override void OnAttached() => GameObject.World.GetSystem<RenderScene>().Add(this);
    protected internal override void OnDetached() => GameObject.World.FindSystem<RenderScene>()?.Remove(this);
}
