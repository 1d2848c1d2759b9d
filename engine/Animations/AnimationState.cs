using Frostline.Engine.Audio;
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

namespace Frostline.Engine.Animations;

/// <summary>Playback of one clip on one <see cref="Animation"/>: its time, speed and wrap mode.</summary>
public sealed class AnimationState
{
    float _speed = 1f;
    float _time;

    public AnimationClip Clip { get; }
    public string Name { get; }
    public WrapMode WrapMode { get; set; }
    /// <summary>Whether this state is playing.</summary>
    public bool Enabled { get; internal set; }
    /// <summary>Blend weight while a cross-fade runs; 1 otherwise.</summary>
    public float Weight { get; internal set; } = 1f;
    public float Length => Clip.Length;
    /// <summary>True until the first advance after a play or a jump in time, so events exactly at that time fire.</summary>
    internal bool FreshStart = true;

    internal AnimationState(AnimationClip clip, string name)
    {
        Clip = clip;
        Name = name;
        WrapMode = clip.WrapMode;
    }

    /// <summary>Playback rate; 0 freezes, negative plays backward.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? value : _speed;
    }

    /// <summary>Seconds of playback; keeps growing across loops.</summary>
    public float Time
    {
        get => _time;
        set
        {
            if (!float.IsFinite(value)) return;
            _time = value;
            FreshStart = true;
        }
    }

    internal void SetTimeSilently(float t) => _time = t;

    /// <summary><see cref="Time"/> in clip lengths.</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? _time / Length : 0f;
        set { if (float.IsFinite(value)) Time = value * Length; }
    }

    /// <summary>The clip time that the current playback time shows.</summary>
    public float LocalTime => Wrap(_time);

    internal float Wrap(float t)
    {
        float len = Length;
        if (len <= 0f) return 0f;
        switch (WrapMode)
        {
            case WrapMode.Loop:
                t %= len;
                return t < 0f ? t + len : t;
            case WrapMode.PingPong:
                float p = t % (2f * len);
                if (p < 0f) p += 2f * len;
                return p > len ? 2f * len - p : p;
            default:
                return Math.Clamp(t, 0f, len);
        }
    }
}
