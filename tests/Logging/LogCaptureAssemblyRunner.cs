/*
 * Wraps the message bus xunit creates in a LogCaptureMessageBus, so each test message passes the
 * log capture before it reaches the original bus.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Frostline.Tests.Logging;

sealed class LogCaptureAssemblyRunner(ITestAssembly testAssembly, IEnumerable<IXunitTestCase> testCases,
    IMessageSink diagnosticMessageSink, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
    : XunitTestAssemblyRunner(testAssembly, testCases, diagnosticMessageSink, executionMessageSink, executionOptions)
{
    protected override IMessageBus CreateMessageBus() => new LogCaptureMessageBus(base.CreateMessageBus());
}
