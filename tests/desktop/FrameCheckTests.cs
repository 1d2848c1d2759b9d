/*
 * Tests FrameCheck.IsBlank, which tells a frame with a drawn scene from an empty one, on small
 * frames made in memory. Fill makes a frame of one colour and Paint puts a rectangle on it. The
 * cases run from flat colour through slight noise and stray pixels to a real shape, and end with
 * buffers too short to hold a frame.
 */
using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;
using Frostline.Desktop;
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
using Frostline.Tests.engine;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.desktop;

public class FrameCheckTests
{
    const int W = 320, H = 180;

    /// <summary>
    /// Four bytes a pixel: red, green, blue, then alpha at full.
    /// </summary>
    static byte[] Fill(byte r, byte g, byte b)
    {
        var px = new byte[W * H * 4];
        for (int i = 0; i < px.Length; i += 4) { px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = 255; }
        return px;
    }

    /// <summary>
    /// Rows are stored one after another, so pixel (10, 10) starts at byte (10 * 320 + 10) * 4 =
    /// 12840. Nothing is clipped: a rectangle past the right edge would run on into the next row,
    /// so callers keep it inside the frame. Alpha is left as it was.
    /// </summary>
    static void Paint(byte[] px, int x0, int y0, int w, int h, byte r, byte g, byte b)
    {
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
            {
                int i = (y * W + x) * 4;
                px[i] = r; px[i + 1] = g; px[i + 2] = b;
            }
    }

    [Fact]
    public void FlatFramesAreBlankEvenWithNoise()
    {
        Assert.True(FrameCheck.IsBlank(Fill(0, 0, 0), W, H));
        var sky = Fill(140, 172, 210);
        // The fixed seed repeats the same noise on every run; it moves red between 140 and 142.
        var rng = new Random(1);
        for (int i = 0; i < sky.Length; i += 4) sky[i] = (byte)(140 + rng.Next(0, 3)); // dithering
        Assert.True(FrameCheck.IsBlank(sky, W, H));
        Paint(sky, 10, 10, 2, 2, 255, 0, 0); // a few stray pixels are not a scene
        Assert.True(FrameCheck.IsBlank(sky, W, H));
    }

    [Fact]
    public void AFrameWithSomethingDrawnIsNotBlank()
    {
        var px = Fill(140, 172, 210);
        // 60 by 50 is 3000 of the 57600 pixels, about 5 percent, against the 4 stray pixels of the
        // blank case.
        Paint(px, 100, 60, 60, 50, 200, 40, 40);
        Assert.False(FrameCheck.IsBlank(px, W, H));
    }

    [Fact]
    public void ShortOrEmptyBuffersCountAsBlank()
    {
        // A full frame of this size needs 230400 bytes; 10 must give an answer and not an
        // exception.
        Assert.True(FrameCheck.IsBlank(new byte[10], W, H));
        Assert.True(FrameCheck.IsBlank([], 0, 0));
    }
}
