/*
 * Plays clips through engine audio sources and checks the samples the mixer produces. The
 * constructor routes the engine's static audio output to a 44100 Hz mixer, and Dispose puts the
 * silent backend back, so a test must not leave sources depending on that mixer. Tests start
 * sources, then call Frames, which steps the world and renders a matching stretch of sound into
 * the shared list of left-channel samples. Because that list only grows, its length at any moment
 * marks where the next sound begins, and tests use such marks to examine fades, cuts, loop seams
 * and limiter output. Some tests render a second mixer as the reference.
 */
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

/// <summary>
/// The mixer heard through the engine's sources: a world stepped at 60 frames a second with the mixer
/// rendering the same stretch of sound after every frame, as the sound device would.
/// </summary>
public class AudioMixerTests : IDisposable
{
    /// <summary>
    /// One frame is 44100 / 60 = 735 sample frames, so the frame counts in the tests convert to
    /// time directly: 5 frames are 83 ms and 30 are half a second.
    /// </summary>
    const float Dt = 1f / 60f;
    readonly AudioMixer mixer = new(44100);
    readonly World world = new();
    readonly List<float> heard = new(); // left channel
    float[] block = new float[4096];
    /// <summary>
    /// Part of a sample frame still owed from earlier steps. Carrying it over keeps rounding from
    /// adding up, so the rendered sound stays level with world time over long runs.
    /// </summary>
    double due;

    /// <summary>
    /// The backend is static, so it must be in place before a source plays. xUnit builds a new
    /// instance for each test case, which gives each one a fresh mixer, world and sample list.
    /// </summary>
    public AudioMixerTests() => AudioOutput.Backend = new MixerAudioBackend(mixer);

    /// <summary>
    /// Undoes the static state these tests touch: the backend, the listener's pause and the seeded
    /// random numbers. Without it a paused listener or a fixed seed would carry over into whichever
    /// test runs next.
    /// </summary>
    public void Dispose()
    {
        AudioOutput.Backend = new SilentAudioBackend();
        AudioListener.Pause = false;
        Rng.Unseed();
    }

    /// <summary>
    /// Steps first and renders second, so a sound started or changed during a step is heard in that
    /// same frame's block. Only whole sample frames are rendered; the remainder stays in due.
    /// </summary>
    void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            world.Step(Dt);
            due += Dt * mixer.SampleRate;
            int frames = (int)due;
            due -= frames;
            Render(frames);
        }
    }

    /// <summary>
    /// The mixer writes interleaved stereo, two floats per frame, so left samples sit at even
    /// indices. The block grows when a request needs more room and is otherwise reused, which is
    /// why only the first frames * 2 values are read.
    /// </summary>
    void Render(int frames)
    {
        if (block.Length < frames * 2) block = new float[frames * 2];
        mixer.Render(block, frames);
        for (int f = 0; f < frames; f++) heard.Add(block[2 * f]);
    }

    static AudioSource Source(AudioClip clip, float volume = 1f) =>
        new GameObject("speaker").AddComponent<AudioSource>(s => { s.Clip = clip; s.Volume = volume; });

    /// <summary>A bright ping like a crystal's: 0.16 s, dying away.</summary>
    static AudioClip Ping() => SoundSynth.Tone("ping", 1760f, 0.16f, Waveform.Sine, 0.5f, Envelope.Pluck);

    /// <summary>
    /// Finds the biggest jump between neighbouring samples, the measure of a click. The range is
    /// clamped so that x[i - 1] exists and the end stays inside the list; an empty range gives 0,
    /// so a caller must make sure there is sound in the stretch it asks about.
    /// </summary>
    static float LargestStep(IReadOnlyList<float> x, int from, int to)
    {
        float m = 0f;
        for (int i = Math.Max(1, from); i < Math.Min(to, x.Count); i++) m = MathF.Max(m, MathF.Abs(x[i] - x[i - 1]));
        return m;
    }

    /// <summary>
    /// A 160 ms ping started every 83 ms overlaps only the one before it, so four voices never run
    /// out and all 14 finish. With a single voice, each of the 13 later plays cuts its predecessor
    /// and only the last ping finishes.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 14)]   // a pool of voices: every ping rings out whole beside the next
    [InlineData(1, 13, 1)]   // one voice: each pickup cuts the ping before it (the old clicking)
    public void APickupBurstFasterThanThePingKeepsEveryPingWhole(int polyphony, long cut, long whole)
    {
        var s = Source(Ping());
        s.Polyphony = polyphony;
        for (int i = 0; i < 14; i++)
        {
            s.Play();
            Frames(5); // one pickup every 83 ms
        }
        // The last ping is 83 ms old here and still sounding. The next 15 frames add 250 ms,
        // enough for it to end and leave no active voice.
        Assert.True(s.IsPlaying);
        Frames(15);
        Assert.False(s.IsPlaying);
        // Released and stolen voices are added together because either one means a ping that did
        // not ring to its end.
        Assert.Equal((cut, whole, 0), (mixer.Released + mixer.Stolen, mixer.Finished, mixer.ActiveVoices));
    }

    [Fact]
    public void OverlappingPingsAreTheSumOfWholePings()
    {
        var clip = Ping();
        var s = Source(clip, 0.5f);
        s.Polyphony = 4;
        var starts = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            // The position is noted before Play, since the voice begins with the next sample
            // rendered. Taken after Frames, the expected sum would be shifted by five frames.
            starts.Add(heard.Count);
            s.Play();
            Frames(5);
        }
        Frames(15);
        // What a whole ping sounds like on its own, rendered by a second mixer.
        var alone = new AudioMixer(44100);
        // The volume of 0.5 matches the source's, and pitch 1 its unvaried playback. 8000 frames
        // cover the whole ping, which is 0.16 * 44100 = 7056 frames long.
        alone.Play(this, clip, 0.5f, 1f, loop: false);
        var one = new float[2 * 8000];
        alone.Render(one, 8000);
        var expected = new float[heard.Count];
        // Adds a copy of the lone ping at every start. Where two overlap, their samples add up,
        // and the bound on at + f drops what would run past the recording.
        foreach (int at in starts)
            for (int f = 0; f < 8000 && at + f < expected.Length; f++) expected[at + f] += one[2 * f];
        // Equal to four decimals holds only if overlapping voices are summed without being cut,
        // rescaled or limited.
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], heard[i], 4);
    }

    [Fact]
    public void BeyondThePoolTheOldestVoiceFadesOutInsteadOfClicking()
    {
        // The tone lasts 2 s and the third play comes after 40 frames, or 0.67 s, so both voices
        // of the pool are still sounding and one has to be taken.
        var s = Source(SoundSynth.Tone("long", 220f, 2f, Waveform.Sine, 0.25f, Envelope.Pad));
        s.Polyphony = 2;
        s.Play(); Frames(20);
        s.Play(); Frames(20);
        int steal = heard.Count;
        s.Play(); Frames(20);
        Assert.Equal(1, mixer.Stolen);
        // Three sines of 220 Hz move at most this much from one sample to the next; a voice cut off
        // mid-wave would jump by up to its whole height (0.25).
        float smooth = 3f * 0.25f * MathF.Tau * 220f / 44100f;
        // The bound is 0.75 * 2π * 220 / 44100, about 0.0235, plus a tenth for tolerance. The 2000
        // samples checked are the 45 ms right after the steal, where a hard cut would show.
        Assert.True(LargestStep(heard, steal, steal + 2000) <= smooth * 1.1f);
    }

    [Fact]
    public void ALoopWrapsWithoutAGapOrAStep()
    {
        // 441 cycles of 441 Hz in one second: a loop whose last sample leads straight into its first.
        var samples = new float[22050];
        // The clip's rate is half the mixer's, so playback also has to interpolate between clip
        // samples, and at the seam between the last sample and the first.
        for (int i = 0; i < samples.Length; i++) samples[i] = 0.4f * MathF.Sin(MathF.Tau * 441f * i / 22050f);
        var s = Source(new AudioClip("hum", samples));
        s.Loop = true;
        s.Play();
        // 210 frames are 3.5 s, which takes the one-second clip across its seam three times.
        Frames(60 * 3 + 30);
        Assert.True(s.IsPlaying);
        // The steepest step of this sine is 0.4 * 2π * 441 / 44100, about 0.0251. The lower limit
        // proves the hum sounds at its full height; the upper one catches a jump at the seam.
        float expectedStep = 0.4f * MathF.Tau * 441f / 44100f;
        Assert.InRange(LargestStep(heard, 1, heard.Count), expectedStep * 0.9f, expectedStep * 1.05f);
        int zeros = 0, longest = 0;
        // Counts the longest run of exact zeros, starting over at any other value. A sine may
        // touch zero as it crosses, so up to two in a row pass, while a gap at the seam would give
        // a longer run.
        foreach (float v in heard) { zeros = v == 0f ? zeros + 1 : 0; longest = Math.Max(longest, zeros); }
        Assert.True(longest <= 2, $"{longest} silent samples in a row");
    }

    [Fact]
    public void StopFadesOutAndPauseHoldsThePlace()
    {
        var s = Source(SoundSynth.Tone("hum", 330f, 3f, Waveform.Sine, 0.8f, Envelope.Pad));
        s.Loop = true;
        s.Play();
        Frames(30);
        AudioListener.Pause = true;
        int paused = heard.Count;
        Frames(30);
        // The first 800 samples after the pause, about 18 ms, are left out to give the sound time
        // to fade; from there on the output must be exactly zero.
        Assert.All(heard.Skip(paused + 800), v => Assert.Equal(0f, v));
        AudioListener.Pause = false;
        // The sound has to be back before Stop, or the fade checked below would be measured on
        // silence.
        Frames(10);
        s.Stop();
        int stop = heard.Count;
        Frames(10);
        float smooth = 0.8f * MathF.Tau * 330f / 44100f;
        Assert.True(LargestStep(heard, stop, heard.Count) <= smooth * 1.1f);
        // Turns the fade time into samples, with two more to absorb rounding at either end.
        // Everything after that must be exact silence, and the faded voice must have been given
        // back.
        int fade = (int)(AudioMixer.FadeSeconds * 44100) + 2;
        Assert.All(heard.Skip(stop + fade), v => Assert.Equal(0f, v));
        Assert.Equal(0, mixer.ActiveVoices);
    }

    [Fact]
    public void TheLimiterHoldsPeaksBelowTheCeilingAndLeavesAQuietMixAlone()
    {
        var quiet = Source(SoundSynth.Tone("quiet", 440f, 1f, Waveform.Sine, 0.1f, Envelope.Pad));
        quiet.Play();
        Frames(30);
        var reference = new AudioMixer(44100);
        reference.Play(this, quiet.Clip!, 1f, 1f, loop: false);
        var buf = new float[2 * heard.Count];
        reference.Render(buf, heard.Count);
        // The reference renders in one call what the world rendered in 30 blocks, so equality also
        // shows that the result does not depend on how the sound is divided into blocks.
        for (int i = 0; i < heard.Count; i++) Assert.Equal(buf[2 * i], heard[i], 5);

        // Ten full-height square waves start in the same frame at 110 to 1100 Hz. Unlimited, their
        // sum could reach far above 1.
        for (int k = 0; k < 10; k++)
            Source(SoundSynth.Tone("loud" + k, 110f * (k + 1), 1f, Waveform.Square, 1f, Envelope.Hit)).Play();
        Frames(40);
        Assert.True(mixer.PeakOut < AudioMixer.Ceiling, $"peak {mixer.PeakOut}");
        // The lower bound keeps the test from passing when the loud mix is merely silenced or
        // turned down too far.
        Assert.True(mixer.PeakOut > 0.7f);
    }

    [Fact]
    public void VariantsNeverRepeatTwiceRunningAndVaryPitchAndGainWithinTheirRange()
    {
        Rng.SetSeed(5);
        var clips = Enumerable.Range(0, 4).Select(i => SoundSynth.Noise("step" + i, 0.1f, 2000f, 0.5f, seed: i + 1)).ToArray();
        // Volume variation only lowers the sound: 0.5 with a variation of 0.3 spans 0.5 * 0.7 =
        // 0.35 up to 0.5. Pitch varies both ways, from 0.92 to 1.08.
        var s = new GameObject("feet").AddComponent<AudioSource>(a => { a.Variants = clips; a.PitchVariation = 0.08f; a.VolumeVariation = 0.3f; a.Volume = 0.5f; });
        var seen = new HashSet<AudioClip>();
        AudioClip? last = null;
        var pitches = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            s.Play();
            // Play puts the variant it picked into Clip, so comparing it with the previous one
            // finds an immediate repeat. On the first pass last is null, which no picked clip
            // equals.
            Assert.NotSame(last, s.Clip);
            last = s.Clip!;
            seen.Add(last);
            pitches.Add(s.PlaybackPitch);
            Assert.InRange(s.EffectiveVolume, 0.35f - 1e-4f, 0.5f + 1e-4f);
            // Eight frames are 133 ms, longer than a 0.1 s step even at the lowest pitch (about
            // 109 ms), so one step ends before the next begins.
            Frames(8);
        }
        Assert.Equal(4, seen.Count);
        // The sounds' chance is their own: a seeded game draws the same numbers however much it plays.
        Rng.SetSeed(9);
        // The first number after seeding with 9 is drawn with no sound played, then again after
        // five plays. If Play drew from the shared generator, the second number would come from
        // later in the sequence and differ.
        float expected = Rng.Value;
        Rng.SetSeed(9);
        for (int i = 0; i < 5; i++) s.Play();
        Assert.Equal(expected, Rng.Value);
        Assert.All(pitches, p => Assert.InRange(p, 0.92f - 1e-4f, 1.08f + 1e-4f));
        // Being in range is not enough, as a constant pitch of 1 would pass too; the 40 draws must
        // spread over more than 0.05 of the 0.16 available.
        Assert.True(pitches.Max() - pitches.Min() > 0.05f);
    }
}
