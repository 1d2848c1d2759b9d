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

/// <summary>What the interface did with the pointer this frame, for game input that must ignore clicks on widgets.</summary>
public static class UiInput
{
    static UiSystem? System => World.Current.FindSystem<UiSystem>();

    /// <summary>The current press began on the interface (true from that press through its release frame).</summary>
    public static bool PointerConsumed => System?.PointerConsumed ?? false;
    public static bool PointerOverUi => System?.PointerOverUi ?? false;
    public static TouchArea? Pressed => System?.Pressed;
    public static TouchArea? Hovered => System?.Hovered;
    /// <summary>The widget holding the keyboard and pad focus.</summary>
    public static TouchArea? Focused => System?.Focus.Focused;
    /// <summary>The focus ring is on show (the player uses keys or a pad).</summary>
    public static bool FocusVisible => System?.Focus.Visible ?? false;

    /// <summary>Moves the focus to the widget on <paramref name="target"/> once it is on screen (a screen's default button).</summary>
    public static void RequestFocus(GameObject? target) => UiSystem.For(World.Current).Focus.Request(target);
}
