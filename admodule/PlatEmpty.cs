/*
 * Lets the module run in the editor without null checks or editor tests in the callers. LoadAd
 * requests nothing, so a load started here gets no result from it and normally ends through
 * LoaderManager's time-out.
 */
namespace Frostline.AdModule;

/// <summary>The editor's platform: every call is a no-op and the configuration request never answers.</summary>
public sealed class PlatEmpty : IPlat
{
    public override bool HasAdType(string platName, AdType type) => false;
    public override void ShowAd(int position, AdType type, AdDetail item) { }
    /// <summary>
    /// The callback is dropped, so nothing may wait for it in order to go on.
    /// </summary>
    public override void GetAdConfig(Action<string> callback) { }
    public override string GetDefaultAdConfig() => "";
    public override void LoadAd(AdType poolType, List<AdDetail> items) { }
    public override int GetBannerHeight() => 0;
    public override bool IsBannerShown() => false;
    public override void HideBanner() { }
    public override void CloseFloatIcon() { }
    public override void setEventObjName(string name) { }
    public override void SendLTLog(string plat, AdType type, int position, string message, string unit) { }
    public override void SendFirebaseLog(string category, string action) { }
    public override void SendFacebookLog(string eventName, string data) { }
    /// <summary>
    /// With useSDKLog set, the module's log lines end here and are lost.
    /// </summary>
    public override void log(string message) { }
}
