using System.Buffers.Binary;
using Frostline.Content;
using Frostline.Desktop;
using Xunit;

namespace Frostline.Tests.Desktop;

/// <summary>The game's drawn icon: a solid tile with a snowflake on it, and the PNG the desktop entry uses.</summary>
public class WindowIconTests
{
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
        var tile = At(rgba, size, size / 8 + size / 32, size / 4);
        Assert.True(tile.A == 255 && tile.B > tile.R + 60, $"tile {tile}");
    }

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
            var file = Path.Combine(dir.FullName, "sub", "frostline.png");
            Assert.Equal(0, WindowIcon.WritePng(file, 256));
            var bytes = File.ReadAllBytes(file);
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
            var blocker = Path.Combine(dir.FullName, "a-file");
            File.WriteAllText(blocker, "");
            Assert.NotEqual(0, WindowIcon.WritePng(Path.Combine(blocker, "icon.png"), 64));
        }
        finally { dir.Delete(recursive: true); }
    }
}
