using Frostline.Engine;

namespace Frostline.Tests.Logging;

/// <summary>
/// Holds the engine log of the test that is running, so that a passing test prints nothing and a
/// failing one shows what the code logged on its way to the failure.
/// </summary>
public static class TestLog
{
    /// <summary>Set to 1 to see every log line on the console as it is written.</summary>
    public const string LiveVariable = "FROSTLINE_TEST_LOG";

    // A fuzz test writes thousands of lines; the last ones are the ones that explain a failure.
    const int MaxLines = 2000;

    static readonly object s_lock = new();
    static readonly Queue<string> s_lines = new();
    static int s_dropped;
    static bool s_installed;

    public static bool Live =>
        Environment.GetEnvironmentVariable(LiveVariable) is { } v && v != "" && v != "0";

    /// <summary>Replaces the console sink with the in-memory buffer, unless live logs were asked for.</summary>
    public static void Install()
    {
        lock (s_lock)
        {
            if (s_installed) return;
            s_installed = true;
        }
        if (Live) return;
        Log.ClearSinks();
        Log.AddSink(Record);
    }

    public static void BeginTest()
    {
        lock (s_lock)
        {
            s_lines.Clear();
            s_dropped = 0;
        }
    }

    /// <summary>The lines written since the test began, or the empty text when there were none.</summary>
    public static string TakeLines()
    {
        lock (s_lock)
        {
            if (s_lines.Count == 0) return "";
            var text = new System.Text.StringBuilder();
            text.AppendLine("--- engine log of this test ---");
            if (s_dropped > 0) text.AppendLine($"({s_dropped} earlier lines left out)");
            foreach (var line in s_lines) text.AppendLine(line);
            s_lines.Clear();
            s_dropped = 0;
            return text.ToString();
        }
    }

    static void Record(LogLevel level, string message)
    {
        lock (s_lock)
        {
            if (s_lines.Count == MaxLines)
            {
                s_lines.Dequeue();
                s_dropped++;
            }
            s_lines.Enqueue($"[{level}] {message}");
        }
    }
}
