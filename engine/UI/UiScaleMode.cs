namespace Frostline.Engine;

/// <summary>How a <see cref="UiRoot"/> fits its reference resolution into the window.</summary>
public enum UiScaleMode
{
    /// <summary>The reference height fills the window's height; the virtual width follows the aspect.</summary>
    FitHeight,
    /// <summary>The reference width fills the window's width; the virtual height follows the aspect.</summary>
    FitWidth,
    /// <summary>The whole reference rectangle fits; the longer side gets extra room.</summary>
    FitInside,
}
