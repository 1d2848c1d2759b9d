/*
 * Tests how HostCommandLine.Parse turns arguments into HostOptions. The local Parse helper
 * captures both text streams and hands back the options, the exit code and the texts. There are
 * three outcomes: options with exit code 0 to start the game, null with 0 when help or version was
 * printed, and null with a nonzero code and a message when the arguments are refused. The tests
 * cover defaults, accepted values, refusals, the wording of messages and the data folder checks.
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

public class HostCommandLineTests
{
    /// <summary>
    /// Puts string writers in place of the console. Null options mean the game must not start; the
    /// exit code then tells a finished request (0) from a refusal.
    /// </summary>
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
        // Null means the option was not given, which a caller can tell from a given value such as
        // seed 0.
        Assert.Null(o.Frames);
        Assert.Null(o.Seed);
        Assert.Null(o.Scene);
        // Joined with "or", so a single switch that is on by default fails the test.
        Assert.False(o.Editor || o.Fullscreen || o.Mute || o.FailIfBlank || o.Bench || o.Msaa);
        Assert.Equal(Frostline.Native.AdsMode.Capped, o.Ads);
    }

    [Theory]
    [InlineData("off", Frostline.Native.AdsMode.Off)]
    [InlineData("capped", Frostline.Native.AdsMode.Capped)]
    [InlineData("always", Frostline.Native.AdsMode.Always)]
    public void AdsTakesOneOfItsThreeModes(string value, Frostline.Native.AdsMode mode)
    {
        var o = Parse(out int exit, out _, out _, "--ads", value)!;
        // Comparing pairs checks the exit code and the mode at once and shows both on failure.
        Assert.Equal((0, mode), (exit, o.Ads));
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        // All are given in one call, so an option that swallowed its neighbour would upset the
        // values after it.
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

    [Fact]
    public void VersionPrintsTheGamesNameAndVersionAndStartsNothing()
    {
        var o = Parse(out int exit, out string output, out _, "--version");
        Assert.Null(o);
        Assert.Equal(0, exit);
        // Trim drops the line end for the exact match; the check below uses the raw output, so
        // nothing may be printed before the name.
        Assert.Equal(HostCommandLine.VersionLine(), output.Trim());
        Assert.StartsWith("Frostline " + global::Frostline.Engine.Platform.BuildVersion.Number, output);
    }

    /// <summary>
    /// The cases cover a count of zero, text or a fraction where a whole number is needed, sizes
    /// out of range, unknown names and missing values. An option that needs a value must not take
    /// the next option for it, and a repeated option without its value is refused even though the
    /// first was good.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--width", "10")]
    [InlineData("--height", "100000")]
    [InlineData("--scene", "no-such-scene")]
    [InlineData("--seed", "1.5")]
    [InlineData("--ads", "sometimes")]
    [InlineData("--ads")]
    [InlineData("--no-such-option")]
    [InlineData("--data-dir", "/tmp/a", "--data-dir")]   // the second one lost its value
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("--data-dir", "--mute")]               // the next option taken for the folder
    [InlineData("--seed", "3", "--seed")]
    public void BadArgumentsAreRefusedWithAMessage(params string[] args)
    {
        var o = Parse(out int exit, out _, out string error, args);
        Assert.Null(o);
        Assert.NotEqual(0, exit);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    /// <summary>
    /// Several values hold escape or bell characters, which a terminal would act on if the message
    /// repeated them as they are.
    /// </summary>
    [Theory]
    [InlineData("--seed", "abc")]
    [InlineData("--width", "x\u001b[31m")]
    [InlineData("--frames", "\u0007")]
    [InlineData("--scene", "\u001b]0;title\u0007")]
    [InlineData("--bogus\u001b[2J")]
    public void MessagesSayWhatIsWrongInWordsAndEchoNoControlCharacters(params string[] args)
    {
        Assert.Null(Parse(out int exit, out _, out string error, args));
        Assert.Equal(1, exit);
        // "System." would show that a raw exception or type name had got into the message.
        Assert.DoesNotContain("System.", error);
        // Line breaks are allowed, since a message may span lines; other control characters are
        // not.
        Assert.DoesNotContain(error, c => char.IsControl(c) && c is not '\n' and not '\r');
        Assert.Contains("--help", error);
    }

    [Fact]
    public void ADataFolderThatIsAFileOrUnderOneIsRefused()
    {
        // GetTempFileName also creates the file, so the path names a real file when Parse looks at
        // it.
        var file = Path.GetTempFileName();
        try
        {
            Assert.Null(Parse(out int exit, out _, out string error, "--data-dir", file));
            Assert.Equal((1, true), (exit, error.Contains("is a file, not a folder")));
            // A folder cannot be made beneath a file, which has its own message, apart from the
            // one for a path that is itself a file.
            Assert.Null(Parse(out exit, out _, out error, "--data-dir", Path.Combine(file, "sub")));
            Assert.Equal((1, true), (exit, error.Contains("cannot be made")));
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void AutoplayIsAnOptionLikeTheOthers()
    {
        Assert.True(Parse(out _, out _, out _, "--autoplay")!.Autoplay);
        Assert.False(Parse(out _, out _, out _)!.Autoplay);
        // The value of --autoplay is optional. The word "human" is taken as its value, and the
        // option after it must still be read.
        var human = Parse(out _, out _, out _, "--autoplay", "human", "--scene", "river")!;
        Assert.True(human.Autoplay && human.AutoplayHuman);
        Assert.Equal("river", human.Scene);
        // A following option is left alone here and not taken as the value, so plain autoplay
        // results.
        Assert.False(Parse(out _, out _, out _, "--autoplay", "--mute")!.AutoplayHuman);
        // A word that is neither an option nor a known value is refused, not skipped.
        Assert.Null(Parse(out int exit, out _, out _, "--autoplay", "robot"));
        Assert.Equal(ExitCodes.BadCommandLine, exit);
        Parse(out _, out string help, out _, "--help");
        Assert.Contains("--autoplay", help);
    }

    [Fact]
    public void HelpListsTheOptionsAndStartsNothing()
    {
        var o = Parse(out int exit, out string output, out _, "--help");
        Assert.Null(o);
        Assert.Equal(0, exit);
        // This list is kept by hand: a new option is checked here once its name is added. The
        // autoplay test looks for its own option in the help.
        foreach (var name in new[] { "--data-dir", "--seed", "--editor", "--width", "--height", "--fullscreen", "--mute", "--frames", "--screenshot", "--scene", "--fail-if-blank" })
            Assert.Contains(name, output);
    }
}
