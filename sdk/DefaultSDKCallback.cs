/*
 * Answers the SDK callback interface with fixed values and writes notifications to the log. It
 * keeps no state, so its methods can be called in any order with the same answers.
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

/// <summary>Stands in when the game registers no callback: neutral answers, notifications only logged.</summary>
public sealed class DefaultSDKCallback : SDKCallback
{
    public void OnMailCountChanged(int count) => Log.Info("OnMailCountChanged:" + count);
    public void UseUIMode(int modeId) => Log.Info("UseUIMode:" + modeId);
    /// <summary>
    /// Only the raw text is logged; the parsed items are ignored, so no reward is granted here.
    /// </summary>
    public void OnGotServerData(string data, List<GRewardItem>? items) => Log.Info("OnGotServerData:" + data);
    public string GetUserData() => "";
    public void JumpPage(string data) => Log.Info("JumpPage:" + data);
    public int GetMaxScore() => 1;
    /// <summary>
    /// isMax makes no difference: both forms of the question get level 1.
    /// </summary>
    public int GetGameLevel(bool isMax) => 1;
    public void ShowTips(string tip) => Log.Info("ShowTips:" + tip);
}
