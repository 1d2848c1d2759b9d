/*
 * Takes one video ad from load request to caller's answer through the ad module, with a scripted
 * native side. Each native event is followed by f.Frames() before its effect is used or checked.
 */
using Frostline.AdModule;
using Xunit;
using static Frostline.Tests.AdModule.AdConfigs;

namespace Frostline.Tests.AdModule;

public class AdSmokeTests
{
    [Fact]
    public void VideoLoadsShowsAndAnswersTheCallerAfterThePlay()
    {
        using var f = new AdFixture();
        f.Start(Config([Pool(1, Five(1))]));
        Assert.Equal(new[] { "n1", "n2", "n3" }, f.Native.LoadedIds[0]);
        f.Native.Send("onLoadSuccess", "net", "n2");
        f.Frames();
        bool? answer = null;
        Assert.Equal(AdStatus.PLAYING, LAdsAPI.ShowAd(-2, ok => answer = ok));
        // The show call only reports PLAYING; the callback waits for the play event.
        Assert.Null(answer);
        Assert.Equal("n2", Frostline.Engine.Json.GetString(f.Native.Shows[0].Unit, "unit"));
        f.Native.Send("onPlaySuccess", "net", "n2");
        f.Frames();
        Assert.True(answer);
        Assert.Empty(f.Errors);
        Assert.Equal(0, MainThreadGuard.Violations);
    }
}
