/*
 * Blends two colours channel by channel, alpha included, and writes the mix to the object's
 * widget. Each Sample call, from the inherited Update or from Launch, ends in Apply, which looks
 * the widget up anew. Begin must set both ends before Launch, because Launch samples the start
 * immediately.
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

/// <summary>Blends the colour of the widget on the object from <see cref="From"/> to <see cref="To"/>; its children follow, since colour multiplies down.</summary>
public sealed class TweenColor : Tween
{
    /// <summary>
    /// Apply can run every frame, so this flag keeps a missing widget to one warning per tween.
    /// </summary>
    bool _warned;

    public Color From { get; set; } = Color.White;
    public Color To { get; set; } = Color.White;

    protected override void Apply(float eased, bool finished)
    {
        var w = GameObject.GetComponent<Widget>();
        if (w == null)
        {
            if (!_warned) Log.Warning($"Colour tween on '{GameObject.Name}' has no widget to colour.");
            _warned = true;
            return;
        }
        // Unclamped, so the overshooting curves overshoot in colour too.
        w.Color = new Color(From.R + (To.R - From.R) * eased, From.G + (To.G - From.G) * eased,
            From.B + (To.B - From.B) * eased, From.A + (To.A - From.A) * eased);
    }

    public static TweenColor Begin(GameObject go, float duration, Color to) =>
        Begin(go, duration, go.GetComponent<Widget>()?.Color ?? Color.White, to);

    public static TweenColor Begin(GameObject go, float duration, Color from, Color to)
    {
        // A tween already on the object is reused: duration, style, direction and progress are
        // reset, while Easing, Delay and Finished handlers carry over.
        var t = Prepare<TweenColor>(go, duration);
        t.From = from;
        t.To = to;
        return Launch(t);
    }
}
