/*
 * Checks clip playback: wrap modes, speed, timed events, cross-fades, unknown names and the
 * default clip. Most tests build their model with Scene, start a clip by name, run the world for
 * some seconds and read the result from the root's position. TimeClip makes x equal to the clip's
 * own time, so a pose can be compared directly with a time in seconds. Events arrive as messages
 * to the Listener on the same object, which keeps their tags in order.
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

public class AnimationTests
{
    sealed class Listener : Behaviour
    {
        public readonly List<string> Heard = new();
        /// <summary>
        /// When set, Hit stops this animation from inside the event call, while playback is still
        /// being advanced.
        /// </summary>
        public Animation? StopOnHit;
#pragma warning disable IDE0051 // reached only by message name
        /// <summary>
        /// The tag is recorded before the stop, so the event that ends playback still appears in
        /// Heard.
        /// </summary>
        void Hit(string tag) { Heard.Add(tag); StopOnHit?.Stop(); }
        void Mark() => Heard.Add("mark");
#pragma warning restore IDE0051
    }

    /// <summary>A clip that writes its own time into the root's x position, so the pose shows the time.</summary>
    static AnimationClip TimeClip(string name, float length = 1f, WrapMode mode = WrapMode.Once) =>
        new(name, length, (root, t) => root.Transform.LocalPosition = new Vector3(t, 0, 0), mode);

    /// <summary>
    /// Listener sits on the same object as the Animation so that clip events reach it. The clips
    /// are added in the initialiser, so they are all known by the time the caller plays one.
    /// </summary>
    static (World world, Animation anim, Listener listener) Scene(params AnimationClip[] clips)
    {
        var world = new World();
        var go = new GameObject("model");
        var listener = go.AddComponent<Listener>();
        var anim = go.AddComponent<Animation>(a => { foreach (var c in clips) a.AddClip(c); });
        return (world, anim, listener);
    }

    /// <summary>
    /// With a clip of one second, Loop at 1.25 s wraps to 0.25, while PingPong runs back to 0.75
    /// and at 2.25 s is going forward again at 0.25. Once stops and keeps its end pose;
    /// ClampForever holds the same pose but still counts as playing.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 0.5f, true, 0.5f)]
    [InlineData(WrapMode.Once, 1.5f, false, 1f)]
    [InlineData(WrapMode.Loop, 1.25f, true, 0.25f)]
    [InlineData(WrapMode.Loop, 3.5f, true, 0.5f)]
    [InlineData(WrapMode.ClampForever, 3f, true, 1f)]
    [InlineData(WrapMode.PingPong, 1.25f, true, 0.75f)]
    [InlineData(WrapMode.PingPong, 2.25f, true, 0.25f)]
    public void WrapModesDecideThePoseAndWhetherItStillPlays(WrapMode mode, float seconds, bool playing, float pose)
    {
        var (world, anim, _) = Scene(TimeClip("run", 1f, mode));
        anim.Play("run");
        world.RunFor(seconds, 0.05f);
        Assert.Equal(playing, anim.IsPlaying("run"));
        Assert.Equal(playing, anim.IsPlaying());
        Assert.Equal(pose, anim.Transform.LocalPosition.X, 2);
    }

    /// <summary>
    /// The pose is speed times seconds, so 2 for 0.3 s gives 0.6, and speed 0 holds the clip at its
    /// start.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.3f, 0.6f)]
    [InlineData(0.3f, 1f, 0.3f)]
    [InlineData(0f, 1f, 0f)]
    public void SpeedScalesPlayback(float speed, float seconds, float pose)
    {
        var (world, anim, _) = Scene(TimeClip("jump", 1f, WrapMode.ClampForever));
        anim.Play("jump");
        anim["jump"].Speed = speed;
        world.RunFor(seconds, 0.05f);
        Assert.Equal(pose, anim.Transform.LocalPosition.X, 2);
        // The clip lasts one second, so its normalised time equals its time and the same figure
        // serves for both.
        Assert.Equal(pose, anim["jump"].NormalizedTime, 2);
    }

    /// <summary>
    /// Clip time covered is speed times seconds. In the first row 2.5 s passes 0.25, 1.25 and 2.25
    /// but only 0.75 and 1.75, hence 3 and 2; in the second 7.5 s gives 8 and 7. In the third a
    /// frame advances 0.7 s, so one frame can pass both events across the loop's seam, and they
    /// must still fire in time order.
    /// </summary>
    [Theory]
    [InlineData(1f, 1 / 60f, 2.5f, 3, 2)]
    [InlineData(3f, 0.1f, 2.5f, 8, 7)]
    [InlineData(7f, 0.1f, 1f, 7, 7)]
    public void LoopEventsFireOnceEachTimePlaybackPassesThem(float speed, float frame, float seconds, int first, int second)
    {
        var clip = TimeClip("loop", 1f, WrapMode.Loop).AddEvent(0.25f, "Hit", "a").AddEvent(0.75f, "Hit", "b");
        var (world, anim, listener) = Scene(clip);
        anim.Play("loop");
        anim["loop"].Speed = speed;
        world.RunFor(seconds, frame);
        Assert.Equal(first, listener.Heard.Count(h => h == "a"));
        Assert.Equal(second, listener.Heard.Count(h => h == "b"));
        // They alternate: never two of the same in a row.
        for (int i = 1; i < listener.Heard.Count; i++) Assert.NotEqual(listener.Heard[i - 1], listener.Heard[i]);
    }

    [Fact]
    public void OnceClipFiresStartAndEndEventsOnceAndNothingWhileFrozenOrPaused()
    {
        var clip = TimeClip("intro", 2f).AddEvent(0f, "Mark").AddEvent(2f, "Hit", "end");
        var (world, anim, listener) = Scene(clip);
        anim.Play("intro");
        anim["intro"].Speed = 0f;
        world.RunFor(1f);
        // At speed 0 even the event at time 0 stays silent, although the clip has been played.
        Assert.Empty(listener.Heard);

        anim["intro"].Time = 0f;
        anim["intro"].Speed = 1f;
        world.RunFor(0.5f);
        // A zero time scale stops the clip at 0.5 s; the long run after it must neither move the
        // pose nor fire anything.
        Time.TimeScale = 0f;
        world.RunFor(5f);
        Assert.Equal(0.5f, anim.Transform.LocalPosition.X, 2);
        Time.TimeScale = 1f;
        world.RunFor(3f);
        // The last 3 s carry the clip past its 2 s length, so the event placed exactly at the end
        // must fire even though playback stops there.
        Assert.Equal(new[] { "mark", "end" }, listener.Heard);
        Assert.False(anim.IsPlaying());
    }

    /// <summary>
    /// Left running, the loop would pass 0.5 s three times in 3 s, so a single "x" shows that the
    /// stop took hold at the first event.
    /// </summary>
    [Fact]
    public void StoppingFromAnEventHandlerEndsPlaybackCleanly()
    {
        var clip = TimeClip("loop", 1f, WrapMode.Loop).AddEvent(0.5f, "Hit", "x");
        var (world, anim, listener) = Scene(clip);
        listener.StopOnHit = anim;
        anim.Play("loop");
        world.RunFor(3f);
        Assert.Equal(new[] { "x" }, listener.Heard);
        Assert.False(anim.IsPlaying());
    }

    [Fact]
    public void PlayRestartsAndCrossFadeBlendsIntoTheNextClip()
    {
        // Both clips write a constant, 0 and 10, so during the fade x shows the weight of "b"
        // directly: 5 means an even mix.
        var a = new AnimationClip("a", 1f, (r, t) => r.Transform.LocalPosition = new Vector3(0, 0, 0), WrapMode.Loop);
        var b = new AnimationClip("b", 1f, (r, t) => r.Transform.LocalPosition = new Vector3(10, 0, 0), WrapMode.Loop);
        var (world, anim, _) = Scene(a, b, TimeClip("t", 5f));
        anim.Play("t");
        world.RunFor(1f);
        // Playing the clip that is already playing rewinds it, and its time reads 0 before another
        // frame has run.
        anim.Play("t");
        Assert.Equal(0f, anim["t"].Time);

        anim.Play("a");
        world.RunFor(0.5f);
        anim.CrossFade("b", 1f);
        world.RunFor(0.5f);
        Assert.True(anim.IsPlaying("b"));
        Assert.Equal(5f, anim.Transform.LocalPosition.X, 0);
        // This takes the total to 1.5 s, past the 1 s fade, so "b" has full weight and "a" no
        // longer counts as playing.
        world.RunFor(1f);
        Assert.Equal(10f, anim.Transform.LocalPosition.X, 3);
        Assert.False(anim.IsPlaying("a"));
        // Cross-fading to the clip already playing leaves it where it is.
        float time = anim["b"].Time;
        anim.CrossFade("b", 0.5f);
        Assert.Equal(time, anim["b"].Time);
    }

    [Fact]
    public void UnknownClipsLogAndChangeNothing()
    {
        var (world, anim, _) = Scene(TimeClip("run"));
        var lines = new List<string>();
        void Capture(LogLevel level, string line) => lines.Add(line);
        // LineWritten is a static event, so the handler is removed in the finally block; otherwise
        // it would go on collecting lines after this test.
        Log.LineWritten += Capture;
        try
        {
            Assert.False(anim.Play("fly"));
            // The indexer gives a usable state for an unknown name, so setting its speed does not
            // throw, and the clip is not created by it either.
            anim["fly"].Speed = 3f;
            Assert.False(anim.IsPlaying("fly"));
            Assert.False(anim.HasClip("fly"));
        }
        finally { Log.LineWritten -= Capture; }
        Assert.Contains(lines, l => l.Contains("fly"));
    }

    /// <summary>
    /// The half second spent inactive counts for nothing: SetActive starts the clip at once,
    /// without waiting for a frame, and half a second later the pose is 0.5.
    /// </summary>
    [Fact]
    public void DefaultClipPlaysWhenTheObjectBecomesActiveAndStopsWhenItGoesInactive()
    {
        var world = new World();
        var go = new GameObject("idle", active: false);
        var anim = go.AddComponent<Animation>(a => a.Clip = TimeClip("idle", 1f, WrapMode.Loop));
        world.RunFor(0.5f);
        Assert.False(anim.IsPlaying());
        go.SetActive(true);
        Assert.True(anim.IsPlaying("idle"));
        world.RunFor(0.5f);
        Assert.Equal(0.5f, go.Transform.LocalPosition.X, 2);
        go.SetActive(false);
        Assert.False(anim.IsPlaying());
        // This clip throws whenever it is posed. The exception must not escape RunFor, and the
        // clip must still count as playing afterwards.
        var failing = new AnimationClip("bad", 1f, (_, _) => throw new InvalidOperationException("boom"));
        anim.AddClip(failing);
        go.SetActive(true);
        anim.Play("bad");
        world.RunFor(0.2f);
        Assert.True(anim.IsPlaying("bad"));
    }
}
