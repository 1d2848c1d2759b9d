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

namespace Frostline.Content.Runner;

/// <summary>The characters' clothes: a plain winter coat and an armoured one per figure, drawn by our own code.</summary>
public static class RunnerTextures
{
    /// <summary>
    /// Register puts a texture under each of the names declared here, so a new name needs its own
    /// line there as well.
    /// </summary>
    public const string KidCoat = "coat_kid", KidArmor = "coat_kid_armor";
    public const string SantaCoat = "coat_santa", SantaArmor = "coat_santa_armor";
    public const string Knit = "knit_cap";
    public const string ElfCoat = "coat_elf", ElfArmor = "coat_elf_armor";
    public const string SnowmanCoat = "coat_snowman", SnowmanArmor = "coat_snowman_armor";
    public const string ReindeerCoat = "coat_reindeer", ReindeerArmor = "coat_reindeer_armor";
    public const string PrincessGown = "coat_princess", PrincessArmor = "coat_princess_armor";
    public const string NutcrackerCoat = "coat_nutcracker", NutcrackerArmor = "coat_nutcracker_armor";
    public const string PenguinCoat = "coat_penguin", PenguinArmor = "coat_penguin_armor";
    public const string ExplorerCoat = "coat_explorer", ExplorerArmor = "coat_explorer_armor";
    public const string HockeyCoat = "coat_hockey", HockeyArmor = "coat_hockey_armor";
    public const string CandyStripe = "stripe_candy", WarmStripe = "stripe_warm", SockStripe = "stripe_sock";

    static int s_done;

    public static void Register()
    {
        // Drawn once per process, then shared by every world (TextureLibrary replays the set where it is missing).
        if (Interlocked.Exchange(ref s_done, 1) == 1) return;
        TextureLibrary.AddProgramBuiltIns(Draw);
    }

    static void Draw()
    {
        TextureLibrary.Register(KidCoat, 128, 128, (u, v) => Quilted(u, v, new Color(0.20f, 0.52f, 0.86f), new Color(0.13f, 0.36f, 0.66f)));
        TextureLibrary.Register(KidArmor, 128, 128, (u, v) => Plates(u, v, new Color(0.80f, 0.88f, 0.96f), new Color(0.45f, 0.62f, 0.80f), new Color(0.35f, 0.95f, 1f), new Color(0.10f, 0.12f, 0.16f)));
        TextureLibrary.Register(SantaCoat, 128, 128, (u, v) => Velvet(u, v, new Color(0.78f, 0.08f, 0.09f)));
        // Santa wears his armour in the intro and is shown without it in the browser: it is the same red
        // velvet coat, only quilted with gold thread, so he is plainly the same figure in both.
        TextureLibrary.Register(SantaArmor, 128, 128, (u, v) => GoldQuilted(u, v, new Color(0.78f, 0.08f, 0.09f), new Color(0.98f, 0.78f, 0.25f)));
        TextureLibrary.Register(Knit, 64, 64, KnitPixel);

        // Each armour keeps the figure's own colours, so the figure is still known at a glance in it.
        TextureLibrary.Register(ElfCoat, 128, 128, (u, v) => Felt(u, v, new Color(0.16f, 0.60f, 0.24f), new Color(0.98f, 0.80f, 0.25f)));
        TextureLibrary.Register(ElfArmor, 128, 128, (u, v) => Plates(u, v, new Color(0.35f, 0.80f, 0.40f), new Color(0.10f, 0.40f, 0.16f), new Color(0.85f, 1f, 0.7f), new Color(0.98f, 0.78f, 0.25f)));
        TextureLibrary.Register(SnowmanCoat, 128, 128, (u, v) => PackedSnow(u, v));
        TextureLibrary.Register(SnowmanArmor, 128, 128, (u, v) => Plates(u, v, new Color(0.78f, 0.94f, 1f), new Color(0.45f, 0.72f, 0.92f), new Color(1f, 1f, 1f), new Color(0.18f, 0.42f, 0.70f)));
        TextureLibrary.Register(ReindeerCoat, 128, 128, (u, v) => Fur(u, v, new Color(0.58f, 0.38f, 0.21f)));
        TextureLibrary.Register(ReindeerArmor, 128, 128, (u, v) => Plates(u, v, new Color(0.80f, 0.56f, 0.30f), new Color(0.45f, 0.28f, 0.14f), new Color(1f, 0.86f, 0.6f), new Color(0.20f, 0.12f, 0.06f)));
        TextureLibrary.Register(PrincessGown, 128, 128, (u, v) => Sparkle(u, v, new Color(0.62f, 0.84f, 0.98f), new Color(0.90f, 0.97f, 1f)));
        TextureLibrary.Register(PrincessArmor, 128, 128, (u, v) => Plates(u, v, new Color(0.82f, 0.80f, 1f), new Color(0.52f, 0.50f, 0.88f), new Color(0.7f, 1f, 1f), new Color(0.30f, 0.26f, 0.62f)));
        TextureLibrary.Register(NutcrackerCoat, 128, 128, (u, v) => Braided(u, v, new Color(0.13f, 0.18f, 0.48f), new Color(0.98f, 0.78f, 0.25f)));
        TextureLibrary.Register(NutcrackerArmor, 128, 128, (u, v) => Plates(u, v, new Color(0.36f, 0.44f, 0.78f), new Color(0.12f, 0.16f, 0.42f), new Color(0.8f, 0.9f, 1f), new Color(0.98f, 0.78f, 0.25f)));
        TextureLibrary.Register(PenguinCoat, 128, 128, (u, v) => Feathers(u, v));
        TextureLibrary.Register(PenguinArmor, 128, 128, (u, v) => Plates(u, v, new Color(0.36f, 0.40f, 0.48f), new Color(0.12f, 0.13f, 0.17f), new Color(0.55f, 0.95f, 1f), new Color(0.04f, 0.04f, 0.06f)));
        TextureLibrary.Register(ExplorerCoat, 128, 128, (u, v) => Quilted(u, v, new Color(1f, 0.52f, 0.12f), new Color(0.78f, 0.32f, 0.06f)));
        TextureLibrary.Register(ExplorerArmor, 128, 128, (u, v) => Plates(u, v, new Color(1f, 0.62f, 0.28f), new Color(0.62f, 0.30f, 0.08f), new Color(1f, 0.95f, 0.8f), new Color(0.22f, 0.22f, 0.26f)));
        TextureLibrary.Register(HockeyCoat, 128, 128, (u, v) => Jersey(u, v));
        TextureLibrary.Register(HockeyArmor, 128, 128, (u, v) => Plates(u, v, new Color(0.62f, 0.40f, 0.86f), new Color(0.30f, 0.14f, 0.50f), new Color(1f, 0.92f, 0.5f), new Color(0.98f, 0.82f, 0.2f)));
        TextureLibrary.Register(CandyStripe, 64, 64, (u, v) => Stripes(u, v, 6, new Color(0.92f, 0.12f, 0.16f), new Color(0.98f, 0.98f, 0.98f)));
        TextureLibrary.Register(WarmStripe, 64, 64, (u, v) => Stripes(u, v, 4, new Color(0.92f, 0.22f, 0.20f), new Color(1f, 0.84f, 0.22f)));
        TextureLibrary.Register(SockStripe, 64, 64, (u, v) => Stripes(u, v, 5, new Color(0.42f, 0.20f, 0.66f), new Color(1f, 0.84f, 0.2f)));
    }

    /// <summary>Green felt with a gold zigzag trim near the hem.</summary>
    static Color Felt(float u, float v, Color felt, Color trim)
    {
        float n = ProceduralTextures.Fbm(u, v, 16, 3, 41);
        // A triangle wave: at u = 0 the line lies at 0.87, at u = 1/12 at 0.82, and it is back at
        // 0.87 at u = 1/6, which makes six teeth across the width.
        float zig = 0.82f + 0.05f * MathF.Abs((u * 12f) % 2f - 1f);
        if (MathF.Abs(v - zig) < 0.025f) return trim;
        // Noise of 0.5 leaves the colour as given (0.88 + 0.12 = 1); less darkens it, more
        // brightens it.
        return felt * (0.88f + 0.24f * n);
    }

    /// <summary>Packed snow: bright, lumpy, with blue hollows and a few glints.</summary>
    static Color PackedSnow(float u, float v)
    {
        float n = ProceduralTextures.Fbm(u, v, 6, 4, 57);
        // The stretch and clamp widen both ends: noise under about 0.07 is fully blue, over about
        // 0.79 pure white.
        var c = Color.Lerp(new Color(0.78f, 0.86f, 0.96f), new Color(1f, 1f, 1f), MathUtil.Clamp01(n * 1.4f - 0.1f));
        // The 128 grid equals the registered texture size, so a glint is a single pixel. Change
        // both together.
        return ProceduralTextures.Hash((int)(u * 128), (int)(v * 128), 9) > 0.985f ? new Color(0.8f, 0.95f, 1f) : c;
    }

    /// <summary>Brown fur: streaks running down with darker roots.</summary>
    static Color Fur(float u, float v, Color brown)
    {
        // Scaling v by 0.12 stretches the noise about eight times along v, which turns round
        // blotches into streaks.
        float streak = ProceduralTextures.ValueNoise(u, v * 0.12f, 32, 63);
        float n = ProceduralTextures.Fbm(u, v, 8, 3, 64);
        return brown * (0.72f + 0.3f * streak + 0.18f * n);
    }

    /// <summary>Pale ice-blue silk strewn with little snowflake sparkles.</summary>
    static Color Sparkle(float u, float v, Color silk, Color flake)
    {
        // Eight by eight cells, with odd columns moved half a cell along v so the flakes do not
        // line up in rows.
        float x = u * 8f, y = v * 8f + ((int)(u * 8f) & 1) * 0.5f;
        float fx = x - MathF.Floor(x) - 0.5f, fy = y - MathF.Floor(y) - 0.5f;
        float r = MathF.Sqrt(fx * fx + fy * fy);
        // The three tests give the upright, the level and both diagonal bars, so eight arms. The
        // radius of 0.26 ends them well inside the cell, whose edge is 0.5 from its centre.
        bool cross = (MathF.Abs(fx) < 0.04f || MathF.Abs(fy) < 0.04f || MathF.Abs(MathF.Abs(fx) - MathF.Abs(fy)) < 0.04f) && r < 0.26f;
        // Two whole waves fit across u, so the sheen matches at the left and right edges; the v
        // term slants it. Brightness runs from 0.75 to 1.05.
        float sheen = 0.9f + 0.15f * MathF.Sin(u * MathF.Tau * 2f + v * 3f);
        return cross ? flake : silk * sheen;
    }

    /// <summary>A soldier's tunic: navy cloth crossed by rows of gold braid.</summary>
    static Color Braided(float u, float v, Color cloth, Color braid)
    {
        float row = v * 5f - MathF.Floor(v * 5f);
        // The braid covers u from 0.2 to 0.8 and a tenth of each of the five rows.
        bool cord = MathF.Abs(row - 0.5f) < 0.05f && MathF.Abs(u - 0.5f) < 0.3f;
        bool button = MathF.Abs(u - 0.5f) < 0.035f && MathF.Abs(row - 0.5f) < 0.09f;
        // The button must be tested before the cord: it lies on the cord's middle, which would
        // otherwise be painted over it.
        if (button) return new Color(1f, 0.92f, 0.55f);
        if (cord) return braid;
        return cloth * (0.9f + 0.18f * ProceduralTextures.Fbm(u, v, 16, 2, 71));
    }

    /// <summary>Glossy black feathers in small overlapping scallops.</summary>
    static Color Feathers(float u, float v)
    {
        float y = v * 12f, x = u * 12f + ((int)MathF.Floor(y) & 1) * 0.5f;
        float fy = y - MathF.Floor(y);
        float fx = x - MathF.Floor(x) - 0.5f;
        // Brightest at the start of a row and zero at its end, so the jump from dark to bright at
        // the next row draws the feather's edge. At the sides of a scallop (fx = 0.5) half the
        // light is left.
        float g = MathUtil.Clamp01(1f - fy) * (1f - MathF.Abs(fx));
        return Color.Lerp(new Color(0.07f, 0.08f, 0.11f), new Color(0.22f, 0.25f, 0.32f), g * 0.8f);
    }

    /// <summary>A purple hockey jersey with yellow and white bands at the chest and sleeves.</summary>
    static Color Jersey(float u, float v)
    {
        var purple = new Color(0.42f, 0.20f, 0.66f);
        if (v > 0.36f && v < 0.44f) return new Color(1f, 0.84f, 0.2f);
        if ((v > 0.33f && v < 0.36f) || (v > 0.44f && v < 0.47f)) return new Color(0.96f, 0.96f, 0.98f);
        // A checkerboard of 64 by 64 cells, two pixels each way at the registered 128; every other
        // cell is 7 percent darker.
        bool mesh = (((int)(u * 64f) + (int)(v * 64f)) & 1) == 0;
        return purple * (mesh ? 1f : 0.93f);
    }

    /// <summary>Diagonal stripes of two colours.</summary>
    static Color Stripes(float u, float v, int count, Color a, Color b)
    {
        float t = (u + v) * count;
        // For example, count 4 at u = 0.5, v = 0.3 gives t = 3.2, whose whole part 3 is odd, so
        // colour b.
        return ((int)MathF.Floor(t) & 1) == 0 ? a : b;
    }

    /// <summary>A padded parka: soft noise with stitched horizontal seams.</summary>
    static Color Quilted(float u, float v, Color light, Color seam)
    {
        float n = ProceduralTextures.Fbm(u, v, 8, 3, 21) * 0.12f;
        float band = v * 6f - MathF.Floor(v * 6f);
        float puff = MathF.Sin(band * MathF.PI);          // brighter in the middle of each pad
        // The seam colour never takes over fully: at a pad's edge the mix is 55 percent light, in
        // its middle 100. Noise of 0.5 leaves the brightness unchanged (0.94 + 0.06).
        var c = Color.Lerp(seam, light, 0.55f + 0.45f * puff) * (0.94f + n);
        // Stitches fill the first 6 percent of a pad, in every other one of 32 columns, so 16
        // dashes run across the width.
        bool stitch = band < 0.06f && ((int)(u * 32f) & 1) == 0;
        return stitch ? new Color(0.92f, 0.95f, 1f) : c;
    }

    /// <summary>Overlapping scale plates with dark seams, rivets and a cold glint: armour at a glance.</summary>
    static Color Plates(float u, float v, Color metal, Color shade, Color glint, Color seam)
    {
        const int rows = 6, cols = 6;
        // Odd rows move half a plate sideways, so each plate sits over the joint of two
        // neighbours, like roof tiles.
        float y = v * rows, x = u * cols + ((int)MathF.Floor(y) & 1) * 0.5f;
        float fx = x - MathF.Floor(x) - 0.5f, fy = y - MathF.Floor(y);
        // Doubling fx makes the side (fx = 0.5) and the end (fy = 1) both measure 1. At fy = 0.5,
        // fx = 0.3 gives 0.78 and is plate, while fx = 0.4 gives 0.94 and is seam.
        float edge = MathF.Sqrt(fx * fx * 4f + fy * fy);   // 1 at the rim of a scale
        var c = Color.Lerp(metal, shade, MathUtil.Clamp01(fy * 1.1f));
        if (edge > 0.88f) return seam;   // rim between plates
        // The rim test has already returned, so on the plate's centre line the rivet runs from
        // 0.74 to 0.88.
        if (fy > 0.74f && MathF.Abs(fx) < 0.08f) return seam * 0.8f; // rivet
        // The glint peaks left of centre at fx = -0.15, is gone 0.2 to either side, and fades
        // towards the plate's end.
        float shine = MathUtil.Clamp01(1f - MathF.Abs(fx + 0.15f) * 5f) * (1f - fy);
        return Color.Lerp(c, glint, shine * 0.8f);
    }

    /// <summary>The velvet coat with a diamond quilting of thin gold seams.</summary>
    static Color GoldQuilted(float u, float v, Color red, Color gold)
    {
        float a = u * 6f + v * 6f, b = u * 6f - v * 6f;
        float da = MathF.Abs(a - MathF.Round(a)), db = MathF.Abs(b - MathF.Round(b));
        if (MathF.Min(da, db) < 0.045f) return gold * 0.92f;
        return Velvet(u, v, red) * (0.94f + 0.06f * MathF.Min(da, db) * 2f);
    }

    /// <summary>Deep red cloth with a soft nap.</summary>
    static Color Velvet(float u, float v, Color red)
    {
        float n = ProceduralTextures.Fbm(u, v, 8, 4, 33);
        // Noise of 0.6 gives the red as passed in; lower values darken it down to 0.82 at zero.
        return red * (0.82f + 0.3f * n);
    }

    /// <summary>A two-colour knit with a snowflake row, for caps and scarves.</summary>
    static Color KnitPixel(float u, float v)
    {
        float row = v * 8f;
        int r = (int)row;
        float fx = u * 16f - MathF.Floor(u * 16f);
        // The stitch is a wedge that starts with no width and fills the cell by the row's end: at
        // 0.6 of the row it covers fx from 0.2 to 0.8.
        bool vee = MathF.Abs(fx - 0.5f) < (row - r) * 0.5f;   // little V stitches
        // Testing bit 2 instead of bit 1 changes colour every second row: rows 0, 1, 4 and 5 are
        // pale, 2, 3, 6 and 7 blue.
        var a = (r & 2) == 0 ? new Color(0.92f, 0.94f, 0.98f) : new Color(0.16f, 0.40f, 0.78f);
        return vee ? a : a * 0.85f;
    }
}
