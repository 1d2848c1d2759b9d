using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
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

namespace Frostline.Engine.Diagnostics;

/// <summary>The engine's debug log. Lines go to every sink at or above <see cref="MinimumLevel"/>.</summary>
public static class Log
{
    static LogState S => EngineServices.Current.Log;

    /// <summary>
    /// Where the log of a new set of services writes until its host says otherwise: the console, or
    /// what the process chose once at its start (the test run sends each line to its test).
    /// </summary>
    public static Action<LogLevel, string> DefaultSink { get; set; } = ConsoleSink;

    public static LogLevel MinimumLevel { get => S.MinimumLevel; set => S.MinimumLevel = value; }

    /// <summary>Raised for every line written, whatever the level; tests observe logs here.</summary>
    public static event Action<LogLevel, string>? LineWritten { add => S.LineWritten += value; remove => S.LineWritten -= value; }

    public static void AddSink(Action<LogLevel, string> sink)
    {
        lock (S.Lock) S.Sinks = [.. S.Sinks, sink];
    }

    public static void ClearSinks()
    {
        lock (S.Lock) S.Sinks = [];
    }

    /// <summary>Longer lines are cut here: a line quoting a whole outside file must not flood the log.</summary>
    public const int MaxLineLength = 4000;

    public static void Write(LogLevel level, string message)
    {
        message = Clip(message);
        try { S.LineWritten?.Invoke(level, message); } catch { /* an observer's failure is not the caller's */ }
        if (level < MinimumLevel) return;
        var sinks = S.Sinks;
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
