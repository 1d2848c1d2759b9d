using Frostline.Engine;

namespace Frostline.Content;

/// <summary>The characters' clothes: a plain winter coat and an armoured one per figure, drawn by our own code.</summary>
public static class RunnerTextures
{
    public const string KidCoat = "coat_kid", KidArmor = "coat_kid_armor";
    public const string SantaCoat = "coat_santa", SantaArmor = "coat_santa_armor";
    public const string Knit = "knit_cap";

    static bool s_done;

    public static void Register()
    {
        if (s_done && TextureLibrary.Contains(KidCoat)) return;
        s_done = true;
        TextureLibrary.Register(KidCoat, 128, 128, (u, v) => Quilted(u, v, new Color(0.20f, 0.52f, 0.86f), new Color(0.13f, 0.36f, 0.66f)));
        TextureLibrary.Register(KidArmor, 128, 128, (u, v) => Plates(u, v, new Color(0.80f, 0.88f, 0.96f), new Color(0.45f, 0.62f, 0.80f), new Color(0.35f, 0.95f, 1f), new Color(0.10f, 0.12f, 0.16f)));
        TextureLibrary.Register(SantaCoat, 128, 128, (u, v) => Velvet(u, v, new Color(0.78f, 0.08f, 0.09f)));
        // Santa stays red in armour: lacquered red plates with gold rims.
        TextureLibrary.Register(SantaArmor, 128, 128, (u, v) => Plates(u, v, new Color(0.86f, 0.14f, 0.12f), new Color(0.52f, 0.05f, 0.05f), new Color(1f, 0.75f, 0.6f), new Color(0.98f, 0.78f, 0.25f)));
        TextureLibrary.Register(Knit, 64, 64, KnitPixel);
    }

    /// <summary>A padded parka: soft noise with stitched horizontal seams.</summary>
    static Color Quilted(float u, float v, Color light, Color seam)
    {
        float n = ProceduralTextures.Fbm(u, v, 8, 3, 21) * 0.12f;
        float band = v * 6f - MathF.Floor(v * 6f);
        float puff = MathF.Sin(band * MathF.PI);          // brighter in the middle of each pad
        var c = Color.Lerp(seam, light, 0.55f + 0.45f * puff) * (0.94f + n);
        bool stitch = band < 0.06f && ((int)(u * 32f) & 1) == 0;
        return stitch ? new Color(0.92f, 0.95f, 1f) : c;
    }

    /// <summary>Overlapping scale plates with dark seams, rivets and a cold glint: armour at a glance.</summary>
    static Color Plates(float u, float v, Color metal, Color shade, Color glint, Color seam)
    {
        const int rows = 6, cols = 6;
        float y = v * rows, x = u * cols + ((int)MathF.Floor(y) & 1) * 0.5f;
        float fx = x - MathF.Floor(x) - 0.5f, fy = y - MathF.Floor(y);
        float edge = MathF.Sqrt(fx * fx * 4f + fy * fy);   // 1 at the rim of a scale
        var c = Color.Lerp(metal, shade, MathUtil.Clamp01(fy * 1.1f));
        if (edge > 0.88f) return seam;   // rim between plates
        if (fy > 0.74f && MathF.Abs(fx) < 0.08f) return seam * 0.8f; // rivet
        float shine = MathUtil.Clamp01(1f - MathF.Abs(fx + 0.15f) * 5f) * (1f - fy);
        return Color.Lerp(c, glint, shine * 0.8f);
    }

    /// <summary>Deep red cloth with a soft nap.</summary>
    static Color Velvet(float u, float v, Color red)
    {
        float n = ProceduralTextures.Fbm(u, v, 8, 4, 33);
        return red * (0.82f + 0.3f * n);
    }

    /// <summary>A two-colour knit with a snowflake row, for caps and scarves.</summary>
    static Color KnitPixel(float u, float v)
    {
        float row = v * 8f;
        int r = (int)row;
        float fx = u * 16f - MathF.Floor(u * 16f);
        bool vee = MathF.Abs(fx - 0.5f) < (row - r) * 0.5f;   // little V stitches
        var a = (r & 2) == 0 ? new Color(0.92f, 0.94f, 0.98f) : new Color(0.16f, 0.40f, 0.78f);
        return vee ? a : a * 0.85f;
    }
}
