/*
 * Translates text messages about an ad show into one typed event, OnResultEvt. Each message method
 * fixes the outcome and passes its argument to Simple, which expects an ad kind number alone, or
 * to Timed, which expects a kind and seconds joined by an underscore. Both rely on ReadType, and
 * the event is raised only when the whole argument reads.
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

/// <summary>Receives the result of one platform ad show; arguments that do not read are dropped with a warning.</summary>
public sealed class U3DAdResultCallback : Behaviour
{
    /// <summary>(ok, kind, code, seconds).</summary>
    public Action<bool, PushType, AdPlayResultCode, float>? OnResultEvt;

    /// <summary>
    /// The whole game object is kept, so a result that arrives after a scene change still finds its
    /// receiver.
    /// </summary>
    protected override void Awake() => GameObject.KeepAcrossLoads = true;

    public void OnSuccess(string arg) { Log.Error("OnSuccess"); Simple(arg, true, AdPlayResultCode.成功); }
    public void OnFail(string arg) { Log.Error("OnFail"); Simple(arg, false, AdPlayResultCode.未知); }
    public void OnSkip(string arg) { Log.Error("OnSkip"); Simple(arg, false, AdPlayResultCode.跳过); }
    public void OnNoData(string arg) { Log.Error("OnNoData"); Simple(arg, false, AdPlayResultCode.无数据); }
    public void OnPlaying(string arg) { Log.Error("OnPlaying"); Simple(arg, false, AdPlayResultCode.其他广告播放中); }
    public void OnLimit(string arg) { Log.Error("OnLimit"); Simple(arg, false, AdPlayResultCode.上限); }
    public void OnCD(string arg) { Log.Error("OnCD:" + arg); Timed(arg, false, AdPlayResultCode.CD); }
    public void OnZarvoWallReward(string arg) { Log.Error("OnZarvoWallReward:" + arg); Timed(arg, true, AdPlayResultCode.成功); }

    void Simple(string arg, bool ok, AdPlayResultCode code)
    {
        if (ReadType(arg, out var type)) OnResultEvt?.Invoke(ok, type, code, 0f);
    }

    /// <summary>
    /// Needs exactly two parts: "1_12.5" gives kind 1 and 12.5 seconds, provided PushType defines
    /// 1. A null argument counts as empty text, splits into one part and raises no event.
    /// </summary>
    void Timed(string arg, bool ok, AdPlayResultCode code)
    {
        var parts = (arg ?? "").Split('_');
        if (parts.Length != 2 || !ReadType(parts[0], out var type)) return;
        if (!SdkText.TryFloat(parts[1], out var seconds))
        {
            Log.Warning("U3DAdResultCallback: seconds do not read in '" + arg + "'");
            return;
        }
        OnResultEvt?.Invoke(ok, type, code, seconds);
    }

    /// <summary>
    /// The IsDefined check matters because the cast alone would accept an int that PushType does
    /// not define. On failure type still holds PushType.AD, so callers must go by the return value.
    /// </summary>
    static bool ReadType(string? text, out PushType type)
    {
        type = PushType.AD;
        if (SdkText.TryInt(text, out var v) && Enum.IsDefined(typeof(PushType), v))
        {
            type = (PushType)v;
            return true;
        }
        Log.Warning("U3DAdResultCallback: not an ad kind: '" + text + "'");
        return false;
    }

    public string toString() => "[U3DAdResultCallback]";
    public override string ToString() => toString();
}
