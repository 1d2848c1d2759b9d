using Frostline.AdModule;

namespace Frostline.Desktop;

/// <summary>One ad pool as the inspector lists it, units in eCPM order.</summary>
public sealed record PoolRow(AdType Type, string PosControl, IReadOnlyList<UnitRow> Units);
