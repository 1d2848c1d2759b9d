namespace Frostline.Engine;

/// <summary>
/// Our own texture generators: value noise and the winter set built on it. All are tileable
/// (the noise wraps at the texture's edge), so a texture repeats across a long road without seams.
/// </summary>
public static class ProceduralTextures
{
    public const string Snow = "snow", Ice = "ice", Wood = "wood", Brick = "brick", Noise = "noise",
        Stripes = "stripes", Checker = "checker", Stone = "stone", Bark = "bark", Road = "road";

    /// <summary>Registers the built-in set under the names above.</summary>
    public static void RegisterBuiltIns()
    {
        TextureLibrary.Register(Noise, 128, 128, (u, v) => Grey(Fbm(u, v, 8, 4, 11)));
        TextureLibrary.Register(Snow, 256, 256, SnowPixel);
        TextureLibrary.Register(Ice, 256, 256, IcePixel);
        TextureLibrary.Register(Wood, 128, 256, WoodPixel);
        TextureLibrary.Register(Brick, 256, 256, BrickPixel);
        TextureLibrary.Register(Stone, 256, 256, StonePixel);
        TextureLibrary.Register(Bark, 128, 256, BarkPixel);
        TextureLibrary.Register(Road, 256, 256, RoadPixel);
        TextureLibrary.Register(Stripes, 64, 64, (u, v) => ((int)((u + v) * 4f) & 1) == 0 ? new Color(0.95f, 0.78f, 0.1f) : new Color(0.12f, 0.12f, 0.14f));
        TextureLibrary.Register(Checker, 64, 64, (u, v) => (((int)(u * 8f) + (int)(v * 8f)) & 1) == 0 ? Color.White : new Color(0.75f, 0.8f, 0.88f));
    }

    static Color Grey(float v) => new(v, v, v);

    /// <summary>Hash of an integer lattice point to [0, 1).</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 2147483647);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }

    /// <summary>Smooth value noise in [0, 1] that wraps every <paramref name="period"/> cells.</summary>
    public static float ValueNoise(float u, float v, int period, int seed)
    {
        float x = u * period, y = v * period;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        int Wrap(int a) => ((a % period) + period) % period;
        float a00 = Hash(Wrap(x0), Wrap(y0), seed), a10 = Hash(Wrap(x0 + 1), Wrap(y0), seed);
        float a01 = Hash(Wrap(x0), Wrap(y0 + 1), seed), a11 = Hash(Wrap(x0 + 1), Wrap(y0 + 1), seed);
        return (a00 + (a10 - a00) * fx) + ((a01 + (a11 - a01) * fx) - (a00 + (a10 - a00) * fx)) * fy;
    }

    /// <summary>Fractal sum of <paramref name="octaves"/> noise layers, each twice as fine; in [0, 1].</summary>
    public static float Fbm(float u, float v, int period, int octaves, int seed)
    {
        float sum = 0f, amp = 0.5f, norm = 0f;
        for (int o = 0; o < octaves; o++)
        {
            sum += ValueNoise(u, v, period << o, seed + o * 31) * amp;
            norm += amp;
            amp *= 0.5f;
        }
        return sum / norm;
    }

    static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);

    static Color SnowPixel(float u, float v)
    {
        float n = Fbm(u, v, 4, 5, 3);
        float sparkle = Hash((int)(u * 256), (int)(v * 256), 9) > 0.985f ? 0.08f : 0f;
        var c = Mix(new Color(0.80f, 0.86f, 0.95f), new Color(0.98f, 0.99f, 1f), n * 1.3f - 0.1f);
        return new Color(c.R + sparkle, c.G + sparkle, c.B + sparkle);
    }

    static Color IcePixel(float u, float v)
    {
        float n = Fbm(u, v, 4, 4, 5);
        // Thin bright cracks where a finer noise crosses its midline.
        float crack = MathF.Abs(Fbm(u, v, 6, 3, 17) - 0.5f);
        var c = Mix(new Color(0.42f, 0.66f, 0.86f), new Color(0.78f, 0.92f, 1f), n);
        return crack < 0.012f ? Mix(c, Color.White, 0.7f) : c;
    }

    static Color WoodPixel(float u, float v)
    {
        float grain = Fbm(u, v, 4, 3, 21);
        float rings = 0.5f + 0.5f * MathF.Sin((u * 18f + grain * 6f) * MathF.PI);
        return Mix(new Color(0.40f, 0.25f, 0.14f), new Color(0.62f, 0.43f, 0.26f), rings * 0.7f + grain * 0.3f);
    }

    static Color BarkPixel(float u, float v)
    {
        float n = Fbm(u * 1f, v * 0.25f, 8, 3, 41);
        float ridges = 0.5f + 0.5f * MathF.Sin((u * 10f + n * 4f) * MathF.PI * 2f);
        return Mix(new Color(0.18f, 0.11f, 0.07f), new Color(0.42f, 0.29f, 0.19f), ridges * 0.6f + n * 0.4f);
    }

    static Color BrickPixel(float u, float v)
    {
        const int rows = 8, cols = 4;
        float y = v * rows;
        int row = (int)y;
        float x = u * cols + ((row & 1) == 1 ? 0.5f : 0f);
        int col = (int)MathF.Floor(x);
        float fx = x - col, fy = y - row;
        bool mortar = fx < 0.04f || fy < 0.08f;
        float n = Fbm(u, v, 8, 2, 7);
        if (mortar) return Mix(new Color(0.78f, 0.80f, 0.84f), Color.White, n);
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
        float worn = MathUtil.Clamp01(1f - track / 0.09f) * 0.55f;
        var snow = Mix(new Color(0.80f, 0.85f, 0.93f), new Color(0.95f, 0.97f, 1f), n);
        return Mix(snow, new Color(0.55f, 0.60f, 0.68f), worn * (0.6f + 0.4f * n));
    }
}
