using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.UiTest;
using Frostline.Content;

namespace Frostline.Content.Track;

/// <summary>The course's scene values, each with the reason it was chosen.</summary>
public static class TrackTuning
{
    // The runner's roads are 12 wide: a character 1.8 tall steers across in about a second, and the
    // 5-unit turn reach still lands a turning character inside the branch (turn points sit at the crossing's middle).
    public const float RoadHalfWidth = 6f;
    // Where the turn point sits past the middle of a crossing: at it, so a turn on time runs down the branch's
    // middle and the earliest turn (5 before it) lands 1 inside the branch.
    public const float TurnPointPastMiddle = 0f;
    // A late turn is still taken this far past the turn point: the runner's capsule then stops short of the far
    // wall's volume (0.3 before the wall, 6 past the middle). It is as much as the crossing's width allows:
    // a third of a second at the start speed, 0.17 s at the top free-run speed, 0.1 s in the cave at its top.
    public const float LateTurnGrace = 5f;
    // A turn zone reaches this far back; traps end before it, so nothing else is asked while the turn is coming.
    public const float TurnReachBack = 28f;
    // The junction's arrows show this many seconds of running before the turn reach (a swipe is held from
    // the moment the junction is on screen; the arrows are the last call).
    public const float TurnCueLead = 0.85f;
    // The turn hint of the first run: at the start speed (15, a little more after the first pieces)
    // a swipe made when it shows is still alive at the turn reach, junction in sight or not.
    public const float TurnHintBefore = 19f;

    // The underside of a bar to slide under: above a sliding figure, well below a standing head (1.8).
    public const float BarBottom = 1.15f;
    // Low obstacles to jump: the jump's apex is 2.9, so 0.9 is cleared with room to spare.
    public const float HurdleHeight = 0.9f;
    // Gaps to jump: the jump carries 9.8 at the slowest speed, so 3.5 leaves a take-off window of about 5 units.
    public const float GapLength = 3.5f;
    // Lava channels are wider; the cave runs 20 faster and a jump there carries 21 or more.
    public const float LavaGapLength = 5f;

    // Distance from a piece's start (its revive point) to its first danger: one second at the top free-run speed of 30.
    public const float RunIn = 32f;
    // The cave is 20 faster (up to 50): the same second is longer there.
    public const float CaveRunIn = 50f;
    // Between two dangers: a jump's flight plus half a second to read the next one, at 30.
    public const float Spacing = 36f;
    public const float CaveSpacing = 52f;

    // Crystals per trail (the placement's default): a trail is about 3 units between crystals on a 45-unit path.
    public const int CoinCount = 15;
    // Crystals made before the first run: five streets' worth of trails at once.
    public const int CoinPrefill = 100;

    // A trail is taken up this long of running at the level's top speed before a trap the pool puts in its lane:
    // the time to see the trap and steer away, so following crystals never hands the runner over to it late.
    public const float TrailTrapLead = 0.5f;

    /// <summary>The distance a trail keeps from a placed trap in its lane, on <paramref name="level"/>.</summary>
    public static float TrailTrapClearance(int level) => TrailTrapLead * (RunnerTuning.MoveSpeed * 2f + (level == 3 ? global::Frostline.Game.runner.Player.CaveSpeed : 0f));

    /// <summary>The trap tags each level's pieces allow (a piece without trap spots allows none).</summary>
    public static string[] TrapTags(int level) => TrapKit.TagsFor(level);
}
