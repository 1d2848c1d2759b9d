/*
 * Lets native code ask for game data and get the answer as a return value instead of a later
 * message. Invoke receives the method name, picks the matching getter, and the getter reads from
 * the game's SDKCallback. Without a callback the getters still answer, with empty or zero values.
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

/// <summary>The proxy through which the native side reads game data synchronously.</summary>
public sealed class SDKGetterInf : NativeProxy
{
    public const string InterfaceClass = "com.games.gp.sdks.account.SDKGetterInf";

    public SDKCallback? callback;

    /// <summary>
    /// The base class is given the interface name that native code knows this object by; it must
    /// match the native interface.
    /// </summary>
    public SDKGetterInf(SDKCallback? callback) : base(InterfaceClass)
    {
        this.callback = callback;
        Log.Info("SDKGetterInf Init");
    }

    public string getUserData()
    {
        Log.Info("SDKGetterInf getUserData");
        return callback?.GetUserData() ?? "";
    }

    /// <summary>
    /// Builds one JSON object from three game values. The dropCount entry carries the text of
    /// GetUserData, and the level is asked for with isMax true. With no callback the values are
    /// score 0, dropCount "" and level 0.
    /// </summary>
    public string GetActivityNeedDataJson()
    {
        Log.Info("SDKGetterInf GetActivityNeedDataJson");
        var data = new Dictionary<string, object?>
        {
            ["score"] = (long)(callback?.GetMaxScore() ?? 0),
            ["dropCount"] = callback?.GetUserData() ?? "",
            ["level"] = (long)(callback?.GetGameLevel(true) ?? 0),
        };
        return Json.Serialize(data);
    }

    /// <summary>
    /// Names are matched exactly, including case, and the arguments are not used. An unknown name
    /// gives null, so a new getter needs an entry here to be reachable.
    /// </summary>
    public override string? Invoke(string method, object?[] args) => method switch
    {
        "getUserData" => getUserData(),
        "GetActivityNeedDataJson" => GetActivityNeedDataJson(),
        _ => null,
    };
}
