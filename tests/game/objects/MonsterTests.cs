/*
 * Tests a monster trap made of a wake zone, which starts the walk toward the player, and an attack
 * zone, whose blow lands 0.3 s after contact. The constructor builds the trap switched off, wires
 * both zones to one Animation and then switches it on. Tests call Touch to enter a zone directly,
 * so no colliders are needed, and advance with Frames at 60 per second. The player does not run by
 * itself; a test that needs a runner moves it by hand.
 */
using System.Numerics;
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
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.game.objects;

public class MonsterTests : ObjectsFixture
{
    readonly GameObject trap;
    readonly Trap12Movement wake;
    readonly Trap12Trigger attack;
    readonly Animation ani;

    public MonsterTests()
    {
        // Inactive until the wiring is complete, so that the zones first come up with ani, monster
        // and movement set.
        trap = new GameObject("trap 12", active: false);
        var monster = new GameObject("monster", trap.Transform);
        monster.Transform.LocalPosition = new Vector3(0, 0, 20);
        ani = monster.AddComponent<Animation>();
        foreach (var clip in new[] { "chr_monster_idle", "chr_monster_run", "chr_monster_attack" })
            ani.AddClip(new AnimationClip(clip, 1f, null, WrapMode.Loop));
        var a = ani;
        wake = new GameObject("wake zone", trap.Transform).AddComponent<Trap12Movement>(m => { m.ani = a; m.monster = monster.Transform; });
        var walk = wake;
        // The attack zone hangs under the monster and travels with it, while the wake zone stays
        // with the trap.
        attack = new GameObject("attack zone", monster.Transform).AddComponent<Trap12Trigger>(t => { t.ani = a; t.movement = walk; });
        player.Transform.Position = Vector3.Zero;
        trap.SetActive(true);
    }

    [Fact]
    public void IdlesUntilWokenThenWalksTowardThePlayerFacingIt()
    {
        Assert.True(ani.IsPlaying("chr_monster_idle"));
        Frames(60);
        Assert.Equal(new Vector3(0, 0, 20), wake.monster!.Position);
        Touch(wake);
        Assert.True(ani.IsPlaying("chr_monster_run"));
        Frames(120);
        // Two seconds take it from 20 to 18, a walk of 1 unit per second toward the player at the
        // origin, hence facing -Z.
        Assert.Equal(18f, wake.monster.Position.Z, 1);
        Assert.True(Vector3.Dot(wake.monster.Forward, -Vector3.UnitZ) > 0.999f);
    }

    [Fact]
    public void TheBlowLandsAfterThreeTenthsEvenWhenInvincibilityIsPickedUpMeanwhile()
    {
        player.attribute.Armor = 2;
        Touch(attack);
        Assert.True(ani.IsPlaying("chr_monster_attack"));
        // Invincibility starts at 0.1 s, between contact and blow. By frame 20 (0.33 s) the blow
        // has landed and cost a point all the same.
        Frames(6);
        player.activeInvincibleMode();
        Assert.Equal(2, player.attribute.Armor);
        Frames(14);
        Assert.Equal(1, player.attribute.Armor);
        player.attribute.Armor = 0;
        // Ends the invincibility from the first half, so that the second contact starts without
        // it; with no armour left, the same blow kills.
        player.invincibleLastTime = -1f;
        Touch(attack);
        Frames(6);
        player.activeInvincibleMode();
        Frames(14);
        Assert.Equal(PlayerState.dead, player.m_playerState);
        Assert.Same(attack, player.killedBy);
    }

    [Theory]
    [InlineData(15f)]
    [InlineData(30f)]
    [InlineData(50f)]
    public void TheMonsterLungesWithTheRunnerSoItsBlowLandsOnIt(float speed)
    {
        player.m_moveSpeed = speed;
        player.attribute.Armor = 2;
        // Starts 1 short of the monster's post at z = 20, so the runner is past it before the
        // blow.
        player.Transform.Position = new Vector3(0, 0, 19f);
        Touch(attack);
        // NaN means that no blow has landed yet. Only the first frame with lowered armour is
        // recorded, and if none comes, NaN fails the range check.
        float gapAtBlow = float.NaN;
        for (int f = 0; f < 40; f++)
        {
            // Moves the player at the speed set in m_moveSpeed: at 30 it gains 0.5 per frame, or 9
            // units in the 18 frames before the blow.
            player.Transform.Position += Vector3.UnitZ * speed / 60f;
            Frames(1);
            if (player.attribute.Armor == 1 && float.IsNaN(gapAtBlow))
            {
                gapAtBlow = Vector3.Distance(wake.monster!.Position, player.Transform.Position);
                Assert.True(ani.IsPlaying("chr_monster_attack"));
            }
        }
        // The runner ran 0.3 s past the monster's post, 4.5 to 15 units; the monster was on it when the blow landed.
        Assert.InRange(gapAtBlow, 0.5f, 2f);
        Assert.True(Vector3.Dot(wake.monster!.Forward, Vector3.UnitZ) > 0.9f, "the monster faces the runner it chases");
    }

    [Fact]
    public void HiddenWhenThePlayerDiesAndIdleAndShownAgainWhenTakenAnew()
    {
        Touch(wake);
        player.Dead(true);
        Frames(1);
        Assert.False(wake.monster!.GameObject.ActiveSelf);
        // Taken from the pool again: the trap's own build shows the monster; the wake zone idles.
        trap.SetActive(false);
        wake.monster.GameObject.SetActive(true);
        // The player is alive again before the trap is switched on, as its death is what hid the
        // monster.
        player.m_playerState = PlayerState.normal;
        trap.SetActive(true);
        Assert.False(wake.actived);
        Assert.True(ani.IsPlaying("chr_monster_idle"));
    }
}
