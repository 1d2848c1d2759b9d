/*
 * Turns text messages of the account service into calls on the game's SDKCallback. Each handler
 * logs its message, parses what it needs and calls the game only when parsing succeeds; pack-list
 * data goes to ZarvoSDK instead. SDKLinkUI forwards its reward and reduction messages here, so
 * both receivers share the same parsing. ParseRewardList and ParseReduction report malformed input
 * by returning null, which the handlers take as "do nothing".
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

/// <summary>
/// Receives the account service's messages on the object "JavaCallback11" and turns them into
/// calls on the game's callback. Malformed arguments end the handling with one log line.
/// </summary>
public sealed class SDKCallbackInf : Behaviour
{
    public const string ObjectName = "JavaCallback11";
    const string Trace = "SDKCallbackInf ";

    /// <summary>
    /// May be null until the game supplies it. Messages are then still parsed and logged, but their
    /// result is dropped.
    /// </summary>
    public SDKCallback? callback;

    protected override void Awake() => GameObject.KeepAcrossLoads = true;

    public void onMailCountChanged(string message)
    {
        Log.Info(Trace + "onMailCountChanged:" + message);
        if (!SdkText.TryInt(message, out var count))
        {
            Log.Warning(Trace + "onMailCountChanged: not a count: '" + message + "'");
            return;
        }
        callback?.OnMailCountChanged(count);
    }

    public void giveUserReward(string message)
    {
        Log.Info(Trace + "giveUserReward:" + message);
        // An empty but valid list is not null, so the game is still called, with no items. The raw
        // message goes along with the parsed items.
        var items = ParseRewardList(message);
        if (items != null) callback?.OnGotServerData(message, items);
    }

    public void reduceUserItems(string message)
    {
        Log.Info(Trace + "reduceUserItems:" + message);
        var item = ParseReduction(message);
        // A reduction reaches the game by the same method as a reward, as a list of one; the
        // item's kind 消耗物品 tells the two apart.
        if (item != null) callback?.OnGotServerData(message, [item]);
    }

    public void commonMethod(string message)
    {
        var obj = Json.ParseObject(message);
        if (obj == null)
        {
            Log.Warning(Trace + "commonMethod: not a JSON object: '" + message + "'");
            return;
        }
        // The method and its parameter are logged and nothing is run.
        Log.Info(Trace + "commonMethod:" + SdkText.Get(obj, "method") + "," + SdkText.Get(obj, "param"));
    }

    public void onGotPackListData(string message)
    {
        Log.Info(Trace + "onGotPackListData:" + message);
        // Goes to ZarvoSDK rather than to the game's callback, so it works while callback is still
        // null.
        ZarvoSDK.OnPackageList(message ?? "");
    }

    public void jumpPage(string message)
    {
        Log.Info(Trace + "jumpPage : " + message);
        callback?.JumpPage(message ?? "");
    }

    public void UseUIMode(string message)
    {
        Log.Info(Trace + "UseUIMode:" + message);
        if (!SdkText.TryInt(message, out var id))
        {
            Log.Warning(Trace + "UseUIMode: not a mode number: '" + message + "'");
            return;
        }
        callback?.UseUIMode(id);
    }

    /// <summary>The items of a reward message, or null when the message gives none or is malformed.</summary>
    internal static List<GRewardItem>? ParseRewardList(string? message)
    {
        // No text means no reward, which is not an error and is not logged.
        if (string.IsNullOrEmpty(message)) return null;
        var obj = Json.ParseObject(message);
        if (obj == null)
        {
            Log.Error("解析出来的数据 = ");
            return null;
        }
        if (!obj.TryGetValue("status", out var status) || status == null)
        {
            Log.Warning(Trace + "giveUserReward: no status in '" + message + "'");
            return null;
        }
        // Status "0" means there is nothing to give, so it ends quietly, before the data list is
        // required. Comparing as text lets the number 0 and the string "0" be treated through one
        // path.
        if (SdkText.Of(status) == "0") return null;
        if (Json.GetArray(obj, "data") is not { } list)
        {
            Log.Warning(Trace + "giveUserReward: no data list in '" + message + "'");
            return null;
        }
        var items = new List<GRewardItem>(list.Count);
        foreach (var element in list)
        {
            // An element reads typeId_itemId_count: "1_5_10" becomes ten of item 5 with type 1 and
            // kind 添加物品. Parts after the third are ignored.
            var parts = SdkText.Of(element).Split('_');
            if (parts.Length < 3)
            {
                Log.Warning(Trace + "giveUserReward: element '" + SdkText.Of(element) + "' has fewer than three parts");
                // One short element rejects the whole message, including elements already read, so
                // a reward is never granted in part.
                return null;
            }
            // A part that is not a number becomes 0 instead of rejecting the element: "1_5_x"
            // gives item 5 with count 0. The message order, type then item, differs from the
            // constructor's order, item then count then type.
            int typeId = SdkText.IntOr(parts[0], 0), itemId = SdkText.IntOr(parts[1], 0), count = SdkText.IntOr(parts[2], 0);
            items.Add(new GRewardItem(itemId, count, typeId, RewardType(typeId, itemId)));
        }
        return items;
    }

    /// <summary>
    /// For type 3 the item id is no item but selects which levels to unlock: 1, 0 and -1 each have
    /// a kind of their own, and other ids fall back to adding an item. A type outside 1 to 3,
    /// including 0 from an unreadable part, gives 类型未知.
    /// </summary>
    static GRewardType RewardType(int typeId, int itemId) => typeId switch
    {
        1 => GRewardType.添加物品,
        2 => GRewardType.升级物品,
        3 => itemId switch
        {
            1 => GRewardType.解锁到指定关卡,
            0 => GRewardType.解锁后面关卡,
            -1 => GRewardType.开启全关卡,
            _ => GRewardType.添加物品,
        },
        _ => GRewardType.类型未知,
    };

    internal static GRewardItem? ParseReduction(string? message)
    {
        var parts = (message ?? "").Split('_');
        // Stricter than the reward parser: exactly two parts, both numbers. "12_3" takes three of
        // item 12, while "12", "12_3_1" and "12_x" are refused, as is a null message, which splits
        // into a single empty part.
        if (parts.Length != 2 || !SdkText.TryInt(parts[0], out var itemId) || !SdkText.TryInt(parts[1], out var count))
        {
            Log.Warning(Trace + "reduceUserItems: expected item id and count as 'id_count', got '" + message + "'");
            return null;
        }
        // The message carries no type id, so 0 is stored and the kind is set directly.
        return new GRewardItem(itemId, count, 0, GRewardType.消耗物品);
    }
}
