using Frostline.Engine.Animations;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Native;
using Frostline.Engine.Platform;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;

namespace Frostline.Engine.Audio;

/// <summary>The backend all audio sources play through; silent unless the host installs a real one.</summary>
public static class AudioOutput
{
    static AudioOutputState S => EngineServices.Current.AudioOutput;

    public static IAudioBackend Backend
    {
        get => S.Backend;
        set => S.Backend = value ?? new SilentAudioBackend();
    }

    internal static void Call(Action<IAudioBackend> action)
    {
        try { action(S.Backend); }
        catch (Exception e) { Failed(e); }
    }

    /// <summary>As <see cref="Call(Action{IAudioBackend})"/> with the arguments passed along, so a static lambda allocates nothing per sound.</summary>
    internal static void Call<T>(Action<IAudioBackend, T> action, T state)
    {
        try { action(S.Backend, state); }
        catch (Exception e) { Failed(e); }
    }

    static void Failed(Exception e)
    {
        if (S.FailureLogged) return;
        S.FailureLogged = true;
        Log.Error($"Audio backend {S.Backend.GetType().Name} failed: {e}");
    }
}
