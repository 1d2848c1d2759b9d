using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;

namespace Frostline.Desktop;

/// <summary>Tells whether a rendered frame shows anything: a frame of one flat colour means nothing was drawn.</summary>
public static class FrameCheck
{
    /// <summary>Share of sampled pixels that must match the most common colour for the frame to count as blank.</summary>
    public const float BlankShare = 0.995f;

    /// <summary>True when nearly every pixel of an RGBA8 image has the same colour (to a small tolerance).</summary>
    public static bool IsBlank(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4) return true;
        // Quantise to 4 bits a channel so dithering or compression noise of one flat colour still counts as flat.
        Span<int> buckets = stackalloc int[4096];
        int samples = 0;
        int stepX = Math.Max(1, width / 160), stepY = Math.Max(1, height / 90);
        for (int y = 0; y < height; y += stepY)
            for (int x = 0; x < width; x += stepX)
            {
                int i = (y * width + x) * 4;
                int key = (rgba[i] >> 4) << 8 | (rgba[i + 1] >> 4) << 4 | (rgba[i + 2] >> 4);
                buckets[key]++;
                samples++;
            }
        int top = 0;
        foreach (var b in buckets) if (b > top) top = b;
        return top >= samples * BlankShare;
    }
}
