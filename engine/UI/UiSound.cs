namespace Frostline.Engine;

/// <summary>
/// The interface's own sounds (button clicks). The host that owns audio sets <see cref="Player"/>;
/// until then the sounds are silent.
/// </summary>
public static class UiSound
{
    static float s_volume = 1f;

    /// <summary>Volume of the interface sounds, 0 to 1.</summary>
    public static float Volume
    {
        get => s_volume;
        set => s_volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>Plays a named sound clip at a volume; null plays nothing.</summary>
    public static Action<string, float>? Player { get; set; }

    public static void Play(string? clipName)
    {
        if (string.IsNullOrEmpty(clipName) || s_volume <= 0f) return;
        var player = Player;
        if (player == null) return;
        try { player(clipName, s_volume); }
        catch (Exception e) { Log.Warning($"Interface sound '{clipName}' failed: {e.Message}"); }
    }
}
