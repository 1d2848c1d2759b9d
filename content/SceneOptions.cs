namespace Frostline.Content;

/// <summary>How the host wants a scene started; a scene reads what concerns it when it is built.</summary>
public sealed record SceneOptions
{
    public static readonly SceneOptions Default = new();

    /// <summary>The autopilot presses the menus' buttons and plays the course (demos, screenshots, soak runs).</summary>
    public bool Autoplay { get; init; }

    /// <summary>With <see cref="Autoplay"/>: the autopilot plays as a player would, seeing only the screen and reacting late.</summary>
    public bool HumanAutoplay { get; init; }
}
