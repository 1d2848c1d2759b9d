/*
 * Checks the behaviour the native services have in common, calling them through NativeBridge as
 * the game would. One test asks each service for a method it lacks. The other follows a single
 * request from its immediate return value to the message that reaches a MessageRecorder once the
 * simulated clock has moved.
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
        // The whole line is compared, so the short service name is fixed as well as the wording,
        // and a second identical line would fail.
        Assert.Single(f.Sdk.Lines, l => l.Text == $"{service}: no method 'noSuchMethod'. Ignored.");
    }

    [Fact]
    public void ARequestIsAnsweredToItsReceiverAMomentLaterAndAMalformedOneIsRefusedAtOnce()
    {
        using var f = new StandInFixture(start: false);
        var receiver = MessageRecorder.On("receiver");
        var games = NativeBridge.FindClass(PlayGameApiService.NativeClassName)!;
        // Null means the request was taken and the answer will come as a message; a refusal
        // returns false instead, as the next call shows.
        Assert.Null(games.CallStatic<object?>("doInvite", [2, 4, "receiver"]));
        Assert.Empty(receiver.Got);
        // The third argument should name the receiver. With the number 5 in its place there is
        // nobody to answer, so the refusal has to be the return value, and the log lists the
        // argument types received.
        Assert.Equal(false, games.CallStatic<object?>("doInvite", [2, 4, 5]));
        Assert.Single(f.Sdk.Lines, l => l.Text.StartsWith("PlayGameAPI.doInvite: malformed arguments (Int32, Int32, Int32)"));
        // The clock makes the answer due and the frames deliver it; before this the recorder is
        // still empty.
        f.Sdk.Time.AdvanceSeconds(1);
        f.Sdk.Frames(2);
        // Exactly one message for two calls: the accepted one is answered, and the refused one
        // sends nothing later.
        Assert.Equal([("OnNoLogin", "{\"status\":0,\"data\":\"\",\"msg\":\"no game service on this device\"}")], receiver.Got);
    }
}
