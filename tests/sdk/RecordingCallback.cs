using Frostline.Sdk;

namespace Frostline.Tests.Sdk;

/// <summary>The game's side of the SDK as a test sees it: every call in words, answers set by the test.</summary>
public sealed class RecordingCallback : SDKCallback
{
    public readonly List<string> Calls = new();
    public readonly List<List<GRewardItem>?> ServerItems = new();
    public string UserData = "ud";
    public int MaxScore = 321;
    public int Level = 4;
    public int MaxLevel = 9;

    public void OnMailCountChanged(int count) => Calls.Add("OnMailCountChanged " + count);
    public void UseUIMode(int modeId) => Calls.Add("UseUIMode " + modeId);

    public void OnGotServerData(string data, List<GRewardItem>? items)
    {
        Calls.Add("OnGotServerData " + data);
        ServerItems.Add(items);
    }

    public string GetUserData() => UserData;
    public void JumpPage(string data) => Calls.Add("JumpPage " + data);
    public int GetMaxScore() => MaxScore;
    public int GetGameLevel(bool isMax) => isMax ? MaxLevel : Level;
    public void ShowTips(string tip) => Calls.Add("ShowTips " + tip);
}
