/*
 * Answers the game's ad calls on the desktop with simulated networks. Methods registers a handler
 * per native method name; a handler checks its arguments, rejects the call on a mismatch, and
 * otherwise configures, loads, shows or logs. LoadAd and ShowAd meet in _units, where ReadUnit
 * finds or creates the unit, and its State decides what happens: a unit must be Loaded before it
 * can be shown. Outcomes go through Report, which notes, journals and then sends them, so
 * setEventObjName has to be called before events can reach the game. Delayed work goes through
 * After and runs on the main thread.
 */
using System.Globalization;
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
/// The desktop's ad side, answering com.games.gp.sdks.AdAPIV2: serves the ad configuration,
/// loads units on simulated networks (seeded fill and load times, completed by timers) and shows
/// them in the window. Every answer goes back as a message to the ad module's event object on
/// the main thread.
/// </summary>
public sealed class AdApiV2Service : NativeService
{
    public const string NativeClassName = "com.games.gp.sdks.AdAPIV2";
    public const string ServerConfigFileName = "ad_config_server.json";
    public const int BannerHeight = 56;
    const int RecentCapacity = 60;

    readonly Random _rng;
    /// <summary>
    /// Random is not thread-safe, and the lock also keeps the two draws of one load next to each
    /// other in the seeded sequence.
    /// </summary>
    readonly object _rngLock = new();
    readonly EventJournal _journal;
    readonly string? _dataFolder;
    readonly Dictionary<string, SimulatedNetwork> _networks = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by channel, unit id and pool, so the same ad unit in two pools has two separate
    /// states.
    /// </summary>
    readonly Dictionary<string, SimUnit> _units = new(StringComparer.Ordinal);
    readonly LinkedList<string> _recent = new();

    public AdApiV2Service(EventJournal journal, string? dataFolder, int seed, IEnumerable<SimulatedNetwork>? networks = null)
        : base(NativeClassName, "AdAPIV2")
    {
        _journal = journal;
        _dataFolder = dataFolder;
        _rng = new Random(seed);
        // A later network with the same name replaces the earlier one. Names are compared by exact
        // case.
        foreach (var n in networks ?? SimulatedNetwork.Defaults) _networks[n.Name] = n;
        // The stage is handed this service before Caps and DefaultConfig are set, so its
        // constructor would still find both null.
        Stage = new AdStage(this);
        Caps = new AdShowCaps(Clock.ElapsedSeconds);
        DefaultConfig = DefaultAdConfig.Text;
        Methods();
    }

    public AdStage Stage { get; }
    /// <summary>How often unasked ads may show (<c>--ads</c> and the player's switch).</summary>
    public AdShowCaps Caps { get; }
    /// <summary>
    /// Empty until setEventObjName is called; Report sends nothing while it is. The configuration
    /// answer does not depend on it.
    /// </summary>
    public string EventObjectName { get; private set; } = "";
    public string DefaultConfig { get; set; }
    /// <summary>How long the configuration request takes to answer.</summary>
    public int ConfigAnswerDelayMs { get; set; } = 250;
    /// <summary>
    /// Networks and Units are live views of the dictionaries, not copies: adding a unit while Units
    /// is being enumerated makes the enumeration throw.
    /// </summary>
    public IReadOnlyCollection<SimulatedNetwork> Networks => _networks.Values;
    public IReadOnlyCollection<SimUnit> Units => _units.Values;
    public string? ServerConfigPath => _dataFolder == null ? null : Path.Combine(_dataFolder, ServerConfigFileName);

    /// <summary>The newest ad events in words, oldest first.</summary>
    public IReadOnlyList<string> RecentEvents => _recent.ToList();

    /// <summary>Adds a line to the recent events shown in the window.</summary>
    public void Note(string text)
    {
        // The invariant culture keeps the colons whatever the system's time separator is. The 61st
        // line pushes out the oldest.
        _recent.AddLast(Clock.Now.ToString("HH:mm:ss", CultureInfo.InvariantCulture) + "  " + text);
        while (_recent.Count > RecentCapacity) _recent.RemoveFirst();
    }

    void Methods()
    {
        On("hasAdType", a =>
        {
            if (!a.Str(0, out var plat) || !a.Int(1, out var type)) return a.Reject("string platName, int type");
            // An unknown network answers false; only missing or mistyped arguments count as a
            // rejected call.
            return _networks.TryGetValue(plat.Trim(), out var net) && net.Serves(type);
        });
        On("getAdConfig", a =>
        {
            if (!a.Str(0, out var obj) || !a.Str(1, out var cb)) return a.Reject("string objectName, string method");
            // The call returns at once, and the text follows later as a message to the object and
            // method named in this very call.
            AnswerConfig(obj, cb);
            return null;
        });
        On("getDefaultAdConfig", _ => DefaultConfig);
        On("LoadAd", a =>
        {
            if (!a.Int(0, out var pool) || !a.Str(1, out var list)) return a.Reject("int poolType, string units");
            Load(pool, list);
            return null;
        });
        On("ShowAd", a =>
        {
            if (!a.Int(0, out var position) || !a.Str(1, out var unit)) return a.Reject("int position, string unit");
            Show(position, unit);
            return null;
        });
        On("setEventObjName", a =>
        {
            if (!a.Str(0, out var name)) return a.Reject("string name");
            EventObjectName = name;
            return null;
        });
        Return(BannerHeight, "getBannerHeight");
        On("isBannerShown", _ => Stage.Banner != null);
        On("hideBanner", _ => { HideSlot(banner: true); return null; });
        On("CloseFloatIcon", _ => { HideSlot(banner: false); return null; });
        On("sendLTLog", a =>
        {
            if (!a.Str(0, out var p) || !a.Int(1, out var t) || !a.Int(2, out var pos) || !a.Str(3, out var msg) || !a.Str(4, out var u))
                return a.Reject("string plat, int type, int position, string message, string unit");
            _journal.Write(Service, "lt", new() { ["plat"] = p, ["type"] = (long)t, ["position"] = (long)pos, ["message"] = msg, ["unit"] = u });
            // Unlike the three log calls below, this one also appears among the recent events;
            // those go to the journal alone.
            Note($"log  {p} type {t} at {pos}: {msg}");
            return null;
        });
        On("sendFirebaseLog", a =>
        {
            if (!a.Str(0, out var category) || !a.Str(1, out var action)) return a.Reject("string category, string action");
            _journal.Write(Service, "analytics", new() { ["category"] = category, ["action"] = action });
            return null;
        });
        On("sendFacebookLog", a =>
        {
            if (!a.Str(0, out var ev) || !a.Str(1, out var data)) return a.Reject("string eventName, string data");
            _journal.Write(Service, "social", new() { ["event"] = ev, ["data"] = data });
            return null;
        });
        On("log", a =>
        {
            if (!a.Str(0, out var line)) return a.Reject("string message");
            _journal.Write(Service, "log", new() { ["message"] = line });
            return null;
        });
    }

    // ---- configuration ----

    void AnswerConfig(string objectName, string method)
    {
        // The file is read when the timer fires, not when the game asks, so a change made during
        // the delay is still served. An empty text is sent too, which leaves the caller with an
        // answer when there is no configuration.
        After(ConfigAnswerDelayMs, () =>
        {
            var text = ReadServerConfig();
            _journal.Write(Service, "config", new() { ["source"] = text.Length > 0 ? "server file" : "none" });
            Note(text.Length > 0 ? "config  served from " + ServerConfigFileName : "config  no server configuration");
            NativeBridge.SendMessage(objectName, method, text);
        });
    }

    /// <summary>The "server" configuration from the data folder; "" when there is none or it is not a JSON object.</summary>
    public string ReadServerConfig()
    {
        var path = ServerConfigPath;
        if (path == null) return "";
        var text = DataFolderFile.Read(path, out _, out var problem);
        if (text == null)
        {
            if (problem != null) Log.Warning(problem + " Answering with no server ad configuration.");
            return "";
        }
        // Parsing only checks the text; what is returned is the file's own wording, not a
        // re-serialized copy.
        if (Json.ParseObject(text) != null) return text;
        Log.Warning($"{path} is not a JSON object ({Json.Problem(text) ?? "another JSON value"}); answering with no server ad configuration.");
        return "";
    }

    // ---- loading ----

    void Load(int pool, string unitsJson)
    {
        var list = Json.ParseArray(unitsJson);
        if (list == null)
        {
            Log.Warning($"{Service}.LoadAd: the unit list is not a JSON list. Ignored.");
            return;
        }
        foreach (var element in list)
        {
            // A bad entry is skipped with a warning and the rest of the list still loads. The
            // call's pool only serves units whose "revert" object names none.
            if (!ReadUnit(element, pool, "LoadAd", out var unit)) continue;
            StartLoad(unit);
        }
    }

    void StartLoad(SimUnit unit)
    {
        if (unit.State == SimUnitState.Loaded)
        {
            // Answered at once, with no new draw and no change to Loads.
            Report(unit, "onLoadSuccess", 0, "already loaded");
            return;
        }
        // Starting a load here would overwrite Showing while the ad is still on the stage.
        if (unit.State == SimUnitState.Showing) return;
        if (!_networks.TryGetValue(unit.Channel, out var net) || !net.Serves(unit.UnitType))
        {
            // The failure comes back after a short delay instead of inside the LoadAd call, and
            // the unit's state stays as it was.
            After(50, () => Report(unit, "onLoadFail", 1, "network not available on this device"));
            return;
        }
        int ms;
        bool fills;
        lock (_rngLock)
        {
            // The upper bound of Next is exclusive, hence the + 1: limits of 200 and 800 give 200
            // to 800 ms, both included.
            ms = _rng.Next(net.MinLoadMs, net.MaxLoadMs + 1);
            // NextDouble is at least 0 and below 1, so a fill rate of 1 always fills and a rate of
            // 0 never does.
            fills = _rng.NextDouble() < net.FillRate;
        }
        unit.State = SimUnitState.Loading;
        // Asking again while a load is pending starts a new one and outdates the first. If the
        // first took ticket 1 and the second ticket 2, the first timer finds 2 on the unit and
        // returns, so the two calls get one answer, from the second timer.
        int ticket = ++unit.LoadTicket;
        Note($"load  {unit.Channel}/{unit.UnitId} ({ms} ms)");
        After(ms, () =>
        {
            if (unit.LoadTicket != ticket || unit.State != SimUnitState.Loading) return;
            if (fills)
            {
                unit.State = SimUnitState.Loaded;
                unit.Loads++;
                Report(unit, "onLoadSuccess", 0, "loaded");
            }
            else
            {
                unit.State = SimUnitState.Idle;
                unit.NoFills++;
                Report(unit, "onLoadFail", 3, "no fill");
            }
        });
    }

    /// <summary>Reads one unit description; the unit is remembered with its echo object.</summary>
    bool ReadUnit(object? element, int pool, string what, out SimUnit unit)
    {
        // Callers must not touch the unit when the result is false, as it may still be null.
        unit = null!;
        if (element is not Dictionary<string, object?> obj || Json.GetObject(obj, "revert") is not { } revert)
        {
            Log.Warning($"{Service}.{what}: a unit without its \"revert\" object. Ignored.");
            return false;
        }
        var channel = Json.GetString(obj, "channel").Trim();
        var id = Json.GetString(obj, "unit");
        if (channel.Length == 0 || id.Length == 0)
        {
            Log.Warning($"{Service}.{what}: a unit without channel or unit id. Ignored.");
            return false;
        }
        // The type is stored only when the unit is first created; a later description with another
        // type does not change it. A missing type becomes -1, which Show does not display.
        int type = Json.GetInt(obj, "type", -1);
        // The pool inside "revert" wins over the argument. ShowAd passes -1, so it finds a loaded
        // unit only if "revert" carries the pool: a unit loaded under pool 2 without it is looked
        // up under -1, which is a different entry.
        int poolOf = Json.GetInt(revert, "pool", pool);
        var key = SimUnit.KeyOf(channel, id, poolOf);
        if (!_units.TryGetValue(key, out unit!))
        {
            unit = new SimUnit { Channel = channel, UnitId = id, UnitType = type, Pool = poolOf };
            _units[key] = unit;
        }
        // Replaced on each call, so a load still pending reports with the newest echo object.
        unit.Revert = revert;
        return true;
    }

    // ---- showing ----

    void Show(int position, string unitJson)
    {
        var obj = Json.ParseObject(unitJson);
        if (obj == null)
        {
            Log.Warning($"{Service}.ShowAd: the unit is not a JSON object. Ignored.");
            return;
        }
        if (!ReadUnit(obj, -1, "ShowAd", out var unit)) return;
        Note($"show  {unit.Channel}/{unit.UnitId} at {position}");
        // Type 2 goes into the banner slot and type 8 into the float icon slot. Both skip the
        // one-at-a-time check and the per-position caps that full-screen ads go through.
        bool isSlot = unit.UnitType is 2 or 8;
        if (unit.State != SimUnitState.Loaded)
        {
            Report(unit, "onPlayFail", 5, "not loaded");
            return;
        }
        if (isSlot)
        {
            if (Caps.SlotRefusal() is string off)
            {
                Report(unit, "onPlayFail", 7, off);
                return;
            }
            ShowSlot(unit, position, banner: unit.UnitType == 2, Json.GetBool(obj, "bottom", true), Json.GetString(obj, "bgColor"));
            return;
        }
        // Types 0, 3 and 6 become interstitials and 1 a rewarded video; another type, such as 4,
        // leaves null and is reported as a play failure.
        AdShowKind? kind = unit.UnitType switch
        {
            0 or 3 or 6 => AdShowKind.Interstitial,
            1 => AdShowKind.RewardedVideo,
            _ => null,
        };
        if (kind == null)
        {
            Report(unit, "onPlayFail", 1, "unit type not shown on this device");
            return;
        }
        if (Stage.Current != null)
        {
            Report(unit, "onPlayFail", 4, "another ad is showing");
            return;
        }
        // Read once, so the cap check and the record of the show use the same instant.
        double now = Clock.ElapsedSeconds;
        if (Caps.Refusal(kind.Value, position, now) is string capped)
        {
            // Refused as a network refuses a capped show; the close lets the ad module ask for the unit again.
            Report(unit, "onPlayFail", 7, capped);
            // The unit stays Loaded, so a following LoadAd is answered straight away with "already
            // loaded".
            Report(unit, "onClose", 0, "not shown");
            return;
        }
        Caps.Shown(kind.Value, position, now);
        // State and stage are set before onStartShow goes out, so a reaction to the event finds
        // the show already in place.
        unit.State = SimUnitState.Showing;
        unit.Shows++;
        Stage.Begin(unit, kind.Value, position);
        Report(unit, "onStartShow", 0, "shown");
    }

    void ShowSlot(SimUnit unit, int position, bool banner, bool bottom, string bgColor)
    {
        var old = banner ? Stage.Banner : Stage.FloatIcon;
        // Showing the same unit again in its slot sends no onClose; only a different unit is told
        // it was replaced.
        if (old != null && old.Unit != unit) Report(old.Unit, "onClose", 0, "replaced");
        var slot = new BannerSlot(unit, position, bottom, bgColor);
        if (banner) Stage.Banner = slot;
        else
        {
            Stage.FloatIcon = slot;
            // A float icon must be loaded again before its next show, whereas a banner stays
            // Loaded and can be shown again directly.
            unit.State = SimUnitState.Idle;
        }
        unit.Shows++;
        Report(unit, "onStartShow", 0, "shown");
        // A slot has no end to wait for, so success follows the start immediately.
        Report(unit, "onPlaySuccess", 0, "shown");
    }

    void HideSlot(bool banner)
    {
        var slot = banner ? Stage.Banner : Stage.FloatIcon;
        // Hiding an empty slot does nothing, so a repeated hide sends no second onClose.
        if (slot == null) return;
        if (banner) Stage.Banner = null;
        else Stage.FloatIcon = null;
        Report(slot.Unit, "onClose", 0, "hidden");
    }

    // ---- events ----

    /// <summary>Sends one event for the unit to the ad module's event object, with the unit's echo object.</summary>
    internal void Report(SimUnit unit, string method, int code, string message)
    {
        // Noted and journaled before the check for an event object, so an event that cannot be
        // sent still leaves a trace.
        Note($"{method}  {unit.Channel}/{unit.UnitId}" + (code != 0 ? $"  [{code}] {message}" : ""));
        _journal.Write(Service, method, new()
        {
            ["channel"] = unit.Channel,
            ["unit"] = unit.UnitId,
            ["pool"] = (long)unit.Pool,
            ["code"] = (long)code,
            ["msg"] = message,
        });
        if (EventObjectName.Length == 0)
        {
            Log.Warning($"{Service}: {method} for {unit.Channel}/{unit.UnitId} not sent: no event object was named.");
            return;
        }
        // Channel and unit id are not in the message; "revert" is what lets the receiver tell
        // which unit is meant.
        var payload = new Dictionary<string, object?> { ["code"] = (long)code, ["msg"] = message, ["revert"] = unit.Revert };
        NativeBridge.SendMessage(EventObjectName, method, Json.Serialize(payload));
    }

    /// <summary>Runs the action on the main thread after the delay (a timer that only queues work).</summary>
    static void After(int ms, Action action) => Timers.Start(ms, () => World.PostToMainThread(action));
}
