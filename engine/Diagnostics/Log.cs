namespace Frostline.Engine;

/// <summary>The engine's debug log. Lines go to every sink at or above <see cref="MinimumLevel"/>.</summary>
public static class Log
{
    static readonly object s_lock = new();
    static Action<LogLevel, string>[] s_sinks = { ConsoleSink };

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Raised for every line written, whatever the level; tests observe logs here.</summary>
    public static event Action<LogLevel, string>? LineWritten;

    public static void AddSink(Action<LogLevel, string> sink)
    {
        lock (s_lock) s_sinks = [.. s_sinks, sink];
    }

    public static void ClearSinks()
    {
        lock (s_lock) s_sinks = [];
    }

    /// <summary>Longer lines are cut here: a line quoting a whole outside file must not flood the log.</summary>
    public const int MaxLineLength = 4000;

    public static void Write(LogLevel level, string message)
    {
        message = Clip(message);
        try { LineWritten?.Invoke(level, message); } catch { /* an observer's failure is not the caller's */ }
        if (level < MinimumLevel) return;
        var sinks = s_sinks;
        foreach (var s in sinks)
        {
            try { s(level, message); } catch { /* a broken sink must not break the caller */ }
        }
    }

    /// <summary>The line itself, or its start with how much was cut off.</summary>
    public static string Clip(string? message)
    {
        message ??= "";
        if (message.Length <= MaxLineLength) return message;
        int keep = MaxLineLength;
        if (char.IsHighSurrogate(message[keep - 1])) keep--;
        return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{message[..keep]}… ({message.Length - keep:N0} more characters)");
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    static void ConsoleSink(LogLevel level, string message)
    {
        var w = level >= LogLevel.Warning ? Console.Error : Console.Out;
        w.WriteLine($"[{level}] {message}");
    }
}
