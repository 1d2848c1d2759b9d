namespace Frostline.Native;

/// <summary>
/// com.games.gp.sdks.ad.AdSDKApi as on a device without the publisher's own ad and promotion
/// service: no promotions, no ads of its own, nothing ready; asynchronous requests are answered
/// by message like a device would.
/// </summary>
public sealed class AdSdkApiService : NativeService
{
    public const string NativeClassName = "com.games.gp.sdks.ad.AdSDKApi";

    public AdSdkApiService(EventJournal journal) : base(NativeClassName, "AdSDKApi")
    {
        Return("", "GetPushDataJson", "getVideoPosInfo");
        On(["SendGamePromotionLog", "CallPushEvent"], a =>
        {
            var all = new List<object?>();
            for (int i = 0; i < a.Count; i++) all.Add(NativeArgs.Text(a.Raw(i)));
            journal.Write(Service, a.Method, new() { ["args"] = all });
            return null;
        });
        On("ShowWithCallbackName", a =>
        {
            if (!a.Int(0, out var position) || !a.Str(1, out var receiver)) return a.Reject("int position, string objectName");
            Answer(receiver, "OnNoData", position < 0 ? "1" : "0");
            return null;
        });
        AnswerAt(3, "int position, string colour, bool bottom, string objectName", "OnNoData", "0", "ShowBanner");
        AnswerAt(5, "x, y, height, colour, position, string objectName", "OnNoData", "0", "ShowNative");
        AnswerAt(0, "string objectName", "OnResult", "0", "isVideoReadyT");
        AnswerAt(1, "int position, string objectName", "OnResult", "0", "isAdReadyT");
        Return(true, "isLimit");
        Return(0, "getBannerHeight");
        Return(false, "HasBannerShow", "canAppWallShow");
        Ignore("HideNative", "HideBanner", "showAppWall");
    }
}
