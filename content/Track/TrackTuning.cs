namespace Frostline.Content;

/// <summary>The course's scene values, each with the reason it was chosen.</summary>
public static class TrackTuning
{
    // The runner's roads are 12 wide: a character 1.8 tall steers across in about a second, and the
    // 10-unit turn reach still lands a turning character inside the branch (turn points sit 5 past the branch's middle).
    public const float RoadHalfWidth = 6f;
    // Where the turn point sits past the middle of a crossing: the earliest turn (10 before it) lands 1 inside the branch.
    public const float TurnPointPastMiddle = 5f;
    // A turn zone reaches this far back; traps end before it, so nothing else is asked while the turn is coming.
    public const float TurnReachBack = 28f;
    // The junction's arrows show this many seconds of running before the 10-unit turn reach: a swipe
    // lives one second, and the rest is room for the physics step and a frame of input delay.
    public const float TurnCueLead = 0.85f;
    // The turn hint of the first run: at the start speed (15, a little more after the first pieces)
    // a swipe made when it shows is still alive at the 10-unit reach.
    public const float TurnHintBefore = 21f;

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

    /// <summary>The trap tags each level's pieces allow (a piece without trap spots allows none).</summary>
    public static string[] TrapTags(int level) => TrapKit.TagsFor(level);
}
