using System.Runtime.CompilerServices;
using Frostline.Engine;
using Xunit;

namespace Frostline.Tests.Logging;

/// <summary>
/// Sends the engine log to the output of the test that wrote it, so a failing test shows what the
/// code logged on its way to the failure. Tests run side by side: the test is found through
/// <see cref="TestContext.Current"/>, which follows each test's own flow.
/// </summary>
public static class TestLog
{
    /// <summary>Set to 1 to see every log line on the console as it is written as well.</summary>
    public const string LiveVariable = "FROSTLINE_TEST_LOG";

    public static bool Live =>
        Environment.GetEnvironmentVariable(LiveVariable) is { } v && v != "" && v != "0";

    [ModuleInitializer]
    internal static void Install()
    {
        if (Live) return;
        Log.ClearSinks();
        Log.AddSink(Record);
    }

    static void Record(LogLevel level, string message)
    {
        // Lines written outside a test (a fixture's set-up, a timer that outlived its test) have no owner.
        try { TestContext.Current.TestOutputHelper?.WriteLine($"[{level}] {message}"); }
        catch (InvalidOperationException) { }
    }
}
