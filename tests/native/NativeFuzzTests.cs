/*
 * Calls a table of native methods many times over with random arguments, good and bad, and then
 * searches the log for errors. Methods supplies the names, FuzzInputs and a seeded Random supply
 * the arguments, and OddProxy plays a callback object that misbehaves. Calls only queue some of
 * their work, so the loop moves the simulated clock on at intervals and the test ends with a
 * longer run before it checks the log.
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
using Frostline.Native;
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
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests;
using Xunit;


namespace Frostline.Tests.native;

/// <summary>
/// Every call the desktop's native services answer, with seeded malformed arguments: no call
/// throws, and the messages and timers they start run without an error on the main thread.
/// </summary>
public class NativeFuzzTests(ITestOutputHelper output)
{
    /// <summary>
    /// Native class name to the methods tried on it. Each list ends in "nope" to take the path for
    /// an unknown method. A method missing here is simply not fuzzed, so a new native method needs
    /// an entry.
    /// </summary>
    static readonly Dictionary<string, string[]> Methods = new()
    {
        [AdApiV2Service.NativeClassName] = ["hasAdType", "getAdConfig", "getDefaultAdConfig", "LoadAd", "ShowAd", "setEventObjName", "getBannerHeight",
            "isBannerShown", "hideBanner", "CloseFloatIcon", "sendLTLog", "sendFirebaseLog", "sendFacebookLog", "log", "nope"],
        [GpSdkService.NativeClassName] = ["initAPI", "getNickName", "getChannelId", "updateUserInfo", "getUid", "getAdPage", "showMailDialog",
            "getNeverReadMailNum", "getAllMailListT", "gethelpstr", "getaboutstr", "sendGameRequest", "shareFBWithCallback", "showActivityDialog",
            "jumpToGP", "sendJoinGroupPageShow", "isInstallFB", "uploadRankScoreT", "getRanksDataT", "getRemoteStringParam", "getRemoteBooleanParam",
            "getRemoteLongParam", "getRemoteDoubleParam", "sendFBEvent", "sendFBValueEvent", "getCountryCode", "showToastT", "showTestToast",
            "showDialog", "requestPermission", "getActivityPage", "nope"],
        [LogApiService.NativeClassName] = ["initLogT", "sendLog", "setDeathScore", "setDeathItems", "setConsumeHeroId", "setPageType", "setPageTo", "nope"],
        [AnalyticsService.NativeClassName] = ["Send", "sendStreamEvent", "sendStreamEventJson", "nope"],
        [Frostline.Sdk.Push_GP.ClassName] = ["GetPushDataJson", "SendGamePromotionLog", "CallPushEvent", "ShowWithCallbackName", "ShowBanner",
            "getBannerHeight", "isLimit", "isVideoReadyT", "isAdReadyT", "ShowNative", "HideNative", "HideBanner", "HasBannerShow",
            "canAppWallShow", "showAppWall", "getVideoPosInfo", "nope"],
        [PlayGameApiService.NativeClassName] = ["doInit", "doPlayGamesSignManual", "doPlayGamesLogout", "doQuickGame", "doInvite", "doSeeInvites",
            "doAcceptInvites", "doLeaveRoom", "sendMessageToPlayer", "sendMessageToRoom", "nope"],
        [HostActivityService.NativeClassName] = ["nope"],
    };

    /// <summary>
    /// A callback object that either throws when called or returns JSON cut off after a colon, so a
    /// service that uses the reply meets both failures.
    /// </summary>
    sealed class OddProxy(bool throws) : NativeProxy("com.games.gp.sdks.account.SDKGetterInf")
    {
        public override string? Invoke(string method, object?[] args) => throws ? throw new InvalidOperationException("proxy broke") : "{\"score\":";
    }

    [Fact]
    public void NoNativeCallThrowsAndItsMessagesRunCleanly()
    {
        using var f = new StandInFixture(start: false);
        // Objects that receive answers, so the messages are delivered, not dropped.
        foreach (var name in new[] { "obj", "SDKLinkUI", "__dynamic_event__", "JavaCallback11" }) new GameObject(name);
        var fuzz = new FuzzInputs(901);
        // Fixed seeds make a failing run repeatable. Arguments are drawn in the order of the
        // table, so adding or moving a method name changes the arguments of the calls after it.
        var r = new Random(902);
        const string unit = """{"channel":"glacier","type":1,"appId":"a","appKey":"k","unit":"u1","bottom":true,"bgColor":null,"revert":{"channel":"glacier","unit":"u1","pool":1,"unitType":1}}""";
        int inputs = 0;
        for (int round = 0; round < 400; round++)
        {
            foreach (var (cls, methods) in Methods)
            {
                var provider = NativeBridge.FindClass(cls)!;
                foreach (var method in methods)
                {
                    // Between 0 and 6 arguments, as the upper bound of Next is exclusive; too few
                    // and too many are both tried.
                    var args = new object?[r.Next(0, 7)];
                    // Of twelve equally likely draws, one gives a native object, one a proxy, one
                    // the name of a scene object that exists, one an ad unit, and the other eight
                    // fuzzed values. The ad unit is well formed half of the time, so calls also
                    // get past argument checks; otherwise it shares an array with raw fuzz text.
                    for (int i = 0; i < args.Length; i++)
                        args[i] = r.Next(12) switch
                        {
                            0 => new NativeObject("x"),
                            1 => new OddProxy(r.Next(2) == 0),
                            2 => "obj",
                            3 => r.Next(2) == 0 ? unit : "[" + unit + "," + fuzz.Next() + "]",
                            _ => fuzz.NextValue(),
                        };
                    // The answer is ignored. An exception that escapes fails the test here, and
                    // one that is only logged is found by the check at the end.
                    provider.CallStatic<object?>(method, args);
                    inputs++;
                }
            }
            // Runs in rounds 0, 20, 40 and so on up to 380. Five seconds make pending answers due
            // and the frames deliver them. Closing then clears a full-window ad that would
            // otherwise make later ShowAd calls end in a refusal.
            if (round % 20 == 0)
            {
                f.Sdk.Time.AdvanceSeconds(5);
                f.Sdk.Frames(2);
                f.Ads.Stage.RequestClose();
            }
        }
        // Lets the timers and messages of the rounds after 380 run out, so that their errors are
        // in the log before it is searched.
        f.Sdk.Run(10);
        output.WriteLine($"native call inputs: {inputs}");
        Assert.DoesNotContain(f.Sdk.Lines, l => l.Text.StartsWith("Native call ") || l.Text.StartsWith("Exception in ") || l.Text.StartsWith("Message "));
        // Ads opened and closed along the way must leave the game's time scale where it began.
        Assert.Equal(1f, Time.TimeScale);
    }
}
