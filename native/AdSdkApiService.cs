using Frostline.Engine;

namespace Frostline.Native;

/// <summary>
/// com.games.gp.sdks.ad.AdSDKApi as on a device without the publisher's own ad and promotion
/// service: no promotions, no ads of its own, nothing ready; asynchronous requests are answered
/// by message like a device would.
/// </summary>
public sealed class AdSdkApiService(EventJournal journal) : INativeClassProvider
{
    public const string NativeClassName = "com.games.gp.sdks.ad.AdSDKApi";
    const string Service = "AdSDKApi";

    public string ClassName => NativeClassName;

    public object? CallStatic(string method, object?[] args)
    {
        var a = new NativeArgs(Service, method, args);
        switch (method)
        {
            case "GetPushDataJson": return "";
            case "SendGamePromotionLog":
            case "CallPushEvent":
                journal.Write(Service, method, new() { ["args"] = args.Select(x => (object?)NativeArgs.Text(x)).ToList() });
                return null;
            case "ShowWithCallbackName":
                if (!a.Int(0, out var position) || !a.Str(1, out var receiver)) return a.Reject("int position, string objectName");
                Answer(receiver, "OnNoData", position < 0 ? "1" : "0");
                return null;
            case "ShowBanner":
                if (!a.Str(3, out var bannerReceiver)) return a.Reject("int position, string colour, bool bottom, string objectName");
                Answer(bannerReceiver, "OnNoData", "0");
                return null;
            case "ShowNative":
                if (!a.Str(5, out var nativeReceiver)) return a.Reject("x, y, height, colour, position, string objectName");
                Answer(nativeReceiver, "OnNoData", "0");
                return null;
            case "isVideoReadyT":
                if (!a.Str(0, out var videoReceiver)) return a.Reject("string objectName");
                Answer(videoReceiver, "OnResult", "0");
                return null;
            case "isAdReadyT":
                if (!a.Str(1, out var adReceiver)) return a.Reject("int position, string objectName");
                Answer(adReceiver, "OnResult", "0");
                return null;
            case "isLimit": return true;
            case "getBannerHeight": return 0;
            case "HasBannerShow":
            case "canAppWallShow":
                return false;
            case "getVideoPosInfo": return "";
            case "HideNative":
            case "HideBanner":
            case "showAppWall":
                return null;
            default:
                Log.Warning($"{Service}: no method '{method}'. Ignored.");
                return null;
        }
    }

    static void Answer(string objectName, string method, string text) =>
        Timers.Start(30, () => NativeBridge.SendMessage(objectName, method, text));
}
