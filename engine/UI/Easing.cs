/*
 * Names the curves that Ease.Evaluate computes; Linear leaves the clamped progress unchanged.
 */
namespace Frostline.Engine;

public enum Easing
{
    Linear,
    EaseInQuad, EaseOutQuad, EaseInOutQuad,
    EaseInCubic, EaseOutCubic, EaseInOutCubic,
    EaseInBack, EaseOutBack, EaseInOutBack,
    EaseInBounce, EaseOutBounce, EaseInOutBounce,
}
