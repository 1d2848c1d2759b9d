using Frostline.Desktop;
using Xunit;

namespace Frostline.Tests.Desktop;

public class HostCommandLineTests
{
    static HostOptions? Parse(out int exit, out string output, out string error, params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        var options = HostCommandLine.Parse(args, o, e, out exit);
        output = o.ToString();
        error = e.ToString();
        return options;
    }

    [Fact]
    public void NoArgumentsGiveTheDefaults()
    {
        var o = Parse(out int exit, out _, out _)!;
        Assert.Equal(0, exit);
        Assert.Equal((1280, 720), (o.Width, o.Height));
        Assert.Null(o.Frames);
        Assert.Null(o.Seed);
        Assert.Null(o.Scene);
        Assert.False(o.Editor || o.Fullscreen || o.Mute || o.FailIfBlank || o.Bench || o.Msaa);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        var o = Parse(out int exit, out _, out _,
            "--data-dir", "/tmp/x", "--seed", "42", "--editor", "--width", "1600", "--height", "900", "--fullscreen", "--mute",
            "--frames", "300", "--screenshot", "shot.png", "--scene", "demo", "--fail-if-blank", "--msaa")!;
        Assert.Equal(0, exit);
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.Equal(42, o.Seed);
        Assert.True(o.Editor && o.Fullscreen && o.Mute && o.FailIfBlank && o.Msaa);
        Assert.Equal((1600, 900), (o.Width, o.Height));
        Assert.Equal(300, o.Frames);
        Assert.Equal("shot.png", o.Screenshot);
        Assert.Equal("demo", o.Scene);
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--width", "10")]
    [InlineData("--height", "100000")]
    [InlineData("--scene", "no-such-scene")]
    [InlineData("--seed", "1.5")]
    [InlineData("--no-such-option")]
    public void BadArgumentsAreRefusedWithAMessage(params string[] args)
    {
        var o = Parse(out int exit, out _, out string error, args);
        Assert.Null(o);
        Assert.NotEqual(0, exit);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Fact]
    public void HelpListsTheOptionsAndStartsNothing()
    {
        var o = Parse(out int exit, out string output, out _, "--help");
        Assert.Null(o);
        Assert.Equal(0, exit);
        foreach (var name in new[] { "--data-dir", "--seed", "--editor", "--width", "--height", "--fullscreen", "--mute", "--frames", "--screenshot", "--scene", "--fail-if-blank" })
            Assert.Contains(name, output);
    }
}
