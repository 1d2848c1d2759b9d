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
using Frostline.Tests.engine;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Xunit.v3;
using Xunit;

namespace Frostline.Tests;

/// <summary>
/// The one collection of tests that run alone, after the others: the game, its content, the ad module,
/// the SDK bridge and the native stand-in keep process-wide state of their own (the managers' <c>self</c>
/// singletons, the ad module's and SDK's static fields), and the window and process tests start programs
/// that share the machine's display. Every other test runs side by side with the rest.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SerialTests
{
    public const string Name = "Serial: process-wide game state, windows and processes";

    // Test folders whose code under test keeps process-wide state (their namespaces, in either case).
    static readonly string[] s_serialNamespaces =
    [
        "Frostline.Tests.Game", "Frostline.Tests.Content", "Frostline.Tests.AdModule",
        "Frostline.Tests.Sdk", "Frostline.Tests.Native",
    ];

    internal static bool IsSerial(Type testClass)
    {
        var ns = testClass.Namespace ?? "";
        foreach (var n in s_serialNamespaces)
            if (ns.Equals(n, StringComparison.OrdinalIgnoreCase) || ns.StartsWith(n + ".", StringComparison.OrdinalIgnoreCase)) return true;
        return testClass.GetCustomAttributes(typeof(CollectionAttribute), inherit: true)
            .OfType<CollectionAttribute>().Any(c => c.Name == Name);
    }
}
