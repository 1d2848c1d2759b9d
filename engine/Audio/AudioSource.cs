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
/// Plays clips on an object. Whether it is playing follows the clip's length in real (unscaled) time,
/// the same with or without a sound device: a non-looping sound ends after its length divided by its
/// pitch, a looping one plays until stopped, and a source on an object that goes inactive stops.
/// </summary>
public sealed class AudioSource : Component
{
    struct Shot
    {
        public AudioClip Clip;
        public float Remaining;
    }

    AudioClip? _clip;
    float _volume = 1f;
    float _pitch = 1f;
    bool _mute;
    bool _playing;
    bool _paused;
    float _time;
    bool _attached;
    int _polyphony = 1;
    float _playPitch = 1f, _playGain = 1f, _runPitch = 1f;
    int _lastVariant = -1;
    readonly List<Shot> _shots = new();
    AudioSystem? _system;

    /// <summary>One-shots of the same clip that may sound at once on one source; the oldest is faded out beyond that.</summary>
    public const int OneShotVoices = 4;

    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    /// <summary>
    /// How many plays of a non-looping clip may sound at once: with more than 1, <see cref="Play"/> while the
    /// clip still sounds lets the earlier play ring out beside the new one (the oldest is faded out beyond
    /// that many) instead of cutting it. 1..16.
    /// </summary>
    public int Polyphony
    {
        get => _polyphony;
        set => _polyphony = Math.Clamp(value, 1, 16);
    }

    /// <summary>When set, each <see cref="Play"/> picks one of these at random (never the last one twice running) as its clip.</summary>
    public AudioClip[]? Variants { get; set; }

    /// <summary>Each play's pitch is <see cref="Pitch"/> times a random factor within ± this fraction (0..0.5).</summary>
    public float PitchVariation { get; set; }

    /// <summary>Each play's volume is <see cref="Volume"/> times a random factor in [1 − this, 1] (0..1).</summary>
    public float VolumeVariation { get; set; }

    /// <summary>The rate the current play runs at: <see cref="Pitch"/> with this play's random variation.</summary>
    public float PlaybackPitch => _pitch * _playPitch;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (value == _clip) return;
            if (_playing) Stop();
            _clip = value;
        }
    }

    /// <summary>0..1; other values are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (!float.IsFinite(value)) return;
            _volume = Math.Clamp(value, 0f, 1f);
            PushVolume();
        }
    }

    /// <summary>Playback rate, 0.05..3; also shortens or lengthens the sound.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            if (!float.IsFinite(value)) return;
            _pitch = Math.Clamp(value, 0.05f, 3f);
            // With several plays ringing, a new pitch is for the next play: the ones ringing keep theirs.
            if (_polyphony > 1) return;
            _runPitch = PlaybackPitch;
            if (IsPlaying) AudioOutput.Call(static (b, s) => b.SetPitch(s, s.PlaybackPitch), this);
        }
    }

    public bool Mute
    {
        get => _mute;
        set { _mute = value; PushVolume(); }
    }

    /// <summary>What the backend should play at: volume, mute and the listener's master volume together.</summary>
    public float EffectiveVolume => _mute ? 0f : _volume * _playGain * AudioListener.Volume;

    /// <summary>True while the clip (or a one-shot) sounds; a paused source is not playing.</summary>
    public bool IsPlaying => _playing && !_paused || _shots.Count > 0;

    public bool IsPaused => _paused;

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get => _time;
        set
        {
            if (!float.IsFinite(value)) return;
            _time = Math.Clamp(value, 0f, _clip?.Length ?? 0f);
        }
    }

    bool CanPlay(string what)
    {
        if (!_attached || IsDestroyed || !GameObject.ActiveInHierarchy)
        {
            Log.Warning($"AudioSource on '{(_attached ? Name : "?")}' cannot {what} while its object is inactive.");
            return false;
        }
        return true;
    }

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        var variants = Variants;
        if (_clip == null && (variants == null || variants.Length == 0)) { Log.Warning($"AudioSource on '{(_attached ? Name : "?")}' has no clip to play."); return; }
        if (!CanPlay("play")) return;
        if (_polyphony > 1 && !Loop && _playing && !_paused && _clip != null)
        {
            // The earlier play rings out beside the new one, as the backend keeps its voice.
            float left = (_clip.Length - _time) / _runPitch;
            if (left > 0f) _shots.Add(new Shot { Clip = _clip, Remaining = left });
            while (CountShots(_clip) >= _polyphony) RemoveOldestShot(_clip);
        }
        ChooseVariation(variants);
        _runPitch = PlaybackPitch;
        var clip = _clip;
        if (clip == null) { Log.Warning($"AudioSource on '{Name}' has no clip to play."); return; }
        _time = 0f;
        _playing = true;
        _paused = false;
        Track();
        AudioOutput.Call(static (b, a) => b.Play(a.Source, a.Clip, false), (Source: this, Clip: clip));
    }

    void ChooseVariation(AudioClip[]? variants)
    {
        if (variants != null && variants.Length > 0)
        {
            int pick = GameObject.World.Services.SoundVariation.Next(variants.Length);
            if (variants.Length > 1 && pick == _lastVariant) pick = (pick + 1 + GameObject.World.Services.SoundVariation.Next(variants.Length - 1)) % variants.Length;
            _lastVariant = pick;
            if (variants[pick] != null) _clip = variants[pick];
        }
        float pv = Math.Clamp(PitchVariation, 0f, 0.5f), vv = Math.Clamp(VolumeVariation, 0f, 1f);
        _playPitch = pv > 0f ? 1f - pv + 2f * pv * (float)GameObject.World.Services.SoundVariation.NextDouble() : 1f;
        _playGain = vv > 0f ? 1f - vv * (float)GameObject.World.Services.SoundVariation.NextDouble() : 1f;
    }

    int CountShots(AudioClip clip)
    {
        int n = 0;
        foreach (var s in _shots) if (ReferenceEquals(s.Clip, clip)) n++;
        return n;
    }

    /// <summary>Of the shots of one clip, the one with the least time left started first.</summary>
    void RemoveOldestShot(AudioClip clip)
    {
        int at = -1;
        for (int i = 0; i < _shots.Count; i++)
            if (ReferenceEquals(_shots[i].Clip, clip) && (at < 0 || _shots[i].Remaining < _shots[at].Remaining)) at = i;
        if (at >= 0) _shots.RemoveAt(at);
    }

    /// <summary>Plays a clip once over whatever this source plays, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (clip == null) { Log.Warning($"AudioSource on '{(_attached ? Name : "?")}': PlayOneShot with no clip."); return; }
        if (!CanPlay("play a one-shot")) return;
        if (!float.IsFinite(volumeScale)) volumeScale = 1f;
        _shots.Add(new Shot { Clip = clip, Remaining = clip.Length / _pitch });
        // The backend keeps a few voices of one clip per source; the engine counts the same ones.
        while (CountShots(clip) > OneShotVoices) RemoveOldestShot(clip);
        Track();
        float vol = EffectiveVolume * Math.Clamp(volumeScale, 0f, 1f);
        AudioOutput.Call(static (b, a) => b.PlayOneShot(a.Source, a.Clip, a.Volume), (Source: this, Clip: clip, Volume: vol));
    }

    public void Stop()
    {
        bool was = _playing || _shots.Count > 0;
        _playing = false;
        _paused = false;
        _time = 0f;
        _shots.Clear();
        if (was) AudioOutput.Call(static (b, s) => b.Stop(s), this);
    }

    /// <summary>Stops at once for the game (not playing any more, free to play again) while the sound dies away over <paramref name="seconds"/>.</summary>
    public void FadeOut(float seconds)
    {
        bool was = _playing || _shots.Count > 0;
        _playing = false;
        _paused = false;
        _time = 0f;
        _shots.Clear();
        if (was) AudioOutput.Call(static (b, a) => b.FadeOut(a.Source, a.Seconds), (Source: this, Seconds: seconds));
    }

    public void Pause()
    {
        if (!_playing || _paused) return;
        _paused = true;
        AudioOutput.Call(static (b, s) => b.Pause(s), this);
    }

    public void UnPause()
    {
        if (!_paused) return;
        _paused = false;
        AudioOutput.Call(static (b, s) => b.Resume(s), this);
    }

    void Track()
    {
        _system ??= GameObject.World.GetSystem<AudioSystem>();
        _system.Track(this);
    }

    internal void PushVolume()
    {
        if (!IsPlaying && !_paused) return;
        float v = EffectiveVolume;
        AudioOutput.Call(static (b, a) => b.SetVolume(a.Source, a.Volume), (Source: this, Volume: v));
    }

    /// <summary>Moves playback on by real seconds; false once nothing is left sounding.</summary>
    internal bool Advance(float dt)
    {
        if (_playing && !_paused && _clip != null)
        {
            float len = _clip.Length;
            _time += dt * _runPitch;
            if (_time >= len)
            {
                if (Loop && len > 0f) _time %= len;
                else { _playing = false; _time = 0f; }
            }
        }
        for (int i = _shots.Count - 1; i >= 0; i--)
        {
            var s = _shots[i];
            s.Remaining -= dt;
            if (s.Remaining <= 0f) _shots.RemoveAt(i); else _shots[i] = s;
        }
        return _playing || _shots.Count > 0;
    }

    protected internal override void OnAttached() => _attached = true;

    protected internal override void OnActivityChanged(bool active)
    {
        if (!active) { Stop(); return; }
        if (PlayOnAwake && _clip != null) Play();
    }

    protected internal override void OnDetached() => Stop();
}
