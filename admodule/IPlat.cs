namespace Frostline.AdModule;

/// <summary>The one way the module reaches ad networks: every network operation goes through the platform.</summary>
public abstract class IPlat
{
    public abstract bool HasAdType(string platName, AdType type);
    public abstract void ShowAd(int position, AdType type, AdDetail item);
    public abstract void GetAdConfig(Action<string> callback);
    public abstract string GetDefaultAdConfig();
    public abstract void LoadAd(AdType poolType, List<AdDetail> items);
    public abstract int GetBannerHeight();
    public abstract bool IsBannerShown();
    public abstract void HideBanner();
    public abstract void CloseFloatIcon();
    public abstract void setEventObjName(string name);
    public abstract void SendLTLog(string plat, AdType type, int position, string message, string unit);
    public abstract void SendFirebaseLog(string category, string action);
    public abstract void SendFacebookLog(string eventName, string data);
    public abstract void log(string message);

    /// <summary>The unit description sent to the native side; key order matters to it.</summary>
    public Dictionary<string, object?> ToJson(AdType poolType, AdDetail detail) => new()
    {
        ["channel"] = detail.mAdPlat,
        ["type"] = (int)detail.mAdUnitType,
        ["appId"] = detail.mAdAppID,
        ["appKey"] = detail.mAdAppKey,
        ["unit"] = detail.mAdUnitID,
        ["bottom"] = detail.bottom,
        ["bgColor"] = detail.bgColor,
        ["revert"] = detail.toJson(poolType),
    };
}
