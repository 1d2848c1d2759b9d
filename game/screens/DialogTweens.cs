using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>The daily dialogs' one animation: grow in from a start colour and scale, and shrink back.</summary>
public static class DialogTweens
{
    public static void Play(GameObject dialog, Color fromColor, Color toColor, Vector3 fromScale, Vector3 toScale, float duration)
    {
        var c = TweenColor.Begin(dialog, duration, fromColor, toColor);
        var s = TweenScale.Begin(dialog, duration, fromScale, toScale);
        c.Easing = Easing.EaseOutQuad;
        s.Easing = Easing.EaseOutBack;
    }

    public static void Reverse(GameObject dialog, Color fromColor, Color toColor, Vector3 fromScale, Vector3 toScale, float duration)
    {
        var c = TweenColor.Begin(dialog, duration, toColor, fromColor);
        var s = TweenScale.Begin(dialog, duration, toScale, fromScale);
        c.Easing = Easing.EaseInQuad;
        s.Easing = Easing.EaseInBack;
    }
}
