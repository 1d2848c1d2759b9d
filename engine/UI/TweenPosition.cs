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

/// <summary>Moves the object's local position from <see cref="From"/> to <see cref="To"/>.</summary>
public sealed class TweenPosition : Tween
{
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }

    protected override void Apply(float eased, bool finished) => Transform.LocalPosition = Vector3.Lerp(From, To, eased);

    /// <summary>Moves the object from where it is to <paramref name="to"/> over <paramref name="duration"/> seconds.</summary>
    public static TweenPosition Begin(GameObject go, float duration, Vector3 to) => Begin(go, duration, go.Transform.LocalPosition, to);

    public static TweenPosition Begin(GameObject go, float duration, Vector3 from, Vector3 to)
    {
        var t = Prepare<TweenPosition>(go, duration);
        t.From = from;
        t.To = to;
        return Launch(t);
    }
}
