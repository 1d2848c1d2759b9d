/*
 * Checks what each trap kind does to the player, by calling a trigger directly or by letting the
 * physics carry the player into one. The table-driven tests pose the player, touch a freshly built
 * trap and reduce the result to one letter, which is compared with the table. The fixture supplies
 * player, world, Touch and Frames; one player serves a whole loop, so its state is written again
 * before each touch. Kind 12 strikes late, so tests that include it run frames before they judge.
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
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.game.objects;

public class TrapTriggerTests : ObjectsFixture
{
    // What happens to a player with one point of armour who stands, slides, jumps, or is invincible:
    // P passes, H loses the point of armour, K dies. Without armour every H is a K.
    public static TheoryData<string, Func<GameObject, TrapTrigger>, string> PassTable => new()
    {
        { "kind 1 low", g => g.AddComponent<Trap01Trigger>(), "KKPP" },
        { "kind 1 high", g => g.AddComponent<Trap01Trigger>(t => t.SetHigh(true)), "KPKP" },
        { "kind 2", g => g.AddComponent<Trap02Trigger>(), "HPHP" },
        { "kind 3", g => g.AddComponent<Trap03Trigger>(), "HHHP" },
        { "kind 4", g => g.AddComponent<Trap04Trigger>(), "HHHP" },
        { "kind 5", g => g.AddComponent<Trap05Trigger>(), "KKKP" },
        { "kind 6", g => g.AddComponent<Trap06Trigger>(), "KKKP" },
        { "kind 7", g => g.AddComponent<Trap07Trigger>(), "HHHP" },
        { "kind 8 low", g => g.AddComponent<Trap08Trigger>(), "KKPP" },
        { "kind 8 high", g => g.AddComponent<Trap08Trigger>(t => t.SetHigh(true)), "KPKP" },
        { "kind 9", g => g.AddComponent<Trap09Trigger>(), "KPKP" },
        { "kind 10", g => g.AddComponent<Trap10Trigger>(), "HHPP" },
        { "kind 11", g => g.AddComponent<Trap11Trigger>(), "HHHP" },
        { "kind 12", g => g.AddComponent<Trap12Trigger>(), "HHHP" },
    };

    /// <summary>
    /// The order matters: position i here is letter i of the strings in PassTable. In "KPKP" the
    /// sliding and the invincible player pass, while the standing and the jumping one die.
    /// </summary>
    static readonly string[] Poses = ["standing", "sliding", "jumping", "invincible"];

    /// <summary>
    /// Writes all three fields on each call, so one pose leaves nothing behind for the next. A
    /// positive time means the slide or the invincibility is active, and -1 means it is not.
    /// </summary>
    void Pose(string pose)
    {
        player.downLastTime = pose == "sliding" ? 0.5f : -1f;
        player.doingJump = pose == "jumping";
        player.invincibleLastTime = pose == "invincible" ? 3f : -1f;
    }

    /// <summary>
    /// Death is tested first, so the armour left on a dead player has no influence. Otherwise the
    /// loss must be exactly one point or none; any other change gives '?', which no table entry
    /// contains, so the assertion fails.
    /// </summary>
    char Outcome(int armorBefore) =>
        player.m_playerState == PlayerState.dead ? 'K' : player.attribute.Armor == armorBefore - 1 ? 'H' : player.attribute.Armor == armorBefore ? 'P' : '?';

    [Theory]
    [MemberData(nameof(PassTable))]
    public void EachTrapPassesHurtsOrKillsByThePlayersState(string name, Func<GameObject, TrapTrigger> make, string withArmor)
    {
        foreach (int armor in new[] { 1, 0 })
        {
            for (int i = 0; i < Poses.Length; i++)
            {
                var trap = new GameObject(name);
                var trigger = make(trap);
                player.m_playerState = PlayerState.normal;
                player.attribute.Armor = armor;
                Pose(Poses[i]);
                // For kind 12 the slide or jump ends right after the touch, so the late blow meets
                // a standing player. Invincibility is left running, which is why its letter is
                // still P.
                Touch(trigger);
                // The monster's blow lands a moment later.
                if (trigger is Trap12Trigger) { player.downLastTime = -1f; player.doingJump = false; Frames(25); }
                // H becomes K when there is no armour to lose: kind 2, "HPHP", is expected to give
                // K, P, K, P at armour 0.
                char expected = armor == 0 && withArmor[i] == 'H' ? 'K' : withArmor[i];
                Assert.True(expected == Outcome(armor), $"{name}, {Poses[i]}, armour {armor}: expected {expected}, got {Outcome(armor)}");
                trap.Destroy();
                Frames(1);
            }
        }
    }

    [Theory]
    [MemberData(nameof(PassTable))]
    public void ADeadPlayerIsLeftAlone(string name, Func<GameObject, TrapTrigger> make, string _)
    {
        var trigger = make(new GameObject(name));
        player.Dead(true);
        // Written after Dead, so the number compared at the end does not depend on what Dead does
        // to armour.
        player.attribute.Armor = 2;
        Touch(trigger);
        Frames(25);
        Assert.Equal(2, player.attribute.Armor);
    }

    [Fact]
    public void ArmourOfOneSurvivesTheFirstHitAndTheNextOneKills()
    {
        var trigger = new GameObject("kind 2").AddComponent<Trap02Trigger>();
        Touch(trigger);
        Assert.Equal((PlayerState.normal, 0), (player.m_playerState, player.attribute.Armor));
        // The same trigger is touched again, so the first hit must not use the trap up. Armour
        // went from 1 to 0, which leaves nothing to absorb this one.
        Touch(trigger);
        Assert.Equal(PlayerState.dead, player.m_playerState);
    }

    /// <summary>
    /// Goes through real collision instead of Touch: the player starts at z 0 and must reach the
    /// volume at z 12 within two simulated seconds. Kind 5 kills through armour, so one contact is
    /// enough to show.
    /// </summary>
    [Fact]
    public void ATrapStruckWhenTheCharacterRunsIntoItsVolume()
    {
        new GameObject("ground").AddComponent<BoxCollider>(c => c.Size = new System.Numerics.Vector3(20, 1, 200));
        player.Transform.Position = new System.Numerics.Vector3(0, 1.5f, 0);
        player.canRun = true;
        var trap = new GameObject("trap 05");
        trap.Transform.Position = new System.Numerics.Vector3(0, 1, 12);
        trap.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new System.Numerics.Vector3(4, 2, 1); });
        trap.AddComponent<Trap05Trigger>();
        world.RunFor(2f);
        Assert.Equal(PlayerState.dead, player.m_playerState);
    }

    [Fact]
    public void OnlyTheRunningCharacterSetsATrapOff()
    {
        var stray = new GameObject("ragdoll part");
        stray.AddComponent<Rigidbody>();
        var body = stray.AddComponent<SphereCollider>();
        // Kind 5 would kill at once and kind 12 only after a delay, so the pair covers both
        // timings, and the 25 frames give a late blow time to land.
        foreach (var trigger in new TrapTrigger[] { new GameObject("kind 5").AddComponent<Trap05Trigger>(), new GameObject("kind 12").AddComponent<Trap12Trigger>() })
            trigger.OnTriggerEnter(body);
        Frames(25);
        Assert.Equal((PlayerState.normal, 1), (player.m_playerState, player.attribute.Armor));
    }
}
