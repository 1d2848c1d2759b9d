/*
 * Checks the course's real scene data without playing it. Build registers the catalogue and
 * instantiates a piece by name; the tests then read its markers, triggers and colliders, and
 * compare the planner's tables with the list of existing pieces. Theories run once per name from
 * Pieces, while the street and table checks loop over tags themselves. Demands turns a piece's
 * trigger volumes into a list of gestures sorted by distance, from which the spacing rules are
 * checked.
 */
using System.Numerics;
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
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Native;
using Frostline.Engine.Platform;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;
using Frostline.Engine;
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;
using Frostline.Game;
using Frostline.Tests.Logging;
using Frostline.Tests.admodule;
using Frostline.Tests.content.Intro;
using Frostline.Tests.content.Objects;
using Frostline.Tests.content.Replay;
using Frostline.Tests.content.Runner;
using Frostline.Tests.content.Screens;
using Frostline.Tests.content.Shop;
using Frostline.Tests.content.Sight;
using Frostline.Tests.content.Texts;
using Frostline.Tests.content.Track;
using Frostline.Tests.content;
using Frostline.Tests.desktop;
using Frostline.Tests.engine;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.game.track;

/// <summary>The course's scene data: every piece well formed, every table sound, every danger fair.</summary>
public class CourseContentTests
{
    /// <summary>
    /// Needs a current World, so each test creates one first. An unknown name fails here, since the
    /// library's result is used without a null check.
    /// </summary>
    static GameObject Build(string name)
    {
        TrackCatalog.Register();
        return PrefabLibrary.Get(name)!.Instantiate();
    }

    public static TheoryData<string> Pieces()
    {
        // xUnit asks for this data before a test body runs, so the catalogue has to be registered
        // here as well.
        TrackCatalog.Register();
        var data = new TheoryData<string>();
        foreach (var p in TrackCatalog.Pieces) data.Add(p);
        return data;
    }

    static readonly TrackCatalog.Tables Plan = TrackCatalog.Plan;

    /// <summary>
    /// The tags expected to carry a StreetUtil. The middle tutorial piece, tutorial[1], is left
    /// out, and repeated tags remain, so the caller applies Distinct.
    /// </summary>
    static IEnumerable<string> StreetTags() =>
        Plan.turn1.Concat(Plan.turn2).Concat(Plan.turn3).Concat(Plan.turn4)
            .Concat([Plan.tutorial[0], Plan.tutorial[2], Plan.level1to2, Plan.level2to3, Plan.level3to2, Plan.level4to]);

    [Fact]
    public void TheTablesHoldEnoughDistinctPiecesAndNameOnlyPiecesThatExist()
    {
        new World();
        TrackCatalog.Register();
        var tables = new[] { Plan.turn1, Plan.turn2, Plan.turn3, Plan.first1, Plan.second1, Plan.third1, Plan.first2, Plan.second2, Plan.third2, Plan.first3, Plan.second3, Plan.third3 };
        // Distinct tags are counted, so a table that repeats one piece many times still fails.
        Assert.All(tables, t => Assert.True(t.Distinct().Count() >= 2));
        Assert.True(Plan.turn4.Distinct().Count() >= 3);
        Assert.Equal(3, Plan.tutorial.Distinct().Count());
        var every = tables.SelectMany(t => t).Concat(Plan.turn4).Concat(Plan.tutorial)
            .Concat([Plan.level1to2, Plan.level2to3, Plan.level3to2, Plan.level4to, "scene_connect", "scene_to1", "scene_to2", "scene_to3", "scene_to4"]);
        Assert.All(every, tag => Assert.Contains(tag, TrackCatalog.Pieces));
        // Everything the content placement may ask the pool for.
        var pickups = TrackCatalog.Pickups.Append(TrackCatalog.Crystal).ToHashSet();
        // Covers treasures, which may be any number from 1 to 30, and both power-ups; "item 01" to
        // "item 04" are also the crystal kinds.
        Assert.All(Enumerable.Range(1, 30).Select(n => $"item {n:D2}").Append("magnet").Append("invincible"), t => Assert.Contains(t, pickups));
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void EveryPieceCarriesItsMarkersContentAndRevivePoints(string name)
    {
        new World();
        var piece = Build(name);
        // The pool files objects by name, so an instance has to keep the exact name of its prefab.
        Assert.Equal(name, piece.Name);
        var ru = piece.GetComponent<RoadUtil>()!;
        Assert.NotNull(ru.m_start);
        Assert.NotNull(ru.m_end);
        // The start marker lies at the origin of a freshly built piece, so distances along the
        // piece can be read straight from world Z.
        Assert.Equal(Vector3.Zero, ru.m_start!.Position);
        var ou = piece.GetComponent<ObjectUtil>()!;
        Assert.NotNull(ou.coin);
        Assert.NotEmpty(ou.coin!.Transform.Children);
        // Each child of coin is a path for a crystal trail and needs a Spline with at least three
        // points.
        Assert.All(ou.coin.Transform.Children, c => Assert.True(c.GameObject.GetComponent<Spline>() != null && c.ChildCount >= 3));
        Assert.NotNull(ou.activeTrapTags);
        Assert.True(piece.Transform.Find("skill")!.ChildCount > 0, "no power-up spot");
        var ends = piece.GetComponentsInChildren<Collider>(true).Where(c => c.GameObject.Tag == "end").ToList();
        Assert.NotEmpty(ends);
        // The single child of an "end" trigger is the pose in which the player is revived.
        Assert.All(ends, e => Assert.True(e.IsTrigger && e.Transform.ChildCount == 1, $"{e.Name} has no revive pose"));
        Assert.True(piece.GetComponentsInChildren<CanHitTrigger>(true).Any(c => c.canHit), "wall stalls are never armed");
        Assert.NotEmpty(piece.GetComponentsInChildren<FallTrigger>(true));
    }

    [Fact]
    public void StreetPiecesLeadOnFromEveryExit()
    {
        new World();
        foreach (var tag in StreetTags().Distinct())
        {
            var piece = Build(tag);
            var su = piece.GetComponent<StreetUtil>();
            Assert.True(su != null, $"{tag} is the first piece of a street but has no street");
            Assert.Same(piece.GetComponent<RoadUtil>(), su!.myRoadUtil);
            Assert.NotNull(su.side1);
            // Inactive children are included, so exits that are switched off at first are found as
            // well.
            var exits = piece.GetComponentsInChildren<RoadTriggerUtil>(true).Select(r => r.GameObject).ToList();
            int sides = su.side2 != null ? 2 : 1;
            // The exit names must match the sides: a piece with two sides has exactly "end1" and
            // "end2", and a piece with one has just "end1".
            Assert.Equal(Enumerable.Range(1, sides).Select(i => "end" + i), exits.Select(e => e.Name).Order());
            Assert.All(exits, e => Assert.Equal("end", e.Tag));
            bool junction = Plan.turn1.Concat(Plan.turn2).Concat(Plan.turn3).Contains(tag) || tag == Plan.tutorial[2];
            // Pieces of the first three turn tables and the last tutorial piece are crossings with
            // two sides; the other street pieces have one.
            Assert.Equal(junction ? 2 : 1, sides);
            if (Plan.turn4.Contains(tag) || tag.StartsWith("tutorial") || tag.StartsWith("leave"))
            {
                // Level-4 pieces also follow a street's own piece: their first side is where they end.
                var ru = piece.GetComponent<RoadUtil>()!;
                // The planner's next position and the street's first side have to be the same
                // point, within a thousandth of a unit, or the following piece would be laid off
                // the track.
                Assert.True(Vector3.Distance(ru.getNextPosition(), su.side1!.Position) < 1e-3f, tag);
            }
            if (sides == 2)
            {
                // A crossing's sides leave it in opposite directions from its turn zone.
                var turn = piece.GetComponentsInChildren<Collider>(true).Single(c => c.GameObject.Tag == "turn box");
                Assert.Equal("turn_both", turn.Name);
                // For unit vectors a dot product below -0.99 means opposite directions to within
                // about 8 degrees.
                Assert.True(Vector3.Dot(su.side1.Forward, su.side2!.Forward) < -0.99f);
            }
        }
    }

    /// <summary>What a piece asks of the player, along its length: (distance, gesture).</summary>
    static List<(float z, string gesture)> Demands(GameObject piece)
    {
        var list = new List<(float, string)>();
        foreach (var c in piece.GetComponentsInChildren<Collider>(true))
        {
            // Solid colliders are skipped; only trigger volumes count as demands.
            if (!c.IsTrigger) continue;
            var b = c.Bounds;
            // The first match wins, so a volume with both a jump and a dead trigger counts as a
            // jump. A fall zone is a jump only when it is under 14 long, under 30 wide and its
            // bottom lies above -8. Dead or hurt zones 11 or more wide are not counted as
            // something to steer round.
            string? g = c.GetComponent<SlideTrigger>() != null ? "slide"
                : c.GetComponent<JumpTrigger>() != null || c.GetComponent<NaviJumpTrigger>() != null ? "jump"
                : c.GetComponent<FallTrigger>() != null && b.Size.Z < 14f && b.Min.Y > -8f && b.Size.X < 30f ? "jump"
                : c.GameObject.Tag == "turn box" ? "turn"
                : (c.GetComponent<DeadTrigger>() != null || c.GetComponent<HurtTrigger>() != null) && b.Size.X < 11f ? "steer"
                : null;
            if (g == null) continue;
            // A danger counts from its near edge, where the player first meets it, but a turn
            // counts from its far edge.
            list.Add((g == "turn" ? b.Max.Z : b.Min.Z, g));
        }
        // A trap may be put on any trap spot: it is a danger there.
        var spots = piece.Transform.Find("trap spots");
        if (spots != null)
            foreach (var spot in spots.Children) list.Add((spot.Position.Z, "trap"));
        // Sorted by distance, because the caller compares each demand with the one just before it.
        return list.OrderBy(d => d.Item1).ToList();
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void DangersLeaveARunInAfterTheRevivePointAndNeverAskTwoGesturesAtOnce(string name)
    {
        new World();
        var piece = Build(name);
        // Caves, including the piece that leads into them, have their own run-in and spacing
        // values.
        bool cave = name.StartsWith("cave") || name == "scene_to3";
        float runIn = cave ? TrackTuning.CaveRunIn : TrackTuning.RunIn;
        float spacing = cave ? TrackTuning.CaveSpacing : TrackTuning.Spacing;
        // Turns are dropped, so neither the run-in nor the spacing rule applies to them.
        var demands = Demands(piece).Where(d => d.gesture != "turn").ToList();
        foreach (var (z, g) in demands) Assert.True(z >= runIn - 2f, $"{g} at {z} is within the run-in of the piece's revive point");
        for (int i = 1; i < demands.Count; i++)
        {
            // Measured from near edge to near edge, so the length of the first danger is part of
            // the gap. Two steers 4 apart are let through as one group, but two steers 7 apart
            // must meet the spacing rule like different gestures.
            float gap = demands[i].z - demands[i - 1].z;
            // Steering past a block may follow close on another block; a gesture after a different gesture needs room.
            if (demands[i].gesture == demands[i - 1].gesture && gap < 6f) continue;
            Assert.True(gap >= spacing - 14f, $"{demands[i - 1].gesture} at {demands[i - 1].z} and {demands[i].gesture} at {demands[i].z} are too close");
        }
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void EveryDangerCanBeSeen(string name)
    {
        new World();
        var piece = Build(name);
        var visible = piece.GetComponentsInChildren<MeshRenderer>(true).Select(r => r.Transform).ToList();
        foreach (var c in piece.GetComponentsInChildren<Collider>(true))
        {
            // Hurt and fall zones are not in this list, so they may stand without a mesh nearby.
            bool danger = c.GetComponent<JumpTrigger>() != null || c.GetComponent<SlideTrigger>() != null || c.GetComponent<DeadTrigger>() != null;
            if (!danger) continue;
            var b = c.Bounds;
            // The volume is widened by 1.5 to the sides and 3 up and down, because a mesh is
            // judged by its origin alone. A large mesh whose origin lies outside this box does not
            // count, even if it reaches in.
            var grown = new Aabb(b.Min - new Vector3(1.5f, 3f, 1.5f), b.Max + new Vector3(1.5f, 3f, 1.5f));
            Assert.True(visible.Any(t => Contains(grown, t.Position)), $"{c.Name} at {b.Center} shows nothing");
        }
    }

    /// <summary>
    /// The faces belong to the box, so a point exactly on an edge counts as inside.
    /// </summary>
    static bool Contains(Aabb a, Vector3 p) => p.X >= a.Min.X && p.X <= a.Max.X && p.Y >= a.Min.Y && p.Y <= a.Max.Y && p.Z >= a.Min.Z && p.Z <= a.Max.Z;
}
