using System.Reflection;
using Xunit;
using Xunit.v3;

namespace Frostline.Tests.Logging;

/// <summary>Hands each test's engine log to its output when the test method has run (see <see cref="TestLog"/>).</summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class TestLogAttribute : BeforeAfterTestAttribute
{
    public override void After(MethodInfo methodUnderTest, IXunitTest test)
    {
        var log = TestLog.Take(test);
        if (log != "") TestContext.Current.TestOutputHelper?.WriteLine(log);
    }
}
