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

/// <summary>One world's fog over view distance and ambient light; a new world starts from the defaults.</summary>
public sealed class SceneLighting
{
    public static readonly Color DefaultFogColor = new(0.7f, 0.7f, 0.7f);
    public static readonly Color DefaultAmbientColor = new(0.42f, 0.46f, 0.55f);
    const float DefaultFogStart = 30f, DefaultFogEnd = 300f;

    float _fogStart = DefaultFogStart, _fogEnd = DefaultFogEnd;

    public bool Fog { get; set; } = true;
    public Color FogColor { get; set; } = DefaultFogColor;

    /// <summary>Distance from the camera where fog begins.</summary>
    public float FogStart
    {
        get => _fogStart;
        set => _fogStart = float.IsFinite(value) ? MathF.Max(0f, value) : DefaultFogStart;
    }

    /// <summary>Distance where fog is complete; a value at or below the start is read as just past it.</summary>
    public float FogEnd
    {
        get => MathF.Max(_fogEnd, _fogStart + 0.01f);
        set => _fogEnd = float.IsFinite(value) ? value : DefaultFogEnd;
    }

    public Color AmbientColor { get; set; } = DefaultAmbientColor;

    /// <summary>How much fog covers a point at <paramref name="distance"/>: 0 none, 1 fully fogged.</summary>
    public float FogFactor(float distance)
    {
        if (!Fog) return 0f;
        return MathUtil.Clamp01((distance - FogStart) / (FogEnd - FogStart));
    }

    public void Reset()
    {
        Fog = true;
        FogColor = DefaultFogColor;
        _fogStart = DefaultFogStart;
        _fogEnd = DefaultFogEnd;
        AmbientColor = DefaultAmbientColor;
    }
}
