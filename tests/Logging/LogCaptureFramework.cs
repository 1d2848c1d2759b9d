using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Frostline.Tests.Logging;

/// <summary>The usual xunit framework, with the engine log kept per test instead of printed.</summary>
public sealed class LogCaptureFramework : XunitTestFramework
{
    public LogCaptureFramework(IMessageSink messageSink) : base(messageSink) => TestLog.Install();

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new LogCaptureExecutor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);
}
