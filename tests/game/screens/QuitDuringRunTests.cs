/*
 * Brings a run to one of several moments, calls Application.Quit and compares the saved crystals,
 * run count and chart length with the row's figures. The expected zeros of the menu row show that
 * a fixture starts with nothing saved, so the numbers in the other rows come from the run alone.
 * After the quit the test lets two more seconds pass, because a death that is still being played
 * out could otherwise add to the totals.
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

/// <summary>Quitting the game (its window closed, a signal) while a run is on keeps that run as its death would.</summary>
public sealed class QuitDuringRunTests : IDisposable
{
    readonly ScreensFixture f = new();

    public void Dispose()
    {
        f.Dispose();
    }

    [Theory]
    [InlineData("menu", 0, 0, 0)]
    [InlineData("running", 344, 1, 1)]
    [InlineData("paused", 344, 1, 1)]
    [InlineData("falling", 344, 1, 1)]
    [InlineData("fail screen", 344, 1, 1)]       // saved by the death already: not again
    [InlineData("revived by video", 354, 1, 1)]  // one run: only what came since, its chart entry replaced
    public void QuittingSavesTheRunInProgressOnce(string moment, int crystals, int runs, int chartEntries)
    {
        // The menu row starts no run and must save nothing. The "running" row starts one but
        // matches no case in the switch, so it quits in mid-run.
        if (moment != "menu")
        {
            f.StartRun();
            f.Seconds(1f);
            // Set after the second of running, so crystals picked up on the way are overwritten
            // and the expected total is exact.
            f.Player.attribute.CurCoin = 344;
        }
        switch (moment)
        {
            case "paused":
                f.Do(nameof(PanelManager.ShowPause));
                f.Steps();
                // Confirms that game time is frozen, so the save on quitting cannot depend on it
                // moving.
                Assert.Equal(0f, Time.TimeScale);
                break;
            case "falling":
                f.Player.attribute.Revivable = 0;
                f.Player.Dead(false);
                // Half a second is short enough that the death routine is still pending when the
                // quit arrives.
                f.Seconds(0.5f);
                break;
            case "fail screen":
                f.Die();
                Assert.True(f.Nav.failPanel!.ActiveSelf);
                break;
            case "revived by video":
                f.Die();
                f.Player.Revive();
                // Outlasts the three-second countdown after a revive; the next assertion confirms
                // that the runner is running again.
                f.Seconds(4f);
                Assert.Equal(PlayerState.normal, f.Player.m_playerState);
                // The death has already credited 344, so quitting may add just these 10, giving
                // 354. Crediting the whole count again would give 698.
                f.Player.attribute.CurCoin += 10;
                break;
        }

        Application.Quit();

        Assert.Equal((crystals, runs, chartEntries), (f.Saved.CryStal, f.Saved.PlayTime, RunHistory.Load().Count));
        // Guarded because the chart is empty in the menu row, where taking the last entry would
        // throw.
        if (runs > 0) Assert.Equal(crystals, RunHistory.Load()[^1].Crystals);
        // The death routine that was counting down does not save the run a second time.
        f.Seconds(2f);
        Assert.Equal((crystals, runs), (f.Saved.CryStal, f.Saved.PlayTime));
    }
}
