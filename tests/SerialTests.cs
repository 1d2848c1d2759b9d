using Xunit;
using Xunit.v3;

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
