namespace Frostline.Engine;

/// <summary>Scene-wide look: linear fog over view distance and the ambient light.</summary>
public static class RenderSettings
{
    static float s_fogStart = 30f, s_fogEnd = 300f;
    static readonly Color DefaultFog = new(0.7f, 0.7f, 0.7f);

    public static bool Fog { get; set; } = true;
    public static Color FogColor { get; set; } = DefaultFog;

    /// <summary>Distance from the camera where fog begins.</summary>
    public static float FogStart
    {
        get => s_fogStart;
        set => s_fogStart = float.IsFinite(value) ? MathF.Max(0f, value) : 30f;
    }

    /// <summary>Distance where fog is complete; a value at or below the start is read as just past it.</summary>
    public static float FogEnd
    {
        get => MathF.Max(s_fogEnd, s_fogStart + 0.01f);
        set => s_fogEnd = float.IsFinite(value) ? value : 300f;
    }

    public static Color AmbientColor { get; set; } = new(0.42f, 0.46f, 0.55f);

    /// <summary>How much fog covers a point at <paramref name="distance"/>: 0 none, 1 fully fogged.</summary>
    public static float FogFactor(float distance)
    {
        if (!Fog) return 0f;
        return MathUtil.Clamp01((distance - FogStart) / (FogEnd - FogStart));
    }

    public static void Reset()
    {
        Fog = true;
        FogColor = DefaultFog;
        s_fogStart = 30f;
        s_fogEnd = 300f;
        AmbientColor = new Color(0.42f, 0.46f, 0.55f);
    }
}
