using Xunit.Abstractions;
using Xunit.Sdk;

namespace Frostline.Tests.Logging;

/// <summary>
/// Sees each test's messages on the thread that runs it: starts a fresh log at the start and adds the
/// log to the output of a failed test. Tests run one at a time, so one buffer serves them all.
/// </summary>
sealed class LogCaptureMessageBus(IMessageBus inner) : IMessageBus
{
    public bool QueueMessage(IMessageSinkMessage message)
    {
        switch (message)
        {
            case ITestStarting:
                TestLog.BeginTest();
                break;
            case ITestFailed failed:
                var log = TestLog.TakeLines();
                if (log != "")
                {
                    var output = failed.Output is { Length: > 0 } o ? o + Environment.NewLine + log : log;
                    message = new TestFailed(failed.Test, failed.ExecutionTime, output, failed.ExceptionTypes,
                        failed.Messages, failed.StackTraces, failed.ExceptionParentIndices);
                }
                break;
            case ITestFinished:
                TestLog.BeginTest();
                break;
        }
        return inner.QueueMessage(message);
    }

    public void Dispose() => inner.Dispose();
}
