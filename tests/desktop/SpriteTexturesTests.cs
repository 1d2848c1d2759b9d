/*
 * Checks that SpriteTextures.OneColour accepts pixel data exactly when it holds at least one pixel
 * and all pixels are equal in their four channels.
 */
using Frostline.Desktop;
using Xunit;

namespace Frostline.Tests.Desktop;

public class SpriteTexturesTests
{
    static byte[] Pixels(int count, byte r, byte g, byte b, byte a)
    {
        var p = new byte[count * 4];
        for (int i = 0; i < p.Length; i += 4) { p[i] = r; p[i + 1] = g; p[i + 2] = b; p[i + 3] = a; }
        return p;
    }

    [Fact]
    public void OnlyAPictureOfOneColourIsDrawnAsARectangle()
    {
        Assert.True(SpriteTextures.OneColour(Pixels(64, 5, 15, 41, 255)));
        Assert.True(SpriteTextures.OneColour(Pixels(1, 0, 0, 0, 0)));
        Assert.False(SpriteTextures.OneColour([]));
        // Any one channel of any one pixel, the last included, makes it a picture.
        for (int at = 0; at < 64 * 4; at += 37)
        {
            // 37 is odd, so the steps go through all four channels: bytes 0, 37, 74 and 111 are
            // channels 0, 1, 2 and 3.
            var p = Pixels(64, 5, 15, 41, 255);
            p[at] ^= 1;
            Assert.False(SpriteTextures.OneColour(p), $"byte {at} changed");
        }
        // The steps above end at byte 222, so the last byte, 255, needs its own check.
        var last = Pixels(64, 5, 15, 41, 255);
        last[^1] = 254;
        Assert.False(SpriteTextures.OneColour(last));
    }
}
