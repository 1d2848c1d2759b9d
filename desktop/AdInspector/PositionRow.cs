using Frostline.AdModule;
using Frostline.Desktop.Ui;
using Frostline.Desktop;

namespace Frostline.Desktop.AdInspector;

/// <summary>One position the game asks for ads at, with its rule and today's plays.</summary>
public sealed record PositionRow(int Number, string Place, AdCoverParam? Rule, int PlayedToday);
