namespace Frostline.Engine;

/// <summary>
/// The current world's fog and ambient light (<see cref="World.Lighting"/>), for the behaviours and the
/// renderer that read and blend them; each world has its own, so a new world starts from the defaults.
/// </summary>
public static class RenderSettings
{
    static SceneLighting s_lighting = new();

    /// <summary>The world that becomes current brings its own.</summary>
    internal static void Use(SceneLighting lighting) => s_lighting = lighting;

    public static bool Fog { get => s_lighting.Fog; set => s_lighting.Fog = value; }
    public static Color FogColor { get => s_lighting.FogColor; set => s_lighting.FogColor = value; }

    /// <summary>Distance from the camera where fog begins.</summary>
    public static float FogStart { get => s_lighting.FogStart; set => s_lighting.FogStart = value; }

    /// <summary>Distance where fog is complete; a value at or below the start is read as just past it.</summary>
    public static float FogEnd { get => s_lighting.FogEnd; set => s_lighting.FogEnd = value; }

    public static Color AmbientColor { get => s_lighting.AmbientColor; set => s_lighting.AmbientColor = value; }

    /// <summary>How much fog covers a point at <paramref name="distance"/>: 0 none, 1 fully fogged.</summary>
    public static float FogFactor(float distance) => s_lighting.FogFactor(distance);

    public static void Reset() => s_lighting.Reset();
}
