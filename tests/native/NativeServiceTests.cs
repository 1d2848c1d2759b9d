/*
 * Checks the behaviour the native services have in common, through the bridge and without starting
 * the SDK. An unknown method is answered with null and one log line, and a request is answered
 * later by a message to a named object.
 */
using Frostline.Engine;
using Frostline.Native;
using Xunit;

namespace Frostline.Tests.Native;

/// <summary>What every desktop service shares: unknown methods, malformed calls and answers by message.</summary>
public class NativeServiceTests
{
    [Theory]
    [InlineData(AdApiV2Service.NativeClassName, "AdAPIV2")]
    [InlineData(GpSdkService.NativeClassName, "GPSDK")]
    [InlineData(LogApiService.NativeClassName, "LogAPI")]
    [InlineData(AnalyticsService.NativeClassName, "Analystics")]
    [InlineData(AdSdkApiService.NativeClassName, "AdSDKApi")]
    [InlineData(PlayGameApiService.NativeClassName, "PlayGameAPI")]
    [InlineData(HostActivityService.NativeClassName, "HostActivity")]
    public void AnUnknownMethodIsAnsweredWithNothingAndOneLineNamingTheService(string className, string service)
    {
        using var f = new StandInFixture(start: false);
        var provider = NativeBridge.FindClass(className)!;
        Assert.Null(provider.CallStatic<object?>("noSuchMethod", [1, "x"]));
        // The whole text is compared, so the second column has to match the service's own log
        // name, not its class name.
        Assert.Single(f.Sdk.Lines, l => l.Text == $"{service}: no method 'noSuchMethod'. Ignored.");
    }

    [Fact]
    public void ARequestIsAnsweredToItsReceiverAMomentLaterAndAMalformedOneIsRefusedAtOnce()
    {
        using var f = new StandInFixture(start: false);
        var receiver = MessageRecorder.On("receiver");
        var games = NativeBridge.FindClass(PlayGameApiService.NativeClassName)!;
        // The null says only that the request was taken; the receiver gets nothing until time and
        // frames move on.
        Assert.Null(games.CallStatic<object?>("doInvite", [2, 4, "receiver"]));
        Assert.Empty(receiver.Got);
        // The number 5 stands where the receiver's name belongs, so the call returns false at once
        // and logs the types it was given.
        Assert.Equal(false, games.CallStatic<object?>("doInvite", [2, 4, 5]));
        Assert.Single(f.Sdk.Lines, l => l.Text.StartsWith("PlayGameAPI.doInvite: malformed arguments (Int32, Int32, Int32)"));
        f.Sdk.Time.AdvanceSeconds(1);
        f.Sdk.Frames(2);
        // One message for two calls: the refused one must not send an answer later.
        Assert.Equal([("OnNoLogin", "{\"status\":0,\"data\":\"\",\"msg\":\"no game service on this device\"}")], receiver.Got);
    }
}
