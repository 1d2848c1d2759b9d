namespace Frostline.AdModule;

/// <summary>One ad unit as <see cref="AdDiagnostics"/> shows it, with its state (ready, loading, quarantined, given up, spent, idle).</summary>
public sealed record AdUnitView(string Network, string UnitId, float Ecpm, int PlayedToday, int Limit, string State);
