using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;

namespace Frostline.Content.Runner;

/// <summary>
/// The game's music, composed and synthesized by our own code: a few minutes of winter tunes in song
/// form (intro, verse, chorus, a verse with a counter-line, a quiet break) over a chord progression,
/// with bells, a warm pad, a plucked bass, soft drums and sleigh bells. Melodies are drawn from a
/// seeded source, so every section varies the one before it and every build sounds the same. Each
/// tune is rendered around a ring: what rings on past the last bar sounds under the first, so the
/// loop has no seam.
/// </summary>
public static class RunnerMusic
{
    public const int Rate = 22050;

    /// <summary>One tune's character: key, tempo, length and how much of each instrument.</summary>
    public sealed record Style(
        string Name, int Tonic, bool Minor, float Bpm, int Seed,
        float Bells = 1f, float Pluck = 0f, float Pad = 1f, float Bass = 1f, float Drums = 1f,
        float Sleigh = 0f, float Arp = 0f, float Brightness = 1f, bool Break = true);

    // The levels' tunes; the tonic is the bass's note (MIDI), the melody sits two octaves up.
    public static readonly Style Village = new("village", 38, false, 120f, 4, Bells: 1f, Sleigh: 0.8f, Arp: 0.3f);
    public static readonly Style River = new("river", 45, false, 116f, 1, Bells: 0.6f, Pluck: 0.8f, Drums: 0.7f, Arp: 1f, Brightness: 0.9f);
    public static readonly Style Forest = new("forest", 43, false, 112f, 2, Bells: 0.4f, Pluck: 1f, Drums: 0.9f, Sleigh: 0.3f, Arp: 0.4f, Brightness: 0.8f);
    public static readonly Style Cave = new("cave", 38, true, 126f, 3, Bells: 0.7f, Pluck: 0.5f, Pad: 1.1f, Bass: 1.2f, Drums: 1.2f, Arp: 0.7f, Brightness: 0.6f);
    public static readonly Style Menu = new("menu", 38, false, 84f, 5, Bells: 1f, Pad: 1.1f, Bass: 0.7f, Drums: 0f, Sleigh: 0.25f, Arp: 0.5f, Brightness: 0.8f, Break: false);

    /// <summary>The RMS the tunes are rendered at (-18 dBFS), so the sources' volumes set the mix.</summary>
    public const float TargetRms = 0.126f;

    static readonly int[] MajorScale = { 0, 2, 4, 5, 7, 9, 11 };
    static readonly int[] MinorScale = { 0, 2, 3, 5, 7, 8, 10 };

    // Chord roots as scale degrees, one chord a bar.
    static readonly int[] Verse = { 0, 5, 3, 4 };   // I vi IV V
    static readonly int[] Chorus = { 3, 4, 0, 5 };  // IV V I vi
    static readonly int[] Bridge = { 5, 3, 0, 4 };  // vi IV I V, ending on V to lead back to the top
    static readonly int[] MinorVerse = { 0, 5, 6, 4 };  // i VI VII v
    static readonly int[] MinorChorus = { 5, 6, 0, 0 };
    static readonly int[] MinorBridge = { 3, 5, 6, 4 };

    enum Part { Intro, Verse, Chorus, Counter, Break }

    enum Instrument { Bell, Pluck, Pad, Bass, Kick, Snare, Shaker, Sleigh, Arp }

    readonly record struct Note(Instrument Instrument, double Start, float Midi, float Length, float Gain);

    struct Rand(uint seed)
    {
        uint s = seed * 2654435761u | 1u;
        public float Next()
        {
            s ^= s << 13; s ^= s >> 17; s ^= s << 5;
            return (s & 0xFFFFFF) / 16777216f;
        }
        public int Below(int n) => Math.Min(n - 1, (int)(Next() * n));
        public float Signed() => Next() * 2f - 1f;
    }

    /// <summary>Seconds before the tune comes round again.</summary>
    public static float Length(Style style) => Bars(style).Length * 4f * 60f / style.Bpm;

    static Part[] Bars(Style style)
    {
        var form = new List<Part>();
        void Add(Part p, int bars) { for (int i = 0; i < bars; i++) form.Add(p); }
        Add(Part.Intro, 4);
        Add(Part.Verse, 8);
        Add(Part.Chorus, 8);
        Add(Part.Counter, 8);
        Add(Part.Chorus, 8);
        // A quiet close that leads back into the intro, so the way round to the top is as soft as a new start.
        if (style.Break) Add(Part.Break, 4);
        return form.ToArray();
    }

    public static float[] Render(Style style)
    {
        var notes = Compose(style);
        var bars = Bars(style);
        float beat = 60f / style.Bpm;
        int n = (int)MathF.Round(bars.Length * 4 * beat * Rate);
        var ring = new float[n];
        foreach (var note in notes) Play(ring, note, style);
        Normalize(ring);
        return ring;
    }

    static List<Note> Compose(Style st)
    {
        var rnd = new Rand((uint)(st.Seed * 7919 + 17));
        var scale = st.Minor ? MinorScale : MajorScale;
        var bars = Bars(st);
        float beat = 60f / st.Bpm;
        var notes = new List<Note>();
        int melodyRoot = st.Tonic + 24;

        int Pitch(int degree, int octave) => st.Tonic + octave * 12 + scale[((degree % 7) + 7) % 7] + 12 * (int)Math.Floor(degree / 7.0);

        // One two-bar rhythm per part (eighth-note slots, true = a note starts), reused with small changes.
        var rhythms = new Dictionary<Part, bool[]>();
        foreach (Part p in Enum.GetValues<Part>())
        {
            var r = new bool[16];
            for (int i = 0; i < 16; i++)
            {
                float chance = i % 4 == 0 ? 0.95f : i % 2 == 0 ? 0.6f : 0.3f;
                if (p == Part.Intro || p == Part.Break) chance *= 0.5f;
                r[i] = rnd.Next() < chance;
            }
            r[0] = true;
            r[15] = false;
            rhythms[p] = r;
        }
        // The motif each part's melody comes back to: steps through the scale as degrees above the chord root.
        var motifs = new Dictionary<Part, int[]>();
        foreach (Part p in Enum.GetValues<Part>())
        {
            var m = new int[16];
            int d = rnd.Below(3) * 2;
            for (int i = 0; i < 16; i++)
            {
                m[i] = d;
                d += rnd.Below(5) - 2;
                d = Math.Clamp(d, -2, 7);
            }
            motifs[p] = m;
        }

        int prev = melodyRoot + 4;
        for (int bar = 0; bar < bars.Length; bar++)
        {
            var part = bars[bar];
            int inPart = 0;
            for (int b = bar - 1; b >= 0 && bars[b] == part; b--) inPart++;
            var prog = part switch
            {
                Part.Chorus => st.Minor ? MinorChorus : Chorus,
                Part.Break => st.Minor ? MinorBridge : Bridge,
                _ => st.Minor ? MinorVerse : Verse,
            };
            int chord = prog[inPart % 4];
            // The last bar before the top of the tune sits on the fifth, so the loop leads home.
            if (bar == bars.Length - 1) chord = 4;
            double t0 = bar * 4 * beat;
            int[] triad = { Pitch(chord, 0), Pitch(chord + 2, 0), Pitch(chord + 4, 0) };

            // Pad: the chord, held for the bar, voiced around the middle.
            float padGain = part is Part.Intro or Part.Break ? 0.3f : 0.22f;
            foreach (int p in triad) notes.Add(new Note(Instrument.Pad, t0, p + 24, 4 * beat, padGain * st.Pad));

            // Bass: root on the beat, fifth or octave between, quieter in the intro and the break.
            if (part != Part.Intro || inPart >= 2)
            {
                float bg = (part is Part.Break or Part.Intro ? 0.75f : 1f) * st.Bass;
                notes.Add(new Note(Instrument.Bass, t0, triad[0], 1.6f * beat, 0.55f * bg));
                notes.Add(new Note(Instrument.Bass, t0 + 1.5 * beat, triad[0] + 12, 0.5f * beat, 0.35f * bg));
                notes.Add(new Note(Instrument.Bass, t0 + 2 * beat, inPart % 2 == 0 ? triad[2] : triad[0], 1.4f * beat, 0.45f * bg));
                if (rnd.Next() < 0.5f) notes.Add(new Note(Instrument.Bass, t0 + 3.5 * beat, triad[1], 0.5f * beat, 0.3f * bg));
            }

            // Melody: the part's rhythm and motif, over this bar's chord; the second time round it varies.
            var rhythm = rhythms[part];
            var motif = motifs[part];
            int half = (inPart % 2) * 8;
            bool vary = inPart >= 4;
            for (int i = 0; i < 8; i++)
            {
                int slot = half + i;
                bool on = rhythm[slot];
                if (vary && i != 0 && rnd.Next() < 0.2f) on = !on;
                if (!on) continue;
                int degree = chord + motif[slot] + (vary && rnd.Next() < 0.25f ? (rnd.Next() < 0.5f ? 1 : -1) : 0);
                int pitch = Pitch(degree, 2);
                // Strong beats land on a chord tone, the nearest to the last note.
                if (i % 4 == 0) pitch = Nearest(triad, prev, 24);
                // Stay in a singable range.
                while (pitch > melodyRoot + 17) pitch -= 12;
                while (pitch < melodyRoot - 3) pitch += 12;
                prev = pitch;
                int len = 1;
                while (slot + len < 16 && len < 4 && !rhythm[slot + len]) len++;
                double at = t0 + i * 0.5 * beat;
                float velocity = (i % 4 == 0 ? 0.95f : 0.75f) * (0.9f + 0.1f * rnd.Next());
                var lead = part is Part.Verse or Part.Intro or Part.Break ? (st.Bells >= st.Pluck ? Instrument.Bell : Instrument.Pluck)
                    : (st.Pluck > st.Bells ? Instrument.Pluck : Instrument.Bell);
                float leadGain = lead == Instrument.Bell ? st.Bells : st.Pluck;
                if (part is Part.Intro or Part.Break) velocity *= 0.9f;
                notes.Add(new Note(lead, at, pitch, len * 0.5f * beat, 0.5f * velocity * MathF.Max(leadGain, 0.3f)));
                // The chorus doubles the tune an octave down on the other instrument.
                if (part == Part.Chorus && MathF.Min(st.Bells, st.Pluck) > 0.2f)
                    notes.Add(new Note(lead == Instrument.Bell ? Instrument.Pluck : Instrument.Bell, at, pitch - 12, len * 0.5f * beat, 0.25f * velocity));
            }

            // Counter-line: a high arpeggio of the chord in sixteenths, answering the tune.
            if (part == Part.Counter || (part == Part.Chorus && st.Arp > 0.6f) || part == Part.Break)
            {
                float ag = st.Arp * (part == Part.Counter ? 1f : 0.6f);
                if (ag > 0f)
                    for (int s = 0; s < 16; s++)
                    {
                        int tone = triad[(s + s / 4) % 3] + 24 + (s % 8 >= 4 ? 12 : 0);
                        notes.Add(new Note(Instrument.Arp, t0 + s * 0.25 * beat, tone, 0.25f * beat, 0.16f * ag * (s % 4 == 0 ? 1f : 0.7f)));
                    }
            }

            // Drums: none in the intro; a kick and a shaker in the verse, the snare joins in the chorus.
            if (st.Drums > 0f && part is not Part.Intro)
            {
                float dg = st.Drums * (part == Part.Break ? 0.45f : 1f);
                bool full = part is Part.Chorus or Part.Counter;
                if (part != Part.Break || inPart >= 2)
                {
                    notes.Add(new Note(Instrument.Kick, t0, 0, 0.4f, 0.8f * dg));
                    notes.Add(new Note(Instrument.Kick, t0 + 2 * beat, 0, 0.4f, 0.7f * dg));
                    if (full && rnd.Next() < 0.4f) notes.Add(new Note(Instrument.Kick, t0 + 2.5 * beat, 0, 0.3f, 0.45f * dg));
                }
                if (full)
                {
                    notes.Add(new Note(Instrument.Snare, t0 + beat, 0, 0.3f, 0.5f * dg));
                    notes.Add(new Note(Instrument.Snare, t0 + 3 * beat, 0, 0.3f, 0.5f * dg));
                }
                for (int s = 0; s < 8; s++)
                    notes.Add(new Note(Instrument.Shaker, t0 + s * 0.5 * beat + (s % 2 == 1 ? 0.03 * beat : 0), 0, 0.1f, (s % 2 == 0 ? 0.25f : 0.17f) * dg * (0.85f + 0.3f * rnd.Next())));
                // A little fill into the next part.
                if (bar + 1 < bars.Length && bars[bar + 1] != part && part != Part.Break)
                    for (int s = 12; s < 16; s++) notes.Add(new Note(Instrument.Snare, t0 + s * 0.25 * beat, 0, 0.2f, (0.2f + 0.06f * (s - 12)) * dg));
            }

            // Sleigh bells shake on the beat in the busy parts.
            if (st.Sleigh > 0f && part is Part.Chorus or Part.Counter or Part.Intro)
            {
                int step = part == Part.Intro ? 2 : 1;
                for (int s = 0; s < 8; s += step)
                    notes.Add(new Note(Instrument.Sleigh, t0 + s * 0.5 * beat, 0, 0.25f, (s % 2 == 0 ? 0.3f : 0.2f) * st.Sleigh * (part == Part.Intro ? 0.6f : 1f)));
            }
        }
        return notes;
    }

    static int Nearest(int[] triad, int to, int up)
    {
        int best = triad[0] + up, bestD = int.MaxValue;
        foreach (int t in triad)
            for (int o = -1; o <= 2; o++)
            {
                int p = t + up + o * 12 - 12;
                int d = Math.Abs(p - to);
                if (d < bestD) { bestD = d; best = p; }
            }
        return best;
    }

    const int SineSize = 4096;
    static readonly float[] SineTable = BuildSine();

    static float[] BuildSine()
    {
        var t = new float[SineSize + 1];
        for (int i = 0; i <= SineSize; i++) t[i] = MathF.Sin(MathF.Tau * i / SineSize);
        return t;
    }

    /// <summary>sin(2π·cycles), from a table: the tunes are minutes of notes, and this is most of their cost.</summary>
    static float Sin(float cycles)
    {
        float x = (cycles - MathF.Floor(cycles)) * SineSize;
        int i = (int)x;
        if (i >= SineSize) i = SineSize - 1;
        float a = SineTable[i];
        return a + (SineTable[i + 1] - a) * (x - i);
    }

    static float Hz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>Adds one note into the ring buffer, wrapping past the end.</summary>
    static void Play(float[] ring, in Note note, Style st)
    {
        int n = ring.Length;
        int start = (int)(note.Start * Rate);
        float f = Hz(note.Midi);
        float g = note.Gain;
        float bright = st.Brightness;
        var noise = new Rand((uint)(start * 31 + (int)note.Instrument * 977 + 5));
        switch (note.Instrument)
        {
            case Instrument.Bell:
            {
                // FM bell: the modulator's depth dies away faster than the tone, so the strike is bright and the tail pure.
                int len = (int)(1.3f * Rate);
                float mr = 3.5f;
                for (int i = 0; i < len; i++)
                {
                    float t = i / (float)Rate;
                    float idx = (0.8f + 0.9f * bright) * MathF.Exp(-t * 8f);
                    float env = MathF.Exp(-t * 2.8f) * MathF.Min(1f, t * 600f);
                    float v = Sin(f * t + idx * Sin(f * mr * t) / MathF.Tau);
                    v += 0.25f * Sin(f * 2f * t) * MathF.Exp(-t * 5f);
                    ring[(start + i) % n] += v * env * g * 0.5f;
                }
                break;
            }
            case Instrument.Pluck:
            {
                // A soft wooden pluck (marimba-like): the fundamental with a quick fourth harmonic.
                int len = (int)(0.9f * Rate);
                for (int i = 0; i < len; i++)
                {
                    float t = i / (float)Rate;
                    float env = MathF.Exp(-t * 6f) * MathF.Min(1f, t * 500f);
                    float v = Sin(f * t) + 0.35f * bright * Sin(f * 4f * t) * MathF.Exp(-t * 25f);
                    ring[(start + i) % n] += v * env * g * 0.55f;
                }
                break;
            }
            case Instrument.Arp:
            {
                int len = (int)(0.35f * Rate);
                for (int i = 0; i < len; i++)
                {
                    float t = i / (float)Rate;
                    float env = MathF.Exp(-t * 14f) * MathF.Min(1f, t * 400f);
                    float ph = f * t % 1f;
                    float tri = 4f * MathF.Abs(ph - 0.5f) - 1f;
                    ring[(start + i) % n] += tri * env * g * 0.5f;
                }
                break;
            }
            case Instrument.Pad:
            {
                // Two slightly detuned saws through two gentle low-pass stages; slow in, slow out.
                float hold = note.Length, release = 0.6f;
                int len = (int)((hold + release) * Rate);
                float cut = 1f - MathF.Exp(-MathF.Tau * (500f + 700f * bright) / Rate);
                float y1 = 0f, y2 = 0f, p1 = noise.Next(), p2 = noise.Next();
                float f1 = f * 1.0035f, f2 = f * 0.9965f;
                for (int i = 0; i < len; i++)
                {
                    float t = i / (float)Rate;
                    float env = MathF.Min(1f, t / 0.25f) * (t > hold ? MathF.Max(0f, 1f - (t - hold) / release) : 1f);
                    p1 += f1 / Rate; if (p1 >= 1f) p1 -= 1f;
                    p2 += f2 / Rate; if (p2 >= 1f) p2 -= 1f;
                    float x = (2f * p1 - 1f) + (2f * p2 - 1f);
                    y1 += cut * (x - y1);
                    y2 += cut * (y1 - y2);
                    ring[(start + i) % n] += y2 * env * g * 0.3f;
                }
                break;
            }
            case Instrument.Bass:
            {
                int len = (int)((note.Length + 0.15f) * Rate);
                for (int i = 0; i < len; i++)
                {
                    float t = i / (float)Rate;
                    float env = MathF.Exp(-t * 2.2f) * MathF.Min(1f, t * 300f) * (t > note.Length ? MathF.Max(0f, 1f - (t - note.Length) / 0.15f) : 1f);
                    float v = Sin(f * t) + 0.3f * Sin(f * 2f * t) * MathF.Exp(-t * 6f);
                    ring[(start + i) % n] += v * env * g;
                }
                break;
            }
            case Instrument.Kick:
            {
                int len = (int)(0.35f * Rate);
                float phase = 0f;
                for (int i = 0; i < len; i++)
                {
                    float t = i / (float)Rate;
                    phase += (45f + 90f * MathF.Exp(-t * 35f)) / Rate;
                    float env = MathF.Exp(-t * 10f) * MathF.Min(1f, t * 2000f);
                    ring[(start + i) % n] += Sin(phase) * env * g;
                }
                break;
            }
            case Instrument.Snare:
            {
                // A brushed snare: filtered noise with a short tone under it.
                int len = (int)(0.22f * Rate);
                float lp = 0f;
                for (int i = 0; i < len; i++)
                {
                    float t = i / (float)Rate;
                    lp += 0.45f * (noise.Signed() - lp);
                    float env = MathF.Exp(-t * 20f) * MathF.Min(1f, t * 1500f);
                    float v = lp * 0.8f + 0.3f * Sin(190f * t) * MathF.Exp(-t * 40f);
                    ring[(start + i) % n] += v * env * g * 0.7f;
                }
                break;
            }
            case Instrument.Shaker:
            {
                int len = (int)(0.07f * Rate);
                float prevX = 0f;
                for (int i = 0; i < len; i++)
                {
                    float t = i / (float)Rate;
                    float x = noise.Signed();
                    float hi = x - prevX; prevX = x;
                    float env = MathF.Min(1f, t * 800f) * MathF.Exp(-t * 55f);
                    ring[(start + i) % n] += hi * env * g * 0.35f;
                }
                break;
            }
            case Instrument.Sleigh:
            {
                // Sleigh bells: a few high inharmonic partials, each jingling with a little noise.
                int len = (int)(0.3f * Rate);
                float prevX = 0f;
                float[] partials = { 4210f, 5370f, 6630f, 7920f };
                for (int i = 0; i < len; i++)
                {
                    float t = i / (float)Rate;
                    float x = noise.Signed();
                    float hi = x - prevX; prevX = x;
                    float env = MathF.Min(1f, t * 900f) * MathF.Exp(-t * 16f);
                    float v = hi * 0.3f;
                    for (int k = 0; k < partials.Length; k++)
                    {
                        float pf = partials[k];
                        if (pf < Rate / 2f - 500f) v += 0.18f * Sin(pf * t + 0.25f * k) * MathF.Exp(-t * (10f + 4f * k));
                    }
                    ring[(start + i) % n] += v * env * g * 0.5f;
                }
                break;
            }
        }
    }

    /// <summary>Brings the tune to <see cref="TargetRms"/>, softening the rare peak that would pass -1 dBFS.</summary>
    static void Normalize(float[] x)
    {
        double sum = 0;
        foreach (var v in x) sum += v * (double)v;
        float rms = (float)Math.Sqrt(sum / Math.Max(1, x.Length));
        if (rms <= 1e-6f) return;
        float k = TargetRms / rms;
        for (int i = 0; i < x.Length; i++)
        {
            float v = x[i] * k;
            float a = MathF.Abs(v);
            if (a > 0.7f) v = MathF.Sign(v) * (0.7f + 0.18f * MathF.Tanh((a - 0.7f) / 0.18f));
            x[i] = v;
        }
    }
}
