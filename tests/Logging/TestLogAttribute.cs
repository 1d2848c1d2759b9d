/*
 * Copies the log text that TestLog holds for a test into that test's own output. The attribute
 * targets the assembly, so a single use of it covers the tests there, and xUnit calls After when a
 * test method has run.
 */
using System.Reflection;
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
using Xunit.v3;
using Xunit;

namespace Frostline.Tests.Logging;

/// <summary>Hands each test's engine log to its output when the test method has run (see <see cref="TestLog"/>).</summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class TestLogAttribute : BeforeAfterTestAttribute
{
    public override void After(MethodInfo methodUnderTest, IXunitTest test)
    {
        var log = TestLog.Take(test);
        // A test that logged nothing gets no blank line, and the write is skipped when the context
        // has no output helper.
        if (log != "") TestContext.Current.TestOutputHelper?.WriteLine(log);
    }
}
