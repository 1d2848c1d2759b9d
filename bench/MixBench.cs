/*
 * Plays the scene headless in fixed steps of 1/60 s and turns the engine mixer's output into a
 * 16-bit stereo WAV. Run sets the global store, seed and audio backend, builds the scene, then
 * alternates one world step with one block of mixed sound. Journal sits between the game and the
 * mixer's backend and stamps each started clip with the time Run last gave it. At the end Write
 * saves the collected samples, and Loudest matches their loudest stretches against those start
 * times.
 */
using System.Diagnostics;
using System.Globalization;
using Frostline.Autoplay;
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

namespace Frostline.Bench;

/// <summary>
/// `bench mix OUT.wav [seconds] [seed] [idle] [level=N]`: the endless course played headless (by the
/// autopilot, or with no input at all with "idle"; with level=N the run is put on level N's look and
/// sound as soon as it starts) while the engine's mixer renders what would be heard, frame by
/// frame as a sound device would pull it, into a 16-bit stereo WAV. Faster than a recording through a
/// sound server and the same mix; read it with `bench levels`.
/// </summary>
sealed class MixBench : IBenchCommand
{
    public string Name => "mix";
    public string Description => "mix OUT.wav [seconds, default 90] [seed, default 7] [idle] [level=N]: the course's sound rendered headless to a WAV";

    public int Run(string[] args)
    {
        if (args.Length < 1) { Console.Error.WriteLine("usage: bench mix OUT.wav [seconds] [seed] [idle]"); return 1; }
        // A length that is missing, unreadable or not positive becomes 90. Arguments go by
        // position, so with "mix OUT.wav idle" the word idle fails to parse here and the default
        // stands.
        float seconds = args.Length > 1 && float.TryParse(args[1], CultureInfo.InvariantCulture, out var s) && s > 0 ? s : 90f;
        int seed = args.Length > 2 && int.TryParse(args[2], out var sd) ? sd : 7;
        bool idle = args.Contains("idle");
        // The first level= argument counts; an unreadable number gives 0, which leaves the level
        // alone.
        int level = args.Where(a => a.StartsWith("level=")).Select(a => int.TryParse(a[6..], out var l) ? l : 0).FirstOrDefault();
        Log.MinimumLevel = LogLevel.Warning;
        // Store, seed and backend are global and go in before the scene is built, so that whatever
        // building reads, draws at random or plays already uses them.
        Preferences.Store = new MemoryPreferenceStore();
        Rng.SetSeed(seed);
        var mixer = new AudioMixer(AudioClip.DefaultSampleRate);
        var log = new Journal(new MixerAudioBackend(mixer));
        AudioOutput.Backend = log;
        var world = new World();
        var watch = Stopwatch.StartNew();
        GameScene.Build(new SceneOptions { AttachAutopilot = AutopilotSetup.Attach, Autoplay = !idle });
        Console.WriteLine($"scene built in {watch.ElapsedMilliseconds} ms");
        var pilot = world.FindObjectOfType<Autopilot>();
        if (pilot != null) pilot.seed = seed;

        const float dt = 1f / 60f;
        int frames = (int)(seconds / dt);
        // Only a starting capacity: 1470 samples are 735 stereo frames, one step at 44100 Hz. The
        // list grows if more are needed.
        var pcm = new List<short>(frames * 1470 + 4096);
        // Reused for every step; it holds 4096 stereo frames, so n below must not exceed that.
        var block = new float[8192];
        double due = 0;
        watch.Restart();
        for (int f = 0; f < frames; f++)
        {
            // Set before the step, so clips started within it carry the step's start time, on the
            // same scale as the samples.
            log.Now = f * dt;
            world.Step(dt);
            // Tested at every step, so the call is made again whenever a player in the normal
            // state is not on the requested level.
            if (level > 0 && global::Frostline.Game.runner.Player.self is { m_playerState: global::Frostline.Game.runner.PlayerState.normal } p && p.curLevel != level)
                global::Frostline.Game.runner.smoothfollow.self?.SetCurAttribute(level);
            // The fraction of a frame left over is carried to the next step, so sound and game
            // stay in time. At 22050 Hz a step is worth about 367.5 frames, and the blocks
            // alternate between 367 and 368.
            due += dt * mixer.SampleRate;
            int n = (int)due;
            due -= n;
            mixer.Render(block, n);
            // Left and right are interleaved, hence n * 2. The clamp stops loud peaks from
            // wrapping: 1.5 scales to about 49150 and is held at 32767, where a bare cast would
            // make it negative.
            for (int i = 0; i < n * 2; i++) pcm.Add((short)Math.Clamp(MathF.Round(block[i] * 32767f), -32768f, 32767f));
        }
        Console.WriteLine($"{seconds:0} s of play in {watch.Elapsed.TotalSeconds:0.0} s; {mixer.Finished} voices played out, {mixer.Stolen} stolen, {mixer.Released} faded on stop");
        Write(args[0], pcm, mixer.SampleRate);
        Loudest(pcm, mixer.SampleRate, log.Started);
        Console.WriteLine($"wrote {args[0]}");
        AudioOutput.Backend = new SilentAudioBackend();
        return 0;
    }

    /// <summary>Passes every call on and notes when each clip started, so the loud moments can be named.</summary>
    sealed class Journal(IAudioBackend inner) : IAudioBackend
    {
        public float Now;
        public readonly List<(float at, string clip)> Started = new();
        /// <summary>
        /// Noted before it is passed on, so a clip counts as started whatever the inner backend
        /// does with it.
        /// </summary>
        public void Play(AudioSource source, AudioClip clip, bool oneShot) { Started.Add((Now, clip.Name)); inner.Play(source, clip, oneShot); }
        public void PlayOneShot(AudioSource source, AudioClip clip, float volume) { Started.Add((Now, clip.Name)); inner.PlayOneShot(source, clip, volume); }
        public void Stop(AudioSource source) => inner.Stop(source);
        public void FadeOut(AudioSource source, float seconds) => inner.FadeOut(source, seconds);
        public void SetVolume(AudioSource source, float volume) => inner.SetVolume(source, volume);
        public void SetPitch(AudioSource source, float pitch) => inner.SetPitch(source, pitch);
        public void Pause(AudioSource source) => inner.Pause(source);
        public void Resume(AudioSource source) => inner.Resume(source);
        public void Update() => inner.Update();
    }

    /// <summary>The ten loudest half-seconds and the sounds that started in them or just before.</summary>
    static void Loudest(List<short> pcm, int rate, List<(float at, string clip)> started)
    {
        int win = rate / 2;
        var windows = new List<(double db, int at)>();
        // Positions count stereo frames, half the number of samples. A tail shorter than half a
        // second is left out.
        for (int at = 0; at + win <= pcm.Count / 2; at += win)
        {
            double sum = 0;
            // The two channels are averaged on a scale of -1 to 1. With both at 16384, v is 0.5
            // and its square 0.25, which reads as about -6 dB.
            for (int i = at; i < at + win; i++) { double v = (pcm[2 * i] + pcm[2 * i + 1]) / 65536.0; sum += v * v; }
            // The tiny addend keeps the logarithm finite: pure silence reads -120 dB.
            windows.Add((10 * Math.Log10(sum / win + 1e-12), at));
        }
        Console.WriteLine("loudest half-seconds (dBFS RMS) and what started within the second before:");
        foreach (var (db, at) in windows.OrderByDescending(w => w.db).Take(10).OrderBy(w => w.at))
        {
            float t = at / (float)rate;
            // A window at 10.0 s takes clips started from 9.0 s up to, but not including, 10.5 s.
            // Steps are left out here and tallied as one entry below.
            var names = started.Where(s => s.at >= t - 1f && s.at < t + 0.5f && !s.clip.StartsWith("runner step")).Select(s => s.clip).GroupBy(c => c).Select(g => g.Count() > 1 ? $"{g.Key} x{g.Count()}" : g.Key);
            Console.WriteLine($"  {t,6:0.0} s  {db,6:0.0}  {string.Join(", ", names)}");
        }
        var counts = started.GroupBy(s => s.clip.StartsWith("runner step") ? "runner step (all)" : s.clip).OrderByDescending(g => g.Count()).Select(g => $"{g.Key} {g.Count()}");
        Console.WriteLine("sounds started: " + string.Join(", ", counts));
    }

    static void Write(string path, List<short> pcm, int rate)
    {
        using var w = new BinaryWriter(File.Create(path));
        int bytes = pcm.Count * 2;
        // The u8 literals go out as bare bytes, while a string would get a length prefix. The size
        // field is the data plus the 36 header bytes that follow it.
        w.Write("RIFF"u8); w.Write(36 + bytes); w.Write("WAVE"u8);
        // The casts choose the field widths, so they must stay. A stereo frame is 2 channels of 2
        // bytes, hence 4 bytes a frame and rate * 4 a second.
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)2); w.Write(rate); w.Write(rate * 4); w.Write((short)4); w.Write((short)16);
        w.Write("data"u8); w.Write(bytes);
        foreach (var v in pcm) w.Write(v);
    }
}
