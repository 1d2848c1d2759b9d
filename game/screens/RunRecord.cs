using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.track;

namespace Frostline.Game.screens;

/// <summary>One finished run in the run history: how far it went and the crystals it collected.</summary>
public readonly record struct RunRecord(int Distance, int Crystals);
