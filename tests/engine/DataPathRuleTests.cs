/*
 * Checks where the game's data folder is placed on Linux, Windows and macOS without needing those
 * systems. The rule under test takes the platform, a function that looks up environment variables
 * and the home folder as arguments, so the table of cases can pretend to be any of the three. One
 * further test feeds it the real environment and compares the result with the path the application
 * uses by default. Expected paths are written with the target platform's separators, whatever
 * machine runs the tests.
 */
using System.Runtime.InteropServices;
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Native;
using Frostline.Engine.Platform;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;
using Frostline.Engine;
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
using Frostline.Tests.desktop;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.engine;

/// <summary>Each desktop's own place for the game's data, worked out for every platform on this one.</summary>
public class DataPathRuleTests
{
    /// <summary>
    /// Builds the arguments for one case. The value is handed out only under the variable name
    /// belonging to that platform, so a rule that asks for the wrong name gets null and falls back
    /// to the home folder, failing the cases that expect the variable to be used.
    /// </summary>
    static string For(string platform, string? variable, string home)
    {
        var os = platform switch { "windows" => OSPlatform.Windows, "macos" => OSPlatform.OSX, _ => OSPlatform.Linux };
        // macOS has no such variable, so a value given in a macOS row would never reach the rule.
        string? name = platform switch { "windows" => "APPDATA", "macos" => null, _ => "XDG_DATA_HOME" };
        return DataPathRule.For(os, v => v == name ? variable : null, home);
    }

    /// <summary>
    /// A usable value is an absolute path, and the game's folder is added with a single separator:
    /// a trailing one is not doubled, and "/" gives "/frostline". Null, blanks and relative paths
    /// fall back to the platform's folder under home. On Windows a path needs a drive and a
    /// separator, or a network share, to count as absolute, so "C:data" falls back to
    /// AppData\Roaming.
    /// </summary>
    [Theory]
    [InlineData("linux", "/home/ana/.data", "/home/ana", "/home/ana/.data/frostline")]
    [InlineData("linux", "/home/ana/.data/", "/home/ana", "/home/ana/.data/frostline")]
    [InlineData("linux", null, "/home/ana", "/home/ana/.local/share/frostline")]
    [InlineData("linux", "  ", "/home/ana", "/home/ana/.local/share/frostline")]
    // A relative value is not a usable base: the desktop rule says to ignore it.
    [InlineData("linux", "data", "/home/ana", "/home/ana/.local/share/frostline")]
    [InlineData("linux", "/", "/home/ana", "/frostline")]
    [InlineData("windows", @"C:\Users\Ana\AppData\Roaming", @"C:\Users\Ana", @"C:\Users\Ana\AppData\Roaming\frostline")]
    [InlineData("windows", @"D:\Profiles\Ana\", @"C:\Users\Ana", @"D:\Profiles\Ana\frostline")]
    [InlineData("windows", @"\\server\profiles\ana", @"C:\Users\Ana", @"\\server\profiles\ana\frostline")]
    [InlineData("windows", null, @"C:\Users\Ana", @"C:\Users\Ana\AppData\Roaming\frostline")]
    // Relative to a drive's working folder or to the current drive: not a fixed place.
    [InlineData("windows", @"C:data", @"C:\Users\Ana", @"C:\Users\Ana\AppData\Roaming\frostline")]
    [InlineData("windows", @"\data", @"C:\Users\Ana", @"C:\Users\Ana\AppData\Roaming\frostline")]
    [InlineData("macos", null, "/Users/ana", "/Users/ana/Library/Application Support/frostline")]
    public void EachPlatformKeepsTheDataInItsOwnPlace(string platform, string? variable, string home, string expected) =>
        Assert.Equal(expected, For(platform, variable, home));

    /// <summary>
    /// Done without the helper, which never offers macOS a variable. Here the Linux one is set to a
    /// valid absolute path and must still have no effect.
    /// </summary>
    [Fact]
    public void MacOsIgnoresTheLinuxVariable()
    {
        var path = DataPathRule.For(OSPlatform.OSX, v => v == "XDG_DATA_HOME" ? "/tmp/xdg" : null, "/Users/ana");
        Assert.Equal("/Users/ana/Library/Application Support/frostline", path);
    }

    /// <summary>
    /// Ties the rule to the application: the other tests would still pass if the default path were
    /// worked out in some other way.
    /// </summary>
    [Fact]
    public void ThisMachineUsesItsOwnPlatformsRule()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // Any system that is neither Windows nor macOS is expected to follow the Linux rule, the
        // same default as in the helper above.
        var os = OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
        Assert.Equal(DataPathRule.For(os, Environment.GetEnvironmentVariable, home), Application.DefaultDataPath());
    }
}
