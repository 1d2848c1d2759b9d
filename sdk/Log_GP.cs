/*
 * Passes the game's log calls on to static methods of a native class, using the handle that Init
 * stores in mJava. Each setter forwards its single value at once and keeps no copy, so nothing can
 * be read back or resent from here. The class also enforces no order among InitLog, the setters
 * and SendLog; callers have to arrange that. Values set before a successful Init are lost, because
 * nothing is queued.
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

/// <summary>The log service over com.games.gp.sdks.account.log.LogAPI; without a class handle every call does nothing.</summary>
public sealed class Log_GP : ILog
{
    public const string ClassName = "com.games.gp.sdks.account.log.LogAPI";

    internal NativeClass? mJava;

    public override void Init()
    {
        // A lookup that throws is logged and goes no further, so a missing log service cannot stop
        // the caller's start-up. Clearing the handle also matters when Init runs again: a failed
        // second lookup discards the earlier handle instead of leaving it in use.
        try { mJava = NativeBridge.FindClass(ClassName); }
        catch (Exception e) { mJava = null; Log.Warning("Log_GP Init failed: " + e.Message); }
    }

    /// <summary>
    /// Native methods are found by their text name, which the compiler cannot check. This one
    /// differs from the C# name by more than its first letter, so it must not be derived from it.
    /// </summary>
    public override void InitLog(int logType) => mJava?.CallStatic("initLogT", logType);
    public override void SendLog(int logType) => mJava?.CallStatic("sendLog", logType);
    public override void SetDeathScore(int score) => mJava?.CallStatic("setDeathScore", score);
    public override void SetDeathDistance(int distance) => mJava?.CallStatic("setDeathDistance", distance);
    /// <summary>
    /// The road goes over as a number despite its name, unlike the hero id, which is text.
    /// </summary>
    public override void SetDeathRoadName(int deadRoadName) => mJava?.CallStatic("setDeathRoadName", deadRoadName);
    /// <summary>
    /// The spelling "Revieve" is part of the native name, so correcting it only here would break
    /// the match.
    /// </summary>
    public override void SetDeathRevieveCount(int revieveCount) => mJava?.CallStatic("setDeathRevieveCount", revieveCount);
    /// <summary>
    /// Text setters replace null with an empty string, so the native method gets a string argument
    /// in every case.
    /// </summary>
    public override void SetDeathItemCosts(string itemCosts) => mJava?.CallStatic("setDeathItemCosts", itemCosts ?? "");
    public override void SetDeathDiamondNum(int diamondNum) => mJava?.CallStatic("setDeathDiamondNum", diamondNum);
    public override void SetDeathResult(int result) => mJava?.CallStatic("setDeathResult", result);
    public override void SetDeathItems(string items) => mJava?.CallStatic("setDeathItems", items ?? "");
    public override void SetDeathGameStar(int gameStar) => mJava?.CallStatic("setDeathGameStar", gameStar);
    public override void SetDeathCoinCollection(int coinCollection) => mJava?.CallStatic("setDeathCoinCollection", coinCollection);
    public override void SetDeathGameTime(int gameTime) => mJava?.CallStatic("setDeathGameTime", gameTime);
    public override void SetDeathPath(int path) => mJava?.CallStatic("setDeathPath", path);
    public override void SetDeathHeroId(string heroId) => mJava?.CallStatic("setDeathHeroId", heroId ?? "");
    /// <summary>
    /// The consume setters have native methods of their own, even where a death setter covers the
    /// same kind of value. SetDeathPath and SetConsumePath, for example, are separate calls, and
    /// one does not stand in for the other.
    /// </summary>
    public override void SetConsumeItemId(int itemId) => mJava?.CallStatic("setConsumeItemId", itemId);
    public override void SetConsumeDistance(int distance) => mJava?.CallStatic("setConsumeDistance", distance);
    public override void SetConsumeMaxLevel(int maxLevel) => mJava?.CallStatic("setConsumeMaxLevel", maxLevel);
    public override void SetConsumeCardNum(int cardNum) => mJava?.CallStatic("setConsumeCardNum", cardNum);
    public override void SetConsumeDiamondNum(int diamondNum) => mJava?.CallStatic("setConsumeDiamondNum", diamondNum);
    public override void SetConsumePath(int path) => mJava?.CallStatic("setConsumePath", path);
    public override void SetConsumeHeroId(string heroId) => mJava?.CallStatic("setConsumeHeroId", heroId ?? "");
    public override void SetPageType(int type) => mJava?.CallStatic("setPageType", type);
    /// <summary>
    /// The @ only lets a C# query keyword serve as a parameter name; it is not part of the name.
    /// </summary>
    public override void SetPageFrom(string @from) => mJava?.CallStatic("setPageFrom", @from ?? "");
    public override void SetPageTo(string To) => mJava?.CallStatic("setPageTo", To ?? "");
    public override void SetPageRemark(string remark) => mJava?.CallStatic("setPageRemark", remark ?? "");
}
