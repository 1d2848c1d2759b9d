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
/// The current world's fog and ambient light (<see cref="World.Lighting"/>), for the behaviours and the
/// renderer that read and blend them; each world has its own, so a new world starts from the defaults.
/// </summary>
public static class RenderSettings
{
    static RenderSettingsState S => EngineServices.Current.RenderSettings;

    /// <summary>The world that becomes current brings its own.</summary>
    internal static void Use(SceneLighting lighting) => S.Lighting = lighting;

    public static bool Fog { get => S.Lighting.Fog; set => S.Lighting.Fog = value; }
    public static Color FogColor { get => S.Lighting.FogColor; set => S.Lighting.FogColor = value; }

    /// <summary>Distance from the camera where fog begins.</summary>
    public static float FogStart { get => S.Lighting.FogStart; set => S.Lighting.FogStart = value; }

    /// <summary>Distance where fog is complete; a value at or below the start is read as just past it.</summary>
    public static float FogEnd { get => S.Lighting.FogEnd; set => S.Lighting.FogEnd = value; }

    public static Color AmbientColor { get => S.Lighting.AmbientColor; set => S.Lighting.AmbientColor = value; }

    /// <summary>How much fog covers a point at <paramref name="distance"/>: 0 none, 1 fully fogged.</summary>
    public static float FogFactor(float distance) => S.Lighting.FogFactor(distance);

    public static void Reset() => S.Lighting.Reset();
}
