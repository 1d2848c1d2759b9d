namespace Frostline.Engine;

/// <summary>One world's interface sound volume and routing; a new world starts at full volume through the engine's audio.</summary>
public sealed class UiSoundSettings
{
    float _volume = 1f;

    /// <summary>Volume of the interface sounds, 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>Plays a named clip at a volume instead of the engine's audio; null uses the engine's audio.</summary>
    public Action<string, float>? Player { get; set; }
}
