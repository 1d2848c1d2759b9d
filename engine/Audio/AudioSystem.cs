/*
 * Keeps a list of sounding sources, which AudioSource fills through Track; each frame moves them
 * on by unscaled time, drops the finished or destroyed ones, then updates the backend.
 */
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

/// <summary>Advances the sources that are sounding with real frame time and lets the backend run.</summary>
public sealed class AudioSystem : IWorldSystem
{
    readonly List<AudioSource> _active = new();

    public int Order => 100;
    public int ActiveCount => _active.Count;

    internal void Track(AudioSource s)
    {
        // A source listed twice would advance twice per frame and end early.
        if (!_active.Contains(s)) _active.Add(s);
    }

    internal void RefreshVolumes()
    {
        for (int i = 0; i < _active.Count; i++) _active[i].PushVolume();
    }

    void IWorldSystem.FrameUpdate(float dt)
    {
        if (!AudioListener.IsPaused)
        {
            float real = Time.UnscaledDeltaTime;
            int w = 0;
            for (int i = 0; i < _active.Count; i++)
            {
                var s = _active[i];
                // Survivors slide down to w in order: if the second of three ends, w is 2 and one
                // tail entry goes.
                if (!s.IsDestroyed && s.Advance(real)) _active[w++] = s;
            }
            if (w < _active.Count) _active.RemoveRange(w, _active.Count - w);
        }
        // Runs while the listener is paused too, as MixerAudioBackend copies the pause flag here.
        AudioOutput.Call(static b => b.Update());
    }
}
