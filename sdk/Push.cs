/*
 * Gives the game one entry point for ads, banners, the float icon and promotions. Ad work goes to
 * LAdsAPI, whose plain success flag is widened here into the four-value result the game expects.
 * The platform object mPlat is started by Init and used for ShowNative2; promotion requests are
 * answered locally with nothing to show. Init starts the ad module first and the platform object
 * second.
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

namespace Frostline.Sdk;

/// <summary>
/// Promotion and ad display for the facade: ads come from the ad module, promotion requests are
/// answered here, and the platform promotion object is started alongside.
/// </summary>
public sealed class Push
{
    /// <summary>
    /// Chosen when a Push is constructed, so ZarvoControl must be able to supply the implementation
    /// by then.
    /// </summary>
    public IPush mPlat = ZarvoControl.getPushImpl();

    public void Init()
    {
        LAdsAPI.InitSDK();
        mPlat.initModule();
    }

    /// <summary>
    /// The sign of the position tells the kinds apart: -1 is a video, 0 and above are ordinary ads.
    /// </summary>
    static PushType KindOf(int position) => position < 0 ? PushType.Video : PushType.AD;

    /// <summary>
    /// Adapts a yes/no result to the game's callback. Position 5 with true gives (true, AD, 成功, 0);
    /// position -1 with false gives (false, Video, 未知, 0). The last value is 0 in both cases
    /// because the ad module's flag carries no number. The wrapper itself is non-null even when the
    /// game passes no callback.
    /// </summary>
    static Action<bool> Mapped(int position, Action<bool, PushType, AdPlayResultCode, int>? callback) =>
        ok => callback?.Invoke(ok, KindOf(position), ok ? AdPlayResultCode.成功 : AdPlayResultCode.未知, 0);

    public void ShowAdAndVideo(int position, Action<bool, PushType, AdPlayResultCode, int>? callback)
    {
        Log.Error("ShowAdAndVideo >>> " + position);
        LAdsAPI.ShowAd(position, Mapped(position, callback));
    }

    /// <summary>
    /// The offsets travel as text; null becomes an empty string before it reaches the ad module.
    /// </summary>
    public void ShowFloatIcon(int position, string offsetX, string offsetY, Action<bool, PushType, AdPlayResultCode, int>? callback)
    {
        Log.Error("ShowFloatIcon >>> " + position);
        LAdsAPI.ShowFloatIcon(position, offsetX ?? "", offsetY ?? "", Mapped(position, callback));
    }

    public void closeFloatIcon()
    {
        Log.Error("closeFloatIcon");
        LAdsAPI.CloseFloatIcon();
    }

    public void ShowBanner(int position, string bgColor_argb, bool bottom, Action<bool>? callback) =>
        LAdsAPI.ShowBanner(position, bgColor_argb ?? "", bottom, callback);

    public int GetBannerHeight() => LAdsAPI.GetBannerHeight();
    public void HideBanner() => LAdsAPI.HideBanner();
    public bool HasBannerShow() => LAdsAPI.HasBannerShow();

    /// <summary>
    /// The ad module is asked about two kinds only, so each PushType other than AD, ZarvoWall
    /// included, is checked as a video.
    /// </summary>
    public bool canPlayToday(int pos, PushType type) => LAdsAPI.canPlayToday(pos, type == PushType.AD ? AdType.AD : AdType.Video);

    /// <summary>
    /// Videos are asked for at position 0, as this method takes no position. The answer is given
    /// before the method returns.
    /// </summary>
    public void isVideoReady(Action<bool>? callback) => callback?.Invoke(LAdsAPI.hasReadyAd(0, AdType.Video));
    public void isAdReady(int position, Action<bool>? callback) => callback?.Invoke(LAdsAPI.hasReadyAd(position, AdType.AD));

    public string getVideoPosInfo()
    {
        Log.Error("由于该方法在不同平台的实现不一样，请改用checkCanDisplayVideoEnter方法调用");
        return LAdsAPI.getDisplayPosInfo(AdType.Video);
    }

    /// <summary>
    /// In the editor the entry is shown without asking the ad module, so video buttons can be tried
    /// there.
    /// </summary>
    public bool checkCanDisplayVideoEnter(int position) =>
        Application.IsEditor || LAdsAPI.checkCanShowEnter(AdType.Video, position);

    /// <summary>Promotions are not offered: the answer comes at once, with no list.</summary>
    public void GetGamePromotionData(bool isOnlyOne, int positioin, Action<List<GameShowData>?>? callback) => callback?.Invoke(null);

    /// <summary>
    /// Answers false at once, so the caller can carry on without a native ad. ShowNative2, by
    /// contrast, is passed to the platform object.
    /// </summary>
    public void ShowNative(Action<bool>? callback) => callback?.Invoke(false);
    public void ShowNative2(int position) => mPlat.ShowNative2(position);
    /// <summary>
    /// Accepts and ignores the event: GetGamePromotionData hands out no promotions that could be
    /// reported on.
    /// </summary>
    public void SendGamePromotionLog(int position, int adId) { }
    public void CallPushEvent(GameShowData item, int position) { }
    public void HideNative() { }
    public void startMoreGame() { }
    public bool canShowMoreGame() => false;
}
