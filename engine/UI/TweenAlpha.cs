/*
 * Mixes two alpha values by the eased progress and writes the result to the object's widget. The
 * inherited Update advances the progress and reaches Apply through Sample. Begin takes the
 * object's tween from Prepare, sets both ends, and only then calls Launch, which samples the start
 * at once.
 */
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

/// <summary>Fades the widget on the object (and so its children) from <see cref="From"/> to <see cref="To"/>.</summary>
public sealed class TweenAlpha : Tween
{
    bool _warned;

    public float From { get; set; } = 1f;
    public float To { get; set; } = 1f;

    protected override void Apply(float eased, bool finished)
    {
        var w = GameObject.GetComponent<Widget>();
        if (w == null)
        {
            if (!_warned) Log.Warning($"Alpha tween on '{GameObject.Name}' has no widget to fade.");
            _warned = true;
            return;
        }
        // Eased progress may leave 0..1: from 0 to 1 at 1.1, this assigns 1.1.
        w.Alpha = From + (To - From) * eased;
    }

    /// <summary>
    /// A repeat call mid-fade starts from the alpha reached so far; with no widget it starts from
    /// 1.
    /// </summary>
    public static TweenAlpha Begin(GameObject go, float duration, float to) =>
        Begin(go, duration, go.GetComponent<Widget>()?.Alpha ?? 1f, to);

    public static TweenAlpha Begin(GameObject go, float duration, float from, float to)
    {
        var t = Prepare<TweenAlpha>(go, duration);
        t.From = from;
        t.To = to;
        return Launch(t);
    }
}
