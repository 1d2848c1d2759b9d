/*
 * Plays runs through the fixture and checks what PanelManager, RunningPanel and FailPanel show:
 * label refresh, timed boards and hints, countdowns, revival by video and the way back to the
 * menu. Steps and Seconds move frames on, also while the time scale is zero, and AdSeconds moves
 * the video stage. Some tests also require that repeated displays allocate nothing; they put a
 * BytesOf meter into World.Current.Meter and clear it in a finally block, so that a failure does
 * not leave it installed.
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
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.game.screens;

/// <summary>The display over a run, pause and its countdown, the fail screen and the tip.</summary>
public class RunScreenTests : IDisposable
{
    readonly ScreensFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Fetches the component anew on each use. It is also called inside measured stretches that
    /// must come to zero bytes, so the lookup itself must not allocate.
    /// </summary>
    RunningPanel Hud => f.Nav.playPanel!.GetComponent<RunningPanel>()!;

    [Fact]
    public void HudLabelsAreExactWhenShownThenRewrittenOnlyOnEveryFifthFrame()
    {
        f.StartRun();
        var a = f.Player.attribute;
        // Values are changed while the panel is off, so the exact labels right after it is shown
        // must come from showing it and not from a periodic refresh. The score 12.9 is cut to 12.
        f.Nav.playPanel!.SetActive(false);
        a.CurCoin = 41;
        a.CurScore = 12.9f;
        f.Nav.playPanel.SetActive(true);
        Assert.Equal(("41", "12"), (Hud.coinLabel!.Text, Hud.scoreLabel!.Text));

        // The runner stands still in this state, so the label can follow no coin values but the
        // ones the loop writes.
        f.Player.m_playerState = PlayerState.pause;
        var seen = new List<(int Frame, string Text)>();
        for (int i = 0; i < 10; i++)
        {
            a.CurCoin = 100 + i;
            f.Steps();
            seen.Add((Time.FrameCount, Hud.coinLabel.Text));
        }
        // On a frame divisible by five the label must hold that very frame's value. The index in
        // the list recovers it: the fourth entry has index 3 and so expects "103".
        foreach (var (frame, text) in seen)
            if (frame % 5 == 0) Assert.Equal((100 + seen.FindIndex(s => s.Frame == frame)).ToString(), text);
        // Ten frames in a row contain exactly two multiples of five, so two texts other than the
        // starting "41" may appear. A third would mean a rewrite on some other frame.
        Assert.Equal(2, seen.Select(s => s.Text).Distinct().Count(t => t != "41"));
    }

    /// <summary>Bytes allocated inside the calls of the named classes.</summary>
    sealed class BytesOf(params string[] classes) : ICallMeter
    {
        /// <summary>
        /// A stack pairs each Leave with its own Enter when calls nest; an inner call's bytes then
        /// count towards the outer call too. Room for 64 entries is reserved up front, because
        /// growing the stack during a measurement would itself allocate.
        /// </summary>
        readonly Stack<long> _starts = new(64);
        public long Bytes;
        public int Calls;
        public void Enter() => _starts.Push(GC.GetAllocatedBytesForCurrentThread());
        public void Leave(object who, string what)
        {
            // The start is popped before the class is looked at, since Enter pushes for every
            // call. Returning earlier would leave a stale start behind and spoil the figures that
            // follow.
            long spent = GC.GetAllocatedBytesForCurrentThread() - _starts.Pop();
            if (Array.IndexOf(classes, who.GetType().Name) < 0) return;
            Bytes += spent;
            Calls++;
        }
    }

    [Fact]
    public void TheHudFollowsAGrowingScoreWithoutAllocating()
    {
        f.StartRun();
        // Lets the run settle first, so that allocations made on first use fall outside the
        // measurement.
        f.Seconds(0.5f);
        var a = f.Player.attribute;
        var meter = new BytesOf(nameof(RunningPanel), nameof(UiSystem));
        World.Current.Meter = meter;
        try
        {
            for (int i = 0; i < 60; i++)
            {
                // A large step gives the label a different and steadily longer text at each
                // refresh, so an unchanged text cannot account for the zero.
                a.CurCoin += 1001;
                f.Steps();
                _ = (Hud.coinLabel!.LayoutSize, Hud.scoreLabel!.LayoutSize);
            }
        }
        finally { World.Current.Meter = null; }
        // Sixty frames with at least one call for each of the two classes make 120. Without this
        // check, zero bytes could simply mean that nothing was metered.
        Assert.True(meter.Calls >= 120, $"{meter.Calls} calls");
        Assert.Equal(0, meter.Bytes);
        // Moves on at least one frame and stops on a multiple of five, where the label has just
        // been rewritten and can be compared exactly.
        do f.Steps(); while (Time.FrameCount % 5 != 0);
        Assert.Equal(a.CurCoin.ToString(System.Globalization.CultureInfo.InvariantCulture), Hud.coinLabel!.Text);
    }

    [Fact]
    public void ArmourIndicatorsFollowTheArmour()
    {
        f.StartRun();
        // Counts afresh at each call, so the assertions below see the current state without
        // stepping a frame.
        var shown = () => Hud.armors.Count(x => x.ActiveSelf);
        f.Player.attribute.Armor = 0;
        Assert.Equal(0, shown());
        f.Player.attribute.Armor = 3;
        Assert.Equal(3, shown());
        // More armour than there are indicators lights the full row and must not run past the
        // array.
        f.Player.attribute.Armor = 99;
        Assert.Equal(Hud.armors.Length, shown());
        f.Nav.playPanel!.SetActive(false);
        f.Player.attribute.Armor = 2;
        // While the panel is off a change does not reach the indicators, so the full row remains.
        // Showing the panel again reads the armour anew and gives 2.
        Assert.Equal(Hud.armors.Length, shown());
        f.Nav.playPanel.SetActive(true);
        Assert.Equal(2, shown());
    }

    /// <summary>
    /// The countdown must last three real seconds whatever the time scale: stopped at 0 or halved
    /// at 0.5. At its end the scale becomes 1 in both cases.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void PauseFreezesAndResumeCountsThreeTwoOneOnRealTimeThenUnfreezes(float scaleDuringCountdown)
    {
        f.StartRun();
        f.Seconds(0.5f);
        f.Nav.ShowPause();
        Assert.True(f.Nav.pausePanel!.ActiveSelf);
        Assert.False(f.Nav.playPanel!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        f.Nav.ResumeGame();
        // Set after ResumeGame, so that the scale under test is the one in force while the digits
        // count.
        Time.TimeScale = scaleDuringCountdown;
        var count = Hud.countDownLabel!;
        var digits = new List<string>();
        float start = Time.RealtimeSinceStartup;
        // The five-second limit lets a countdown that never ends fail in the assertions below
        // instead of hanging the test.
        while (count.GameObject.ActiveSelf && Time.RealtimeSinceStartup - start < 5f)
        {
            // Adds a text when it differs from the last one noted, which reduces many frames of
            // the same digit to one entry.
            if (digits.Count == 0 || digits[^1] != count.Text) digits.Add(count.Text);
            f.Steps();
        }
        Assert.Equal(new[] { "3", "2", "1" }, digits);
        Assert.InRange(Time.RealtimeSinceStartup - start, 2.95f, 3.1f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(PlayerState.normal, f.Player.m_playerState);
    }

    [Fact]
    public void ReviveCountdownEndsInTheNormalStateAndLeavesTheTimeScale()
    {
        f.StartRun();
        f.Player.m_playerState = PlayerState.dead;
        // A scale other than 1 shows the difference from Resume: the revive countdown must leave
        // it alone. It also shows that the three seconds are real ones, as half speed would
        // stretch them to six.
        Time.TimeScale = 0.5f;
        Hud.Revive();
        f.Seconds(2.9f);
        Assert.Equal(PlayerState.dead, f.Player.m_playerState);
        Assert.True(Hud.countDownLabel!.GameObject.ActiveSelf);
        f.Seconds(0.2f);
        Assert.Equal(PlayerState.normal, f.Player.m_playerState);
        Assert.False(Hud.countDownLabel.GameObject.ActiveSelf);
        Assert.Equal(0.5f, Time.TimeScale);
    }

    [Fact]
    public void TheBoardShowsForFourSecondsAndAHintForTwo()
    {
        f.StartRun();
        Hud.ShowDistance(500);
        Assert.Equal("500", Hud.boardLabel!.Text);
        // The two waits bracket the four seconds: still visible at 3.9, gone at 4.1.
        f.Seconds(3.9f);
        Assert.True(Hud.distanceBoard!.ActiveSelf);
        f.Seconds(0.2f);
        Assert.False(Hud.distanceBoard.ActiveSelf);

        // Goes through the shared TutorialHints delegate, which must lead to this panel; the later
        // hint calls the panel directly.
        TutorialHints.Show!(TutorialType.jump);
        Assert.True(Hud.tutorialObj!.ActiveSelf && Hud.upTur!.ActiveSelf && !Hud.downTur!.ActiveSelf);
        f.Seconds(2.1f);
        Assert.False(Hud.upTur.ActiveSelf);
        // The value 7 matches none of the hints: the container still opens, but no arrow inside it
        // may light up.
        Hud.ShowTutorial((TutorialType)7);
        Assert.True(Hud.tutorialObj.ActiveSelf);
        Assert.DoesNotContain(new[] { Hud.upTur, Hud.downTur, Hud.turnTur!, Hud.tiltTur! }, h => h.ActiveSelf);
    }

    [Fact]
    public void OverlappingBoardsEachHideAtTheirOwnEndAndALaterBoardMakesNothingNew()
    {
        f.StartRun();
        f.Player.m_playerState = PlayerState.pause; // stands still: the test course would end the run
        var board = Hud.distanceBoard!;
        // With a board lasting four seconds, 500 starts at 0 s and hides at 4, 1000 starts at 2
        // and hides at 6, and 1500 starts at 4.1 and hides at 8.1. The checks fall at 4.1, 6.1 and
        // 8.2. A newer board does not extend an older one's end, so 1500 disappears early, at 6.
        Hud.ShowDistance(500);
        f.Seconds(2f);
        Hud.ShowDistance(1000);
        f.Seconds(2.1f);
        Assert.False(board.ActiveSelf);        // the first board's routine hid it at its end
        Hud.ShowDistance(1500);                // while the second routine still runs
        f.Seconds(2f);
        Assert.False(board.ActiveSelf);        // the second hid it at its own end
        f.Seconds(2.1f);
        Assert.False(board.ActiveSelf);

        // Earlier boards have already created what they need, so this one must reuse it: zero
        // bytes in the call itself and zero in the routine that hides it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Hud.ShowDistance(2000);
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;
        var meter = new BytesOf(nameof(BoardHide));
        World.Current.Meter = meter;
        try { f.Seconds(4.1f); }
        finally { World.Current.Meter = null; }
        Assert.Equal((0L, 0L), (spent, meter.Bytes));
        Assert.Equal(2, meter.Calls);          // shrunk, hidden
        Assert.Equal("2000", Hud.boardLabel!.Text);
        Assert.False(board.ActiveSelf);
        // Confirms that the run is still on, so the board was hidden by its routine and not by the
        // panel closing.
        Assert.True(f.Nav.playPanel!.ActiveSelf);
    }

    [Fact]
    public void HintsAndCountdownsShownAgainMakeNothingNew()
    {
        f.StartRun();
        f.Player.m_playerState = PlayerState.pause; // stands still: the test course would end the run
        long spent = 0;
        var meter = new BytesOf(nameof(StepRoutine));
        for (int round = 0; round < 3; round++)
        {
            // The first two rounds create and warm up the routines; the third is the one that is
            // measured.
            if (round == 2) World.Current.Meter = meter;
            try
            {
                Hud.ShowTutorial(TutorialType.slide); // its routine is metered; showing the hint is the interface's work
                long before = GC.GetAllocatedBytesForCurrentThread();
                Hud.Revive();
                if (round == 2) spent += GC.GetAllocatedBytesForCurrentThread() - before;
                f.Seconds(3.2f);
                // Starting from a frozen game makes Resume's return to scale 1 visible in the
                // check after the round.
                Time.TimeScale = 0f;
                before = GC.GetAllocatedBytesForCurrentThread();
                Hud.Resume();
                if (round == 2) spent += GC.GetAllocatedBytesForCurrentThread() - before;
                f.Seconds(3.2f);
            }
            finally { World.Current.Meter = null; }
            Assert.False(Hud.downTur!.ActiveSelf || Hud.countDownLabel!.GameObject.ActiveSelf);
            Assert.Equal((PlayerState.normal, 1f), (f.Player.m_playerState, Time.TimeScale));
            // The countdowns end in the normal state, so the runner must be stopped again before
            // the next round.
            f.Player.m_playerState = PlayerState.pause;
        }
        Assert.Equal((0L, 0L), (spent, meter.Bytes));
        Assert.True(meter.Calls > 100); // the countdowns' frames were all seen
    }

    [Fact]
    public void TheReviveEarnedTextFliesUpAndFadesAndRewardOverHidesIt()
    {
        f.StartRun();
        var reward = Hud.reviveReward!;
        // Moved off the origin on purpose, to show that Reward puts the text back to its start
        // before the flight.
        reward.Transform.LocalPosition = new System.Numerics.Vector3(3f, 4f, 0f);
        Hud.Reward();
        Assert.True(reward.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.Zero, reward.Transform.LocalPosition);
        Assert.Equal(1f, reward.GetComponent<Widget>()!.Color.A);
        // After 1.1 seconds the flight is over: 500 up and fully faded. The object nevertheless
        // stays active, since hiding it is left to RewardOver.
        f.Seconds(1.1f);
        Assert.Equal(new System.Numerics.Vector3(0f, 500f, 0f), reward.Transform.LocalPosition);
        Assert.Equal(0f, reward.GetComponent<Widget>()!.Color.A, 3);
        Assert.True(reward.ActiveSelf);
        Hud.RewardOver();
        Assert.False(reward.ActiveSelf);
    }

    [Fact]
    public void FailAndPauseScreensCutFractionsAndTheReviveButtonIsOffAtZero()
    {
        f.StartRun();
        f.Player.attribute.CurDistance = 999.9f;
        f.Player.attribute.CurScore = 1234.99f;
        f.Nav.ShowPause();
        var pause = f.Nav.pausePanel!.GetComponent<PausePanel>()!;
        Assert.Equal(("999", "1234"), (pause.distanceLabel!.Text, pause.scoreLabel!.Text));
        f.Nav.ResumeGame();
        // Outlasts the resume countdown, so that the runner is running again when it dies.
        f.Seconds(3.2f);

        // Must be set before the death, because the fail screen shows the count and sets its
        // button when it opens.
        f.Saved.ReviveTimes = 0;
        f.Player.attribute.CurDistance = 999.9f;
        f.Die();
        var fail = f.Nav.failPanel!.GetComponent<FailPanel>()!;
        Assert.True(f.Nav.failPanel.ActiveSelf);
        Assert.False(f.Nav.playPanel!.ActiveSelf);
        Assert.Equal("0", fail.ReviveTimes!.Text);
        var button = fail.ReviveButton!.GetComponent<Button>()!;
        Assert.False(button.Enabled);
        // A click on the disabled button must have no effect: no video appears and the fail screen
        // stays.
        button.Click();
        f.AdSeconds(1);
        Assert.Null(f.Stage.Current);
        Assert.True(f.Nav.failPanel.ActiveSelf);
        Assert.Equal("999", fail.distanceLabel!.Text);
    }

    [Fact]
    public void AWatchedVideoRevivesOnceAndAClosedOneSaysPlayFailed()
    {
        f.StartRun();
        f.Die();
        var fail = f.Nav.failPanel!.GetComponent<FailPanel>()!;
        Assert.Equal("3", fail.ReviveTimes!.Text);

        // Closing the video after one second earns nothing: the tip appears, the fail screen stays
        // and the three revives are untouched.
        fail.Revive();
        f.AdSeconds(1);
        Assert.True(f.Stage.RequestClose());
        f.Steps(5);
        var tip = f.Nav.CommonTip!;
        Assert.True(tip.ActiveSelf);
        Assert.Equal("Play Failed!", tip.GetComponent<CommonTipPanel>()!.TipLabel!.Text);
        Assert.True(f.Nav.failPanel.ActiveSelf);
        Assert.Equal(3, f.Saved.ReviveTimes);
        f.Seconds(0.8f);
        Assert.False(tip.ActiveSelf);

        // The next video unit loads meanwhile.
        f.AdSeconds(4);
        Assert.True(f.Nav.failPanel.ActiveSelf);
        fail.Revive();
        Assert.NotNull(f.Stage.Current);
        // After 5.5 seconds the video counts as watched, so closing it revives the runner and uses
        // one of the three revives.
        f.AdSeconds(5.5);
        f.Stage.RequestClose();
        f.Steps(5);
        Assert.False(f.Nav.failPanel.ActiveSelf);
        Assert.True(f.Nav.playPanel!.ActiveSelf);
        Assert.Equal(2, f.Saved.ReviveTimes);
        Assert.True(Hud.countDownLabel!.GameObject.ActiveSelf);
        // The revived run waits for the countdown before the runner moves again.
        f.Seconds(3.1f);
        Assert.Equal(PlayerState.normal, f.Player.m_playerState);
    }

    [Fact]
    public void ARunRevivedByVideoIsCreditedOnceAndCountsAsOneRun()
    {
        f.StartRun();
        f.Player.attribute.CurCoin = 10;
        f.Player.attribute.CurDistance = 200.5f;
        f.Die();
        // The first death already credits its 10 crystals and counts the run.
        Assert.Equal((10, 1), (PersistValues.Crystal, f.Saved.PlayTime));
        f.Nav.failPanel!.GetComponent<FailPanel>()!.Revive();
        f.AdSeconds(5.5);
        f.Stage.RequestClose();
        f.Seconds(3.2f);
        f.Player.attribute.CurCoin = 15;
        f.Player.attribute.CurDistance = 300.7f;
        f.Die();
        // The second death ends the same run, so it adds just the difference: 15 - 10 = 5
        // crystals, for a total of 15 and not 25. Distance likewise ends at 300, cut from 300.7,
        // and not at the sum of both deaths, while the run count stays at 1.
        Assert.Equal((15, 1, 15, 300, 300), (PersistValues.Crystal, f.Saved.PlayTime, f.Saved.TotalCoin, f.Saved.TotalDistance, f.Saved.MaxDistance));

        f.Nav.failPanel.GetComponent<FailPanel>()!.ClickRestart();
        f.AdSeconds(5.5);
        f.Stage.RequestClose();
        f.Nav.ClickPlay();
        f.Steps(3);
        f.Player.attribute.CurCoin = 4;
        f.Die();
        // A restart begins a new run, so its 4 crystals are added in full, 15 + 4 = 19, and the
        // count rises to 2.
        Assert.Equal((19, 2, 19), (PersistValues.Crystal, f.Saved.PlayTime, f.Saved.TotalCoin));
    }

    [Fact]
    public void LeavingTheFailScreenAsksForTheLeavingVideoOnlyTheFirstTime()
    {
        // Remembered before the run, to check that leaving the fail screen puts the runner back at
        // the start.
        var start = f.Player.tr.Position;
        f.StartRun();
        f.Seconds(1f);
        // Makes sure that the runner has really moved; otherwise the comparison of positions would
        // prove nothing.
        Assert.True(f.Player.attribute.CurScore > 5f);
        f.Die();
        f.Nav.failPanel!.GetComponent<FailPanel>()!.ClickRestart();
        Assert.True(f.Nav.choosePanel!.ActiveSelf);
        Assert.Equal(start, f.Player.tr.Position);
        // The leaving video is up; closed, the game runs at full speed again.
        Assert.NotNull(f.Stage.Current);
        f.AdSeconds(5.5);
        f.Stage.RequestClose();
        Assert.Equal(1f, Time.TimeScale);
        f.Nav.ClickPlay();
        f.Steps(3);
        f.Die();
        f.Nav.failPanel.GetComponent<FailPanel>()!.ReturnToMain();
        Assert.True(f.Nav.mainPanel!.ActiveInHierarchy);
        // Over two deaths and two departures, one by restart and one to the menu, the request -3
        // may occur once, while 4 and 2 occur both times.
        Assert.Equal(1, f.AdsAsked.Count(p => p == -3));
        Assert.Equal(2, f.AdsAsked.Count(p => p == 4));
        Assert.Equal(2, f.AdsAsked.Count(p => p == 2));
    }

    [Fact]
    public void TheDailyRewardOpensOnTheFirstFailAfterTheThirdTreasureOnly()
    {
        var daily = new GameObject("DailyOnLine").AddComponent<DailyOnLine>();
        f.Nav.dailyRewardPanel = new GameObject("daily reward", active: false);
        // A frame passes before the values are set, so whatever the new component does on its
        // first frame cannot overwrite them.
        f.Steps();
        daily.FirstPlayToday = 1;
        daily.DailyMissionComplete = 7;
        f.StartRun();
        f.Die();
        Assert.True(f.Nav.dailyRewardPanel.ActiveSelf);
        // Opening the reward clears this flag, which is why the second death below no longer opens
        // it.
        Assert.Equal(0, daily.FirstPlayToday);
        // Closed by hand, so that a second opening could be told from the first.
        f.Nav.dailyRewardPanel.SetActive(false);
        f.Nav.failPanel!.GetComponent<FailPanel>()!.ClickRestart();
        f.Nav.ClickPlay();
        f.Steps(3);
        f.Die();
        Assert.False(f.Nav.dailyRewardPanel.ActiveSelf);
    }

    [Fact]
    public void ATipShowsItsTextForItsTimeAndOneWithTimeZeroGoesOnTheNextFrame()
    {
        f.Nav.ShowCommonTip("Get 250 CryStals", 0.7f);
        var tip = f.Nav.CommonTip!;
        Assert.Equal("Get 250 CryStals", tip.GetComponent<CommonTipPanel>()!.TipLabel!.Text);
        // Checks either side of the 0.7 seconds: visible at 0.6, gone by 0.8.
        f.Seconds(0.6f);
        Assert.True(tip.ActiveSelf);
        f.Seconds(0.2f);
        Assert.False(tip.ActiveSelf);
        // Even a time of zero shows the tip at once; it is hidden on the next frame and not within
        // the call.
        f.Nav.ShowCommonTip("now", 0f);
        Assert.True(tip.ActiveSelf);
        f.Steps();
        Assert.False(tip.ActiveSelf);
    }

    [Fact]
    public void LeavingARunThroughTheDialogGoesToTheMenuAtFullSpeed()
    {
        f.StartRun();
        f.Nav.ShowPause();
        f.Nav.ShowConfirmExit();
        var dialog = f.Nav.confirmExitPanel!.GetComponent<DialogExit>()!;
        // Cancelling returns to the pause screen. The same dialog component is then reused for the
        // confirmation, so it must survive being closed and reopened.
        dialog.Cancel();
        Assert.True(f.Nav.pausePanel!.ActiveSelf);
        f.Nav.ShowConfirmExit();
        dialog.Confirm();
        Assert.False(f.Nav.pausePanel.ActiveSelf || f.Nav.confirmExitPanel.ActiveSelf);
        Assert.True(f.Nav.mainPanel!.ActiveInHierarchy);
        // The pause had stopped game time, so leaving by this route must set it running again or
        // the menu would be frozen.
        Assert.Equal(1f, Time.TimeScale);
    }
}
