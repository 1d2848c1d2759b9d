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
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.native;

/// <summary>The simulated networks' frequency caps and the ways to switch simulated ads off.</summary>
public class AdShowCapsTests
{
    // Interstitials at 1 and 3 always pass the ad module's own rules, so what is left is the networks' caps.
    const string Config = """
        {"status":1,"coverParam":[{"site":1,"rate":100,"limit":99},{"site":3,"rate":100,"limit":99},
          {"site":-2,"rate":100,"limit":99},{"site":-3,"rate":100,"limit":99}],
         "data":[{"pool_type":0,"ad_detail":["glacier|a|-|inter-1|0|99|5.0","aurora|b|-|inter-2|0|99|4.0"]},
                 {"pool_type":1,"ad_detail":["glacier|a|-|video-1|1|99|20.0","aurora|b|-|video-2|1|99|10.0"]},
                 {"pool_type":2,"ad_detail":["glacier|a|-|banner-1|2|99|1.0"]}]}
        """;

    /// <summary>Asks for an ad at the position; true when it went on screen (then closes it as a player would).</summary>
    static bool Shows(StandInFixture f, int position)
    {
        f.Show(position);
        f.Sdk.Settle();
        var ad = f.Stage.Current;
        // The ad module holds the pool for 3 s after any show it passed on, refused by the network or not.
        if (ad == null) { f.Sdk.Run(3.5); return false; }
        f.Sdk.Run(ad.Kind == AdShowKind.RewardedVideo ? 5.5 : 2.5);
        Assert.True(f.Stage.RequestClose());
        // The pool takes a moment to have a unit ready again.
        f.Sdk.Run(5);
        return true;
    }

    [Fact]
    public void CappedNetworksShowNoUnaskedAdInTheFirstMinutesThenOneEveryFewMinutes()
    {
        using var f = new StandInFixture(Config);
        f.Ads.Caps.Mode = AdsMode.Capped;
        f.Sdk.Run(5);
        // Asked-for videos play at once; the interstitials and the leaving video wait.
        Assert.True(Shows(f, -2));
        Assert.False(Shows(f, 1));
        Assert.False(Shows(f, 3));
        Assert.False(Shows(f, -3));
        Assert.Contains("False AD 未知 0", f.Answers);

        f.Sdk.Run(AdShowCaps.QuietStartSeconds);
        Assert.True(Shows(f, 3));
        Assert.False(Shows(f, 1));
        Assert.False(Shows(f, -3));
        Assert.True(Shows(f, -2));
        f.Sdk.Run(AdShowCaps.IntervalSeconds);
        Assert.True(Shows(f, -3));
        Assert.False(Shows(f, 3));
        // Refused shows leave the pool stocked: the next one allowed plays.
        f.Sdk.Run(AdShowCaps.IntervalSeconds);
        Assert.True(Shows(f, 1));
    }

    [Theory]
    [InlineData(AdsMode.Always, 1, true, true, true)]
    [InlineData(AdsMode.Off, 1, false, true, false)]
    [InlineData(AdsMode.Always, 0, false, true, false)]
    [InlineData(AdsMode.Capped, 0, false, true, false)]
    public void OffAndThePlayersSwitchStopEveryUnaskedAdButNotAChosenVideo(AdsMode mode, int switchValue, bool interstitial, bool video, bool banner)
    {
        using var f = new StandInFixture(Config);
        f.Ads.Caps.Mode = mode;
        Preferences.SetInt(AdShowCaps.SwitchKey, switchValue);
        f.Sdk.Run(5);
        Assert.Equal(interstitial, Shows(f, 3));
        Assert.Equal(video, Shows(f, -2));
        bool? shown = null;
        ZarvoSDK.ShowBanner(2, "FF112233", false, ok => shown = ok);
        f.Sdk.Settle();
        Assert.Equal(banner, shown);
        Assert.Equal(banner, ZarvoSDK.HasBannerShow());
    }
}
