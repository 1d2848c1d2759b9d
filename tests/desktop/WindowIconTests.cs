/*
 * Checks the game's icon in both its forms: the raw RGBA pixels from GameIcon and the PNG file
 * that WindowIcon.WritePng saves. The pixel tests sample a few points whose places scale with the
 * size, so one set of checks serves a small and a large icon. The file tests work in a temporary
 * folder of their own and read the result as bytes, without an image decoder.
 */
using System.Buffers.Binary;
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
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;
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

/// <summary>The game's drawn icon: a solid tile with a snowflake on it, and the PNG the desktop entry uses.</summary>
public class WindowIconTests
{
    /// <summary>
    /// Rows follow one another from the top without padding, four bytes to a pixel: at size 32 the
    /// point (5, 8) starts at byte (8 * 32 + 5) * 4 = 1044.
    /// </summary>
    static (byte R, byte G, byte B, byte A) At(byte[] rgba, int size, int x, int y)
    {
        int i = (y * size + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    [Theory]
    [InlineData(32)]
    [InlineData(256)]
    public void TheIconIsASnowflakeOnAnOpaqueTileWithClearCorners(int size)
    {
        var rgba = GameIcon.Rgba(size);
        Assert.Equal(size * size * 4, rgba.Length);
        Assert.Equal(0, At(rgba, size, 0, 0).A);
        Assert.Equal(0, At(rgba, size, size - 1, 0).A);
        // The flake's centre is snow white; the tile beside its arms is an opaque blue.
        var centre = At(rgba, size, size / 2, size / 2 - size / 40);
        Assert.True(centre is { A: 255, R: > 200, G: > 200, B: > 220 }, $"centre {centre}");
        // This is (5, 8) at size 32 and (40, 64) at 256: inside the tile's left edge and above the
        // middle row.
        var tile = At(rgba, size, size / 8 + size / 32, size / 4);
        Assert.True(tile.A == 255 && tile.B > tile.R + 60, $"tile {tile}");
    }

    /// <summary>
    /// One size below and one above the accepted range; the sizes 32 and 256 used by the other
    /// tests lie within it.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(4096)]
    public void ASizeOutOfRangeIsRefused(int size) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => GameIcon.Draw(size));

    [Fact]
    public void ThePngHasTheSizeAskedFor()
    {
        var dir = Directory.CreateTempSubdirectory("frostline-icon-");
        try
        {
            // The folder "sub" does not exist yet, so WritePng has to create it.
            var file = Path.Combine(dir.FullName, "sub", "frostline.png");
            Assert.Equal(0, WindowIcon.WritePng(file, 256));
            var bytes = File.ReadAllBytes(file);
            // These eight bytes open every PNG file. The next chunk's length fills bytes 8 to 11
            // and its name 12 to 15, which puts the width at 16 and the height at 20.
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 }, bytes[..8]);
            // The first chunk is the header: width and height, big-endian, after its length and name.
            Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(bytes, 12, 4));
            Assert.Equal(256, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)));
            Assert.Equal(256, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
        }
        finally { dir.Delete(recursive: true); }
    }

    [Fact]
    public void APathThatCannotBeAFileFailsWithAnExitCode()
    {
        var dir = Directory.CreateTempSubdirectory("frostline-icon-");
        try
        {
            // A plain file stands where the path needs a folder, so the icon's folder cannot be
            // created. WritePng must report that through its return value; an exception would fail
            // the test.
            var blocker = Path.Combine(dir.FullName, "a-file");
            File.WriteAllText(blocker, "");
            Assert.NotEqual(0, WindowIcon.WritePng(Path.Combine(blocker, "icon.png"), 64));
        }
        finally { dir.Delete(recursive: true); }
    }
}
