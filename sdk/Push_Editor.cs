/*
 * Plays the platform promotion object without native code, so that game flow depending on ads can
 * run in the editor. Readiness and limit queries say yes, and a requested ad succeeds at once
 * without being shown. Where a callback is called, it runs inside the call itself, before the
 * method returns.
 */
namespace Frostline.Sdk;

/// <summary>The platform promotion object in the editor: fixed answers, no native calls.</summary>
public sealed class Push_Editor : IPush
{
    public override void GetGamePromotionData(bool isOnlyOne, int positioin, Action<List<GameShowData>?>? callback) { }
    public override void SendGamePromotionLog(int position, int adId) { }
    public override void CallPushEvent(GameShowData item, int position) { }

    /// <summary>
    /// A negative position is reported as a video: -1 gives (true, Video, 成功, 0), and 5 gives the
    /// same with AD.
    /// </summary>
    public override void ShowAdAndVideo(int position, Action<bool, PushType, AdPlayResultCode, int>? callback) =>
        callback?.Invoke(true, position < 0 ? PushType.Video : PushType.AD, AdPlayResultCode.成功, 0);

    public override void ShowBanner(int position, string bgColor_argb, bool bottom, Action<bool>? callback) { }
    /// <summary>
    /// Zero agrees with HasBannerShow, which reports no banner, so a layout reserves no space for
    /// one.
    /// </summary>
    public override int GetBannerHeight() => 0;
    public override bool hasAdType(PushType type) => true;
    public override bool canPlayToday(int pos, PushType type) => true;
    public override void isVideoReady(Action<bool>? callback) => callback?.Invoke(true);
    public override void isAdReady(int position, Action<bool>? callback) => callback?.Invoke(true);
    public override void ShowNative(int x, int y, int height, string bgColor, int position, Action<bool>? callback) { }
    public override void HideNative() { }
    public override void HideBanner() { }
    public override bool HasBannerShow() => false;
    public override bool canShowMoreGame() => true;
    public override void startMoreGame() { }
    public override bool checkCanVideoShow() => true;
    public override string getVideoPosInfo() => "";
}
