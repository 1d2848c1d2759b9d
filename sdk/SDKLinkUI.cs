/*
 * Listens under one fixed object name for account-service messages. Rewards and reductions go on
 * to SDKCallbackInf, which parses them; mail counts go straight to the game's callback, rank
 * answers to two stored callbacks, and a storage refusal to ZarvoSDK. Instance finds the existing
 * receiver or creates one. The link to SDKCallbackInf is resolved lazily, because the account
 * wrapper may not exist yet when this object wakes.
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
/// The fixed receiver "SDKLinkUI" of the account service: rewards, mail counts, rank answers and
/// storage-permission refusals.
/// </summary>
public sealed class SDKLinkUI : Behaviour
{
    /// <summary>
    /// OnStringResult also compares against this name: on an object called so, it destroys just
    /// itself and leaves this receiver in place.
    /// </summary>
    public const string ObjectName = "SDKLinkUI";

    /// <summary>The account wrapper's receiver; the game is reached through its callback.</summary>
    public SDKCallbackInf? inf;
    /// <summary>
    /// Set from elsewhere before a rank request. One callback is held per kind of answer, so
    /// setting a new one replaces the previous one, and it stays set after an answer.
    /// </summary>
    internal Action<string>? uploadRankScoreCallback;
    internal Action<string>? rankDataCallback;

    protected override void Awake()
    {
        // Forces the fixed name even if the component was placed on an object called something
        // else, since messages are addressed by name.
        GameObject.Name = ObjectName;
        GameObject.KeepAcrossLoads = true;
        // Keeps a receiver that was already assigned; otherwise takes the account wrapper's, if
        // there is one by now.
        inf ??= ZarvoSDK.user?.callback;
    }

    /// <summary>The scene's receiver, created when there is none.</summary>
    public static SDKLinkUI Instance()
    {
        var found = World.Current.FindObjectOfType<SDKLinkUI>(true);
        if (found != null) return found;
        return new GameObject(ObjectName).AddComponent<SDKLinkUI>();
    }

    /// <summary>
    /// Tries again on each use until a receiver is found, then keeps it. Handlers go through this
    /// property, as the inf field may still be null after Awake.
    /// </summary>
    SDKCallbackInf? Receiver => inf ??= ZarvoSDK.user?.callback;

    public void giveUserReward(string message)
    {
        // A message that comes before the account wrapper is ready is not queued: it is logged and
        // lost.
        if (Receiver is { } r) r.giveUserReward(message);
        else Log.Warning("SDKLinkUI giveUserReward: no receiver yet, dropped");
    }

    /// <summary>
    /// A second message name for the same handling, so both take the same text format.
    /// </summary>
    public void AddItem(string message) => giveUserReward(message);

    public void reduceUserItems(string message)
    {
        if (Receiver is { } r) r.reduceUserItems(message);
        else Log.Warning("SDKLinkUI reduceUserItems: no receiver yet, dropped");
    }

    public void getNeverReadMailNum(string message)
    {
        // The message text is not used: the count is read from the account wrapper, and is 0 when
        // there is none.
        int count = ZarvoSDK.user?.getNeverReadMailNum() ?? 0;
        Receiver?.callback?.OnMailCountChanged(count);
    }

    /// <summary>
    /// Null text becomes an empty string, so the stored callback can rely on a non-null argument.
    /// </summary>
    public void OnUploadRankScoreResultReceiver(string message) => uploadRankScoreCallback?.Invoke(message ?? "");

    public void OnGetRankDataResultReceiver(string message) => rankDataCallback?.Invoke(message ?? "");

    public void RefuseStoragePermission(string message)
    {
        Log.Error("RefuseStoragePermission>>>>" + message);
        ZarvoSDK.OnStoragePermissionRefused();
    }
}
