namespace Frostline.AdModule;

/// <summary>One position as <see cref="AdDiagnostics"/> shows it: its rule (none when the configuration has none) and today's plays.</summary>
public sealed record AdPositionView(int Number, AdCoverParam? Rule, int PlayedToday);
