/*
 * Checks the run recording format and the folder that keeps recordings. Small builds a fixed
 * sample run, which the tests write out, damage, interrupt or store many times, and then read back
 * through RunRecording or ReplayStore. Each test works in its own temporary directory. The clock
 * and the BeforeReplace hook are static and outlive a test, so Dispose returns the clock to system
 * time and the test that sets the hook clears it.
 */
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
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.content.Replay;

/// <summary>The recording file: what it refuses, how it is written, what the data folder keeps.</summary>
public class ReplayFileTests : IDisposable
{
    /// <summary>
    /// Created anew for each test instance, so files left by one test cannot be counted by another.
    /// </summary>
    readonly string _dir = Directory.CreateTempSubdirectory("frostline-replay-").FullName;

    /// <summary>
    /// The sample is the same on each call except for score and frame count, so stored runs can be
    /// told apart by score. With frames = 0 the frame list is empty, while the events, the check
    /// and the end state remain.
    /// </summary>
    static RunRecording Small(int score = 100, int frames = 600)
    {
        var rec = new RunRecording { Seed = 7, Character = 2, Revivable = 1, StartTicks = new DateTime(2027, 1, 3, 12, 0, 0).Ticks };
        rec.Prefs.Add(new("crystals", "120"));
        // The frames vary in every input so that a lost field would show: the flag is true for
        // frames 101 to 109, the up gesture comes on each 90th frame from 0 on, and the tilt
        // swings between -0.2 and 0.2.
        for (int i = 0; i < frames; i++)
            rec.Frames.Add(new RunFrame(1f / 60f, i is > 100 and < 110, i % 90 == 0 ? Gesture.up : Gesture.none, MathF.Sin(i * 0.05f) * 0.2f, 0f));
        rec.Events.Add(new RunEvent(200, RunEventKind.Pause, true));
        rec.Events.Add(new RunEvent(260, RunEventKind.Resume, true));
        rec.Checks.Add(new RunCheck(0, 0, 12345u));
        rec.End = new RunEndState(score, 321, 12, true, "Trap03Trigger on street_1", 99u);
        return rec;
    }

    [Fact]
    public void ARecordingReadsBackAsItWasWritten()
    {
        var rec = Small();
        // The round trip stays in memory, so a failure here points at the encoding and not at file
        // handling.
        var back = RunRecording.FromBytes(rec.ToBytes());
        Assert.Equal(rec.Frames, back.Frames);
        Assert.Equal(rec.Events, back.Events);
        Assert.Equal(rec.Checks, back.Checks);
        Assert.Equal(rec.End, back.End);
        Assert.Equal(rec.Prefs, back.Prefs);
        Assert.Equal((rec.Seed, rec.Character, rec.Revivable, rec.StartTicks), (back.Seed, back.Character, back.Revivable, back.StartTicks));
    }

    /// <summary>
    /// The first value selects the damage, the second is a fragment the refusal must contain.
    /// </summary>
    public static TheoryData<string, string> Broken => new()
    {
        { "not ours", "is not a Frostline run recording" },
        { "cut in the header", "cut short" },
        { "cut in the body", "cut short" },
        { "a byte changed", "damaged" },
        { "a newer format", "newer Frostline" },
        { "an older format", "older Frostline" },
        { "empty", "is not a Frostline run recording" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void ADamagedTruncatedOrIncompatibleFileIsRefusedWithAClearMessage(string how, string message)
    {
        var bytes = Small().ToBytes();
        // Each case starts from a valid recording and spoils one thing, apart from "not ours" and
        // "empty", the latter taking the default branch. The 11-byte cut still includes the format
        // number at bytes 8 and 9, so it must be refused for its length and not its version.
        bytes = how switch
        {
            "not ours" => "PNG not a recording at all"u8.ToArray(),
            "cut in the header" => bytes[..11],
            "cut in the body" => bytes[..(bytes.Length - 40)],
            "a byte changed" => Flip(bytes, bytes.Length - 30),
            "a newer format" => WithFormat(bytes, RunRecording.Format + 1),
            "an older format" => WithFormat(bytes, RunRecording.Format - 1),
            _ => [],
        };
        var file = Path.Combine(_dir, "broken.frec");
        // Written directly and not through Save, so that Load meets exactly these bytes.
        File.WriteAllBytes(file, bytes);
        var e = Assert.Throws<ReplayRefusedException>(() => RunRecording.Load(file));
        Assert.Contains(message, e.Message);
        // The file name must be in the message too, so a user with several recordings knows which
        // one was refused.
        Assert.Contains("broken.frec", e.Message);
    }

    /// <summary>
    /// XOR with a nonzero mask always changes the byte, whatever it held. The copy leaves the
    /// caller's array as it was.
    /// </summary>
    static byte[] Flip(byte[] b, int at) { var c = (byte[])b.Clone(); c[at] ^= 0x5a; return c; }

    /// <summary>
    /// Replaces the 16-bit format number at offset 8 and nothing else, so the version is the only
    /// thing wrong with the file. A change to the header layout must move this offset as well.
    /// </summary>
    static byte[] WithFormat(byte[] b, int format)
    {
        var c = (byte[])b.Clone();
        BitConverter.TryWriteBytes(c.AsSpan(8, 2), (ushort)format);
        return c;
    }

    [Fact]
    public void AKillWhileARecordingIsWrittenLeavesThePreviousFileWhole()
    {
        var file = Path.Combine(_dir, "best.frec");
        Small(score: 50).Save(file);
        var before = File.ReadAllBytes(file);
        // The process dies with the new file written but not yet in place.
        RunRecording.BeforeReplace = _ => throw new IOException("killed");
        // The exception from the hook stands in for the kill, after the new data is written and
        // before it replaces the old file. The hook is cleared in finally, or later saves in the
        // same process would throw too.
        try { Assert.Throws<IOException>(() => Small(score: 900).Save(file)); }
        finally { RunRecording.BeforeReplace = null; }
        // Comparing raw bytes catches even a partial overwrite that might still load.
        Assert.Equal(before, File.ReadAllBytes(file));
        Assert.Equal(50, RunRecording.Load(file).End.Score);
        // A temporary file a real kill leaves behind goes with the next kept run.
        Directory.CreateDirectory(ReplayStore.Folder(_dir));
        // A leftover is planted by hand under the .writing suffix, since the simulated kill above
        // concerns a file outside the store's folder.
        File.WriteAllBytes(Path.Combine(ReplayStore.Folder(_dir), "x.frec.writing"), [1, 2]);
        ReplayStore.Keep(_dir, Small());
        Assert.Empty(Directory.GetFiles(ReplayStore.Folder(_dir), "*.writing"));
    }

    [Fact]
    public void TheDataFolderKeepsTheLastTenRunsAndTheBestOne()
    {
        // Twelve runs are two more than are kept. The best score, 900, is the second oldest, so it
        // drops out of the recent runs and can survive only if the best run is kept separately.
        int[] scores = [300, 900, 100, 200, 400, 500, 600, 700, 800, 150, 250, 350];
        foreach (var s in scores)
        {
            // Each run is stored one second after the one before, which gives the store a clear
            // order. The time comes from the score's index, so the scores must stay distinct: a
            // repeated one would get the earlier time again.
            global::Frostline.Engine.Platform.Clock.Set(new DateTime(2027, 1, 3, 12, 0, 0).AddSeconds(Array.IndexOf(scores, s)));
            ReplayStore.Keep(_dir, Small(s));
        }
        var runs = Directory.GetFiles(ReplayStore.Folder(_dir), "run-*.frec");
        Assert.Equal(ReplayStore.Kept, runs.Length);
        Assert.Equal(900, RunRecording.Load(ReplayStore.Best(_dir)!).End.Score);
        // 350 was stored last and is neither the highest nor the lowest score, so Last must go by
        // time.
        Assert.Equal(350, RunRecording.Load(ReplayStore.Last(_dir)!).End.Score);
        // The two oldest went.
        Assert.DoesNotContain(runs.Select(r => RunRecording.Load(r).End.Score), s => s is 300 or 900);
    }

    [Fact]
    public void TenMinutesOfPlayIsWellUnderAMegabyte()
    {
        // A player's steering changes most frames; the frame time varies a little.
        var rec = Small(frames: 0);
        // A fixed seed makes the byte count repeatable, so the size limit cannot fail by chance.
        var random = new Random(3);
        float tilt = 0f;
        // 36,000 frames at 60 a second are the ten minutes.
        for (int i = 0; i < 36_000; i++)
        {
            // The tilt moves in about one frame out of four, by at most 0.05, and holds its value
            // in between.
            if (random.Next(4) == 0) tilt = Math.Clamp(tilt + (float)(random.NextDouble() - 0.5) * 0.1f, -1f, 1f);
            float dt = random.Next(10) == 0 ? 0.0172f : 1f / 60f;
            rec.Frames.Add(new RunFrame(dt, false, random.Next(60) == 0 ? Gesture.up : Gesture.none, tilt, 0f));
            // One check a second adds 600 in all, with random values that offer a compressor no
            // pattern.
            if (i % 60 == 0) rec.Checks.Add(new RunCheck(i, i / 60, (uint)random.Next()));
        }
        // The limit works out at about 8.3 bytes a frame, checks included, so storing each frame
        // as plain full-width fields would soon exceed it.
        Assert.True(rec.ToBytes().Length < 300_000, $"{rec.ToBytes().Length} bytes");
    }

    public void Dispose()
    {
        global::Frostline.Engine.Platform.Clock.UseSystem();
        // A file still held open must not turn a passed test into a failure, so an IOException is
        // ignored and the directory stays behind; other exceptions still surface.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
