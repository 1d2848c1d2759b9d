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

/// <summary>What the player decided during a recorded run, besides steering and gestures.</summary>
public enum RunEventKind : byte
{
    Pause = 1,
    Resume = 2,
    /// <summary>The revive video's answer; <see cref="RunEvent.Ok"/> says whether it was watched.</summary>
    ReviveVideo = 3,
}
