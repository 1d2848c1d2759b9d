/*
 * Builds the ad configuration JSON from small parts: Unit and Five make detail strings, Pool and
 * Rule wrap values in dictionaries, and Config joins them and serializes the result. Nothing is
 * validated, so tests can pass in malformed parts on purpose. The eCPM is written with the
 * invariant culture, which keeps 2.5 from becoming "2,5" on some machines.
 */
using Frostline.Engine;

namespace Frostline.Tests.AdModule;

/// <summary>Builds configuration texts for the tests.</summary>
public static class AdConfigs
{
    /// <summary>One detail string: network|app id|app key|unit id|type|limit|ecpm.</summary>
    public static string Unit(string network, string unit, int type, int limit = 10, double ecpm = 1) =>
        $"{network}|app_{network}|key_{network}|{unit}|{type}|{limit}|{ecpm.ToString(System.Globalization.CultureInfo.InvariantCulture)}";

    /// <summary>
    /// A setting left null is omitted from the dictionary, not written as null, so a test can
    /// exercise the defaults for a missing key.
    /// </summary>
    public static Dictionary<string, object?> Pool(int poolType, IEnumerable<string> details, int? retryTimes = null, int? batchSize = null, string? pos = null)
    {
        var d = new Dictionary<string, object?> { ["pool_type"] = poolType, ["ad_detail"] = details.Cast<object?>().ToList() };
        if (retryTimes != null) d["retryTimes"] = retryTimes;
        if (batchSize != null) d["batchSize"] = batchSize;
        if (pos != null) d["pos_control"] = pos;
        return d;
    }

    /// <summary>
    /// The site is an object so that tests can also pass text or a fraction, such as "7" or 8.5.
    /// </summary>
    public static Dictionary<string, object?> Rule(object site, int rate, int limit) =>
        new() { ["site"] = site, ["rate"] = rate, ["limit"] = limit };

    /// <summary>
    /// Without rules the "coverParam" key is still written, as an empty list.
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
