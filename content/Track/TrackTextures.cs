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

namespace Frostline.Content.Track;

/// <summary>The course's surfaces, drawn by our own code: river ice and water, forest floor and pines, cave rock and lava, village walls and roofs.</summary>
public static class TrackTextures
{
    public const string Water = "trk_water", RiverIce = "trk_river_ice", Floe = "trk_floe";
    public const string ForestPath = "trk_forest_path", Needles = "trk_needles", Moss = "trk_moss";
    public const string CaveRock = "trk_cave_rock", Lava = "trk_lava", Basalt = "trk_basalt";
    public const string Cobble = "trk_cobble", Plaster = "trk_plaster", Roof = "trk_roof", Window = "trk_window";
    public const string Hazard = "trk_hazard", Sky = "trk_sky";

    static int s_done;

    public static void Register()
    {
        // Drawn once per process, then shared by every world (TextureLibrary replays the set where it is missing).
        if (Interlocked.Exchange(ref s_done, 1) == 1) return;
        TextureLibrary.AddProgramBuiltIns(Draw);
    }

    static void Draw()
    {
        TextureLibrary.Register(Water, 128, 128, WaterPixel);
        TextureLibrary.Register(RiverIce, 256, 256, RiverIcePixel);
        TextureLibrary.Register(Floe, 128, 128, FloePixel);
        TextureLibrary.Register(ForestPath, 256, 256, ForestPathPixel);
        TextureLibrary.Register(Needles, 128, 128, NeedlesPixel);
        TextureLibrary.Register(Moss, 128, 128, MossPixel);
        TextureLibrary.Register(CaveRock, 256, 256, CaveRockPixel);
        TextureLibrary.Register(Lava, 128, 128, LavaPixel);
        TextureLibrary.Register(Basalt, 128, 128, BasaltPixel);
        TextureLibrary.Register(Cobble, 256, 256, CobblePixel);
        TextureLibrary.Register(Plaster, 128, 128, PlasterPixel);
        TextureLibrary.Register(Roof, 128, 128, RoofPixel);
        TextureLibrary.Register(Window, 64, 64, WindowPixel);
        TextureLibrary.Register(Hazard, 64, 64, HazardPixel);
        TextureLibrary.Register(Sky, 64, 256, SkyPixel);
    }

    static float Fbm(float u, float v, int period, int octaves, int seed) => ProceduralTextures.Fbm(u, v, period, octaves, seed);
    static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);

    /// <summary>Dark open water with soft bright ripples: the colour of danger on the river.</summary>
    static Color WaterPixel(float u, float v)
    {
        float n = Fbm(u, v, 4, 4, 61);
        float ripple = MathF.Abs(MathF.Sin((v * 6f + n * 2.5f) * MathF.PI * 2f));
        var deep = new Color(0.02f, 0.10f, 0.20f);
        var shallow = new Color(0.06f, 0.26f, 0.42f);
        var c = Mix(deep, shallow, n);
        return ripple > 0.96f ? Mix(c, new Color(0.55f, 0.78f, 0.92f), 0.5f) : c;
    }

    /// <summary>Clear river ice: pale blue with deep cracks and snow dust blown along the edges.</summary>
    static Color RiverIcePixel(float u, float v)
    {
        float n = Fbm(u, v, 4, 4, 71);
        float crack = MathF.Abs(Fbm(u, v, 5, 3, 73) - 0.5f);
        var ice = Mix(new Color(0.50f, 0.72f, 0.88f), new Color(0.80f, 0.92f, 0.99f), n);
        if (crack < 0.01f) ice = Mix(ice, new Color(0.22f, 0.40f, 0.58f), 0.6f);
        else if (crack < 0.018f) ice = Mix(ice, Color.White, 0.5f);
        float dust = MathUtil.Clamp01((MathF.Abs(u - 0.5f) - 0.36f) / 0.14f) * (0.6f + 0.4f * Fbm(u, v, 8, 2, 75));
        return Mix(ice, new Color(0.94f, 0.97f, 1f), dust);
    }

    static Color FloePixel(float u, float v)
    {
        float n = Fbm(u, v, 4, 3, 81);
        return Mix(new Color(0.82f, 0.90f, 0.97f), new Color(0.97f, 0.99f, 1f), n);
    }

    /// <summary>
    /// Trodden snow, packed grey-brown by many feet, a step darker and warmer than the fresh snow beside
    /// it, with needles and twigs in it as short dark strokes. Only fine mottling: a dark patch on the
    /// road reads as a hole or a shadow.
    /// </summary>
    static Color ForestPathPixel(float u, float v)
    {
        float n = Fbm(u, v, 16, 4, 91);
        float grain = Fbm(u, v, 32, 2, 93);
        var c = Mix(new Color(0.62f, 0.60f, 0.58f), new Color(0.78f, 0.78f, 0.80f), n * 0.7f + grain * 0.3f);
        float twig = ProceduralTextures.Hash((int)(u * 40), (int)(v * 160), 95);
        return twig > 0.99f ? Mix(c, new Color(0.30f, 0.22f, 0.14f), 0.5f) : c;
    }

    /// <summary>Pine boughs: dark needles in layered tufts, lighter tips, a little snow caught on top.</summary>
    static Color NeedlesPixel(float u, float v)
    {
        float n = Fbm(u, v, 8, 3, 101);
        float tuft = 0.5f + 0.5f * MathF.Sin((u * 12f + n * 3f) * MathF.PI * 2f) * MathF.Sin(v * 10f * MathF.PI);
        var c = Mix(new Color(0.05f, 0.20f, 0.14f), new Color(0.16f, 0.40f, 0.26f), tuft * 0.7f + n * 0.3f);
        return n > 0.68f ? Mix(c, new Color(0.92f, 0.95f, 1f), (n - 0.68f) * 4f) : c;
    }

    static Color MossPixel(float u, float v)
    {
        float n = Fbm(u, v, 6, 4, 111);
        return Mix(new Color(0.20f, 0.28f, 0.18f), new Color(0.42f, 0.50f, 0.36f), n);
    }

    /// <summary>Cave rock: dark layered stone with a faint warm light from below.</summary>
    static Color CaveRockPixel(float u, float v)
    {
        float n = Fbm(u, v, 4, 5, 121);
        float strata = 0.5f + 0.5f * MathF.Sin((v * 9f + n * 3f) * MathF.PI * 2f);
        var c = Mix(new Color(0.12f, 0.09f, 0.09f), new Color(0.32f, 0.24f, 0.22f), n * 0.7f + strata * 0.3f);
        float ember = ProceduralTextures.Hash((int)(u * 128), (int)(v * 128), 123);
        return ember > 0.993f ? new Color(1f, 0.45f, 0.12f) : c;
    }

    /// <summary>Molten rock: glowing yellow veins between darker crusted plates.</summary>
    static Color LavaPixel(float u, float v)
    {
        float n = Fbm(u, v, 4, 4, 131);
        float vein = MathF.Abs(Fbm(u, v, 3, 3, 133) - 0.5f);
        var crust = Mix(new Color(0.55f, 0.08f, 0.02f), new Color(0.85f, 0.22f, 0.04f), n);
        float glow = MathUtil.Clamp01(1f - vein / 0.08f);
        return Mix(crust, new Color(1f, 0.86f, 0.30f), glow);
    }

    /// <summary>Dark basalt slabs with hot seams glowing between them.</summary>
    static Color BasaltPixel(float u, float v)
    {
        float n = Fbm(u, v, 6, 4, 141);
        float cell = Fbm(u, v, 4, 1, 143);
        var rock = Mix(new Color(0.10f, 0.09f, 0.10f), new Color(0.27f, 0.24f, 0.25f), n * 0.6f + cell * 0.4f);
        // Few, fine seams: a glow here and there, not a pattern.
        float seam = MathF.Abs(Fbm(u, v, 2, 3, 145) - 0.5f) + Fbm(u, v, 4, 1, 147) * 0.02f;
        return seam < 0.008f ? Mix(new Color(1f, 0.45f, 0.1f), rock, seam / 0.008f * 0.7f) : rock;
    }

    /// <summary>Snowy setts: rows of rounded grey stones of varied length, snow packed in the joints.</summary>
    static Color CobblePixel(float u, float v)
    {
        const int rows = 8;
        float y = v * rows;
        int row = (int)y;
        float fy = y - row;
        // Each row is cut into stones of one to two units, shifted per row.
        float x = u * 6f + ProceduralTextures.Hash(row, 1, 157) * 3f;
        int col = (int)MathF.Floor(x);
        float len = 0.7f + ProceduralTextures.Hash(col, row, 159) * 0.3f;
        float fx = (x - col) / len;
        float n = Fbm(u, v, 8, 3, 151);
        var snow = Mix(new Color(0.86f, 0.89f, 0.95f), new Color(0.97f, 0.98f, 1f), n);
        if (fx > 1f) return snow;
        float ex = MathF.Min(fx, 1f - fx) * len * 6f, ey = MathF.Min(fy, 1f - fy);
        float edge = MathF.Min(ex * 0.6f, ey);
        if (edge < 0.06f) return snow;
        float tint = ProceduralTextures.Hash(col, row, 153) * 0.16f;
        var stone = Mix(new Color(0.42f + tint, 0.43f + tint, 0.47f + tint), new Color(0.60f + tint, 0.61f + tint, 0.65f + tint), n);
        // Rounded tops catch the light; a dusting of snow near the joints.
        float dome = MathUtil.Clamp01(edge * 4f);
        stone = stone * (0.85f + 0.2f * dome);
        return Mix(snow, stone, MathUtil.Clamp01((edge - 0.06f) * 14f));
    }

    /// <summary>Cream plaster between dark timber beams.</summary>
    static Color PlasterPixel(float u, float v)
    {
        float n = Fbm(u, v, 6, 3, 161);
        var plaster = Mix(new Color(0.86f, 0.80f, 0.68f), new Color(0.96f, 0.92f, 0.84f), n);
        var timber = new Color(0.30f, 0.19f, 0.11f);
        bool beam = u < 0.06f || u > 0.94f || v < 0.06f || v > 0.94f || MathF.Abs(u - v) < 0.04f;
        return beam ? Mix(timber, new Color(0.40f, 0.27f, 0.16f), n) : plaster;
    }

    /// <summary>Red roof tiles under a cap of snow.</summary>
    static Color RoofPixel(float u, float v)
    {
        float row = v * 8f;
        float fy = row - MathF.Floor(row);
        float col = u * 10f + ((int)row & 1) * 0.5f;
        float fx = col - MathF.Floor(col);
        float n = Fbm(u, v, 8, 2, 171);
        var tile = Mix(new Color(0.48f, 0.14f, 0.10f), new Color(0.66f, 0.22f, 0.15f), n);
        if (fy > 0.85f || fx < 0.06f) tile = tile * 0.7f;
        // Snow lies in the rows' lee and in a few soft drifts.
        float snow = Fbm(u, v, 4, 3, 173) + (fy > 0.7f ? 0.12f : 0f);
        return snow > 0.62f ? Mix(tile, new Color(0.95f, 0.97f, 1f), MathUtil.Clamp01((snow - 0.62f) * 10f)) : tile;
    }

    /// <summary>A warm lit window with four panes.</summary>
    static Color WindowPixel(float u, float v)
    {
        bool frame = u < 0.08f || u > 0.92f || v < 0.08f || v > 0.92f || MathF.Abs(u - 0.5f) < 0.04f || MathF.Abs(v - 0.5f) < 0.04f;
        if (frame) return new Color(0.25f, 0.16f, 0.10f);
        float glow = 1f - 0.5f * MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f));
        return Mix(new Color(0.95f, 0.62f, 0.22f), new Color(1f, 0.90f, 0.55f), glow);
    }

    /// <summary>Red and white warning bands: every bar you must slide under carries them.</summary>
    static Color HazardPixel(float u, float v) =>
        ((int)((u + v) * 4f) & 1) == 0 ? new Color(0.86f, 0.10f, 0.10f) : new Color(0.97f, 0.97f, 0.97f);

    /// <summary>A winter sky from deep blue at the top to pale haze at the horizon.</summary>
    static Color SkyPixel(float u, float v)
    {
        float n = Fbm(u, v, 4, 3, 181) * 0.06f;
        var top = new Color(0.22f, 0.42f, 0.72f);
        var horizon = new Color(0.80f, 0.88f, 0.96f);
        return Mix(top, horizon, MathF.Pow(v, 1.6f) + n);
    }
}
