/*
 * Checks how a build's version stamp is split into a number and a short commit, how the two are
 * put together for display, and that the running build carries the version set in the source tree.
 * The first test needs only strings. The second reads Directory.Build.props, found by walking up
 * from the test's output folder, so it works only when run from inside the source tree.
 */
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

public class BuildVersionTests
{
    /// <summary>
    /// The number is the text before the plus sign, or "unknown" when that is empty. What follows
    /// counts as a commit only if it is hexadecimal and long enough: eight digits pass, "abc" does
    /// not. A commit is put in lower case and cut to seven characters, so "ABCDEF0123" gives
    /// "abcdef0".
    /// </summary>
    [Theory]
    [InlineData("0.1.0+46eecf4d1b2c3e4f5a6b7c8d9e0f1a2b3c4d5e6f", "0.1.0", "46eecf4")]
    [InlineData("0.1.0+ABCDEF0123", "0.1.0", "abcdef0")]
    [InlineData("2.3.4", "2.3.4", null)]
    [InlineData("1.0.0-beta.2+f00dfeed", "1.0.0-beta.2", "f00dfee")]
    // Metadata that is not a commit hash is left out, not shown in part.
    [InlineData("0.1.0+local.build", "0.1.0", null)]
    [InlineData("0.1.0+abc", "0.1.0", null)]
    [InlineData("", "unknown", null)]
    [InlineData("+46eecf4d", "unknown", "46eecf4")]
    public void TheStampIsSplitIntoNumberAndShortCommit(string stamp, string number, string? commit)
    {
        Assert.Equal((number, commit), BuildVersion.Split(stamp));
        // Brackets appear only when there is a commit, as in "0.1.0 (46eecf4)"; without one the
        // number stands alone.
        Assert.Equal(commit == null ? number : $"{number} ({commit})", BuildVersion.Describe(BuildVersion.Split(stamp)));
    }

    [Fact]
    public void TheBuildStampedTheNumberFromTheOnePlaceItIsSet()
    {
        var props = System.Xml.Linq.XDocument.Load(Path.Combine(RepoRoot(), "Directory.Build.props"));
        // Single throws when there is no Version element or more than one, so setting the version
        // in a second place within this file fails the test too.
        var set = props.Descendants("Version").Single().Value;
        Assert.Equal(set, BuildVersion.Number);
        // Only the beginning is compared, as the display text may go on with the commit.
        Assert.StartsWith(set, BuildVersion.Text);
    }

    /// <summary>
    /// Climbs one folder at a time until the props file turns up. GetDirectoryName returns null at
    /// the root, which ends the loop. When the base directory ends in a separator, the first step
    /// only removes it, and the same folder is looked at twice.
    /// </summary>
    static string RepoRoot()
    {
        for (var dir = AppContext.BaseDirectory; dir != null; dir = Path.GetDirectoryName(dir))
            if (File.Exists(Path.Combine(dir, "Directory.Build.props"))) return dir;
        throw new InvalidOperationException("The source tree is not above the test's folder.");
    }
}
