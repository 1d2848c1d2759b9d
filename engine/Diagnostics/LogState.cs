namespace Frostline.Engine;

/// <summary>What <see cref="Log"/> keeps for one set of engine services.</summary>
internal sealed class LogState
{
    public readonly object Lock = new();
    public Action<LogLevel, string>[] Sinks = [Log.DefaultSink];
    public LogLevel MinimumLevel = LogLevel.Info;
    public Action<LogLevel, string>? LineWritten;
}
