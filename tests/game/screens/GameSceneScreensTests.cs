/*
 * Builds the real game scene on an empty preference store, lets it run for two seconds and checks
 * the state a player meets at the start: the main menu on top, the camera wandering with its
 * sound, and no run in progress. It uses no fixture, so the test itself creates the store and the
 * world before the scene and clears the static state afterwards.
 */
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;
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

public class GameSceneScreensTests
{
    [Fact]
    public void TheGameOpensOnTheMainMenuOverTheWanderingCameraWithTheMenuMusicAndNoRun()
    {
        // The store has to be in place before Build, so that nothing saved by another test can
        // influence the opening screen.
        Preferences.Store = new MemoryPreferenceStore();
        var world = new World();
        try
        {
            GameScene.Build();
            // About 120 frames, so the assertions describe a state that lasts and not just the one
            // right after building.
            world.RunFor(2f, 1f / 60f);
            // The singletons are read after Build, since they have to belong to the scene made
            // here.
            var nav = PanelManager.self;
            // Compared by reference: the top screen must be the menu panel itself.
            Assert.Same(nav.mainPanel, nav.TopScreen());
            Assert.True(smoothfollow.self!.isWander);
            Assert.True(smoothfollow.self.wanderSound!.IsPlaying);
            // Any state other than normal is accepted, because normal is the state of a runner in
            // a run.
            Assert.NotEqual(PlayerState.normal, Player.self.m_playerState);
            Assert.False(nav.playPanel!.ActiveSelf);
        }
        finally
        {
            // These statics outlive the world. The finally block restores them even when an
            // assertion fails, so a later test does not call into this scene's screens or run with
            // its time step.
            RunScreens.Current = null;
            TutorialHints.Show = null;
            Time.FixedDeltaTime = Time.DefaultFixedDeltaTime;
        }
    }
}
