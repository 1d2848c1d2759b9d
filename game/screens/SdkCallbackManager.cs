using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.track;
using Frostline.Sdk;

namespace Frostline.Game.screens;

/// <summary>
/// The game's answer to the SDK: neutral values for every query, and notifications accepted
/// without effect (server rewards are not granted by this game).
/// </summary>
public sealed class SdkCallbackManager : SDKCallback
{
    public void OnMailCountChanged(int count) { }
    public void UseUIMode(int modeId) { }
    public void OnGotServerData(string data, List<GRewardItem>? items) { }
    public string GetUserData() => "";
    public void JumpPage(string data) { }
    public int GetMaxScore() => 0;
    public int GetGameLevel(bool isMax) => 0;
    public void ShowTips(string tip) { }
}
