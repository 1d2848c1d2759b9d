/*
 * Paints the shared winter surfaces in code, so materials can ask for them by name. RegisterAll
 * hands TextureLibrary a name, a size and a function that turns a (u, v) point into a colour. Each
 * function depends on its coordinates alone: it blends two or more fixed colours by noise, waves
 * or a grid, and fixed seeds keep the result the same from run to run. Fbm, Hash and Mix are short
 * names for the engine calls they share.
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

/// <summary>
/// The winter surfaces every scene shares: snow, ice, wood, brick, stone, bark, the snowy road and hazard
/// stripes. Tileable like the engine's noise they are built on, so they repeat along a road without seams.
/// </summary>
public static class WinterTextures
{
    public const string Snow = "snow", Ice = "ice", Wood = "wood", Brick = "brick",
        Stripes = "stripes", Stone = "stone", Bark = "bark", Road = "road";

    /// <summary>Registers the set under the names above.</summary>
    public static void RegisterAll()
    {
        TextureLibrary.Register(Snow, 256, 256, SnowPixel);
        TextureLibrary.Register(Ice, 256, 256, IcePixel);
        TextureLibrary.Register(Wood, 128, 256, WoodPixel);
        TextureLibrary.Register(Brick, 256, 256, BrickPixel);
        TextureLibrary.Register(Stone, 256, 256, StonePixel);
        TextureLibrary.Register(Bark, 128, 256, BarkPixel);
        TextureLibrary.Register(Road, 256, 256, RoadPixel);
        // Diagonal bands: u + v is constant along each, and the parity of its fourfold picks the
        // colour. At (0.1, 0.1) 0.8 truncates to 0, yellow; at (0.2, 0.1) 1.2 gives 1, dark.
        // Crossing the whole texture adds 4, an even number, so the bands meet at the edges.
        TextureLibrary.Register(Stripes, 64, 64, (u, v) => ((int)((u + v) * 4f) & 1) == 0 ? new Color(0.95f, 0.78f, 0.1f) : new Color(0.12f, 0.12f, 0.14f));
    }

    static float Fbm(float u, float v, int period, int octaves, int seed) => ProceduralTextures.Fbm(u, v, period, octaves, seed);
    static float Hash(int x, int y, int seed) => ProceduralTextures.Hash(x, y, seed);

    static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);

    static Color SnowPixel(float u, float v)
    {
        float n = Fbm(u, v, 4, 5, 3);
        // One hash per cell of a 256 grid, matching the registered size, so a sparkle is one
        // texel. At another size the flecks would grow or drop out.
        float sparkle = Hash((int)(u * 256), (int)(v * 256), 9) > 0.985f ? 0.08f : 0f;
        var c = Mix(new Color(0.80f, 0.86f, 0.95f), new Color(0.98f, 0.99f, 1f), n * 1.3f - 0.1f);
        return new Color(c.R + sparkle, c.G + sparkle, c.B + sparkle);
    }

    static Color IcePixel(float u, float v)
    {
        float n = Fbm(u, v, 4, 4, 5);
        // Thin bright cracks where a finer noise crosses its midline.
        float crack = MathF.Abs(Fbm(u, v, 6, 3, 17) - 0.5f);
        // The tint noise and the crack noise use different seeds and periods, so the cracks do not
        // follow the light and dark patches.
        var c = Mix(new Color(0.42f, 0.66f, 0.86f), new Color(0.78f, 0.92f, 1f), n);
        return crack < 0.012f ? Mix(c, Color.White, 0.7f) : c;
    }

    static Color WoodPixel(float u, float v)
    {
        float grain = Fbm(u, v, 4, 3, 21);
        // Across u the phase grows by 18 half turns, nine whole waves, so the rings line up at the
        // side edges. An odd factor would break that. Grain bends the lines.
        float rings = 0.5f + 0.5f * MathF.Sin((u * 18f + grain * 6f) * MathF.PI);
        return Mix(new Color(0.40f, 0.25f, 0.14f), new Color(0.62f, 0.43f, 0.26f), rings * 0.7f + grain * 0.3f);
    }

    static Color BarkPixel(float u, float v)
    {
        // Taking v at a quarter stretches the noise fourfold along the trunk, which makes long
        // ridges.
        float n = Fbm(u * 1f, v * 0.25f, 8, 3, 41);
        float ridges = 0.5f + 0.5f * MathF.Sin((u * 10f + n * 4f) * MathF.PI * 2f);
        return Mix(new Color(0.18f, 0.11f, 0.07f), new Color(0.42f, 0.29f, 0.19f), ridges * 0.6f + n * 0.4f);
    }

    static Color BrickPixel(float u, float v)
    {
        const int rows = 8, cols = 4;
        float y = v * rows;
        int row = (int)y;
        // Odd rows shift by half a brick. The row count has to stay even, or the last row and the
        // first would line up when the texture repeats.
        float x = u * cols + ((row & 1) == 1 ? 0.5f : 0f);
        int col = (int)MathF.Floor(x);
        float fx = x - col, fy = y - row;
        // Both joints are 0.01 of the texture thick: 0.04 of a brick a quarter wide, and 0.08 of
        // one an eighth high.
        bool mortar = fx < 0.04f || fy < 0.08f;
        float n = Fbm(u, v, 8, 2, 7);
        if (mortar) return Mix(new Color(0.78f, 0.80f, 0.84f), Color.White, n);
        // Wraps the column so a brick cut by the edge keeps one tint. In row 1, u 0.95 gives x
        // 4.3, column 4, which wraps to 0, the same as u 0.05.
        float tint = Hash(((col % cols) + cols) % cols, row, 13) * 0.25f;
        return Mix(new Color(0.52f + tint, 0.22f, 0.18f), new Color(0.66f, 0.34f, 0.28f), n);
    }

    static Color StonePixel(float u, float v)
    {
        float n = Fbm(u, v, 6, 5, 29);
        float cells = Fbm(u, v, 3, 1, 33);
        return Mix(new Color(0.38f, 0.42f, 0.48f), new Color(0.68f, 0.72f, 0.78f), n * 0.7f + cells * 0.3f);
    }

    static Color RoadPixel(float u, float v)
    {
        // Packed snow over stone, with two worn tracks along the length.
        float n = Fbm(u, v, 4, 4, 51);
        float track = MathF.Min(MathF.Abs(u - 0.3f), MathF.Abs(u - 0.7f));
        // Wear is 0.55 at a track's centre and falls evenly to 0 at 0.09 away: u 0.345 gives
        // 0.275, and the middle at u 0.5 clamps to 0.
        float worn = MathUtil.Clamp01(1f - track / 0.09f) * 0.55f;
        var snow = Mix(new Color(0.80f, 0.85f, 0.93f), new Color(0.95f, 0.97f, 1f), n);
        return Mix(snow, new Color(0.55f, 0.60f, 0.68f), worn * (0.6f + 0.4f * n));
    }
}
