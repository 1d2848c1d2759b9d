using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;

namespace Frostline.Content.Screens;

/// <summary>The pad's buttons a hint can show.</summary>
public enum PadGlyph { A, B, LB, RB, Start, Cross }
