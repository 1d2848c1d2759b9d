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

/// <summary>
/// What turns <see cref="AudioSource"/> playback into sound. The engine keeps all playback state itself
/// (whether a source plays, its time, when it ends), so a backend only mirrors it:
/// <list type="bullet">
/// <item><see cref="Play"/> starts <paramref name="clip"/> for a source from its start; for a normal play it
/// replaces whatever that source was playing, and loops when <see cref="AudioSource.Loop"/> is set. A one-shot
/// plays over the source's own sound, once, and is never looped. Read <see cref="AudioSource.EffectiveVolume"/>
/// and <see cref="AudioSource.Pitch"/> at that moment.</item>
/// <item><see cref="Stop"/> silences everything the source plays, one-shots included.</item>
/// <item><see cref="SetVolume"/> gives a new effective volume (the source's volume, its mute and
/// <see cref="AudioListener.Volume"/> already applied).</item>
/// <item><see cref="Update"/> runs once per frame on the main thread after the engine advanced playback; keep
/// streams fed here and honour <see cref="AudioListener.IsPaused"/> (pause all output while it is true).</item>
/// </list>
/// All calls come from the main thread. A backend must not throw; failures are logged and ignored.
/// </summary>
public interface IAudioBackend
{
    void Play(AudioSource source, AudioClip clip, bool oneShot);
    void Stop(AudioSource source);
    void SetVolume(AudioSource source, float volume);
    void Update();

    /// <summary>A one-shot at its own volume (the source's effective volume times the shot's scale).</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volume) => Play(source, clip, true);
    /// <summary>The source was paused; its sound should hold where it is.</summary>
    void Pause(AudioSource source) { }
    /// <summary>A paused source goes on.</summary>
    void Resume(AudioSource source) { }
    void SetPitch(AudioSource source, float pitch) { }
    /// <summary>Like <see cref="Stop"/>, but the sound dies away over <paramref name="seconds"/>.</summary>
    void FadeOut(AudioSource source, float seconds) => Stop(source);
}
