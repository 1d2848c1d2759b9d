using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;

namespace Frostline.Content.Objects;

/// <summary>The track objects' scene values, each with the reason it was chosen.</summary>
public static class ObjectsTuning
{
    // The road is 12 wide (half 6): a trap across it reaches a little past the edges so no sidestep slips by.
    public const float RoadHalfWidth = 6f;
    public const float AcrossWidth = 12.6f;
    // The spike door shuttles this far either side of the middle of the road's left half: the 3.6-wide
    // door covers the road from its left edge to 1 right of the middle, and the right lane stays open.
    public const float DoorTravel = 2f, DoorLaneCenter = -3f;

    // A beam to slide under has its underside here: over a sliding figure, under a standing head (1.8).
    public const float SlideClearance = 1.15f;
    // Things to jump stay under this: the jump's apex is about 2.9, so it clears them with room.
    public const float JumpHeight = 0.9f;

    // Kind 11's barricades (4.6 wide) stand this far to one side of the spot: each closes the outer part of one
    // half, so on alternate sides they make a chicane with a lane of 3.2 open in the middle.
    public const float SlalomShift = 3.9f;
    public const float BarricadeWidth = 4.6f;
    // Kind 10's fence is stretched a little past the road's edges.
    public static readonly Vector3 FenceScale = new(1.05f, 1f, 1f);

    // A crystal is collected within this radius of the character's capsule.
    public const float CrystalRadius = 0.8f;
    // The magnet's reach around each crystal: a trail across the road (up to 6 to a side) is swept up.
    public const float MagnetReach = 7.5f;
    // Power-ups and treasure pieces are a little larger to touch, so a near miss still counts.
    public const float PowerUpRadius = 1.2f;
    // Pickups float at chest height, so they are taken while running, jumping or sliding.
    public const float PickupHeight = 1.1f;

    // The monster wakes when the character is this far before it: about two seconds at the start speed.
    public const float MonsterWakeReach = 30f;
    // Crystals made beyond the track's own pre-fill for each coloured kind and power-up.
    public const int PowerUpCopies = 3;
}
