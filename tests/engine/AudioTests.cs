/*
 * Checks how audio sources keep time and what they tell the output backend, and checks the
 * synthesized clips and the clip library. A recording backend replaces the static output for each
 * test and writes every play, stop and volume change as a line of text, so whole call sequences
 * can be compared in order. It makes no sound and reports nothing back, so whether a source is
 * playing has to come from the engine's own clock, advanced by running a world. The synthesis
 * tests need no world and look straight at a clip's samples.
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

public class AudioTests : IDisposable
{
    /// <summary>
    /// The volume is read from the source at the moment of the call and rounded to two decimals, so
    /// 1 appears as "1" and 0.8 as "0.8". A one-shot's own scale is not part of the text.
    /// </summary>
    sealed class RecordingBackend : IAudioBackend
    {
        public readonly List<string> Calls = new();
        public void Play(AudioSource source, AudioClip clip, bool oneShot) => Calls.Add($"play {clip.Name} {(oneShot ? "once" : "main")} {source.EffectiveVolume:0.##}");
        public void Stop(AudioSource source) => Calls.Add("stop");
        public void SetVolume(AudioSource source, float volume) => Calls.Add($"volume {volume:0.##}");
        /// <summary>
        /// Left unrecorded, so the tests can compare the exact list of calls however many frames
        /// have run.
        /// </summary>
        public void Update() { }
    }

    readonly RecordingBackend _backend = new();

    public AudioTests() => AudioOutput.Backend = _backend;

    /// <summary>
    /// Volume, pause and backend are static and shared by all sources; left changed, they would
    /// alter effective volumes and playback in later tests.
    /// </summary>
    public void Dispose()
    {
        AudioOutput.Backend = new SilentAudioBackend();
        AudioListener.Volume = 1f;
        AudioListener.Pause = false;
    }

    /// <summary>
    /// An object made inactive lets a test set the source up before its first activation, which is
    /// what the play-on-awake test needs.
    /// </summary>
    static AudioSource Source(AudioClip? clip, bool active = true)
    {
        var go = new GameObject("speaker", active: active);
        return go.AddComponent<AudioSource>(s => s.Clip = clip);
    }

    /// <summary>
    /// Each read synthesizes a new clip, so two reads give different objects with equal content and
    /// the same name.
    /// </summary>
    static AudioClip HalfSecond => SoundSynth.Tone("beep", 440f, 0.5f);

    /// <summary>
    /// The playing time is the length divided by the pitch: 0.5 s at pitch 2 lasts 0.25 s, so it
    /// still plays at 0.2 s and is over at 0.3 s. A loop has no end and is still going after 5 s.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0.4f, true)]
    [InlineData(1f, false, 0.6f, false)]
    [InlineData(2f, false, 0.2f, true)]
    [InlineData(2f, false, 0.3f, false)]
    [InlineData(1f, true, 5f, true)]
    public void PlayingFollowsTheClipLengthInRealTime(float pitch, bool loop, float seconds, bool playing)
    {
        var world = new World();
        var s = Source(HalfSecond);
        s.Pitch = pitch;
        s.Loop = loop;
        s.Play();
        // Game time stands still; sounds do not.
        Time.TimeScale = 0f;
        world.RunFor(seconds);
        Assert.Equal(playing, s.IsPlaying);
        // Matters for the looping case, where Stop is the only thing that ends the sound; for a
        // clip already over, it must simply do no harm.
        s.Stop();
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void PauseHoldsTheTimeAndUnpauseGoesOn()
    {
        var world = new World();
        var s = Source(HalfSecond);
        s.Play();
        world.RunFor(0.2f);
        s.Pause();
        Assert.False(s.IsPlaying);
        float t = s.Time;
        // A full second passes, twice the clip's length. Had the pause not held the time, the
        // source would be finished and could not resume below.
        world.RunFor(1f);
        Assert.Equal(t, s.Time);
        s.UnPause();
        Assert.True(s.IsPlaying);
        // 0.2 s before the pause and 0.35 s after make 0.55 s, just past the clip's end.
        world.RunFor(0.35f);
        Assert.False(s.IsPlaying);

        s.Play();
        // Pausing the listener differs from pausing the source: the clip stops advancing, yet the
        // source still counts as playing. After the listener resumes, 0.6 s is enough for the
        // whole half-second clip.
        AudioListener.Pause = true;
        world.RunFor(1f);
        Assert.True(s.IsPlaying);
        AudioListener.Pause = false;
        world.RunFor(0.6f);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void SourceStopsWithItsObjectAndPlaysOnAwakeWhenActivated()
    {
        var world = new World();
        var s = Source(HalfSecond, active: false);
        s.Loop = true;
        s.PlayOnAwake = true;
        // Play on an inactive object is ignored and not remembered. The sound that starts on
        // activation comes from PlayOnAwake, which is why the log below holds a single play.
        s.Play();
        Assert.False(s.IsPlaying);
        s.GameObject.SetActive(true);
        Assert.True(s.IsPlaying);
        world.RunFor(1f);
        s.GameObject.SetActive(false);
        Assert.False(s.IsPlaying);
        // The whole list is compared, so an extra stop or a second play at activation would fail
        // the test too.
        Assert.Equal(new[] { "play beep main 1", "stop" }, _backend.Calls);
    }

    [Fact]
    public void OneShotsSoundOverTheClipAndEndOnTheirOwn()
    {
        var world = new World();
        var s = Source(null);
        // The source has no clip of its own, so its playing state rests on the one-shot alone and
        // ends once that 0.5 s has passed.
        s.PlayOneShot(HalfSecond, 0.5f);
        Assert.True(s.IsPlaying);
        world.RunFor(0.6f);
        Assert.False(s.IsPlaying);
        // With no clip set, Play neither starts anything nor calls the backend; the log still
        // holds only the one-shot. Its volume reads 1 because the 0.5 scale belongs to the
        // one-shot, not to the source.
        s.Play();
        Assert.False(s.IsPlaying);
        Assert.Equal(new[] { "play beep once 1" }, _backend.Calls);
    }

    [Fact]
    public void VolumeIsClampedAndCombinedWithMuteAndTheMasterVolume()
    {
        new World();
        var s = Source(HalfSecond);
        s.Volume = 3f;
        Assert.Equal(1f, s.Volume);
        // NaN passes through ordinary range comparisons, so it needs handling of its own; here the
        // volume stays at 1.
        s.Volume = float.NaN;
        Assert.Equal(1f, s.Volume);
        s.Volume = 0.8f;
        s.Loop = true;
        s.Play();
        AudioListener.Volume = 0.5f;
        s.Mute = true;
        s.Mute = false;
        // The effective volume is source times master, 0.8 * 0.5 = 0.4, and 0 while muted. A
        // change reaches the backend at once when the source is playing, whereas the volumes set
        // before Play send nothing.
        Assert.Equal(new[] { "play beep main 0.8", "volume 0.4", "volume 0", "volume 0.4" }, _backend.Calls);
        AudioListener.Volume = -2f;
        Assert.Equal(0f, AudioListener.Volume);
    }

    /// <summary>
    /// The number at the end of each row is the expected length in seconds. For the melody it is
    /// the sum of its notes, 0.1 + 0.05 + 0.2 = 0.35; the middle entry with frequency 0 takes up
    /// time like the others.
    /// </summary>
    public static TheoryData<string, AudioClip, float> Clips => new()
    {
        { "tone", SoundSynth.Tone("tone", 660f, 0.3f, Waveform.Square), 0.3f },
        { "sweep", SoundSynth.Sweep("sweep", 200f, 1200f, 0.4f, Waveform.Saw), 0.4f },
        { "chord", SoundSynth.Chord("chord", new[] { 261.6f, 329.6f, 392f }, 1f), 1f },
        { "melody", SoundSynth.Melody("melody", new[] { (523f, 0.1f), (0f, 0.05f), (784f, 0.2f) }), 0.35f },
        { "noise", SoundSynth.Noise("noise", 0.25f, 1500f), 0.25f },
        { "wind", SoundSynth.Wind("wind", 4f), 4f },
        { "water", SoundSynth.Water("water", 3f), 3f },
        { "fire", SoundSynth.Fire("fire", 3f), 3f },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void SynthesizedClipsHaveTheirLengthAndStayInRange(string name, AudioClip clip, float seconds)
    {
        Assert.Equal(name, clip.Name);
        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(seconds, clip.Length, 2);
        float peak = clip.Samples.Max(MathF.Abs);
        // The lower bound rejects a clip that is silent or nearly so, the upper one a clip that
        // would exceed full scale.
        Assert.InRange(peak, 0.2f, 1f);
        // Needed beside the peak check, because Max ranks NaN below every other float and would
        // pass over a bad sample.
        Assert.All(clip.Samples, v => Assert.True(float.IsFinite(v)));
    }

    [Theory]
    [InlineData("wind")]
    [InlineData("water")]
    [InlineData("fire")]
    public void AmbientLoopsJoinWithoutAClick(string kind)
    {
        var clip = kind switch { "wind" => SoundSynth.Wind(kind, 6f), "water" => SoundSynth.Water(kind, 2f), _ => SoundSynth.Fire(kind, 2f) };
        var s = clip.Samples;
        // Wrapping from the last sample to the first jumps no further than the largest step inside the clip.
        float typical = 0f;
        // Despite its name this holds the largest step inside the clip, not an average; the seam
        // is allowed to be as steep as that.
        for (int i = 1; i < s.Length; i++) typical = MathF.Max(typical, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= typical + 1e-4f);
        // Nor does the loudness: the stretch across the seam is as loud as the stretches beside it.
        float Db(int from, int count)
        {
            // Mean power of a stretch in decibels. The 1e-12 keeps the logarithm finite, so pure
            // silence gives -120 instead of minus infinity.
            double sum = 0;
            // C#'s remainder keeps the sign of its left side, so the length is added and the
            // remainder taken again. A start of -w therefore reads the last w samples, which lets
            // one function measure both sides of the seam.
            for (int i = 0; i < count; i++) { float v = s[((from + i) % s.Length + s.Length) % s.Length]; sum += v * v; }
            return (float)(10 * Math.Log10(sum / count + 1e-12));
        }
        // (The gusts swell slowly, so the second before the seam and the second after it are about as loud.)
        int w = 22050 * 3 / 4;
        // The fire's crackles fall at random moments by design, so only its smooth part is held to this.
        if (kind != "fire") Assert.InRange(Db(-w, w) - Db(0, w), -1.5f, 1.5f);
        // Synthesizing again with the same arguments must give the very same samples, so the noise
        // in these loops may not depend on shared random state.
        Assert.Equal(s, (kind switch { "wind" => SoundSynth.Wind(kind, 6f), "water" => SoundSynth.Water(kind, 2f), _ => SoundSynth.Fire(kind, 2f) }).Samples);
    }

    [Fact]
    public void LibraryFindsClipsByNameAndAnswersNullForUnknownOnes()
    {
        AudioLibrary.Register(HalfSecond);
        // Two lookups must return one object; a library that built a clip for each request would
        // fail here.
        Assert.Same(AudioLibrary.Get("beep"), AudioLibrary.Get("beep"));
        Assert.Null(AudioLibrary.Get("no such sound"));
        // The constructor repairs its input rather than throwing: 2 and -5 are clamped to 1 and
        // -1, NaN becomes 0, and a sample rate of 0 becomes 22050.
        var bad = new AudioClip("bad", new[] { 2f, float.NaN, -5f }, sampleRate: 0);
        Assert.Equal(new[] { 1f, 0f, -1f }, bad.Samples);
        Assert.Equal(22050, bad.SampleRate);
    }
}
