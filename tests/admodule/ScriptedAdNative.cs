/*
 * Takes the ad module's calls by method name, records them and lets a test play the native side's
 * part. CallStatic logs each call first, then answers it or stores its parsed arguments. LoadAd
 * and ShowAd also keep the unit's "revert" object, which Send later returns in an event, so a unit
 * has to be loaded or shown before Send can name it. The log views at the end are filtered out of
 * the same call list.
 */
using Frostline.AdModule;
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
using Frostline.Tests.Logging;
using Frostline.Tests.content.Intro;
using Frostline.Tests.content.Objects;
using Frostline.Tests.content.Replay;
using Frostline.Tests.content.Runner;
using Frostline.Tests.content.Screens;
using Frostline.Tests.content.Shop;
using Frostline.Tests.content.Sight;
using Frostline.Tests.content.Texts;
using Frostline.Tests.content.Track;
using Frostline.Tests.content;
using Frostline.Tests.desktop;
using Frostline.Tests.engine;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;

namespace Frostline.Tests.admodule;

/// <summary>
/// A scripted native ad side: answers the configuration request by message, says which networks
/// exist, records loads and shows, and sends the native events back with the echoed unit.
/// </summary>
public sealed class ScriptedAdNative : INativeClassProvider
{
    public string ClassName => PlatGP.NativeClassName;

    /// <summary>Answers to successive configuration requests; null leaves a request unanswered.</summary>
    public readonly Queue<string?> ConfigAnswers = new();
    /// <summary>
    /// Read when "getDefaultAdConfig" is called, so a test sets it before the module asks.
    /// </summary>
    public string DefaultConfig = "";
    /// <summary>
    /// By default every network has every ad type; a test replaces the function to take some away.
    /// It gets the two call arguments as they came.
    /// </summary>
    public Func<string, int, bool> HasAdType = (_, _) => true;
    public int BannerHeight = 90;
    public bool BannerShown;

    /// <summary>
    /// Holds calls the switch has no case for too, which is how the log methods can be read back.
    /// </summary>
    public readonly List<(string Method, object?[] Args)> Calls = new();
    public readonly List<(int Pool, List<Dictionary<string, object?>> Units)> Loads = new();
    public readonly List<(int Position, Dictionary<string, object?> Unit)> Shows = new();
    /// <summary>
    /// Receivers whose request got no answer, either because the queue was empty or because its
    /// next entry was null. A test can use the name to answer later.
    /// </summary>
    public readonly List<string> PendingConfigReceivers = new();
    /// <summary>Echo objects of every unit ever handed over, by network + "_" + unit id.</summary>
    readonly Dictionary<string, Dictionary<string, object?>> _echo = new();

    public object? CallStatic(string method, object?[] args)
    {
        Calls.Add((method, args));
        switch (method)
        {
            case "getAdConfig":
                var receiver = (string)args[0]!;
                // The count is checked first because Dequeue throws on an empty queue. A null
                // entry is used up but fails the pattern, so with null and "x" queued the first
                // request goes to the pending list and the second gets "x". The answer is sent
                // before this call returns.
                if (ConfigAnswers.Count > 0 && ConfigAnswers.Dequeue() is { } text)
                    NativeBridge.SendMessage(receiver, (string)args[1]!, text);
                else PendingConfigReceivers.Add(receiver);
                return null;
            case "getDefaultAdConfig": return DefaultConfig;
            case "hasAdType": return HasAdType((string)args[0]!, (int)args[1]!);
            case "LoadAd":
                // ToList runs the casts here, so an array element that is not an object fails at
                // the load call and not in a later assert.
                var units = Json.ParseArray((string)args[1]!)!.Cast<Dictionary<string, object?>>().ToList();
                foreach (var u in units) Remember(u);
                Loads.Add(((int)args[0]!, units));
                return null;
            case "ShowAd":
                var unit = Json.ParseObject((string)args[1]!)!;
                // The key is the same as at load time, so an event sent after the show carries the
                // echo object handed over with the show.
                Remember(unit);
                Shows.Add(((int)args[0]!, unit));
                return null;
            case "getBannerHeight": return BannerHeight;
            case "isBannerShown": return BannerShown;
            // Unknown methods return null without failing; they are already in the call list.
            default: return null;
        }
    }

    /// <summary>
    /// Unit n2 of network "net" is kept under "net_n2". The indexer overwrites, so loading the same
    /// unit twice does not throw and the latest echo wins.
    /// </summary>
    void Remember(Dictionary<string, object?> unit) =>
        _echo[Json.GetString(unit, "channel") + "_" + Json.GetString(unit, "unit")] = Json.GetObject(unit, "revert")!;

    /// <summary>Unit ids of each load call, in order.</summary>
    public List<string[]> LoadedIds => Loads.Select(l => l.Units.Select(u => Json.GetString(u, "unit")).ToArray()).ToList();

    /// <summary>Sends one native event for a unit the module handed over, with its echo object unchanged.</summary>
    public void Send(string eventName, string network, string unit, int code = 0, string msg = "")
    {
        // The lookup throws KeyNotFoundException for a unit that was never handed over, which
        // shows up a misspelt id at once.
        var payload = new Dictionary<string, object?> { ["revert"] = _echo[network + "_" + unit], ["code"] = code, ["msg"] = msg };
        NativeBridge.SendMessage(LAdsAPI.EventObjectName, eventName, Json.Serialize(payload));
    }

    /// <summary>
    /// Passes the text on untouched and needs no remembered unit, so it can carry payloads Send
    /// would not build.
    /// </summary>
    public void SendRaw(string eventName, string text) => NativeBridge.SendMessage(LAdsAPI.EventObjectName, eventName, text);

    /// <summary>
    /// Lazy: it reads the call list when enumerated. The log lists built on it are copied on each
    /// access, so a list taken earlier does not grow.
    /// </summary>
    public IEnumerable<object?[]> CallsOf(string method) => Calls.Where(c => c.Method == method).Select(c => c.Args);

    /// <summary>sendLTLog calls as "plat|type|position|message|unit".</summary>
    public List<string> LTLogs => CallsOf("sendLTLog").Select(a => string.Join("|", a)).ToList();
    /// <summary>
    /// Keeps the first two arguments only, so splitting at '|' gives the first argument as element
    /// 0.
    /// </summary>
    public List<string> Firebase => CallsOf("sendFirebaseLog").Select(a => a[0] + "|" + a[1]).ToList();
    public List<string> Facebook => CallsOf("sendFacebookLog").Select(a => a[0] + "|" + a[1]).ToList();
}
