namespace Frostline.Sdk;

/// <summary>What the game answers and receives from the SDK.</summary>
public interface SDKCallback
{
    void OnMailCountChanged(int count);
    void UseUIMode(int modeId);
    void OnGotServerData(string data, List<GRewardItem>? items);
    string GetUserData();
    void JumpPage(string data);
    int GetMaxScore();
    int GetGameLevel(bool isMax);
    void ShowTips(string tip);
}
