/*
 * Mixes two scales by the eased progress and sets the result as the object's local scale. The
 * inherited Update drives Apply while the tween plays. Begin fills in both ends between Prepare
 * and Launch, since Launch samples progress 0 at once.
 */
using System.Numerics;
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

/// <summary>Scales the object from <see cref="From"/> to <see cref="To"/> (its local scale).</summary>
public sealed class TweenScale : Tween
{
    public Vector3 From { get; set; } = Vector3.One;
    public Vector3 To { get; set; } = Vector3.One;

    /// <summary>
    /// Vector3.Lerp does not clamp, so an overshooting curve passes To: from 1 to 2 at 1.1 gives
    /// 2.1.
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
