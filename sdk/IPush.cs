/*
 * Defines what a platform must offer for promotions, ads, banners and the more-games wall, and
 * supplies the one shared piece of logic, the parser for promotion lists. Parse reads the JSON
 * array and passes each object in it to GameShowData.Parse, keeping the entries that succeed.
 * Subclasses must implement the abstract members; initModule and ShowNative2 have empty bodies and
 * can be left alone.
 */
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

/// <summary>The platform promotion object: promotion data, the platform's own ad display and the more-games wall.</summary>
public abstract class IPush
{
    public virtual void initModule() { }
    /// <summary>
    /// Both the callback and the list it receives may be null, so implementations must allow for a
    /// missing callback and receivers for a missing list.
    /// </summary>
    public abstract void GetGamePromotionData(bool isOnlyOne, int positioin, Action<List<GameShowData>?>? callback);
    public abstract void SendGamePromotionLog(int position, int adId);
    public abstract void CallPushEvent(GameShowData item, int position);
    public abstract void ShowAdAndVideo(int position, Action<bool, PushType, AdPlayResultCode, int>? callback);
    public abstract void ShowBanner(int position, string bgColor_argb, bool bottom, Action<bool>? callback);
    public abstract int GetBannerHeight();
    public abstract bool hasAdType(PushType type);
    public abstract bool canPlayToday(int pos, PushType type);
    public abstract void isVideoReady(Action<bool>? callback);
    public abstract void isAdReady(int position, Action<bool>? callback);
    public abstract void ShowNative(int x, int y, int height, string bgColor, int position, Action<bool>? callback);
    public virtual void ShowNative2(int position) { }
    public abstract void HideNative();
    public abstract void HideBanner();
    public abstract bool HasBannerShow();
    public abstract bool canShowMoreGame();
    public abstract void startMoreGame();
    public abstract bool checkCanVideoShow();
    public abstract string getVideoPosInfo();

    /// <summary>Promotion entries from a JSON list; null for an empty text or anything but a list.</summary>
    public static List<GameShowData>? Parse(string? text)
    {
        // Leaves before parsing, so empty text gives null without the warning below.
        if (string.IsNullOrEmpty(text)) return null;
        var list = Json.ParseArray(text);
        if (list == null)
        {
            Log.Warning("IPush.Parse: promotion data is not a JSON list");
            return null;
        }
        var result = new List<GameShowData>(list.Count);
        foreach (var element in list)
        {
            // One bad element does not spoil the list. An element that is not an object is passed
            // over silently, while an object without a usable id is logged: [{"id":1}, 5,
            // {"title":"x"}] gives one entry and one warning.
            if (element is not Dictionary<string, object?> obj) continue;
            var entry = GameShowData.Parse(obj);
            if (entry != null) result.Add(entry);
            else Log.Warning("IPush.Parse: promotion entry without a numeric id skipped");
        }
        // A valid list without usable entries gives an empty list, not null, so callers can tell
        // it from unreadable data.
        return result;
    }
}
