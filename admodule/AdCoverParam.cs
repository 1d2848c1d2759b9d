/*
 * Turns one "coverParam" element into a per-position rule: AdHelper.ParseADConfig hands the result
 * to PushDataManager, and LAdsAPI later looks the rule up by position to check the daily limit.
 */
using System.Globalization;

namespace Frostline.AdModule;

/// <summary>The rule of one ad position.</summary>
public sealed class AdCoverParam
{
    public int position;
    public int mPushRate;
    public int maxPlayTimeOneDay;

    /// <summary>A rule from one "coverParam" element, or null when its "site" is not an int.</summary>
    public static AdCoverParam? Parse(Dictionary<string, object?>? json)
    {
        if (json == null) return null;
        try
        {
            // A missing "site" ends in the catch just like "abc", because int.Parse throws on
            // both. A missing or unreadable rate or limit reads as 0 and keeps the rule.
            var site = JsonExtension.optString(json, "site", "");
            return new AdCoverParam
            {
                position = int.Parse(site, NumberStyles.Integer, CultureInfo.InvariantCulture),
                mPushRate = JsonExtension.optInt(json, "rate", 0),
                maxPlayTimeOneDay = JsonExtension.optInt(json, "limit", 0),
            };
        }
        catch (Exception)
        {
            return null;
        }
    }

    public override string ToString() =>
        "位置[" + position.ToString(CultureInfo.InvariantCulture) + "] " +
        "概率[" + mPushRate.ToString(CultureInfo.InvariantCulture) + "] " +
        "日限定次数[" + maxPlayTimeOneDay.ToString(CultureInfo.InvariantCulture) + "] ";
}
