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
/// Mixes every sounding voice into one stereo stream of floats. Loops wrap inside the sample loop, so
/// they have no seam; a voice that is stopped, replaced or stolen fades out over a few milliseconds
/// instead of clicking; the sum goes through a limiter and a soft ceiling at -1 dBFS, so it never clips.
/// Commands may come from any thread (the game's main thread); <see cref="Render"/> runs on the audio
/// thread, or in a test, and takes the commands in at the start of each block. Nothing is allocated
/// while rendering.
/// </summary>
public sealed class AudioMixer
{
    public const int MaxVoices = 64;
    /// <summary>-1 dBFS: no output sample goes above it.</summary>
    public const float Ceiling = 0.891f;
    /// <summary>Where the soft ceiling starts to bend.</summary>
    const float Knee = 0.7f;
    /// <summary>The limiter holds peaks to this before the soft ceiling (-2.5 dBFS).</summary>
    const float LimitThreshold = 0.75f;
    public const float FadeSeconds = 0.008f;

    enum Op : byte { Play, Layer, Stop, Volume, Pitch, Pause, Resume }

    struct Command
    {
        public Op Op;
        public object Owner;
        public AudioClip? Clip;
        public float Volume, Scale, Pitch;
        public bool Loop;
        public int Pool;
    }

    sealed class Voice
    {
        public bool Active, Releasing, Paused, Main, Loop;
        public object? Owner;
        public AudioClip? Clip;
        public float[] Samples = Array.Empty<float>();
        public double Pos, Step;
        public float Gain, Target, Scale, Pitch, Fade;
        public long Order;
    }

    // Lock-free: the audio thread must never wait for a main thread that the scheduler has put aside.
    readonly System.Collections.Concurrent.ConcurrentQueue<Command> _pending = new();
    readonly Voice[] _voices = new Voice[MaxVoices];
    long _order;
    float _limiterGain = 1f;
    readonly float _fadeStep, _release;
    volatile bool _paused;
    float _masterVolume = 1f;

    public int SampleRate { get; }
    public const int Channels = 2;

    /// <summary>While set the output is silent and every voice holds where it is.</summary>
    public bool Paused { get => _paused; set => _paused = value; }

    /// <summary>Gain on the whole mix, 0..1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _masterVolume;
    }

    /// <summary>Voices sounding now (read from the rendering thread's last block).</summary>
    public int ActiveVoices { get; private set; }
    /// <summary>Voices that played to their end.</summary>
    public long Finished { get; private set; }
    /// <summary>Voices cut short to make room for a newer one of the same sound.</summary>
    public long Stolen { get; private set; }
    /// <summary>Voices faded out because their source stopped or played something else.</summary>
    public long Released { get; private set; }
    /// <summary>The largest absolute sample written so far.</summary>
    public float PeakOut { get; private set; }

    public AudioMixer(int sampleRate = 44100)
    {
        SampleRate = sampleRate > 0 ? sampleRate : 44100;
        for (int i = 0; i < _voices.Length; i++) _voices[i] = new Voice();
        _fadeStep = 1f / MathF.Max(1f, FadeSeconds * SampleRate);
        _release = 1f - MathF.Exp(-1f / (0.25f * SampleRate));
    }

    void Post(in Command c)
    {
        _pending.Enqueue(c);
    }

    /// <summary>
    /// The source's own sound: replaces what the owner plays, unless <paramref name="polyphony"/> lets
    /// earlier plays of a non-looping sound ring out beside it (the oldest is stolen beyond that many).
    /// </summary>
    public void Play(object owner, AudioClip clip, float volume, float pitch, bool loop, int polyphony = 1) =>
        Post(new Command { Op = Op.Play, Owner = owner, Clip = clip, Volume = volume, Scale = 1f, Pitch = pitch, Loop = loop, Pool = Math.Max(1, polyphony) });

    /// <summary>A sound over whatever the owner plays, once; at most <paramref name="pool"/> of the same clip per owner.</summary>
    public void PlayOneShot(object owner, AudioClip clip, float volume, float scale, float pitch, int pool = 4) =>
        Post(new Command { Op = Op.Layer, Owner = owner, Clip = clip, Volume = volume, Scale = scale, Pitch = pitch, Pool = Math.Max(1, pool) });

    public void Stop(object owner) => Post(new Command { Op = Op.Stop, Owner = owner });
    /// <summary>Fades the owner's voices out over <paramref name="seconds"/> (a level's music giving way to the next).</summary>
    public void FadeOut(object owner, float seconds) => Post(new Command { Op = Op.Stop, Owner = owner, Scale = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f });
    /// <summary>New volume of the owner's voices (one-shots keep their own scale on top).</summary>
    public void SetVolume(object owner, float volume) => Post(new Command { Op = Op.Volume, Owner = owner, Volume = volume });
    public void SetPitch(object owner, float pitch) => Post(new Command { Op = Op.Pitch, Owner = owner, Pitch = pitch });
    public void Pause(object owner) => Post(new Command { Op = Op.Pause, Owner = owner });
    public void Resume(object owner) => Post(new Command { Op = Op.Resume, Owner = owner });

    void Apply(in Command c)
    {
        switch (c.Op)
        {
            case Op.Play:
                if (c.Loop || c.Pool <= 1)
                {
                    foreach (var v in _voices)
                        if (v.Active && !v.Releasing && v.Main && ReferenceEquals(v.Owner, c.Owner)) Release(v, stolen: false);
                }
                else
                {
                    foreach (var v in _voices)
                        if (v.Active && v.Main && ReferenceEquals(v.Owner, c.Owner)) v.Main = false; // rings out beside the new one
                    MakeRoom(c.Owner, c.Clip!, c.Pool);
                }
                Start(c, main: true);
                break;
            case Op.Layer:
                MakeRoom(c.Owner, c.Clip!, c.Pool);
                Start(c, main: false);
                break;
            case Op.Stop:
                foreach (var v in _voices)
                    if (v.Active && !v.Releasing && ReferenceEquals(v.Owner, c.Owner))
                    {
                        Release(v, stolen: false);
                        if (c.Scale > FadeSeconds) v.Fade = MathF.Max(v.Gain, 1e-4f) / (c.Scale * SampleRate);
                    }
                break;
            case Op.Volume:
                foreach (var v in _voices)
                    if (v.Active && !v.Releasing && ReferenceEquals(v.Owner, c.Owner)) v.Target = Clamp01(c.Volume) * v.Scale;
                break;
            case Op.Pitch:
                foreach (var v in _voices)
                    if (v.Active && v.Main && ReferenceEquals(v.Owner, c.Owner)) SetStep(v, c.Pitch);
                break;
            case Op.Pause:
            case Op.Resume:
                foreach (var v in _voices)
                    if (v.Active && ReferenceEquals(v.Owner, c.Owner)) v.Paused = c.Op == Op.Pause;
                break;
        }
    }

    static float Clamp01(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;

    void SetStep(Voice v, float pitch)
    {
        v.Pitch = float.IsFinite(pitch) ? Math.Clamp(pitch, 0.05f, 3f) : 1f;
        v.Step = v.Clip!.SampleRate * (double)v.Pitch / SampleRate;
    }

    /// <summary>Keeps fewer than <paramref name="pool"/> voices of the clip for the owner by fading out the oldest.</summary>
    void MakeRoom(object owner, AudioClip clip, int pool)
    {
        while (true)
        {
            int count = 0;
            Voice? oldest = null;
            foreach (var v in _voices)
            {
                if (!v.Active || v.Releasing || !ReferenceEquals(v.Owner, owner) || !ReferenceEquals(v.Clip, clip)) continue;
                count++;
                if (oldest == null || v.Order < oldest.Order) oldest = v;
            }
            if (count < pool || oldest == null) return;
            Release(oldest, stolen: true);
        }
    }

    void Release(Voice v, bool stolen)
    {
        v.Releasing = true;
        v.Target = 0f;
        if (stolen) Stolen++; else Released++;
    }

    void Start(in Command c, bool main)
    {
        var clip = c.Clip;
        if (clip == null || clip.Samples.Length == 0) return;
        var v = FreeVoice();
        v.Active = true;
        v.Releasing = false;
        v.Paused = false;
        v.Main = main;
        v.Loop = c.Loop && main;
        v.Owner = c.Owner;
        v.Clip = clip;
        v.Samples = clip.Samples;
        v.Pos = 0;
        SetStep(v, c.Pitch);
        v.Scale = Clamp01(c.Scale);
        v.Target = v.Gain = Clamp01(c.Volume) * v.Scale;
        v.Fade = _fadeStep;
        v.Order = ++_order;
    }

    /// <summary>A free voice, or (all busy) the oldest non-looping one, cut at once.</summary>
    Voice FreeVoice()
    {
        Voice? oldest = null;
        foreach (var v in _voices)
        {
            if (!v.Active) return v;
            if (!v.Loop && (oldest == null || v.Order < oldest.Order)) oldest = v;
        }
        oldest ??= _voices[0];
        Stolen++;
        return oldest;
    }

    void Free(Voice v)
    {
        v.Active = false;
        v.Owner = null;
        v.Clip = null;
        v.Samples = Array.Empty<float>();
    }

    /// <summary>Fills <paramref name="output"/> with <paramref name="frames"/> interleaved stereo frames.</summary>
    public void Render(Span<float> output, int frames)
    {
        frames = Math.Min(frames, output.Length / Channels);
        // What was posted before this block; what comes meanwhile waits for the next one.
        for (int n = _pending.Count; n > 0 && _pending.TryDequeue(out var c); n--) Apply(c);

        var outBuf = output[..(frames * Channels)];
        outBuf.Clear();
        if (_paused) return;

        int active = 0;
        foreach (var v in _voices)
        {
            if (!v.Active) continue;
            active++;
            if (v.Paused) continue;
            MixVoice(v, outBuf, frames);
        }
        ActiveVoices = active;
        Master(outBuf, frames);
    }

    void MixVoice(Voice v, Span<float> output, int frames)
    {
        var s = v.Samples;
        int n = s.Length;
        double pos = v.Pos, step = v.Step;
        float gain = v.Gain, target = v.Target, fade = v.Fade;
        for (int f = 0; f < frames; f++)
        {
            int i = (int)pos;
            float frac = (float)(pos - i);
            float a = s[i];
            float b = i + 1 < n ? s[i + 1] : v.Loop ? s[0] : 0f;
            float x = a + (b - a) * frac;
            if (gain != target)
            {
                if (gain < target) gain = MathF.Min(target, gain + fade);
                else gain = MathF.Max(target, gain - fade);
            }
            float y = x * gain;
            output[2 * f] += y;
            output[2 * f + 1] += y;
            if (v.Releasing && gain <= 0f) { Free(v); return; }
            pos += step;
            if (pos >= n)
            {
                if (v.Loop) { while (pos >= n) pos -= n; }
                else { Finished++; Free(v); return; }
            }
        }
        v.Pos = pos;
        v.Gain = gain;
    }

    void Master(Span<float> output, int frames)
    {
        float master = _masterVolume, g = _limiterGain, peakOut = PeakOut;
        for (int f = 0; f < frames; f++)
        {
            float l = output[2 * f] * master, r = output[2 * f + 1] * master;
            float peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            float want = peak * g > LimitThreshold ? LimitThreshold / peak : 1f;
            // Down at once (a transient must not get through), back up slowly (no pumping).
            g = want < g ? want : g + (want - g) * _release;
            l = SoftCeiling(l * g);
            r = SoftCeiling(r * g);
            output[2 * f] = l;
            output[2 * f + 1] = r;
            peakOut = MathF.Max(peakOut, MathF.Max(MathF.Abs(l), MathF.Abs(r)));
        }
        _limiterGain = g;
        PeakOut = peakOut;
    }

    /// <summary>Straight below the knee, then bending smoothly toward the ceiling, which it never reaches.</summary>
    static float SoftCeiling(float x)
    {
        float a = MathF.Abs(x);
        if (a <= Knee) return x;
        if (!float.IsFinite(a)) return 0f;
        // Bends toward a hair under the ceiling, so rounding can never land on it.
        const float top = Ceiling - 0.002f;
        float y = Knee + (top - Knee) * MathF.Tanh((a - Knee) / (top - Knee));
        return x < 0f ? -y : y;
    }
}
