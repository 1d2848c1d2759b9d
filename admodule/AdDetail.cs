using System.Globalization;

namespace Frostline.AdModule;

/// <summary>One network unit of one pool. Compared by identity: one configuration entry is one unit everywhere.</summary>
public sealed class AdDetail
{
    public string mAdPlat = "";
    public float mAdUnitECPM;
    public int mAdUnitLimit;
    public AdType mAdUnitType = AdType.Null;
    public string mAdAppID = "";
    public string mAdAppKey = "";
    public string mAdUnitID = "";

    // Written by the show path just before the unit goes to the platform.
    public bool bottom;
    public string? bgColor;
    public string? offsetX;
    public string? offsetY;

    public override string ToString() =>
        "广告平台[" + mAdPlat + "] " +
        "广告类型[" + mAdUnitType.Name() + "] " +
        "广告ID[" + mAdAppID + "] " +
        "广告单元[" + mAdUnitID + "] " +
        "日上限[" + mAdUnitLimit.ToString(CultureInfo.InvariantCulture) + "] " +
        "ECPM[" + mAdUnitECPM.ToString(CultureInfo.InvariantCulture) + "] ";

    /// <summary>The echo object the native side hands back inside every event, so the event finds its unit.</summary>
    public Dictionary<string, object?> toJson(AdType poolType) => new()
    {
        ["channel"] = mAdPlat,
        ["ecpm"] = mAdUnitECPM,
        ["limit"] = mAdUnitLimit,
        ["unitType"] = (int)mAdUnitType,
        ["appId"] = mAdAppID,
        ["appKey"] = mAdAppKey,
        ["unit"] = mAdUnitID,
        ["pool"] = (int)poolType,
    };
}
