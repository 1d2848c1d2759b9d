using Frostline.AdModule;
using Frostline.Desktop.Ui;
using Frostline.Desktop;

namespace Frostline.Desktop.AdInspector;

/// <summary>One ad pool as the inspector lists it, units in eCPM order.</summary>
public sealed record PoolRow(AdType Type, string PosControl, IReadOnlyList<UnitRow> Units);
