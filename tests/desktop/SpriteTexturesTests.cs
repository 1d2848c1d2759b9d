/*
 * Checks SpriteTextures.OneColour on small RGBA buffers: it may say yes only if all pixels agree
 * in all four channels, since one differing byte already makes a picture that a plain rectangle
 * would draw wrongly.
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

public class SpriteTexturesTests
{
    /// <summary>
    /// Gives count equal pixels of four bytes each, in the order red, green, blue, alpha.
    /// </summary>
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
        // No pixels means no colour to draw with, so an empty buffer counts as not of one colour.
        Assert.False(SpriteTextures.OneColour([]));
        // Any one channel of any one pixel, the last included, makes it a picture.
        for (int at = 0; at < 64 * 4; at += 37)
        {
            var p = Pixels(64, 5, 15, 41, 255);
            p[at] ^= 1;
            Assert.False(SpriteTextures.OneColour(p), $"byte {at} changed");
        }
        // The loop stops at offset 222, so the very last byte, 255, gets a check of its own.
        var last = Pixels(64, 5, 15, 41, 255);
        last[^1] = 254;
        Assert.False(SpriteTextures.OneColour(last));
    }
}
