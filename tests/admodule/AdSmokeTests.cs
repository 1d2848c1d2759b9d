/*
 * Runs one rewarded-style play from start to answer against the scripted native side. The fixture
 * starts the module with a one-pool configuration, the test sends native events by hand, and
 * frames are run after each so the module can act on them before the asserts.
 */
using Frostline.AdModule;
using Frostline.Tests.Logging;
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
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;
using static Frostline.Tests.admodule.AdConfigs;

namespace Frostline.Tests.admodule;

public class AdSmokeTests
{
    [Fact]
    public void VideoLoadsShowsAndAnswersTheCallerAfterThePlay()
    {
        using var f = new AdFixture();
        f.Start(Config([Pool(1, Five(1))]));
        // The first load call carries exactly these three ids in this order; n2 then reports
        // success, so the show below must pick it over n1.
        Assert.Equal(new[] { "n1", "n2", "n3" }, f.Native.LoadedIds[0]);
        f.Native.Send("onLoadSuccess", "net", "n2");
        f.Frames();
        // Nullable, so null means "not called yet" and stays distinct from a false answer.
        bool? answer = null;
        Assert.Equal(AdStatus.PLAYING, LAdsAPI.ShowAd(-2, ok => answer = ok));
        Assert.Null(answer);
        Assert.Equal("n2", global::Frostline.Engine.Serialization.Json.GetString(f.Native.Shows[0].Unit, "unit"));
        f.Native.Send("onPlaySuccess", "net", "n2");
        f.Frames();
        // Fails on null as well as on false, so the callback must have run by now.
        Assert.True(answer);
        Assert.Empty(f.Errors);
        Assert.Equal(0, MainThreadGuard.Violations);
    }
}
