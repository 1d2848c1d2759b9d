/*
 * Checks the spline component against paths whose answers can be worked out by hand, such as
 * straight lines and a square, and samples one irregular curve closely instead. Each test starts a
 * new World, builds its points as child objects and compares positions, rotations, lengths or
 * times, mostly within a small tolerance. Some call Prepare to choose between rotations blended
 * from the control points and rotations that look along the path; others query the spline without
 * that call and still expect full answers.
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

public class SplineTests
{
    /// <summary>
    /// Control points are the children of the path object, in child order. The parent sits at the
    /// origin while they are placed, so each world position is also the child's local offset, and
    /// the Spline is added only once its points exist.
    /// </summary>
    static Spline Path(params Vector3[] points)
    {
        var go = new GameObject("path");
        for (int i = 0; i < points.Length; i++)
        {
            var p = new GameObject("p" + i, go.Transform);
            p.Transform.Position = points[i];
        }
        return go.AddComponent<Spline>();
    }

    static readonly Vector3[] Curvy = { new(0, 0, 0), new(0, 0, 10), new(10, 0, 20), new(10, 5, 30), new(-5, 2, 40) };

    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void PassesThroughEveryControlPointFromStartToEnd()
    {
        new World();
        var s = Path(Curvy);
        s.Prepare(false);
        Near(Curvy[0], s.GetPosition(0f));
        Near(Curvy[^1], s.GetPosition(1f));
        // An open path holds its last point for a fraction above 1; a closed one wraps round
        // instead.
        Near(Curvy[^1], s.GetPosition(7f));
        foreach (var p in Curvy)
        {
            float best = float.MaxValue;
            // The straight lines between the points add up to about 53.6 units, so 4001 samples
            // lie roughly 0.014 apart and one of them must come well within 0.05 of a point the
            // curve really passes through.
            for (int i = 0; i <= 4000; i++) best = MathF.Min(best, Vector3.Distance(p, s.GetPosition(i / 4000f)));
            Assert.True(best < 0.05f, $"{p} missed by {best}");
        }
    }

    [Fact]
    public void FractionDistanceAndTimeAgreeAndStepsAreEvenAlongTheArc()
    {
        new World();
        var s = Path(Curvy);
        s.Speed = 4f;
        float len = s.Length;
        Assert.True(len > 45f);
        const int n = 50;
        var prev = s.GetPosition(0f);
        for (int i = 1; i <= n; i++)
        {
            float f = i / (float)n;
            var p = s.GetPosition(f);
            Near(p, s.GetPositionAtDistance(f * len));
            // Time is distance over speed, hence the division by the 4 units per second set above.
            Near(p, s.GetPositionAtTime(f * len / 4f));
            // A chord cannot be longer than its arc of len / 50, so the upper bound leaves only 1%
            // for numeric error, while the lower one allows 3% for bends.
            Assert.InRange(Vector3.Distance(prev, p), len / n * 0.97f, len / n * 1.01f);
            prev = p;
        }
        Assert.Equal(len / 4f, s.Duration, 3);
    }

    [Fact]
    public void StraightPathHasItsLengthAndLooksAlongItself()
    {
        new World();
        var s = Path(new Vector3(0, 0, 0), new Vector3(0, 0, 10), new Vector3(0, 0, 20));
        Assert.Equal(20f, s.Length, 3);
        Near(new Vector3(0, 0, 5), s.GetPosition(0.25f));
        Near(Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, s.GetRotation(0.5f)));

        var turn = Path(new Vector3(0, 0, 0), new Vector3(10, 0, 0));
        // With a path along +X, the rotation has to carry the forward axis +Z onto +X.
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, turn.GetRotation(0.5f)));
        Near(Vector3.UnitX, turn.GetTangent(0.3f));
    }

    [Fact]
    public void PreparedWithRotationsBlendsTheControlPointRotations()
    {
        new World();
        var s = Path(new Vector3(0, 0, 0), new Vector3(0, 0, 10));
        s.Transform.GetChild(1).Rotation = MathUtil.Euler(0, 90, 0);
        s.Prepare(true);
        var mid = s.GetRotation(0.5f);
        // Halfway between the unturned first point and the second at yaw 90 lies yaw 45.
        Assert.Equal(45f, MathUtil.ToEuler(mid).Y, 1);
        s.Prepare(false);
        // The child is still turned by 90 degrees, so looking along +Z shows that Prepare(false)
        // ignores point rotations.
        Near(Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, s.GetRotation(0.5f)));
    }

    [Fact]
    public void PointTimesSetThePaceOfEachStretch()
    {
        new World();
        var s = Path(new Vector3(0, 0, 0), new Vector3(0, 0, 10), new Vector3(0, 0, 20));
        // Both stretches are 10 units long but take 1 and 4 seconds. Time 0.5 is therefore halfway
        // along the first, at z = 5, and time 3 is halfway along the second, at z = 15.
        s.PointTimes = new List<float> { 0f, 1f, 5f };
        Assert.Equal(5f, s.Duration, 4);
        Near(new Vector3(0, 0, 5), s.GetPositionAtTime(0.5f), 0.05f);
        Near(new Vector3(0, 0, 15), s.GetPositionAtTime(3f), 0.05f);
        Near(new Vector3(0, 0, 20), s.GetPositionAtTime(99f));
        // Times that fall back are refused and the path is timed by speed.
        s.PointTimes = new List<float> { 0f, 2f, 1f };
        // Speed is never set here, so 3 units after 3 seconds also fixes the default at 1 unit per
        // second.
        Near(new Vector3(0, 0, 3), s.GetPositionAtTime(3f));
    }

    [Fact]
    public void FollowsItsObjectWhenItMovesAndWrapsWhenClosed()
    {
        new World();
        var s = Path(new Vector3(0, 0, 0), new Vector3(10, 0, 0), new Vector3(10, 0, 10), new Vector3(0, 0, 10));
        s.Prepare(false);
        s.Transform.Position = new Vector3(100, 0, 0);
        Near(new Vector3(100, 0, 0), s.GetPosition(0f));
        s.Closed = true;
        // The square has a perimeter of 40; a smooth curve through its corners bows outwards and
        // comes out a little longer.
        Assert.InRange(s.Length, 40f, 44f);
        Near(s.GetPosition(0.25f), s.GetPosition(1.25f));
        // Wrapping works below zero as well: -0.25 is the same place as 0.75.
        Near(s.GetPosition(0.75f), s.GetPosition(-0.25f));
        Near(new Vector3(100, 0, 0), s.GetPosition(1f));
    }

    [Fact]
    public void PathWithoutPointsStaysAtItsObject()
    {
        new World();
        var go = new GameObject("empty");
        go.Transform.Position = new Vector3(1, 2, 3);
        var s = go.AddComponent<Spline>();
        Assert.Equal(new Vector3(1, 2, 3), s.GetPosition(0.5f));
        Assert.Equal(0f, s.Length);
        // With no points, even a NaN time must yield the object's own position and not spread into
        // the result.
        Assert.Equal(new Vector3(1, 2, 3), s.GetPositionAtTime(float.NaN));
    }
}
