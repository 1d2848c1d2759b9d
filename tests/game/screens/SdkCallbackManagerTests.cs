/*
 * Drives the SDK's callback object with rewards, item removals, mail counts and page requests, and
 * checks that the game side keeps its saved values as they were. The single test registers an
 * SdkCallbackManager with ZarvoSDK, pictures the whole preference store as text through Snapshot,
 * sends the messages and compares a second picture with the first.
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
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;
using Frostline.Game;
using Frostline.Sdk;
using Frostline.Tests.Logging;
using Frostline.Tests.sdk;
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
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.game.screens;

public class SdkCallbackManagerTests
{
    [Fact]
    public void ServerRewardsAndMailChangeNothingSavedAndQueriesStayNeutral()
    {
        using var f = new SdkFixture(editor: false, User_GP.ClassName);
        // Both values are set above zero so that a callback which added to, spent or wiped them
        // would show up in the comparison.
        PersistValues.Crystal = 250;
        new GameObject("values").AddComponent<PersistValues>().MaxScore = 9000;
        var game = new SdkCallbackManager();
        ZarvoSDK.Init(game);
        // Taken after Init, so that anything written during start-up belongs to the starting state
        // and is not counted as a change.
        var before = Snapshot();

        var inf = GameObject.Find(SDKCallbackInf.ObjectName)!.GetComponent<SDKCallbackInf>()!;
        inf.giveUserReward("""{"status":1,"data":["1_00000_5000","2_20001_3","3_-1_0"]}""");
        inf.reduceUserItems("00000_100");
        inf.onMailCountChanged("4");
        inf.UseUIMode("2");
        inf.jumpPage("store");

        Assert.Equal(before, Snapshot());
        Assert.Equal(250, PersistValues.Crystal);
        // GetMaxScore answers 0 although 9000 was saved above: the manager does not pass the real
        // score on.
        Assert.Equal((0, 0, 0, ""), (game.GetMaxScore(), game.GetGameLevel(true), game.GetGameLevel(false), game.GetUserData()));
    }

    /// <summary>
    /// Sorting the keys ordinally makes two pictures equal whatever order the store lists them in,
    /// while an added, removed or altered key still changes the text.
    /// </summary>
    static string Snapshot() =>
        string.Join("\n", Preferences.Store.Keys.OrderBy(k => k, StringComparer.Ordinal).Select(k => k + "=" + Preferences.Store.Get(k)));
}
