namespace Frostline.AdModule;

/// <summary>One pool as <see cref="AdDiagnostics"/> shows it: its kind, its position rule text and its units in eCPM order.</summary>
public sealed record AdPoolView(AdType Type, string PosControl, IReadOnlyList<AdUnitView> Units);
