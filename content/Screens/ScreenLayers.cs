namespace Frostline.Content;

/// <summary>Drawing layers of the screens: dialogs above screens, the tip above everything.</summary>
public static class ScreenLayers
{
    public const int Screen = 0;
    public const int Overlay = 2;
    public const int Dialog = 4;
    public const int Tip = 6;
}
