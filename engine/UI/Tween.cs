using Frostline.Engine.Animations;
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

namespace Frostline.Engine.UI;

/// <summary>
/// Moves a value from its start to its end over <see cref="Duration"/> seconds after <see cref="Delay"/>, shaped
/// by <see cref="Easing"/>, in game time or (with <see cref="IgnoreTimeScale"/>) real time. It plays while
/// enabled and its object is active; a one-shot tween disables itself at its end, exactly on the end value,
/// and raises <see cref="Finished"/> (and the bound operation <see cref="FinishedFunction"/>).
/// </summary>
public abstract class Tween : Behaviour
{
    float _factor;
    int _direction = 1;
    float _delayLeft;

    public float Duration { get; set; } = 1f;
    public float Delay { get; set; }
    public Easing Easing { get; set; }
    public TweenStyle Style { get; set; }
    public bool IgnoreTimeScale { get; set; }
    public GameObject? FinishedTarget { get; set; }
    public string FinishedFunction { get; set; } = "";

    public event Action<Tween>? Finished;

    /// <summary>Progress from the start (0) to the end (1), before easing.</summary>
    public float Factor => _factor;
    public bool IsPlayingForward => _direction > 0;

    public void PlayForward() => Play(true);
    public void PlayReverse() => Play(false);

    /// <summary>Plays toward the end (forward) or back toward the start from where it is now.</summary>
    public void Play(bool forward)
    {
        _direction = forward ? 1 : -1;
        _delayLeft = Delay;
        Enabled = true;
    }

    /// <summary>Jumps to the start of the current direction (the end when playing in reverse) and shows it.</summary>
    public void ResetToBeginning()
    {
        _factor = _direction > 0 ? 0f : 1f;
        _delayLeft = Delay;
        Sample(_factor, false);
    }

    /// <summary>Shows the value at a progress of <paramref name="factor"/> (0 to 1).</summary>
    public void Sample(float factor, bool finished)
    {
        _factor = Math.Clamp(factor, 0f, 1f);
        Apply(Ease.Evaluate(Easing, _factor), finished);
    }

    /// <summary>Shows the value for an eased progress (which may overshoot 0..1).</summary>
    protected abstract void Apply(float eased, bool finished);

    protected internal override void Awake() => _delayLeft = Delay;

    protected internal override void Update()
    {
        float dt = IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.FrameDeltaTime;
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return;
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        float step = Duration > 0f && float.IsFinite(Duration) ? dt / Duration : float.PositiveInfinity;
        float f = _factor + step * _direction;
        switch (Style)
        {
            case TweenStyle.Loop:
                if (float.IsInfinity(f)) f = _direction > 0 ? 1f : 0f;
                else if (f > 1f) f -= MathF.Floor(f);
                else if (f < 0f) f -= MathF.Floor(f);
                Sample(f, false);
                return;
            case TweenStyle.PingPong:
                if (float.IsInfinity(f)) f = _direction > 0 ? 1f : 0f;
                if (f > 1f) { f = 2f - f; _direction = -1; }
                else if (f < 0f) { f = -f; _direction = 1; }
                Sample(f, false);
                return;
        }
        bool done = _direction > 0 ? f >= 1f : f <= 0f;
        if (!done) { Sample(f, false); return; }
        Sample(_direction > 0 ? 1f : 0f, true);
        Enabled = false;
        var handler = Finished;
        if (handler != null)
        {
            try { handler(this); }
            catch (Exception e) { Log.Error($"{GetType().Name} on '{GameObject.Name}': finished handler failed: {e}"); }
        }
        if (!string.IsNullOrEmpty(FinishedFunction)) UiMessage.Send(this, FinishedTarget, null, FinishedFunction, null, false);
    }

    /// <summary>The tween of type <typeparamref name="T"/> on the object (added when missing), set to play forward from its start.</summary>
    protected static T Prepare<T>(GameObject go, float duration) where T : Tween, new()
    {
        var tween = go.GetComponent<T>() ?? go.AddComponent<T>();
        tween.Duration = duration;
        tween.Style = TweenStyle.Once;
        tween._direction = 1;
        tween._factor = 0f;
        return tween;
    }

    /// <summary>Starts a tween made by <see cref="Prepare{T}"/>: shows its start at once, then plays.</summary>
    protected static T Launch<T>(T tween) where T : Tween
    {
        tween.Sample(0f, false);
        tween.PlayForward();
        return tween;
    }
}
