namespace Frostline.Engine;

/// <summary>What the interface did with the pointer this frame, for game input that must ignore clicks on widgets.</summary>
public static class UiInput
{
    static UiSystem? System => World.Current.FindSystem<UiSystem>();

    /// <summary>The current press began on the interface (true from that press through its release frame).</summary>
    public static bool PointerConsumed => System?.PointerConsumed ?? false;
    public static bool PointerOverUi => System?.PointerOverUi ?? false;
    public static TouchArea? Pressed => System?.Pressed;
    public static TouchArea? Hovered => System?.Hovered;
}
