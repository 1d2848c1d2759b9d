using Frostline.Engine;

namespace Frostline.Native;

/// <summary>The desktop's analytics service (com.games.gp.sdks.analysis.Analystics): every event becomes one journal line.</summary>
public sealed class AnalyticsService(EventJournal journal) : INativeClassProvider
{
    public const string NativeClassName = "com.games.gp.sdks.analysis.Analystics";
    const string Service = "Analystics";

    public string ClassName => NativeClassName;

    public object? CallStatic(string method, object?[] args)
    {
        var a = new NativeArgs(Service, method, args);
        switch (method)
        {
            case "Send":
                if (!a.Str(0, out var category) || !a.Str(1, out var action) || !a.Str(2, out var label))
                    return a.Reject("string category, string action, string label");
                journal.Write(Service, "event", new() { ["category"] = category, ["action"] = action, ["label"] = label });
                return null;
            case "sendStreamEvent":
            case "sendStreamEventJson":
                if (!a.Str(0, out var name) || !a.Str(1, out var param) || !a.Int(2, out var newUser))
                    return a.Reject("string eventName, string param, int newUserEvent");
                object? value = param;
                if (method == "sendStreamEventJson")
                {
                    if (Json.TryParse(param, out var parsed)) value = parsed;
                    else Log.Warning($"{Service}.sendStreamEventJson: '{name}' carries no valid JSON; kept as text.");
                }
                journal.Write(Service, method == "sendStreamEvent" ? "stream" : "stream_json",
                    new() { ["event"] = name, ["param"] = value, ["newUser"] = newUser != 0 });
                return null;
            default:
                Log.Warning($"{Service}: no method '{method}'. Ignored.");
                return null;
        }
    }
}
