namespace Frostline.Engine;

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
    readonly List<Shot> _shots = new();
    AudioSystem? _system;

    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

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
            if (IsPlaying) AudioOutput.Call(b => b.SetPitch(this, _pitch));
        }
    }

    public bool Mute
    {
        get => _mute;
        set { _mute = value; PushVolume(); }
    }

    /// <summary>What the backend should play at: volume, mute and the listener's master volume together.</summary>
    public float EffectiveVolume => _mute ? 0f : _volume * AudioListener.Volume;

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
        if (_clip == null) { Log.Warning($"AudioSource on '{(_attached ? Name : "?")}' has no clip to play."); return; }
        if (!CanPlay("play")) return;
        _time = 0f;
        _playing = true;
        _paused = false;
        Track();
        AudioOutput.Call(b => b.Play(this, _clip, false));
    }

    /// <summary>Plays a clip once over whatever this source plays, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (clip == null) { Log.Warning($"AudioSource on '{(_attached ? Name : "?")}': PlayOneShot with no clip."); return; }
        if (!CanPlay("play a one-shot")) return;
        if (!float.IsFinite(volumeScale)) volumeScale = 1f;
        _shots.Add(new Shot { Clip = clip, Remaining = clip.Length / _pitch });
        Track();
        float vol = EffectiveVolume * Math.Clamp(volumeScale, 0f, 1f);
        AudioOutput.Call(b => b.PlayOneShot(this, clip, vol));
    }

    public void Stop()
    {
        bool was = _playing || _shots.Count > 0;
        _playing = false;
        _paused = false;
        _time = 0f;
        _shots.Clear();
        if (was) AudioOutput.Call(b => b.Stop(this));
    }

    public void Pause()
    {
        if (!_playing || _paused) return;
        _paused = true;
        AudioOutput.Call(b => b.Pause(this));
    }

    public void UnPause()
    {
        if (!_paused) return;
        _paused = false;
        AudioOutput.Call(b => b.Resume(this));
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
        AudioOutput.Call(b => b.SetVolume(this, v));
    }

    /// <summary>Moves playback on by real seconds; false once nothing is left sounding.</summary>
    internal bool Advance(float dt)
    {
        if (_playing && !_paused && _clip != null)
        {
            float len = _clip.Length;
            _time += dt * _pitch;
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
