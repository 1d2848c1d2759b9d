/*
 * Animates local scale: Begin prepares the object's one tween of this type, sets its ends and
 * launches it, and Apply interpolates each sample.
 */
using System.Numerics;

namespace Frostline.Engine;

/// <summary>Scales the object from <see cref="From"/> to <see cref="To"/> (its local scale).</summary>
public sealed class TweenScale : Tween
{
    public Vector3 From { get; set; } = Vector3.One;
    public Vector3 To { get; set; } = Vector3.One;

    /// <summary>
    /// Lerp does not clamp, so an eased 1.1 between 1 and 2 gives 2.1.
    /// </summary>
    protected override void Apply(float eased, bool finished) => Transform.LocalScale = Vector3.Lerp(From, To, eased);

    public static TweenScale Begin(GameObject go, float duration, Vector3 to) => Begin(go, duration, go.Transform.LocalScale, to);

    public static TweenScale Begin(GameObject go, float duration, Vector3 from, Vector3 to)
    {
        var t = Prepare<TweenScale>(go, duration);
        t.From = from;
        t.To = to;
        return Launch(t);
    }
}
