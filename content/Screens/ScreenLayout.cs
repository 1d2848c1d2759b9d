using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Content;

/// <summary>
/// Where the screens live, for the builders of each screen: the interface root, the navigator's object
/// (the target of every navigation button), the sliding menus' two groups, and the navigator once made.
/// </summary>
public sealed class ScreenLayout
{
    public required Transform Root { get; init; }
    public required GameObject NavigatorObject { get; init; }
    /// <summary>The group slid in from the right: treasure, records, store and options screens.</summary>
    public required Transform RightPanels { get; init; }
    /// <summary>The group holding the main menu.</summary>
    public required Transform LeftPanels { get; init; }
    public PanelManager Navigator { get; internal set; } = null!;
}
