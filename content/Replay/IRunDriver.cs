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

/// <summary>
/// Something that plays the game in the player's place (the host's autopilots): a recorded run re-seeds it
/// at the run's start, and a replay switches it off, since the recording already holds what it did.
/// </summary>
public interface IRunDriver
{
    bool Enabled { get; set; }

    /// <summary>The run's choices follow from its seed, so the same run plays the same way again.</summary>
    void Reseed(int runSeed) { }
}
