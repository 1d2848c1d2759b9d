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

/// <summary>
/// The top of a 2D interface: a virtual screen of the reference resolution scaled to fit the window
/// (<see cref="Application.ScreenWidth"/> by <see cref="Application.ScreenHeight"/>). Virtual units
/// times <see cref="Scale"/> give window pixels; both have y growing upward, as pointer input does.
/// The widgets below it are laid out at the end of every frame.
/// </summary>
public sealed class UiRoot : Behaviour
{
    public float ReferenceWidth { get; set; } = 1280f;
    public float ReferenceHeight { get; set; } = 720f;
    public UiScaleMode ScaleMode { get; set; } = UiScaleMode.FitHeight;
    /// <summary>Roots with a higher order draw above (and take the pointer before) roots with a lower one.</summary>
    public int SortOrder { get; set; }

    public float Scale { get; private set; } = 1f;
    public Vector2 VirtualSize { get; private set; } = new(1280f, 720f);
    public UiRect VirtualRect => new(0f, 0f, VirtualSize.X, VirtualSize.Y);

    public Vector2 ScreenToVirtual(Vector2 screenPixels) => screenPixels / Scale;
    public Vector2 VirtualToScreen(Vector2 virtualPoint) => virtualPoint * Scale;

    internal void Fit(int screenWidth, int screenHeight)
    {
        float rw = ReferenceWidth > 0f && float.IsFinite(ReferenceWidth) ? ReferenceWidth : 1280f;
        float rh = ReferenceHeight > 0f && float.IsFinite(ReferenceHeight) ? ReferenceHeight : 720f;
        // A minimised window reports no size; lay out at the reference size meanwhile.
        float sw = screenWidth > 0 ? screenWidth : rw;
        float sh = screenHeight > 0 ? screenHeight : rh;
        Scale = ScaleMode switch
        {
            UiScaleMode.FitWidth => sw / rw,
            UiScaleMode.FitInside => MathF.Min(sw / rw, sh / rh),
            _ => sh / rh,
        };
        VirtualSize = new Vector2(sw / Scale, sh / Scale);
    }

    protected internal override void OnEnable() => UiSystem.For(GameObject.World).AddRoot(this);
    protected internal override void OnDisable() => UiSystem.For(GameObject.World).RemoveRoot(this);
}
