/*
 * Builds the whole game scene in a new world, lets two simulated seconds pass and checks the
 * resting state of the menu.
 */
using Frostline.Content;
using Frostline.Engine;
using Frostline.Game;
using Xunit;

namespace Frostline.Tests.Game.Screens;

public class GameSceneScreensTests
{
    [Fact]
    public void TheGameOpensOnTheMainMenuOverTheWanderingCameraWithTheMenuMusicAndNoRun()
    {
        Preferences.Store = new MemoryPreferenceStore();
        var world = new World();
        try
        {
            GameScene.Build();
            world.RunFor(2f, 1f / 60f);
            var nav = PanelManager.self;
            Assert.Same(nav.mainPanel, nav.TopScreen());
            Assert.True(smoothfollow.self!.isWander);
            Assert.True(smoothfollow.self.wanderSound!.IsPlaying);
            Assert.NotEqual(PlayerState.normal, Player.self.m_playerState);
            Assert.False(nav.playPanel!.ActiveSelf);
        }
        finally
        {
            // These statics outlive the test, so they are cleared even after a failed assertion;
            // otherwise later tests would meet this scene's screens and hints.
            RunScreens.Current = null;
            TutorialHints.Show = null;
            Time.FixedDeltaTime = Time.DefaultFixedDeltaTime;
        }
    }
}
