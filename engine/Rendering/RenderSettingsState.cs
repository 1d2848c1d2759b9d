namespace Frostline.Engine;

/// <summary>What <see cref="RenderSettings"/> keeps for one set of engine services.</summary>
internal sealed class RenderSettingsState
{
    public SceneLighting Lighting = new();
}
