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

/// <summary>A decision taken during frame <see cref="Frame"/> of a recorded run (-1: in the frame the run began).</summary>
public readonly record struct RunEvent(int Frame, RunEventKind Kind, bool Ok);
