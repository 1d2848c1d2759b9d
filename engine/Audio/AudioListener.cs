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

    /// <summary>
    /// Something outside the game covers the window (a full-window ad): the output is held like
    /// <see cref="Pause"/>, which stays the game's own setting.
    /// </summary>
    public static void Hold(object owner) => S.Holds.Add(owner);

    public static void Release(object owner) => S.Holds.Remove(owner);

    /// <summary>Whether the output is held now: paused by the game or by something covering the window.</summary>
    public static bool IsPaused => S.Pause || S.Holds.Count > 0;
}
