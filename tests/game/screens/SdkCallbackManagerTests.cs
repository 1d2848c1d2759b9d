/*
 * Sends server-style messages through the scene object that receives SDK callbacks, and checks
 * that the game's callback manager leaves saved preferences and crystals as they were and answers
 * its queries with zeros and an empty string.
 */
using Frostline.Engine;
using Frostline.Game;
using Frostline.Sdk;
using Frostline.Tests.Sdk;
using Xunit;

namespace Frostline.Tests.Game.Screens;

public class SdkCallbackManagerTests
{
    [Fact]
    public void ServerRewardsAndMailChangeNothingSavedAndQueriesStayNeutral()
    {
        using var f = new SdkFixture(editor: false, User_GP.ClassName);
        PersistValues.Crystal = 250;
        new GameObject("values").AddComponent<PersistValues>().MaxScore = 9000;
        var game = new SdkCallbackManager();
        ZarvoSDK.Init(game);
        // Taken after the setup's own writes, so a difference later can come only from the
        // messages sent below.
        var before = Snapshot();

        var inf = GameObject.Find(SDKCallbackInf.ObjectName)!.GetComponent<SDKCallbackInf>()!;
        inf.giveUserReward("""{"status":1,"data":["1_00000_5000","2_20001_3","3_-1_0"]}""");
        inf.reduceUserItems("00000_100");
        inf.onMailCountChanged("4");
        inf.UseUIMode("2");
        inf.jumpPage("store");

        Assert.Equal(before, Snapshot());
        Assert.Equal(250, PersistValues.Crystal);
        Assert.Equal((0, 0, 0, ""), (game.GetMaxScore(), game.GetGameLevel(true), game.GetGameLevel(false), game.GetUserData()));
    }

    /// <summary>
    /// Ordinal key order makes the text independent of the store's own order, so equal contents
    /// give equal strings.
    /// </summary>
    static string Snapshot() =>
        string.Join("\n", Preferences.Store.Keys.OrderBy(k => k, StringComparer.Ordinal).Select(k => k + "=" + Preferences.Store.Get(k)));
}
