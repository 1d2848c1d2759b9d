/*
 * Plays the game for the SDK and turns each notification into one line, the method name followed
 * by its argument, so a test can compare content and order in a single list. The getters return
 * preset fields and leave no line.
 */
using Frostline.Sdk;
using Frostline.Tests.Logging;
using Frostline.Tests.admodule;
using Frostline.Tests.content.Intro;
using Frostline.Tests.content.Objects;
using Frostline.Tests.content.Replay;
using Frostline.Tests.content.Runner;
using Frostline.Tests.content.Screens;
using Frostline.Tests.content.Shop;
using Frostline.Tests.content.Sight;
using Frostline.Tests.content.Texts;
using Frostline.Tests.content.Track;
using Frostline.Tests.content;
using Frostline.Tests.desktop;
using Frostline.Tests.engine;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests;

namespace Frostline.Tests.sdk;

/// <summary>The game's side of the SDK as a test sees it: every call in words, answers set by the test.</summary>
public sealed class RecordingCallback : SDKCallback
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Gains one entry per OnGotServerData line in Calls, in the same order. A null list is stored
    /// as a null entry, so it differs from no call.
    /// </summary>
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
    /// <summary>
    /// With the preset values, true gives 9 and false gives 4; they differ so that a mixed-up flag
    /// shows.
    /// </summary>
    public int GetGameLevel(bool isMax) => isMax ? MaxLevel : Level;
    public void ShowTips(string tip) => Calls.Add("ShowTips " + tip);
}
