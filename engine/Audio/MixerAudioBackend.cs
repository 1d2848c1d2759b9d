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
/// Plays the sources through an <see cref="AudioMixer"/>; the host pulls the mixed stream from
/// <see cref="Mixer"/> (a sound device), and so can a test.
/// </summary>
public sealed class MixerAudioBackend : IAudioBackend
{
    public AudioMixer Mixer { get; }

    public MixerAudioBackend(AudioMixer mixer) => Mixer = mixer ?? throw new ArgumentNullException(nameof(mixer));

    public void Play(AudioSource source, AudioClip clip, bool oneShot)
    {
        if (oneShot) { PlayOneShot(source, clip, source.EffectiveVolume); return; }
        Mixer.Play(source, clip, source.EffectiveVolume, source.PlaybackPitch, source.Loop, source.Polyphony);
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        // The mixer keeps the shot's share of the source's volume, so a later volume change reaches it too.
        float sourceVolume = source.EffectiveVolume;
        float scale = sourceVolume > 0f ? Math.Clamp(volume / sourceVolume, 0f, 1f) : 0f;
        Mixer.PlayOneShot(source, clip, sourceVolume, scale, source.Pitch, AudioSource.OneShotVoices);
    }

    public void Stop(AudioSource source) => Mixer.Stop(source);
    public void FadeOut(AudioSource source, float seconds) => Mixer.FadeOut(source, seconds);
    public void SetVolume(AudioSource source, float volume) => Mixer.SetVolume(source, volume);
    public void SetPitch(AudioSource source, float pitch) => Mixer.SetPitch(source, pitch);
    public void Pause(AudioSource source) => Mixer.Pause(source);
    public void Resume(AudioSource source) => Mixer.Resume(source);
    public void Update() => Mixer.Paused = AudioListener.IsPaused;
}
