/*
 * Drives a capsule-shaped character through small physics scenes and checks where it ends up and
 * which contacts it reports. Each test makes a world first, adds boxes and a character through
 * PhysicsFixtures, runs the world for a set time and then reads the position, flags and hits.
 * Expected positions follow from the geometry: the floor's top is at height 0, an object's
 * position is at its feet, and the capsule has a radius of 0.5 and a height of 2. A face at z =
 * 4.5 therefore stops a character at z = 4.
 */
using System.Numerics;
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
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.engine;

public class CharacterControllerTests
{
    [Fact]
    public void FallsOntoAFloorAndStaysGroundedWhileStandingStill()
    {
        var world = new World();
        PhysicsFixtures.Floor();
        var w = PhysicsFixtures.Character(new Vector3(0, 3, 0), Vector3.Zero);
        // The drop starts 3 above the floor, and landing must bring the feet to height 0 within
        // two decimals, neither sunk in nor hovering.
        world.RunFor(1.5f);
        Assert.True(w.Controller.IsGrounded);
        Assert.Equal(0f, w.Transform.Position.Y, 2);
        // Standing still with no downward motion still reports ground.
        w.Gravity = false;
        world.RunFor(0.5f);
        Assert.True(w.Controller.IsGrounded);
        // Exact equality: resting on the floor may report contact below and nothing at the sides.
        Assert.Equal(CollisionFlags.Below, w.Flags);
        Assert.Equal(0f, w.Transform.Position.Y, 2);
    }

    /// <summary>
    /// Both slopes are gentle enough to walk. The 70 degree one in the next test is not, so the
    /// controller's limit lies somewhere between 25 and 70.
    /// </summary>
    [Theory]
    [InlineData(10f)]
    [InlineData(25f)]
    public void WalksUpARampAndDoesNotSlideBackWhenStopped(float slopeDegrees)
    {
        var world = new World();
        PhysicsFixtures.Floor();
        // A ramp rising toward +Z.
        var ramp = PhysicsFixtures.Box("ramp", new Vector3(0, 0, 10), new Vector3(6, 1, 20), rotation: MathUtil.Euler(-slopeDegrees, 0, 0));
        var w = PhysicsFixtures.Character(new Vector3(0, 0.1f, -2), new Vector3(0, 0, 5));
        world.RunFor(2.5f);
        var p = w.Transform.Position;
        Assert.True(w.Controller.IsGrounded);
        // Climbing a walkable slope must not count as bumping into something, or game code that
        // reacts to side contacts would fire on ramps.
        Assert.Equal(0, (int)(w.AllFlags & CollisionFlags.Sides));
        // On level ground 2.5 s at 5 a second would lead from -2 to 10.5; the bound leaves some
        // room for the climb.
        Assert.True(p.Z > 9f, $"z {p.Z}");
        // Height of the ramp's surface at the character's z: the box's centre, plus the rise along
        // the slope, plus half the thickness measured vertically. At 10 degrees and z = 10 that is
        // 0 + 0 + 0.5 / cos 10°, about 0.508.
        var top = ramp.Transform.Position.Y + (p.Z - 10f) * MathF.Tan(slopeDegrees * MathUtil.Deg2Rad) + 0.5f / MathF.Cos(slopeDegrees * MathUtil.Deg2Rad);
        // The range reaches further up than down, because a round capsule touches a slope beside
        // its lowest point and its feet hang a little above the surface: 0.5 / cos 25° - 0.5,
        // about 0.05, on the steeper ramp.
        Assert.InRange(p.Y, top - 0.05f, top + 0.35f);
        w.Velocity = Vector3.Zero;
        // A short time to come to rest before the position is noted, so that only sliding after
        // that counts. Gravity stays on, which is what would pull it back down.
        world.RunFor(0.2f);
        var rest = w.Transform.Position;
        world.RunFor(1f);
        Assert.Equal(rest.Z, w.Transform.Position.Z, 2);
        Assert.Equal(rest.Y, w.Transform.Position.Y, 2);
    }

    [Fact]
    public void SteepSlopeBlocksLikeAWall()
    {
        var world = new World();
        PhysicsFixtures.Floor();
        PhysicsFixtures.Box("cliff", new Vector3(0, 0, 10), new Vector3(6, 1, 20), rotation: MathUtil.Euler(-70, 0, 0));
        var w = PhysicsFixtures.Character(new Vector3(0, 0.1f, 0), new Vector3(0, 0, 5));
        world.RunFor(3f);
        // Three seconds at 5 a second would carry it far up the slab if the slope could be walked;
        // staying under 1.5 shows it was held at the foot.
        Assert.True(w.Transform.Position.Y < 1.5f, $"climbed to {w.Transform.Position.Y}");
        // Tests the one bit, since the flags may hold other contacts, such as the floor, at the
        // same time.
        Assert.True((w.AllFlags & CollisionFlags.Sides) != 0);
    }

    [Fact]
    public void WallStopsTheCharacterReportsSidesAndTellsItsBehaviours()
    {
        var world = new World();
        PhysicsFixtures.Floor();
        var wall = PhysicsFixtures.Box("wall", new Vector3(0, 1, 5), new Vector3(10, 2, 1));
        var w = PhysicsFixtures.Character(new Vector3(0, 0, 0), new Vector3(0, 0, 10));
        world.RunFor(1f);
        // The wall is 1 deep around z = 5, so its near face is at 4.5, and the capsule's radius of
        // 0.5 stops the character at 4.
        Assert.Equal(4f, w.Transform.Position.Z, 2);
        Assert.Equal(CollisionFlags.Sides | CollisionFlags.Below, w.Flags);
        // Single fails on no hit as well as on several. The filter is needed because standing on
        // the floor may give hits of its own.
        var hit = Assert.Single(w.Hits, h => h.Collider == wall);
        // The normal points from the wall back at the character, against its movement, and the
        // contact point lies on the wall's near face.
        Assert.Equal(-1f, hit.Normal.Z, 3);
        Assert.Equal(4.5f, hit.Point.Z, 2);
        Assert.Equal(1f, hit.MoveDirection.Z, 1);
    }

    [Fact]
    public void SlidesAlongAWallItMeetsAtAnAngle()
    {
        var world = new World();
        PhysicsFixtures.Floor();
        PhysicsFixtures.Box("wall", new Vector3(0, 1, 2), new Vector3(40, 2, 1));
        var w = PhysicsFixtures.Character(new Vector3(0, 0, 0), new Vector3(4, 0, 4));
        world.RunFor(1f);
        var p = w.Transform.Position;
        // The near face is at 1.5, so z stops at 1. The part of the motion along the wall is kept
        // whole: 4 a second for one second gives x = 4.
        Assert.Equal(1f, p.Z, 2);
        Assert.Equal(4f, p.X, 1);
        Assert.True(w.Controller.Velocity.X > 3.9f);
    }

    /// <summary>
    /// At 150 a second even a hundredth of a second covers 1.5, many times the wall's depth of 0.2.
    /// Checking only the end position of a move would miss the wall, so the path between has to be
    /// swept.
    /// </summary>
    [Theory]
    [InlineData(60f)]
    [InlineData(150f)]
    public void FastCharacterNeverPassesAThinWall(float speed)
    {
        var world = new World();
        PhysicsFixtures.Floor();
        PhysicsFixtures.Box("thin", new Vector3(0, 1, 10), new Vector3(10, 2, 0.2f));
        var w = PhysicsFixtures.Character(new Vector3(0, 0, 0), new Vector3(0, 0, speed));
        world.RunFor(1f);
        // The wall's near face is at 9.9. Taking off 0.49 rather than the full radius of 0.5
        // leaves 0.01 of tolerance.
        Assert.True(w.Transform.Position.Z < 9.9f - 0.49f, $"z {w.Transform.Position.Z}");
    }

    [Fact]
    public void StepsOntoALowLedgeButNotOntoAHighOne()
    {
        var world = new World();
        PhysicsFixtures.Floor();
        // The kerb's top is at 0.25 and the block's at 1, and both begin at z = 3, so the two
        // characters meet them at the same moment.
        PhysicsFixtures.Box("kerb", new Vector3(-3, 0.125f, 5), new Vector3(2, 0.25f, 4));
        PhysicsFixtures.Box("block", new Vector3(3, 0.5f, 5), new Vector3(2, 1f, 4));
        var low = PhysicsFixtures.Character(new Vector3(-3, 0, 0), new Vector3(0, 0, 5));
        var high = PhysicsFixtures.Character(new Vector3(3, 0, 0), new Vector3(0, 0, 5));
        // 1.2 s at 5 a second reaches about z = 6, on top of the kerb, which ends at 7. A much
        // longer run would take the character off its far side and back down to the floor.
        world.RunFor(1.2f);
        Assert.Equal(0.25f, low.Transform.Position.Y, 2);
        Assert.True(low.Transform.Position.Z > 5f);
        Assert.Equal(0f, high.Transform.Position.Y, 2);
        // The block's front at 3 less the radius of 0.5.
        Assert.Equal(2.5f, high.Transform.Position.Z, 2);
    }

    [Fact]
    public void DisabledControllerDoesNotMoveAndBadMotionIsIgnored()
    {
        var world = new World();
        PhysicsFixtures.Floor();
        var w = PhysicsFixtures.Character(new Vector3(0, 0, 0), Vector3.Zero, gravity: false);
        world.Step(0.02f);
        w.Controller.Enabled = false;
        // A disabled controller still accepts the call; it reports no contact and leaves the
        // object where it is.
        Assert.Equal(CollisionFlags.None, w.Controller.Move(new Vector3(0, 0, 5)));
        Assert.Equal(0f, w.Transform.Position.Z);
        w.Controller.Enabled = true;
        // One component that is not a number discards the whole motion, so even the valid z of 1
        // is not applied. Otherwise NaN would enter the position and spread to everything computed
        // from it.
        w.Controller.Move(new Vector3(float.NaN, 0, 1));
        Assert.Equal(Vector3.Zero, w.Transform.Position);
    }

    [Fact]
    public void RotationOfTheObjectDoesNotTipTheCapsule()
    {
        var world = new World();
        PhysicsFixtures.Floor();
        var w = PhysicsFixtures.Character(new Vector3(0, 0, 0), Vector3.Zero);
        // Lays the object on its side. The capsule must stay upright all the same: the feet remain
        // at height 0 and the bounds stay 2 high.
        w.Transform.Rotation = MathUtil.Euler(90, 0, 0);
        world.RunFor(0.5f);
        Assert.Equal(0f, w.Transform.Position.Y, 2);
        Assert.Equal(2f, w.Controller.Bounds.Size.Y, 3);
    }
}
