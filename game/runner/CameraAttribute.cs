using Frostline.Engine;

namespace Frostline.Game;

/// <summary>The look of one scenery level: follow offsets, fog, background, view distance and jump speed.</summary>
public class CameraAttribute
{
    static readonly Color WinterHaze = new(0.72f, 0.82f, 0.92f);

    public float distance = 35f;
    public float height = 5f;
    public float heightDamping = 30f;
    public Color fogColor = WinterHaze;
    public float fogStart = 30f;
    public float fogEnd = 300f;
    public Color backgroudColor = WinterHaze;
    public float cameraFarValue = 600f;
    public float jumpSpeed = 10f;
}
