/*
 * Builds the JSON configuration texts that the ad module parses, from the inside out: Unit or Five
 * gives detail strings, Pool wraps them, Rule describes a position, and Config joins pools and
 * rules into one text. Pools and rules stay plain dictionaries until Config serializes them, so a
 * test can mix in malformed elements made by hand. The eCPM is written in the invariant culture,
 * so 2.5 keeps its point on any machine.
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

/// <summary>Builds configuration texts for the tests.</summary>
public static class AdConfigs
{
    /// <summary>One detail string: network|app id|app key|unit id|type|limit|ecpm.</summary>
    public static string Unit(string network, string unit, int type, int limit = 10, double ecpm = 1) =>
        $"{network}|app_{network}|key_{network}|{unit}|{type}|{limit}|{ecpm.ToString(System.Globalization.CultureInfo.InvariantCulture)}";

    public static Dictionary<string, object?> Pool(int poolType, IEnumerable<string> details, int? retryTimes = null, int? batchSize = null, string? pos = null)
    {
        var d = new Dictionary<string, object?> { ["pool_type"] = poolType, ["ad_detail"] = details.Cast<object?>().ToList() };
        // A setting left null is omitted instead of being written as JSON null, so a test can see
        // which default the module fills in.
        if (retryTimes != null) d["retryTimes"] = retryTimes;
        if (batchSize != null) d["batchSize"] = batchSize;
        if (pos != null) d["pos_control"] = pos;
        return d;
    }

    /// <summary>
    /// The site is an object so that tests can pass a string or a fraction as well as a whole
    /// number.
    /// </summary>
    public static Dictionary<string, object?> Rule(object site, int rate, int limit) =>
        new() { ["site"] = site, ["rate"] = rate, ["limit"] = limit };

    /// <summary>
    /// Without rules, coverParam is an empty array, not a missing member. A status other than 1
    /// gives a well-formed text that the module refuses.
    /// </summary>
    public static string Config(IEnumerable<Dictionary<string, object?>> pools, IEnumerable<Dictionary<string, object?>>? rules = null, int status = 1) =>
        Json.Serialize(new Dictionary<string, object?>
        {
            ["status"] = status,
            ["coverParam"] = (rules ?? []).Cast<object?>().ToList(),
            ["data"] = pools.Cast<object?>().ToList(),
        });

    /// <summary>Five units "n1".."n5" of one network with eCPM 5 down to 1.</summary>
    public static IEnumerable<string> Five(int type, string network = "net", int limit = 10) =>
        Enumerable.Range(1, 5).Select(i => Unit(network, "n" + i, type, limit, 6 - i));
}
