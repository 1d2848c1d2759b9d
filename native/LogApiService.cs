/*
 * Collects one log at a time for the game and writes it to the event journal. The game calls
 * initLogT, then any number of setters, then sendLog; the open type and the fields are shared by
 * these steps and cleared after sending. The setters are registered from two name tables, one for
 * integers and one for texts, and all end in SetField.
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

/// <summary>
/// The desktop's structured log service (com.games.gp.sdks.account.log.LogAPI): a log is opened,
/// filled field by field and, when sent, written as one JSON line to the event journal.
/// </summary>
public sealed class LogApiService : NativeService
{
    public const string NativeClassName = "com.games.gp.sdks.account.log.LogAPI";

    /// <summary>
    /// Event names in the journal by log type. A type not listed is still written, as "type_" and
    /// its number: 3 becomes "type_3".
    /// </summary>
    static readonly Dictionary<int, string> s_kinds = new()
    {
        [1] = "play", [2] = "consume", [5] = "output", [6] = "temporary", [7] = "click", [8] = "page", [10] = "screen",
    };

    readonly EventJournal _journal;

    /// <summary>
    /// A name may stand in only one of the two tables, since registering a method twice throws in
    /// the constructor. Each must start with "set" and go on, as SetField cuts the field name from
    /// it.
    /// </summary>
    static readonly HashSet<string> s_textFields = ["setDeathItemCosts", "setDeathItems", "setDeathHeroId", "setConsumeHeroId", "setPageFrom", "setPageTo", "setPageRemark"];
    static readonly HashSet<string> s_intFields =
    [
        "setDeathScore", "setDeathDistance", "setDeathRoadName", "setDeathRevieveCount", "setDeathDiamondNum", "setDeathResult",
        "setDeathGameStar", "setDeathCoinCollection", "setDeathGameTime", "setDeathPath", "setConsumeItemId", "setConsumeDistance",
        "setConsumeMaxLevel", "setConsumeCardNum", "setConsumeDiamondNum", "setConsumePath", "setPageType",
    ];

    /// <summary>
    /// Null while no log is open; setters are then refused with a warning.
    /// </summary>
    int? _openType;
    Dictionary<string, object?> _fields = new(StringComparer.Ordinal);

    public LogApiService(EventJournal journal) : base(NativeClassName, "LogAPI")
    {
        _journal = journal;
        On("initLogT", a =>
        {
            // Checked first, so a malformed call leaves a log that is already open untouched.
            if (!a.Int(0, out var type)) return a.Reject("int logType");
            if (_openType != null) Log.Warning($"{Service}: log {_openType} was opened and never sent; it is dropped.");
            _openType = type;
            _fields = new Dictionary<string, object?>(StringComparer.Ordinal);
            return null;
        });
        On("sendLog", a =>
        {
            if (!a.Int(0, out var type)) return a.Reject("int logType");
            Send(type);
            return null;
        });
        foreach (var field in s_intFields)
            On(field, a => a.Int(0, out var i) ? SetField(a.Method, (long)i) : a.Reject("int value"));
        foreach (var field in s_textFields)
            On(field, a => a.Str(0, out var text) ? SetField(a.Method, text) : a.Reject("string value"));
    }

    object? SetField(string method, object value)
    {
        if (_openType == null)
        {
            Log.Warning($"{Service}.{method}: no log is open. Ignored.");
            return null;
        }
        // Drops "set" and lowers the next letter: "setPageFrom" fills "pageFrom". Setting a field
        // twice keeps the last value.
        _fields[char.ToLowerInvariant(method[3]) + method[4..]] = value;
        return null;
    }

    void Send(int type)
    {
        // A mismatch, or no open log at all, only warns: the entry is written under the type given
        // here with whatever fields were collected.
        if (_openType != type)
            Log.Warning($"{Service}.sendLog({type}): the open log is {(_openType?.ToString() ?? "none")}; sent as it is.");
        _journal.Write(Service, s_kinds.TryGetValue(type, out var k) ? k : "type_" + type, new()
        {
            ["logType"] = (long)type,
            ["fields"] = _fields,
        });
        _openType = null;
        // A new dictionary rather than Clear(), because the old one was handed to the journal and
        // clearing it would empty it for any holder.
        _fields = new Dictionary<string, object?>(StringComparer.Ordinal);
    }
}
