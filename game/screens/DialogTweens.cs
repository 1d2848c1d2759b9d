/*
 * Gives pop-up dialogs a shared entrance and exit, tweening colour and scale together. Callers
 * activate the dialog, call Play, and start HideAfter as a coroutine, which later runs Reverse and
 * deactivates the object. All three take the start and end values in the same order.
 */
using System.Collections;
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
using Frostline.Engine.UI;
using Frostline.Engine;
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.track;

namespace Frostline.Game.screens;

/// <summary>The daily dialogs' one animation: grow in from a start colour and scale, and shrink back.</summary>
public static class DialogTweens
{
    public static void Play(GameObject dialog, Color fromColor, Color toColor, Vector3 fromScale, Vector3 toScale, float duration)
    {
        var c = TweenColor.Begin(dialog, duration, fromColor, toColor);
        var s = TweenScale.Begin(dialog, duration, fromScale, toScale);
        c.Easing = Easing.EaseOutQuad;
        // The back easing overshoots the final scale a little before settling, which gives the
        // pop.
        s.Easing = Easing.EaseOutBack;
    }

    public static void Reverse(GameObject dialog, Color fromColor, Color toColor, Vector3 fromScale, Vector3 toScale, float duration)
    {
        // The swap happens here, so callers pass the same from and to values as for Play and must
        // not reverse them.
        var c = TweenColor.Begin(dialog, duration, toColor, fromColor);
        var s = TweenScale.Begin(dialog, duration, toScale, fromScale);
        c.Easing = Easing.EaseInQuad;
        s.Easing = Easing.EaseInBack;
    }

    /// <summary>The routine that ends a dialog: it holds, shrinks back over <paramref name="fade"/>, and hides a second later.</summary>
    public static IEnumerator HideAfter(GameObject dialog, float hold, float fade, Color fromColor, Color toColor, Vector3 fromScale, Vector3 toScale)
    {
        // The hold runs from the routine's start, so it has to cover the entrance as well.
        yield return new WaitForSeconds(hold);
        Reverse(dialog, fromColor, toColor, fromScale, toScale, fade);
        // This wait is fixed and does not follow the fade: a fade of 0.5 leaves half a second at
        // the small end state, 1 just fits, and a longer one would be cut off.
        yield return new WaitForSeconds(1f);
        dialog.SetActive(false);
    }
}
