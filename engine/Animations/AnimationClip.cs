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

/// <summary>
/// A named, procedural animation: <see cref="Sampler"/> poses the model's parts for a time in seconds
/// (0 to <see cref="Length"/>), and <see cref="Events"/> fire as playback passes them.
/// </summary>
public sealed class AnimationClip
{
    float _length = 1f;
    bool _failureLogged;

    public string Name { get; set; }
    public WrapMode WrapMode { get; set; } = WrapMode.Once;
    /// <summary>Poses the animated object (the root given) at a clip time.</summary>
    public Action<GameObject, float>? Sampler { get; set; }
    public List<AnimationEvent> Events { get; } = new();

    /// <summary>Seconds; a negative or odd value becomes 0.</summary>
    public float Length
    {
        get => _length;
        set
        {
            if (!float.IsFinite(value) || value < 0f) { Log.Warning($"Animation clip '{Name}' length {value} is invalid; using 0."); value = 0f; }
            _length = value;
        }
    }

    public AnimationClip(string name, float length = 1f, Action<GameObject, float>? sampler = null, WrapMode wrapMode = WrapMode.Once)
    {
        Name = name ?? "";
        Length = length;
        Sampler = sampler;
        WrapMode = wrapMode;
    }

    public AnimationClip AddEvent(float time, string functionName, object? argument = null)
    {
        Events.Add(new AnimationEvent(time, functionName, argument));
        return this;
    }

    /// <summary>Poses <paramref name="root"/> at <paramref name="time"/>; a failing sampler is reported once.</summary>
    public void SampleAt(GameObject root, float time)
    {
        if (Sampler == null) return;
        try { Sampler(root, time); }
        catch (Exception e)
        {
            if (_failureLogged) return;
            _failureLogged = true;
            Log.Error($"Animation clip '{Name}' failed to pose '{root.Name}': {e}");
        }
    }
}
