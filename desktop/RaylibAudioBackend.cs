using Frostline.Engine;
using Raylib_cs;

namespace Frostline.Desktop;

/// <summary>
/// Plays the engine's synthesized clips through raylib. Each clip is uploaded once as a sound; every
/// source gets its own voice (an alias of that sound) so sources never cut each other off, and
/// one-shots take voices from a small ring per clip. Loops are restarted when their voice ends.
/// Without a sound device everything is silently ignored.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    const int OneShotVoices = 4;

    sealed record Voice(AudioClip Clip, Sound Sound);

    readonly Dictionary<AudioClip, Sound> _clips = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioClip, (Sound[] Ring, int Next)> _shots = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioSource, List<Sound>> _sourceShots = new(ReferenceEqualityComparer.Instance);
    readonly List<AudioSource> _gone = new();
    bool _pausedAll;

    public bool HasDevice { get; }

    /// <summary>Opens the sound device unless <paramref name="mute"/>; no device means silence, never a crash.</summary>
    public RaylibAudioBackend(bool mute)
    {
        if (mute) { Log.Info("Sound is off (--mute)."); return; }
        try
        {
            Raylib.InitAudioDevice();
            HasDevice = Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            HasDevice = false;
        }
        if (!HasDevice) Log.Warning("No sound device could be opened; the game runs silent.");
    }

    Sound SoundOf(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var s)) return s;
        var pcm = new short[Math.Max(1, clip.Samples.Length)];
        for (int i = 0; i < clip.Samples.Length; i++)
        {
            float v = clip.Samples[i];
            pcm[i] = (short)(float.IsFinite(v) ? Math.Clamp(v, -1f, 1f) * 32767f : 0f);
        }
        fixed (short* p = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)Math.Max(1, clip.SampleRate), SampleSize = 16, Channels = 1, Data = p };
            s = Raylib.LoadSoundFromWave(wave); // copies the samples
        }
        _clips[clip] = s;
        return s;
    }

    public void Play(AudioSource source, AudioClip clip, bool oneShot)
    {
        if (!HasDevice) return;
        if (oneShot) { PlayOneShot(source, clip, source.EffectiveVolume); return; }
        if (!_voices.TryGetValue(source, out var voice) || voice.Clip != clip)
        {
            if (voice != null) { Raylib.StopSound(voice.Sound); Raylib.UnloadSoundAlias(voice.Sound); }
            voice = new Voice(clip, Raylib.LoadSoundAlias(SoundOf(clip)));
            _voices[source] = voice;
        }
        Raylib.SetSoundVolume(voice.Sound, source.EffectiveVolume);
        Raylib.SetSoundPitch(voice.Sound, source.Pitch);
        Raylib.PlaySound(voice.Sound);
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        if (!HasDevice) return;
        if (!_shots.TryGetValue(clip, out var ring))
        {
            var voices = new Sound[OneShotVoices];
            for (int i = 0; i < voices.Length; i++) voices[i] = Raylib.LoadSoundAlias(SoundOf(clip));
            ring = (voices, 0);
        }
        var s = ring.Ring[ring.Next];
        _shots[clip] = (ring.Ring, (ring.Next + 1) % ring.Ring.Length);
        Raylib.SetSoundVolume(s, volume);
        Raylib.SetSoundPitch(s, source.Pitch);
        Raylib.PlaySound(s);
        if (!_sourceShots.TryGetValue(source, out var list)) _sourceShots[source] = list = new List<Sound>();
        if (!list.Contains(s)) list.Add(s);
    }

    public void Stop(AudioSource source)
    {
        if (!HasDevice) return;
        if (_voices.TryGetValue(source, out var v)) Raylib.StopSound(v.Sound);
        if (_sourceShots.TryGetValue(source, out var shots))
        {
            foreach (var s in shots) Raylib.StopSound(s);
            shots.Clear();
        }
    }

    public void SetVolume(AudioSource source, float volume)
    {
        if (HasDevice && _voices.TryGetValue(source, out var v)) Raylib.SetSoundVolume(v.Sound, volume);
    }

    public void SetPitch(AudioSource source, float pitch)
    {
        if (HasDevice && _voices.TryGetValue(source, out var v)) Raylib.SetSoundPitch(v.Sound, pitch);
    }

    public void Pause(AudioSource source)
    {
        if (HasDevice && _voices.TryGetValue(source, out var v)) Raylib.PauseSound(v.Sound);
    }

    public void Resume(AudioSource source)
    {
        if (HasDevice && _voices.TryGetValue(source, out var v)) Raylib.ResumeSound(v.Sound);
    }

    public void Update()
    {
        if (!HasDevice) return;
        if (AudioListener.Pause != _pausedAll)
        {
            _pausedAll = AudioListener.Pause;
            Raylib.SetMasterVolume(_pausedAll ? 0f : 1f);
        }
        _gone.Clear();
        foreach (var (source, voice) in _voices)
        {
            if (source.IsDestroyed) { _gone.Add(source); continue; }
            // The engine owns the timeline: a looping source that still plays restarts its voice.
            if (source.Loop && source.IsPlaying && !source.IsPaused && !Raylib.IsSoundPlaying(voice.Sound) && !_pausedAll)
                Raylib.PlaySound(voice.Sound);
        }
        foreach (var source in _gone)
        {
            var v = _voices[source];
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
            _voices.Remove(source);
            _sourceShots.Remove(source);
        }
    }

    public void Dispose()
    {
        if (!HasDevice) return;
        foreach (var v in _voices.Values) Raylib.UnloadSoundAlias(v.Sound);
        foreach (var (ring, _) in _shots.Values) foreach (var s in ring) Raylib.UnloadSoundAlias(s);
        foreach (var s in _clips.Values) Raylib.UnloadSound(s);
        _voices.Clear(); _shots.Clear(); _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
