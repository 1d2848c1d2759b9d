namespace Frostline.Engine;

/// <summary>The ear of the game: a master volume and a global pause for every audio source.</summary>
public static class AudioListener
{
    static AudioListenerState S => EngineServices.Current.AudioListener;

    /// <summary>Master volume, 0..1.</summary>
    public static float Volume
    {
        get => S.Volume;
        set
        {
            float v = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : S.Volume;
            if (v == S.Volume) return;
            S.Volume = v;
            World.Current.FindSystem<AudioSystem>()?.RefreshVolumes();
        }
    }

    /// <summary>While set, no source advances and the backend holds all output; sources still count as playing.</summary>
    public static bool Pause
    {
        get => S.Pause;
        set => S.Pause = value;
    }
}
