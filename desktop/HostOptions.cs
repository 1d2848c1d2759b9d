using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;

namespace Frostline.Desktop;

/// <summary>What the command line asked of the desktop host.</summary>
public sealed class HostOptions
{
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public bool Editor { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    /// <summary>--width or --height was given: the window takes that size, not the one the player left it at.</summary>
    public bool SizeGiven { get; init; }
    public bool Fullscreen { get; init; }
    public bool Mute { get; init; }
    /// <summary>Run this many frames, then exit; null runs until the window closes.</summary>
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public string? Scene { get; init; }
    public bool FailIfBlank { get; init; }
    /// <summary>Render the benchmark scene without a frame cap and print the mean frame time.</summary>
    public bool Bench { get; init; }
    /// <summary>4× multisampled edges; cheap on a graphics card, costly on a software renderer.</summary>
    public bool Msaa { get; init; }
    /// <summary>The autopilot plays the game scene.</summary>
    public bool Autoplay { get; init; }
    /// <summary>The autopilot plays as the player model: only what is on screen, a reaction time late.</summary>
    public bool AutoplayHuman { get; init; }
    /// <summary>Only write the game's icon to this PNG file, then exit.</summary>
    public string? WriteIcon { get; init; }
    /// <summary>A run recording to watch instead of playing.</summary>
    public string? Replay { get; init; }
    /// <summary>Where the next run's recording is written.</summary>
    public string? Record { get; init; }
    /// <summary>How the simulated networks show the ads the game asks for.</summary>
    public Native.AdsMode Ads { get; init; } = Native.AdsMode.Capped;
}
