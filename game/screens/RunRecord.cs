namespace Frostline.Game;

/// <summary>One finished run in the run history: how far it went and the crystals it collected.</summary>
public readonly record struct RunRecord(int Distance, int Crystals);
