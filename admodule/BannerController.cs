/*
 * Holds the latest banner request in static fields so it can be repeated without the caller.
 * LAdsAPI.ShowBanner stores it through request, and onBannerLoaded calls ShowBanner with the
 * stored values until hide withdraws the request.
 */
namespace Frostline.AdModule;

/// <summary>Remembers the standing banner request and repeats it whenever a new banner unit finishes loading.</summary>
public static class BannerController
{
    public static bool isBannerShowRequest;
    public static bool autoShowWhenLoaded = true;
    public static AdDetail? mCurrentBannerItem;
    public static int mCurrentPosition;
    public static string bgColor = "";
    public static bool bottom;
    public static Action<bool>? mCallback;

    public static void request(int pos, string color, bool atBottom, Action<bool>? callback)
    {
        MainThreadGuard.Check("BannerController.request");
        mCurrentPosition = pos;
        bgColor = color ?? "";
        bottom = atBottom;
        mCallback = callback;
        isBannerShowRequest = true;
    }

    public static void setCurrent(AdDetail item)
    {
        MainThreadGuard.Check("BannerController.setCurrent");
        mCurrentBannerItem = item;
    }

    /// <summary>
    /// Clears only the flag. Position, colour and callback keep their old values, which
    /// onBannerLoaded ignores until request sets the flag again.
    /// </summary>
    public static void hide()
    {
        MainThreadGuard.Check("BannerController.hide");
        isBannerShowRequest = false;
    }

    /// <summary>A unit of the banner pool finished loading.</summary>
    public static void onBannerLoaded()
    {
        if (!isBannerShowRequest || !autoShowWhenLoaded) return;
        // ShowBanner passes the same values back into request, so the request stays standing and
        // the next loaded unit repeats it too.
        LAdsAPI.ShowBanner(mCurrentPosition, bgColor, bottom, mCallback);
    }

    internal static void Reset()
    {
        isBannerShowRequest = false;
        autoShowWhenLoaded = true;
        mCurrentBannerItem = null;
        mCurrentPosition = 0;
        bgColor = "";
        bottom = false;
        mCallback = null;
    }
}
