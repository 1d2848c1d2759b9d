namespace Frostline.Engine;

/// <summary>The backend all audio sources play through; silent unless the host installs a real one.</summary>
public static class AudioOutput
{
    static IAudioBackend s_backend = new SilentAudioBackend();
    static bool s_failureLogged;

    public static IAudioBackend Backend
    {
        get => s_backend;
        set => s_backend = value ?? new SilentAudioBackend();
    }

    internal static void Call(Action<IAudioBackend> action)
    {
        try { action(s_backend); }
        catch (Exception e)
        {
            if (s_failureLogged) return;
            s_failureLogged = true;
            Log.Error($"Audio backend {s_backend.GetType().Name} failed: {e}");
        }
    }
}
