using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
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
using Frostline.Tests;
using Xunit.Sdk;
using Xunit;

namespace Frostline.Tests.Logging;

/// <summary>
/// Keeps the engine log of each test, found through <see cref="TestContext.Current"/> (which follows the
/// test's own flow, so tests side by side keep apart), and hands it to the test's output in one piece
/// when the test ends: a failing test shows what the code logged on its way to the failure.
/// </summary>
public static class TestLog
{
    /// <summary>Set to 1 to see every log line on the console as it is written instead.</summary>
    public const string LiveVariable = "FROSTLINE_TEST_LOG";

    // A fuzz test writes thousands of lines; the last ones are the ones that explain a failure.
    const int MaxLines = 2000;

    static readonly ConcurrentDictionary<ITest, Lines> s_tests = new();

    public static bool Live =>
        Environment.GetEnvironmentVariable(LiveVariable) is { } v && v != "" && v != "0";

    [ModuleInitializer]
    internal static void Install()
    {
        if (!Live) Log.DefaultSink = Record;
    }

    static void Record(LogLevel level, string message)
    {
        // Lines written outside a test (a timer that outlived its test) have no owner.
        if (TestContext.Current.Test is not { } test) return;
        s_tests.GetOrAdd(test, _ => new Lines()).Add($"[{level}] {message}");
    }

    /// <summary>The lines the test wrote, or the empty text when there were none.</summary>
    internal static string Take(ITest test)
    {
        if (!s_tests.TryRemove(test, out var lines)) return "";
        return lines.Text();
    }

    sealed class Lines
    {
        readonly Queue<string> _lines = new();
        int _dropped;

        public void Add(string line)
        {
            lock (_lines)
            {
                if (_lines.Count == MaxLines) { _lines.Dequeue(); _dropped++; }
                _lines.Enqueue(line);
            }
        }

        public string Text()
        {
            lock (_lines)
            {
                var text = new System.Text.StringBuilder();
                text.AppendLine("--- engine log of this test ---");
                if (_dropped > 0) text.AppendLine($"({_dropped} earlier lines left out)");
                foreach (var line in _lines) text.AppendLine(line);
                return text.ToString();
            }
        }
    }
}
