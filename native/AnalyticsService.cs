/*
 * Turns the game's analytics calls into journal records: each handler registered in the
 * constructor checks its arguments by position, then passes them as named fields to the shared
 * EventJournal, which adds the time and folds identical repeats into a count.
 */
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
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
using Frostline.Engine;

namespace Frostline.Native;

/// <summary>The desktop's analytics service (com.games.gp.sdks.analysis.Analystics): every event becomes one journal line.</summary>
public sealed class AnalyticsService : NativeService
{
    public const string NativeClassName = "com.games.gp.sdks.analysis.Analystics";

    public AnalyticsService(EventJournal journal) : base(NativeClassName, "Analystics")
    {
        On("Send", a =>
        {
            // The reads stop at the first that fails, so a rejected call never reaches the journal
            // write below.
            if (!a.Str(0, out var category) || !a.Str(1, out var action) || !a.Str(2, out var label))
                return a.Reject("string category, string action, string label");
            journal.Write(Service, "event", new() { ["category"] = category, ["action"] = action, ["label"] = label });
            return null;
        });
        On(["sendStreamEvent", "sendStreamEventJson"], a =>
        {
            if (!a.Str(0, out var name) || !a.Str(1, out var param) || !a.Int(2, out var newUser))
                return a.Reject("string eventName, string param, int newUserEvent");
            // Starts as the raw text, so a failed parse still leaves something to record.
            object? value = param;
            bool json = a.Method == "sendStreamEventJson";
            if (json)
            {
                // A parsed value is nested in the line: {"level":3} becomes an object here, but
                // stays an escaped string under sendStreamEvent.
                if (Json.TryParse(param, out var parsed)) value = parsed;
                else Log.Warning($"{Service}.sendStreamEventJson: '{name}' carries no valid JSON; kept as text.");
            }
            // Any nonzero newUser is stored as true, so 1 and -1 read alike.
            journal.Write(Service, json ? "stream_json" : "stream", new() { ["event"] = name, ["param"] = value, ["newUser"] = newUser != 0 });
            return null;
        });
    }
}
