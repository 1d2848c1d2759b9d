namespace Frostline.Content;

/// <summary>A recording that cannot be played exactly: damaged, cut short, not ours, or from an incompatible version.</summary>
public sealed class ReplayRefusedException(string message) : Exception(message);
