/*
 * Plays the test course without a display by stepping the world in frames of a sixtieth of a
 * second and sending gestures at chosen positions. The constructor builds the scene, presses the
 * menu buttons and lets the run get going, so each test begins with a moving runner. RunUntil
 * steps the world until a condition holds or time runs out, and Until and ClearBarAndGap build on
 * it to bring the runner to a place on the course. The tests then judge the outcome by player
 * state, position and armour.
 */
using System.Numerics;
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
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.game.runner;

/// <summary>The test course played headless at 60 frames a second: do the tuned values make it passable?</summary>
public class CourseTests : IDisposable
{
    const float Frame = 1f / 60f;
    readonly World world = new();
    readonly Player player;
    readonly CourseAutopilot pilot;

    public CourseTests()
    {
        // An empty store keeps progress saved by other tests from changing the chosen figure or
        // the armour.
        Preferences.Store = new MemoryPreferenceStore();
        CourseScene.Build();
        // Both lookups need the built scene, so they have to stay after Build.
        player = Player.self;
        pilot = World.Current.FindObjectOfType<CourseAutopilot>()!;
        pilot.on = false; // these tests play by hand
        // Start and play, as the menus' buttons do, without the intro.
        PersistValues.self.SkipAnimation = 1;
        // One frame passes before the buttons are pressed. The two seconds afterwards, about 120
        // frames, take the runner past Z = 1, which the first test checks.
        world.Step(Frame);
        PanelManager.self.ClickStart();
        PanelManager.self.ClickPlay();
        world.RunFor(2f, Frame);
    }

    /// <summary>
    /// These two values are static and outlive the test, so they are put back for whichever test
    /// runs next.
    /// </summary>
    public void Dispose()
    {
        RunScreens.Current = null;
        Time.FixedDeltaTime = Time.DefaultFixedDeltaTime;
    }

    Vector3 Pos => player.tr.Position;

    /// <summary>
    /// The condition is checked before each step, so nothing moves if it holds already. 30 seconds
    /// allow about 1800 frames. Running out of time raises no error, so callers must assert the
    /// state they were waiting for.
    /// </summary>
    void RunUntil(Func<bool> done, float maxSeconds = 30f)
    {
        int frames = (int)(maxSeconds / Frame);
        for (int i = 0; i < frames && !done(); i++) world.Step(Frame);
    }

    /// <summary>
    /// Also stops when the player leaves the normal state, so a dead runner does not use up the
    /// whole time limit. Reaching z is therefore not certain after the call.
    /// </summary>
    void Until(float z) => RunUntil(() => Pos.Z >= z || player.m_playerState != PlayerState.normal);

    /// <summary>
    /// Slides from 8 units before the bar, jumps from 3 units before the gap and returns 8 units
    /// past it. It asserts nothing itself, and after a death the waits return at once while the
    /// gestures are still sent.
    /// </summary>
    void ClearBarAndGap()
    {
        Until(CourseScene.BarZ - 8f);
        player.SetGestureId(Gesture.down);
        Until(CourseScene.GapStart - 3f);
        player.SetGestureId(Gesture.up);
        Until(CourseScene.GapEnd + 8f);
    }

    [Fact]
    public void PlayStartsTheRunWithTheChosenFigure()
    {
        Assert.Equal(PlayerState.normal, player.m_playerState);
        Assert.Equal(RunnerCharacters.ModelName(0), player.curRoleTrans!.GameObject.Name);
        Assert.True(Pos.Z > 1f);
    }

    [Fact]
    public void ASlidePassesUnderTheBarAndAJumpClearsTheGap()
    {
        int armor = player.attribute.Armor;
        ClearBarAndGap();
        Assert.Equal(PlayerState.normal, player.m_playerState);
        Assert.Equal(armor, player.attribute.Armor);
        // A height near zero shows that the runner crossed the gap and did not drop into it.
        Assert.True(Pos.Y > -0.1f);
        Assert.NotNull(player.reviveTrans);
    }

    [Fact]
    public void TheBarCostsTheArmourAndTheGapKillsWithoutTheGestures()
    {
        // The armour shows in the coat's texture, so the renderer is fetched once and its texture
        // compared before and after the hit.
        var coat = player.modelControl!.clothTrans!.GameObject.GetComponent<MeshRenderer>()!;
        Assert.Equal(1, player.attribute.Armor);
        Assert.Equal(RunnerTextures.KidArmor, coat.Material.MainTexture);
        // No slide is sent, so the bar takes the single point of armour and the runner goes on
        // alive.
        Until(CourseScene.BarZ + 2f);
        Assert.Equal(0, player.attribute.Armor);
        Assert.Equal(RunnerTextures.KidCoat, coat.Material.MainTexture);
        // No jump is sent either. The wait ends at the death, and a height below -1 shows that the
        // runner fell and did not hit something on the road.
        Until(CourseScene.GapEnd + 8f);
        Assert.Equal(PlayerState.dead, player.m_playerState);
        Assert.True(Pos.Y < -1f);
    }

    [Theory]
    [InlineData(Gesture.right, 1f)]
    [InlineData(Gesture.left, -1f)]
    public void EitherExitOfTheJunctionTakesTheRunner(Gesture turn, float sign)
    {
        ClearBarAndGap();
        Until(CourseScene.ExitZ - 14f);
        player.SetGestureId(turn);
        // More than 30 units to the side means that the runner is well inside an exit. The sign of
        // X then tells which one was taken.
        RunUntil(() => MathF.Abs(Pos.X) > 30f || player.m_playerState != PlayerState.normal);
        Assert.Equal(PlayerState.normal, player.m_playerState);
        Assert.Equal(sign, MathF.Sign(Pos.X));
    }

    [Fact]
    public void TheDemoPlaysThroughTheStartRoadIntoAnExit()
    {
        pilot.on = true;
        RunUntil(() => MathF.Abs(Pos.X) > 40f || player.m_playerState != PlayerState.normal, 20f);
        Assert.Equal(PlayerState.normal, player.m_playerState);
        // Armour still at 1 shows that the autopilot avoided the bar and did not merely survive
        // it.
        Assert.Equal(1, player.attribute.Armor);
    }

    [Fact]
    public void WithoutATurnTheJunctionWallStopsTheRun()
    {
        ClearBarAndGap();
        RunUntil(() => player.m_playerState != PlayerState.normal, 10f);
        Assert.Equal(PlayerState.dead, player.m_playerState);
        // The runner must die within the last 2 units before JunctionZ1, which ties the death to
        // the wall and not to an earlier obstacle.
        Assert.InRange(Pos.Z, CourseScene.JunctionZ1 - 2f, CourseScene.JunctionZ1);
    }

    [Fact]
    public void TheSledRunCarriesTheRunnerOverTheHillAndLetsGoAtTheFlat()
    {
        ClearBarAndGap();
        Until(CourseScene.ExitZ - 14f);
        player.SetGestureId(Gesture.left);
        // autoNavigation turning on marks the start of the sled ride. The check on the player
        // state ends the wait early if the runner dies on the way.
        RunUntil(() => player.autoNavigation || player.m_playerState != PlayerState.normal, 10f);
        Assert.True(player.autoNavigation);
        float top = 0f;
        // The condition also records the greatest height. This works because RunUntil evaluates it
        // before every step, so no frame of the ride is missed.
        RunUntil(() => { top = MathF.Max(top, Pos.Y); return !player.autoNavigation || player.m_playerState != PlayerState.normal; }, 20f);
        Assert.Equal(PlayerState.normal, player.m_playerState);
        // The peak must lie between 3.5 and 5.5, so both a ride that skips the hill and one that
        // flies far above it fail.
        Assert.InRange(top, 3.5f, 5.5f);
        Assert.True(Pos.X < -140f);
        // Half a second of ordinary running follows the ride, to show that the runner stays alive
        // and settles on the ground once control is back.
        world.RunFor(0.5f, Frame);
        Assert.Equal(PlayerState.normal, player.m_playerState);
        Assert.InRange(Pos.Y, -0.05f, 0.3f);
    }
}
