using Frostline.AdModule;
using Frostline.Desktop.Ui;
using Frostline.Desktop;

namespace Frostline.Desktop.AdInspector;

/// <summary>The ad module's pools, units and position counters as the inspector shows them.</summary>
public sealed class AdPoolSnapshot
{
    /// <summary>The positions the game uses, with what stands there.</summary>
    public static readonly (int Number, string Place)[] GamePositions =
    [
        (1, "menu"), (2, "choose"), (3, "pause"), (4, "fail"), (5, "store"),
        (-1, "crystals"), (-2, "revive"), (-3, "leave fail"),
    ];

    public IReadOnlyList<PoolRow> Pools { get; private init; } = [];
    public IReadOnlyList<PositionRow> Positions { get; private init; } = [];
    public bool HasConfiguration { get; private init; }

    /// <summary>What the ad module's diagnostics view shows now.</summary>
    public static AdPoolSnapshot Take()
    {
        var pools = AdDiagnostics.Pools().Select(p => new PoolRow(p.Type, p.PosControl,
            p.Units.Select(u => new UnitRow(u.Network, u.UnitId, u.Ecpm, u.PlayedToday, u.Limit, u.State)).ToList())).ToList();
        var positions = GamePositions.Select(p =>
        {
            var view = AdDiagnostics.Position(p.Number);
            return new PositionRow(p.Number, p.Place, view.Rule, view.PlayedToday);
        }).ToList();
        return new AdPoolSnapshot { Pools = pools, Positions = positions, HasConfiguration = AdDiagnostics.HasConfiguration };
    }
}
