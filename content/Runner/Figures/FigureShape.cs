using System.Numerics;
using Frostline.Engine;

namespace Frostline.Content;

/// <summary>
/// Proportions and colours of a figure's body. The defaults give the 1.8-unit frame the clips were
/// tuned on; the feet always stand on the model's origin whatever the hip height.
/// </summary>
public sealed class FigureShape
{
    public float Hip = 0.95f;
    public Vector3 CoatSize = new(0.50f, 0.30f, 0.36f);
    public float CoatY = 0.32f;
    public PrimitiveShape CoatShape = PrimitiveShape.Capsule;
    public bool Hem = true;
    public float HeadY = 0.66f;
    public float HeadSize = 0.34f;
    public Color Skin = new(0.98f, 0.80f, 0.68f);
    public bool Face = true;
    public float ShoulderX = 0.28f, ShoulderY = 0.55f;
    public Vector3 SleeveSize = new(0.14f, 0.2f, 0.14f);
    /// <summary>Sleeves in the clothes material; otherwise in <see cref="SleeveColor"/>.</summary>
    public bool SleeveCoat = true;
    public Color SleeveColor = Color.White;
    public Color Hand = new(0.86f, 0.16f, 0.18f);
    public float HandSize = 0.12f;
    public float HipX = 0.11f;
    public float LegWidth = 0.16f;
    public Color Leg = new(0.16f, 0.20f, 0.30f);
    public string? LegTexture;
    public Color Boot = new(0.34f, 0.22f, 0.14f);
    public Vector3 BootSize = new(0.18f, 0.22f, 0.3f);
    public Color Pelvis = new(0.16f, 0.20f, 0.30f);
}
