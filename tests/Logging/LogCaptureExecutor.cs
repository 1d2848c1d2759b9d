/*
 * Runs the selected test cases through LogCaptureAssemblyRunner in place of xunit's own assembly
 * runner, which is how the log-capturing message bus gets into the run.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Frostline.Tests.Logging;

sealed class LogCaptureExecutor(AssemblyName assemblyName, ISourceInformationProvider sourceInformationProvider,
    IMessageSink diagnosticMessageSink)
    : XunitTestFrameworkExecutor(assemblyName, sourceInformationProvider, diagnosticMessageSink)
{
    protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink,
        ITestFrameworkExecutionOptions executionOptions)
    {
        using var runner = new LogCaptureAssemblyRunner(TestAssembly, testCases, DiagnosticMessageSink,
            executionMessageSink, executionOptions);
        // Awaited so that the using declaration disposes the runner only after the run has ended.
        await runner.RunAsync();
    }
}
