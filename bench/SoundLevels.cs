/*
 * Reads a WAV file into memory and prints its level figures. ReadWav hands back interleaved
 * samples; Run cuts them to the asked stretch and mixes them down to mono for the loudness
 * figures, while peak, clipping and silence are taken from the raw samples. Rms and Db turn a
 * stretch of mono into decibels, and a last pass over the frames measures the gaps of exact zeros.
 * A missing file name or a failed read ends with code 1.
 */
using System.Globalization;

namespace Frostline.Bench;

/// <summary>
/// `bench levels OUT.wav [from-s] [to-s]`: the level figures of a 16-bit PCM recording (such as one made
/// with record-sound): peak, clipped samples, RMS overall and over half-second windows (the quiet
/// windows are the bed, the loud ones the effects on top), a second-by-second loudness line, and the
/// digital silences (every sample exactly 0) between the first and the last sound.
/// </summary>
public sealed class SoundLevels : IBenchCommand
{
    public string Name => "levels";
    public string Description => "levels FILE.wav [from-s] [to-s]: peak, RMS, bed and loud windows, silences of a recording";

    public int Run(string[] args)
    {
        if (args.Length < 1) { Console.Error.WriteLine("usage: bench levels FILE.wav [from-s] [to-s]"); return 1; }
        float[] mono; int rate, channels; short[] raw;
        try { (raw, rate, channels) = ReadWav(args[0]); }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot read {args[0]}: {e.Message}");
            return 1;
        }
        int frames = raw.Length / channels;
        int from = args.Length > 1 ? (int)(Seconds(args[1]) * rate) : 0;
        int to = args.Length > 2 ? (int)(Seconds(args[2]) * rate) : frames;
        // The end is clamped against the clamped start, so the length is never negative: starting
        // at 5 s in a 3-s file gives an empty stretch.
        from = Math.Clamp(from, 0, frames); to = Math.Clamp(to, from, frames);
        mono = new float[to - from];
        int peak = 0, clipped = 0;
        for (int f = from; f < to; f++)
        {
            float sum = 0f;
            for (int c = 0; c < channels; c++)
            {
                int v = raw[f * channels + c];
                // v is an int, so -32768 has an absolute value and a full-scale peak comes out as
                // 0 dBFS. Clipping is counted per channel sample, not per frame.
                peak = Math.Max(peak, Math.Abs(v));
                if (v >= short.MaxValue || v <= short.MinValue) clipped++;
                sum += v / 32768f;
            }
            // The channels are averaged, so opposite ones cancel: 0.5 and -0.5 give 0. A zero here
            // doesn't prove silence, which is tested on raw instead.
            mono[f - from] = sum / channels;
        }

        Console.WriteLine($"file {args[0]}: {frames / (double)rate:0.0} s, {rate} Hz, {channels} ch; measured {from / (double)rate:0.0}-{to / (double)rate:0.0} s");
        Console.WriteLine($"peak {Db(peak / 32768.0):0.0} dBFS, clipped samples {clipped}");
        Console.WriteLine($"RMS overall {Db(Rms(mono, 0, mono.Length)):0.0} dBFS");

        int win = rate / 2;
        var windows = new List<double>();
        // Whole windows only; a tail shorter than half a second is left out.
        for (int at = 0; at + win <= mono.Length; at += win)
        {
            double r = Rms(mono, at, win);
            // 1e-6 is -120 dBFS; windows at or below it are dropped, or they would pull the low
            // percentiles down.
            if (r > 1e-6) windows.Add(Db(r));
        }
        if (windows.Count > 0)
        {
            windows.Sort();
            // Nearest index in the ascending list: with 21 windows, 0.1 gives index 2 and 0.5
            // gives index 10.
            double P(double q) => windows[(int)Math.Clamp(Math.Round(q * (windows.Count - 1)), 0, windows.Count - 1)];
            Console.WriteLine($"0.5-s windows with sound: {windows.Count}; RMS p10 {P(0.1):0.0}, p50 {P(0.5):0.0} (bed), p90 {P(0.9):0.0}, p98 {P(0.98):0.0}, max {windows[^1]:0.0} dBFS");
        }

        var line = new System.Text.StringBuilder("per second (dBFS):");
        for (int at = 0; at + rate <= mono.Length; at += rate)
            line.Append(CultureInfo.InvariantCulture, $" {Db(Rms(mono, at, rate)):0}");
        Console.WriteLine(line);

        // Digital silence: runs of frames where every channel is exactly 0, inside the sounding stretch.
        int first = -1, last = -1;
        // Finds the first and last frames with sound; both stay -1 when there is none, and the
        // next loop is then skipped.
        for (int f = from; f < to; f++)
            if (!Silent(raw, f, channels)) { if (first < 0) first = f; last = f; }
        int longest = 0, longestAt = 0, over1ms = 0, run = 0;
        var listed = new List<string>();
        // In whole frames: at 44,100 Hz this is 44, so a run counts as over 1 ms from 45 frames.
        int oneMs = rate / 1000;
        // The last frame has sound, so it closes any run before it and nothing is left open after
        // the loop.
        for (int f = Math.Max(first, 0); f <= last && first >= 0; f++)
        {
            if (Silent(raw, f, channels)) { run++; continue; }
            if (run > oneMs)
            {
                over1ms++;
                // f is the first frame after the gap, so f - run is its start, timed from the
                // start of the file. Twelve are listed while the count goes on.
                if (listed.Count < 12) listed.Add($"{(f - run) / (double)rate:0.000} s ({run * 1000.0 / rate:0.0} ms)");
            }
            if (run > longest) { longest = run; longestAt = f - run; }
            run = 0;
        }
        Console.WriteLine(first < 0
            ? "no sound at all"
            : $"longest digital silence inside the sound: {longest * 1000.0 / rate:0.00} ms at {longestAt / (double)rate:0.00} s; silences over 1 ms: {over1ms}"
              + (listed.Count > 0 ? "\n  at " + string.Join(", ", listed) : ""));
        return 0;
    }

    static float Seconds(string s) => float.Parse(s, CultureInfo.InvariantCulture);

    static bool Silent(short[] raw, int frame, int channels)
    {
        for (int c = 0; c < channels; c++) if (raw[frame * channels + c] != 0) return false;
        return true;
    }

    /// <summary>
    /// An empty range gives 0, which Db turns into its floor of -120.
    /// </summary>
    static double Rms(float[] x, int at, int n)
    {
        if (n <= 0) return 0;
        double s = 0;
        for (int i = at; i < at + n; i++) s += x[i] * (double)x[i];
        return Math.Sqrt(s / n);
    }

    static double Db(double v) => v > 0 ? 20 * Math.Log10(v) : -120;

    /// <summary>A RIFF/WAVE file of 16-bit PCM; chunks other than "fmt " and "data" are skipped.</summary>
    static (short[] samples, int rate, int channels) ReadWav(string path)
    {
        using var r = new BinaryReader(File.OpenRead(path));
        if (new string(r.ReadChars(4)) != "RIFF") throw new InvalidDataException("not a RIFF file");
        r.ReadInt32();
        if (new string(r.ReadChars(4)) != "WAVE") throw new InvalidDataException("not a WAVE file");
        int rate = 0, channels = 0, bits = 0;
        while (r.BaseStream.Position + 8 <= r.BaseStream.Length)
        {
            string id = new(r.ReadChars(4));
            long size = (uint)r.ReadInt32();
            // Chunks are padded to an even length: a size of 5 moves on by 6.
            long next = r.BaseStream.Position + size + (size & 1);
            if (id == "fmt ")
            {
                int format = r.ReadInt16();
                channels = r.ReadInt16();
                rate = r.ReadInt32();
                r.ReadInt32(); r.ReadInt16();
                bits = r.ReadInt16();
                if (format != 1 || bits != 16 || channels < 1) throw new InvalidDataException($"only 16-bit PCM is read (format {format}, {bits} bits)");
            }
            else if (id == "data")
            {
                if (rate == 0) throw new InvalidDataException("data before fmt");
                // A recording stopped by a signal may leave the size unset: read what is there.
                long avail = r.BaseStream.Length - r.BaseStream.Position;
                // A declared size of 1,000 with 600 bytes left reads 600.
                long bytes = size == 0 || size > avail ? avail : size;
                var data = r.ReadBytes((int)Math.Min(bytes, int.MaxValue));
                // An odd last byte is dropped: 7 bytes make 3 samples.
                var samples = new short[data.Length / 2];
                Buffer.BlockCopy(data, 0, samples, 0, samples.Length * 2);
                return (samples, rate, channels);
            }
            if (next > r.BaseStream.Length) break;
            r.BaseStream.Position = next;
        }
        throw new InvalidDataException("no data chunk");
    }
}
