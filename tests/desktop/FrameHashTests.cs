/*
 * Tests that FrameHash tells different input apart and repeats its value for equal input. Of
 * hashes one run of bytes from a fresh start, and the paired cases compare two such values. The
 * last test uses one hash object again and again, with Reset before each sequence of Add calls and
 * Value read at the end.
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

/// <summary>A kept frame is shown again only when the hash says nothing changed: any change must change it.</summary>
public class FrameHashTests
{
    /// <summary>
    /// Reset comes before the first Add, as in the other test, so the value depends on these bytes
    /// alone.
    /// </summary>
    static ulong Of(params byte[] bytes)
    {
        var h = new FrameHash();
        h.Reset();
        h.Add<byte>(bytes);
        return h.Value;
    }

    /// <summary>
    /// The pairs differ in length, in the ninth byte, in word order, or in being empty against
    /// holding one zero. A hash that padded the tail with zeros without counting length, or summed
    /// words regardless of order, would fail here.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 }, new byte[] { 1, 2, 3, 0 })]              // a trailing zero byte
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 }, new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 10 })] // the tail past the last word
    [InlineData(new byte[] { 1, 0, 0, 0, 0, 0, 0, 0, 2, 0, 0, 0, 0, 0, 0, 0 }, new byte[] { 2, 0, 0, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0 })] // two words swapped
    [InlineData(new byte[0], new byte[] { 0 })]
    public void Different_inputs_give_different_hashes(byte[] a, byte[] b) => Assert.NotEqual(Of(a), Of(b));

    [Fact]
    public void The_same_frame_gives_the_same_hash_after_a_reset()
    {
        var h = new FrameHash();
        h.Reset();
        h.Add(1.5f); h.Add(new System.Numerics.Vector3(1f, 2f, 3f)); h.Add<float>([0f, -0f]);
        ulong first = h.Value;
        // Without this Reset the second sequence would be added on top of the first.
        h.Reset();
        h.Add(1.5f); h.Add(new System.Numerics.Vector3(1f, 2f, 3f)); h.Add<float>([0f, -0f]);
        Assert.Equal(first, h.Value);
        h.Reset();
        // 0 and -0 compare equal as floats but differ in the sign bit, so swapping them must
        // change the hash: it has to work on the bits, not on numeric equality.
        h.Add(1.5f); h.Add(new System.Numerics.Vector3(1f, 2f, 3f)); h.Add<float>([-0f, 0f]);
        Assert.NotEqual(first, h.Value);
    }
}
