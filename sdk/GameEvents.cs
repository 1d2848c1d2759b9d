/*
 * Turns moments in the game, such as opening a page, starting a level or spending currency, into
 * calls on ZarvoSDK. Plain events carry a short text parameter, while level-up and currency events
 * carry a JSON object built here. The page-entry events go through Once, which records them in
 * Preferences so that they are not repeated in later sessions; the other events go out on every
 * call. Apart from those saved tags the class keeps no state.
 */
using System.Globalization;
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

/// <summary>Ready-made game events on the facade's stream events, social events and test toasts.</summary>
public static class GameEvents
{
    /// <summary>
    /// Social events carry the level in their name, so this limit stops new names from appearing as
    /// levels climb. The comparison is strict: level 99 still sends one, level 100 sends only the
    /// stream event.
    /// </summary>
    const int SocialEventLevelLimit = 100;

    public static void sendEnterMainPage() => Once("FirstLoginScreen", "进入选人界面日志发送");
    public static void sendEnterLevelPage() => Once("FirstLoginLevel", "进入关卡选择界面日志发送");
    public static void sendEnterRolePage() => Once("FirstLoginRole", "进入选人界面日志发送");

    public static void sendStartTutorial()
    {
        ZarvoSDK.SendStreamEvent("StartTutorial", "", false);
        ZarvoSDK.sendFBEvent("StartTutorial");
        ZarvoSDK.showTestToast("开始教学日志发送");
    }

    public static void sendEndTutorial()
    {
        ZarvoSDK.SendStreamEvent("EndTutorial", "", false);
        ZarvoSDK.sendFBEvent("EndTutorial");
        ZarvoSDK.sendCompletedTutorialEvent();
        ZarvoSDK.showTestToast("教学结束日志发送");
    }

    public static void sendGameStart(int level)
    {
        ZarvoSDK.showTestToast("开始关卡(" + level + ")日志发送");
        // The stream event keeps one name and puts the level in its parameter, while the social
        // event has it in the name. Level 7 gives "zLevelStart" with "lv_7", and then
        // "zLevelStart_7".
        ZarvoSDK.SendStreamEvent("zLevelStart", "lv_" + level, false);
        if (level < SocialEventLevelLimit) ZarvoSDK.sendFBEvent("zLevelStart_" + level);
    }

    public static void sendGameResult(int level, bool result)
    {
        ZarvoSDK.showTestToast("关卡结束(" + level + ", " + result + ")日志发送");
        if (result)
        {
            // A win also reports the completed level through its own call; a loss has no such
            // extra step.
            ZarvoSDK.sendCompleLevelEvent(level);
            ZarvoSDK.SendStreamEvent("zLevelSuccess", "lv_" + level, false);
            if (level < SocialEventLevelLimit) ZarvoSDK.sendFBEvent("zLevelSuccess_" + level);
        }
        else
        {
            ZarvoSDK.SendStreamEvent("zLevelFail", "lv_" + level, false);
            if (level < SocialEventLevelLimit) ZarvoSDK.sendFBEvent("zLevelFail_" + level);
        }
    }

    public static void sendLevelUp(string character, long level)
    {
        ZarvoSDK.showTestToast("升级事件(" + character + ", " + level + ")日志发送");
        // Serializing a dictionary, rather than joining strings, keeps the JSON valid when a name
        // contains quotes. The level stays a number in the result.
        ZarvoSDK.SendStreamEventJson("level_up", Json.Serialize(new Dictionary<string, object?>
        {
            ["character"] = character ?? "",
            ["level"] = level,
        }), false);
    }

    public static void sendSpendVirtualCurrency(string itemName, string virtualCurrencyName, double value)
    {
        // The invariant culture keeps the decimal point in the toast the same on every machine, so
        // 1.5 never shows as "1,5". The JSON below gets the raw double instead of this text.
        ZarvoSDK.showTestToast("消耗虚拟货币事件(" + itemName + ", " + virtualCurrencyName + ", " + value.ToString(CultureInfo.InvariantCulture) + ")日志发送");
        ZarvoSDK.SendStreamEventJson("spend_virtual_currency", Json.Serialize(new Dictionary<string, object?>
        {
            ["item_name"] = itemName ?? "",
            ["value"] = value,
            ["virtual_currency_name"] = virtualCurrencyName ?? "",
        }), false);
    }

    public static void sendEarnVirtualCurrency(string virtualCurrencyName, double value)
    {
        ZarvoSDK.SendStreamEventJson("earn_virtual_currency", Json.Serialize(new Dictionary<string, object?>
        {
            ["value"] = value,
            ["virtual_currency_name"] = virtualCurrencyName ?? "",
        }), false);
    }

    /// <summary>Sends an event the first time only: the tag is saved before sending.</summary>
    static void Once(string name, string toast)
    {
        // The saved key is derived from the event name, for example "tag_FirstLoginLevel".
        // Renaming an event therefore changes its key, and players who already sent it would send
        // it once more.
        string tag = "tag_" + name;
        if (Preferences.GetInt(tag, 0) == 1) return;
        // Because the tag is set first, an exception in one of the sends below does not lead to a
        // second attempt on the next visit.
        Preferences.SetInt(tag, 1);
        ZarvoSDK.SendStreamEvent(name, "", false);
        ZarvoSDK.sendFBEvent(name);
        ZarvoSDK.showTestToast(toast);
    }
}
