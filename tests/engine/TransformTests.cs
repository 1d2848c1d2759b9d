/*
 * Fixes the engine's conventions for rotations and parented transforms: +Z is forward, +X is
 * right, +Y is up, and positive yaw turns forward to the right. The first tests exercise MathUtil
 * alone; the later ones create a World and build small hierarchies whose world poses can be worked
 * out by hand. A local point is scaled, then rotated, then moved by its parent, and most expected
 * numbers follow from that order.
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

public class TransformTests
{
    static void Near(Vector3 a, Vector3 b, float eps = 1e-3f) =>
        Assert.True(Vector3.Distance(a, b) < eps, $"{a} != {b}");

    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(-20, 200, 170)]
    [InlineData(89, 10, 0)]
    public void EulerRoundTripsToTheSameRotation(float x, float y, float z)
    {
        var q = MathUtil.Euler(x, y, z);
        var back = MathUtil.Euler(MathUtil.ToEuler(q));
        // Compares rotations and not the three numbers, because different angles can describe the
        // same turn: yaw 200 equals yaw -160.
        Assert.True(MathUtil.Angle(q, back) < 0.05f);
    }

    [Fact]
    public void PositiveYawTurnsForwardToTheRight()
    {
        Near(Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(0, 90, 0)), Vector3.UnitX);
        Near(MathUtil.ToEuler(MathUtil.LookRotation(Vector3.UnitX, Vector3.UnitY)), new Vector3(0, 90, 0));
    }

    [Fact]
    public void ChildFollowsParentAndKeepsWorldPoseWhenReparented()
    {
        new World();
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = MathUtil.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        // Parent scale 2 makes the offset (0, 0, 2), yaw 90 turns it to (2, 0, 0), and the
        // parent's position brings it to (12, 0, 0).
        Near(child.Transform.Position, new Vector3(12, 0, 0));
        Near(child.Transform.Forward, Vector3.UnitX);
        Near(parent.Transform.InverseTransformPoint(child.Transform.Position), new Vector3(0, 0, 1));

        child.Transform.SetParent(null, worldPositionStays: true);
        Near(child.Transform.Position, new Vector3(12, 0, 0));
        // To look unchanged without its parent, the child has to take over the parent's scale of
        // 2.
        Near(child.Transform.LocalScale, new Vector3(2, 2, 2));

        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        // Without worldPositionStays the local values are kept as they are and reinterpreted under
        // the new parent, so the object moves in the world, here to (10, 0, -24).
        Near(child.Transform.LocalPosition, new Vector3(12, 0, 0));
    }

    [Fact]
    public void LookAtPointsForwardAtTheTarget()
    {
        new World();
        var go = new GameObject("eye");
        go.Transform.Position = new Vector3(0, 5, -10);
        go.Transform.LookAt(Vector3.Zero);
        Near(go.Transform.Forward, Vector3.Normalize(new Vector3(0, -5, 10)));
        // Right staying on +X shows that the look is pitched down without any roll.
        Near(go.Transform.Right, Vector3.UnitX);
    }

    [Fact]
    public void ChildrenPlacedUnderAFlattenedParentKeepFinitePosesAndReappearInPlace()
    {
        new World();
        var parent = new GameObject("popup");
        parent.Transform.Position = new Vector3(0, 1, 0);
        // A zero scale cannot be inverted, so working out a local position by plain division would
        // give infinity or NaN. The two children reach that conversion by different routes:
        // reparenting, and setting a world position.
        parent.Transform.LocalScale = Vector3.Zero;
        var child = new GameObject("icon");
        child.Transform.Position = new Vector3(2, 1, 0);
        child.Transform.SetParent(parent.Transform, worldPositionStays: true);
        var other = new GameObject("badge", parent.Transform);
        other.Transform.Position = new Vector3(0, 1, 3);

        parent.Transform.LocalScale = Vector3.One;
        // The offset from the parent, (2, 0, 0), must have been stored as if the scale were 1,
        // since that is what puts the icon back once the scale is restored.
        Near(child.Transform.Position, new Vector3(2, 1, 0));
        Near(other.Transform.Position, new Vector3(0, 1, 3));
    }

    [Fact]
    public void PointsTakeScaleDirectionsDoNotAndTurnsAreLocalOrWorld()
    {
        new World();
        var parent = new GameObject("p");
        parent.Transform.Rotation = MathUtil.Euler(0, 90, 0);
        var go = new GameObject("g", parent.Transform);
        go.Transform.LocalPosition = new Vector3(0, 0, 4);
        go.Transform.LocalScale = new Vector3(2, 3, 4);

        Near(go.Transform.Position, new Vector3(4, 0, 0));
        // Scale turns (0, 1, 1) into (0, 3, 4), the inherited yaw turns that into (4, 3, 0), and
        // the position adds 4 on X.
        Near(go.Transform.TransformPoint(new Vector3(0, 1, 1)), new Vector3(8, 3, 0));
        // The result has length 1 although the object's Z scale is 4.
        Near(go.Transform.TransformDirection(Vector3.UnitZ), Vector3.UnitX);
        Near(go.Transform.InverseTransformDirection(Vector3.UnitX), Vector3.UnitZ);
        Near(go.Transform.InverseTransformPoint(go.Transform.TransformPoint(new Vector3(1, -2, 3))), new Vector3(1, -2, 3));

        go.Transform.Rotate(new Vector3(90, 0, 0));            // pitch about its own right axis (world -Z)
        Near(go.Transform.Forward, -Vector3.UnitY);
        go.Transform.Rotate(new Vector3(0, 90, 0), worldSpace: true);
        Near(go.Transform.Forward, -Vector3.UnitY);            // a turn about world up leaves a downward look alone
        // Forward cannot show that the second turn took place, but up can: the pitch left it on
        // +X, and the world yaw carries +X to -Z.
        Near(go.Transform.Up, -Vector3.UnitZ);
        go.Transform.Translate(new Vector3(0, 0, 1));           // along its own forward
        // The move is one world unit down, not four, so Translate follows the object's rotation
        // but ignores its scale.
        Near(go.Transform.Position, new Vector3(4, -1, 0));
    }
}
