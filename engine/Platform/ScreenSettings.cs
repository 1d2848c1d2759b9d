namespace Frostline.Engine;

/// <summary>The size of the screen one world is shown on, in pixels, as the host reports it; 1280 by 720 until then.</summary>
public sealed class ScreenSettings
{
    public const int DefaultWidth = 1280, DefaultHeight = 720;

    public int Width { get; set; } = DefaultWidth;
    public int Height { get; set; } = DefaultHeight;
}
