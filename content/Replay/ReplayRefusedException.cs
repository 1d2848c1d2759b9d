using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;

namespace Frostline.Content.Replay;

/// <summary>A recording that cannot be played exactly: damaged, cut short, not ours, or from an incompatible version.</summary>
public sealed class ReplayRefusedException(string message) : Exception(message);
