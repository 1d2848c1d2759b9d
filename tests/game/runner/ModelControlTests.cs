/*
 * Checks the runner's visible figure: its clips, footsteps, book, clothes, sounds and the ragdoll
 * that takes its place at a death. The constructor builds the selectable figures below the player,
 * picks the kid and steps once; kid and kidObj then refer to that figure in all tests. Some tests
 * call the figure's play methods directly, others go through the player with Run, Dead and Restart
 * and look at what the figure does. A death hides the figure and shows its ragdoll one step later,
 * and a restart swaps them back.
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

public class ModelControlTests : RunFixture
{
    readonly ModelControl kid;
    readonly GameObject kidObj;

    public ModelControlTests()
    {
        var roles = new GameObject("roles", player.tr);
        // The figures must exist before SetModel, which chooses one by index and puts its
        // ModelControl into player.modelControl.
        player.rolesTrans = RunnerCharacters.Build(roles.Transform);
        player.SetModel(CharacterModels.Kid);
        kid = player.modelControl!;
        kidObj = kid.GameObject;
        world.Step(Dt);
    }

    /// <summary>
    /// Looked up anew at each use, so a test sees the material as it is at that moment.
    /// </summary>
    MeshRenderer Coat => kid.clothTrans!.GameObject.GetComponent<MeshRenderer>()!;

    [Fact]
    public void TheRunClipPlaysAtOnePointTwoAndTheJumpAtPointThreeHoldingItsEnd()
    {
        Assert.Equal(1.2f, kid.ani![kid.runName].Speed);
        var jump = kid.ani[kid.jumpName];
        Assert.Equal((0.3f, WrapMode.ClampForever), (jump.Speed, jump.WrapMode));
        kid.StopPlay();
        kid.playJump();
        // At speed 0.3 a clip takes its length divided by 0.3 to play; one of 0.6 seconds would
        // need 2. Half a second past that end the jump still counts as playing, because
        // ClampForever holds the last pose.
        world.RunFor(jump.Length / 0.3f + 0.5f, Dt);
        Assert.True(kid.ani.IsPlaying(kid.jumpName));
    }

    [Fact]
    public void AClipAskedForEveryStepKeepsPlayingInsteadOfRestarting()
    {
        Run();
        world.RunFor(0.3f, Dt);
        var run = kid.ani![kid.runName];
        // At speed 1.2 the clip gets about 0.36 seconds far in 0.3 seconds. If each request
        // restarted it, its time would stay near zero.
        Assert.True(run.Time > 0.3f);

        // A slide asked for again while the run is still blending in over it takes over again.
        player.m_playerState = PlayerState.pause; // the model's own calls only from here
        kid.playSlide();
        world.RunFor(0.3f, Dt);
        kid.playRun();
        // After one step the run has barely begun to blend in and the slide is still fading out. A
        // check only for whether the slide is playing would ignore the next request and let the
        // run win.
        world.Step(Dt);
        kid.playSlide();
        world.RunFor(ModelControl.BlendTime + 0.05f, Dt);
        Assert.True(kid.ani.IsPlaying(kid.slipeName));
        Assert.False(kid.ani.IsPlaying(kid.runName));
    }

    [Fact]
    public void FootstepsSoundWhileRunningAndDieAwayOnceTheFigureStands()
    {
        Run();
        world.RunFor(2f, Dt); // several strides: the steps start again each time one ends
        Steps(1);
        // The footstep clip may have just ended on one step and start again on the next, so two
        // neighbouring steps are sampled and one of them has to sound.
        bool heard = kid.runSound!.IsPlaying;
        Steps(1);
        Assert.True(heard || kid.runSound.IsPlaying);
        player.Restart();
        world.RunFor(1f, Dt);
        Assert.False(kid.runSound!.IsPlaying);
    }

    [Fact]
    public void TheBookShowsOnlyWhileIdle()
    {
        kid.playIdle();
        world.Step(Dt);
        Assert.True(kid.book!.ActiveSelf);
        kid.playRun();
        world.RunFor(ModelControl.BlendTime + 0.05f, Dt); // the idle clip fades out first
        Assert.False(kid.book.ActiveSelf);
    }

    [Fact]
    public void ArmourPicksTheClothesTexture()
    {
        // No step follows the assignment: setting the armour changes the texture at once.
        player.attribute.Armor = 2;
        Assert.Equal(RunnerTextures.KidArmor, Coat.Material.MainTexture);
        player.attribute.Armor = 0;
        Assert.Equal(RunnerTextures.KidCoat, Coat.Material.MainTexture);
        // Every coat part shares the one material.
        var sleeve = kidObj.Transform.FindDeep("SleeveL")!.GameObject.GetComponent<MeshRenderer>()!;
        Assert.Same(Coat.Material, sleeve.Material);
    }

    [Fact]
    public void ADeathDropsARagdollThatIsPushedForAMomentAndARestartRemovesIt()
    {
        Run();
        // The force must be set before the ragdoll drops, which happens in the step after Dead.
        player.deathForce = new Vector3(0f, 0f, 5000f);
        player.Dead(false);
        Steps(1);
        Assert.False(kidObj.ActiveSelf);
        var ragdoll = kid.ragdoll!;
        Assert.True(ragdoll.ActiveInHierarchy);
        Assert.Equal(RunnerCharacters.RagdollName(CharacterModels.Kid), ragdoll.Name);
        Assert.Equal(kidObj.Transform.Position, ragdoll.Transform.Position);
        var push = ragdoll.GetComponent<RagdollController>()!;
        world.RunFor(0.32f, Dt);
        // forceTime counts down, and below zero the push is over. The speed check that follows
        // shows that it did move the body.
        Assert.True(push.forceTime < 0f);
        Assert.True(ragdoll.GetComponent<Rigidbody>()!.Velocity.Z > 1f);

        player.Restart();
        world.Step(Dt);
        Assert.True(kidObj.ActiveSelf);
        // The ragdoll is only switched off, so the next death can use it again.
        Assert.False(ragdoll.ActiveInHierarchy);
        Assert.True(kid.ani!.IsPlaying(kid.idleName));
    }

    [Fact]
    public void TheNextDeathDropsTheSameRagdollFromRestAtTheNewPlaceAndWithoutAllocating()
    {
        Transform Arm(GameObject r) => r.Transform.FindDeep("ArmL")!;
        player.deathForce = new Vector3(0f, 0f, 5000f);
        Run();
        player.Dead(false);
        Steps(1);
        var ragdoll = kid.ragdoll!;
        // Taken one step after the drop, this is the pose that later drops are compared with. The
        // check after 0.6 seconds makes sure that the fall really bends the arm, or a missing
        // reset would go unnoticed.
        var armRest = Arm(ragdoll).LocalRotation;
        world.RunFor(0.6f, Dt);
        Assert.NotEqual(armRest, Arm(ragdoll).LocalRotation);

        long spent = 0;
        for (int death = 0; death < 5; death++)
        {
            // The counter is read only around the game's own calls. The assertions and the move of
            // the player lie outside these spans, so what they allocate is not counted.
            long before = GC.GetAllocatedBytesForCurrentThread();
            player.Restart();
            Steps(2);
            // The first two rounds may still set things up (the engine's lists reach their size).
            if (death > 1) spent += GC.GetAllocatedBytesForCurrentThread() - before;
            // Each round dies at another place, 20 units further on and 3 to one side in turn, so
            // a ragdoll left where it fell before would be noticed.
            player.tr.Position += new Vector3(death % 2 == 0 ? 3f : -3f, 0f, 20f);
            Run();
            Steps(2);
            before = GC.GetAllocatedBytesForCurrentThread();
            player.Dead(death % 2 == 0);
            Steps(1); // the ragdoll drops here
            if (death > 1) spent += GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Same(ragdoll, kid.ragdoll);
            Assert.True(ragdoll.ActiveInHierarchy);
            Assert.Equal(kidObj.Transform.Position, ragdoll.Transform.Position);
            Assert.Equal(kidObj.Transform.Rotation, ragdoll.Transform.Rotation);
            // The limbs start from the figure's pose and it falls from rest, not with the last fall's spin.
            var body = ragdoll.GetComponent<Rigidbody>()!;
            // This is the length of the difference between two quaternions; 0.05 corresponds to a
            // turn of about 6 degrees.
            Assert.True((Arm(ragdoll).LocalRotation - armRest).Length() < 0.05f);
            Assert.True(body.AngularVelocity.Length() < 8f);
            before = GC.GetAllocatedBytesForCurrentThread();
            world.RunFor(0.9f, Dt); // the second on the ground
            if (death > 1) spent += GC.GetAllocatedBytesForCurrentThread() - before;
            world.RunFor(0.3f, Dt); // the fail screen: the run's results are saved (texts written to the store)
        }
        Assert.Equal(0, spent);
        // Six deaths happen but only five reach the fail screen: the first is restarted after
        // about 0.6 seconds, before the screen is due.
        Assert.Equal(5, screens.calls.Count(c => c == "fail"));
    }

    [Fact]
    public void SwitchingModelsShowsOnlyTheChosenOneAndAMissingIndexFallsBackToTheFirst()
    {
        player.SetModel(CharacterModels.Santa);
        Assert.False(kidObj.ActiveSelf);
        Assert.True(player.curRoleTrans!.GameObject.ActiveSelf);
        Assert.Equal(RunnerCharacters.ModelName(CharacterModels.Santa), player.curRoleTrans.GameObject.Name);
        // Count is one past the last valid index.
        player.SetModel(RunnerCharacters.Count);
        Assert.Same(kidObj.Transform, player.curRoleTrans);
        Assert.Equal(PlayerState.pause, player.m_playerState);
    }

    [Fact]
    public void TheBookSwitchesItselfBackOn()
    {
        var prop = new GameObject("prop");
        prop.AddComponent<BookControl>();
        prop.SetActive(false);
        world.Step(Dt);
        Assert.True(prop.ActiveSelf);
        // Destroying an object also switches it off. The prop must stay destroyed and not be
        // brought back by its own switching on.
        prop.Destroy();
        world.Step(Dt);
        world.Step(Dt);
        Assert.True(prop.IsDestroyed);
    }

    [Fact]
    public void WallHitsAndFallsSoundDifferently()
    {
        Run();
        player.Dead(true);
        // Checked before any step, so Dead itself starts the sound: the wall sound for true, the
        // fall sound for false.
        Assert.True(kid.hitWallSound!.IsPlaying);
        Assert.False(kid.fallSound!.IsPlaying);
        // Heard out while the figure is hidden for its ragdoll.
        world.RunFor(0.2f, Dt);
        Assert.False(kidObj.ActiveSelf);
        // The sound outlives the hiding of the figure, so it must not depend on the figure being
        // active.
        Assert.True(kid.hitWallSound.IsPlaying);
        player.Restart();
        world.RunFor(1f, Dt);
        Run();
        player.Dead(false);
        Assert.True(kid.fallSound.IsPlaying);
        world.RunFor(0.2f, Dt);
        Assert.True(kid.fallSound.IsPlaying);
    }
}
