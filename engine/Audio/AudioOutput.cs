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
        catch (Exception e) { Failed(e); }
    }

    /// <summary>As <see cref="Call(Action{IAudioBackend})"/> with the arguments passed along, so a static lambda allocates nothing per sound.</summary>
    internal static void Call<T>(Action<IAudioBackend, T> action, T state)
    {
        try { action(s_backend, state); }
        catch (Exception e) { Failed(e); }
    }

    static void Failed(Exception e)
    {
        if (s_failureLogged) return;
        s_failureLogged = true;
        Log.Error($"Audio backend {s_backend.GetType().Name} failed: {e}");
    }
}
