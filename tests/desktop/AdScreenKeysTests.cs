/*
 * Drives AdStageView with made-up key presses, navigation and mouse positions, and checks when its
 * button closes an ad and when the focus ring shows. A test asks the fixture for an ad with
 * f.Show, moves the ad's time on with f.Sdk.Run and sends one frame of input through Frame. It
 * then reads the stage's current ad, the fixture's answers or the view's ring. xUnit makes a new
 * instance for each test, so the fixture, overlay text and view are not shared between tests.
 */
using System.Numerics;
using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;
using Frostline.Desktop;
using Frostline.Native;
using Frostline.Tests.Logging;
using Frostline.Tests.native;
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
using Frostline.Tests.engine;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.desktop;

/// <summary>The full-window ad's screen with keys and pad: its button takes Enter and Space and shows the focus ring.</summary>
[Collection(SerialTests.Name)]
public sealed class AdScreenKeysTests : IDisposable
{
    readonly StandInFixture f = new();
    readonly OverlayText _text = new();
    readonly AdStageView _view;

    public AdScreenKeysTests() => _view = new AdStageView(_text);

    public void Dispose()
    {
        _text.Dispose();
        f.Dispose();
    }

    static readonly Vector2 Mouse = new(640, 360);

    /// <summary>
    /// Clicked and back stay false, so a close seen here comes from the press. The result is true
    /// while an ad takes the input and false once none is up. Leaving out the mouse repeats the
    /// same position, which the view must not take for movement.
    /// </summary>
    bool Frame(bool press = false, bool navigate = false, Vector2? mouse = null) =>
        _view.HandleInput(f.Stage, mouse ?? Mouse, clicked: false, back: false, press, navigate);

    [Fact]
    public void EnterOnAWatchedVideoClosesItWithTheRewardAndOnAPlayingOneSkipsIt()
    {
        f.Show(-2);
        Assert.True(Frame());
        // By 5.5 seconds the video counts as watched, so the press that follows closes it with the
        // reward.
        f.Sdk.Run(5.5);
        Assert.True(f.Stage.Current!.Watched);
        Frame(press: true);
        Assert.Null(f.Stage.Current);
        // The Enter that closed the video does not also reach the screen beneath in the same frame.
        Assert.False(global::Frostline.Engine.Inputs.Input.Enabled);
        // This first frame after the close finds no ad, returns false and turns the game's input
        // back on, so it must come before the check below.
        Assert.False(Frame());
        Assert.True(global::Frostline.Engine.Inputs.Input.Enabled);
        f.Sdk.Run(1);
        Assert.Equal(new[] { "True Video 成功 0" }, f.Answers);

        f.Sdk.Run(5);
        f.Show(-2);
        // A second press of the key that asked for the video, at once, does not skip it.
        Frame(press: true);
        Assert.NotNull(f.Stage.Current);
        // One second on, the same press does close the video; it was not watched to the end, so
        // the answer starts with False.
        f.Sdk.Run(1);
        Frame(press: true);
        Assert.Null(f.Stage.Current);
        f.Sdk.Run(1);
        Assert.Equal("False Video 未知 0", f.Answers[^1]);
    }

    [Fact]
    public void TheCardsCloseTakesEnterOnlyOnceItIsOffered()
    {
        f.Show(3);
        Assert.Equal(AdShowKind.Interstitial, f.Stage.Current?.Kind);
        Frame(press: true);
        Assert.NotNull(f.Stage.Current);
        // The press at time zero was ignored; after 2.5 seconds the close is on offer and takes
        // it.
        f.Sdk.Run(2.5);
        Frame(press: true);
        Assert.Null(f.Stage.Current);
        Assert.False(Frame());
    }

    [Fact]
    public void KeysShowTheFocusRingOnTheAdsButtonAndTheMouseHidesIt()
    {
        f.Show(-2);
        Frame();
        Assert.False(_view.RingShown);
        Frame(navigate: true);
        Assert.True(_view.RingShown);
        // A frame with neither keys nor mouse movement leaves the ring as it was; the 30-unit move
        // below is what hides it.
        Frame();
        Assert.True(_view.RingShown);
        Frame(mouse: Mouse + new Vector2(30, 0));
        Assert.False(_view.RingShown);
    }
}
