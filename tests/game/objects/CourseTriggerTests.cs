/*
 * Checks what course volumes do to a player standing inside them: kill, take armour, guide, wake
 * hazards or show a hint. A test sets the player's state, places volumes with Around or by hand,
 * and runs the world so that the engine itself reports the entry. Results are read from the
 * player, from the two sounds through Observe, or from the Woken counter component. Entry is an
 * edge, so tests of repeated entry take the volume away, step the world, and bring it back before
 * stepping again.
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

public class CourseTriggerTests : CourseTriggerFixture
{
    /// <summary>
    /// Flags combine in one row. All describe the player except HurtArmor, which is copied to the
    /// trigger's own hurtArmor setting.
    /// </summary>
    [Flags]
    public enum S { None = 0, Dead = 1, Invincible = 2, Sliding = 4, Jumping = 8, Boosted = 16, Armor = 32, HurtArmor = 64 }

    /// <summary>
    /// Each row gives the trigger kind, the starting state and the expected outcome. Rows with
    /// S.Dead list Pass, but the test judges them by silence, because Observe reports a kill for
    /// any dead player.
    /// </summary>
    public static TheoryData<string, S, Outcome> Cases => new()
    {
        // jump obstacle: only a jump or the boost passes; invincibility, sliding and armour do not
        { "jump", S.None, Outcome.KillHit },
        { "jump", S.Jumping, Outcome.Pass },
        { "jump", S.Boosted, Outcome.Pass },
        { "jump", S.Dead, Outcome.Pass },
        { "jump", S.Invincible | S.Armor, Outcome.KillHit },
        { "jump", S.Sliding, Outcome.KillHit },
        // bar: sliding or invincibility passes, a jump does not; armour only where hurtArmor is set
        { "slide", S.None, Outcome.KillHit },
        { "slide", S.Sliding, Outcome.Pass },
        { "slide", S.Invincible, Outcome.Pass },
        { "slide", S.Jumping, Outcome.KillHit },
        { "slide", S.Armor, Outcome.KillHit },
        { "slide", S.Armor | S.HurtArmor, Outcome.Hurt },
        { "slide", S.HurtArmor, Outcome.KillHit },
        { "slide", S.Dead, Outcome.Pass },
        // wall or block: only invincibility passes
        { "dead", S.None, Outcome.KillHit },
        { "dead", S.Invincible, Outcome.Pass },
        { "dead", S.Jumping | S.Sliding, Outcome.KillHit },
        { "dead", S.Armor, Outcome.KillHit },
        { "dead", S.Armor | S.HurtArmor, Outcome.Hurt },
        { "dead", S.Dead, Outcome.Pass },
        // hurt: armour first, death without it
        { "hurt", S.Armor, Outcome.Hurt },
        { "hurt", S.None, Outcome.KillHit },
        { "hurt", S.Invincible, Outcome.Pass },
        { "hurt", S.Jumping | S.Sliding | S.Armor, Outcome.Hurt },
        // falls: nothing but being dead already passes
        { "fall", S.None, Outcome.KillFall },
        { "fall", S.Invincible | S.Jumping | S.Armor, Outcome.KillFall },
        { "fall", S.Dead, Outcome.Pass },
        { "navijump", S.Invincible | S.Jumping | S.Sliding | S.Boosted | S.Armor, Outcome.KillFall },
        { "navijump", S.Dead, Outcome.Pass },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void KillingAndHurtingTriggersPassOnlyInTheirStates(string kind, S state, Outcome expected)
    {
        // Writing the state directly, without going through a kill, starts no sound, which the
        // silence check for dead rows relies on.
        if (state.HasFlag(S.Dead)) player.m_playerState = PlayerState.dead;
        // The timers are set well above the 0.02 s step, so the state still holds when the trigger
        // is entered.
        if (state.HasFlag(S.Invincible)) player.invincibleLastTime = 5f;
        if (state.HasFlag(S.Sliding)) player.downLastTime = 0.8f;
        if (state.HasFlag(S.Jumping)) player.doingJump = true;
        if (state.HasFlag(S.Boosted)) player.accelerationLastTime = 5f;
        // Two points let a single hit leave one, so Hurt stays distinct from running out of
        // armour.
        player.attribute.Armor = state.HasFlag(S.Armor) ? 2 : 0;
        bool hurtArmor = state.HasFlag(S.HurtArmor);
        // The discard arm serves "navijump"; a misspelt kind would land there too, so a new kind
        // needs its own arm.
        Behaviour trigger = kind switch
        {
            "jump" => Around<JumpTrigger>(),
            "slide" => Around<SlideTrigger>(t => t.hurtArmor = hurtArmor),
            "dead" => Around<DeadTrigger>(t => t.hurtArmor = hurtArmor),
            "hurt" => Around<HurtTrigger>(),
            "fall" => Around<FallTrigger>(),
            _ => Around<NaviJumpTrigger>(),
        };
        // Read after the volume is placed but before the step, so the difference seen by Observe
        // comes from the entry alone.
        int armor = player.attribute.Armor;
        world.Step(0.02f);
        var outcome = Observe(armor);
        // For a player dead from the start, passing means that neither death sound was set off
        // again.
        if (state.HasFlag(S.Dead)) Assert.False(hitSound.IsPlaying || fallSound.IsPlaying);
        else Assert.Equal(expected, outcome);
        if (expected == Outcome.Hurt) Assert.Equal(armor - 1, player.attribute.Armor);
        // The soak names the killer from what the player was told.
        if (!state.HasFlag(S.Dead) && player.m_playerState == PlayerState.dead) Assert.Same(trigger, player.killedBy);
    }

    [Fact]
    public void ANavigationGapThrowsTheBodyForwardAndDown()
    {
        var t = Around<NaviJumpTrigger>();
        // A yaw of 90 degrees turns the volume's forward from +Z to +X. The expected force (1000,
        // -1500, 0) is therefore 1000 along the volume's forward and 1500 down, and the 0.1
        // tolerance absorbs rounding in the rotation.
        t.Transform.Rotation = MathUtil.Euler(0, 90, 0);
        world.Step(0.02f);
        Assert.Equal(PlayerState.dead, player.m_playerState);
        Assert.True(Vector3.Distance(new Vector3(1000, -1500, 0), player.deathForce) < 0.1f, player.deathForce.ToString());
    }

    [Fact]
    public void TwoKillingTriggersInOneStepKillOnce()
    {
        // The jump volume ignores armour, so it is the one that kills. The wall and the hurt
        // volume each could take a point; if both did, 3 would drop to 1 and fail the range below.
        player.attribute.Armor = 3;
        Around<DeadTrigger>(t => t.hurtArmor = true);
        Around<JumpTrigger>();
        Around<HurtTrigger>();
        world.Step(0.02f);
        Assert.Equal(PlayerState.dead, player.m_playerState);
        // The wall took one point or none; the dead player is not hurt again after the kill.
        Assert.InRange(player.attribute.Armor, 2, 3);
    }

    [Fact]
    public void OnlyTheRunningCharacterSetsTriggersOff()
    {
        var body = new GameObject("ragdoll bone");
        // The sphere starts above the volumes, which reach from y = -1 to 3 at z = 30, far from
        // the player at the origin. A change to the player can then only come from the falling
        // body.
        body.Transform.Position = new Vector3(0, 6, 30);
        body.AddComponent<SphereCollider>(s => s.Radius = 0.3f);
        body.AddComponent<Rigidbody>();
        foreach (var make in new Action<GameObject>[] { g => g.AddComponent<DeadTrigger>(), g => g.AddComponent<CanHitTrigger>(c => c.canHit = true), g => g.AddComponent<FallTrigger>() })
        {
            var go = new GameObject("volume");
            go.Transform.Position = new Vector3(0, 1, 30);
            go.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(4, 4, 4); });
            make(go);
        }
        // Runs 1.6 s. The height check proves that the body really got inside the volumes; without
        // it the later assertions would also hold for a body that never arrived.
        world.Run(80, 0.02f);
        Assert.True(body.Transform.Position.Y < 3f, "the body fell through the volumes");
        Assert.NotEqual(PlayerState.dead, player.m_playerState);
        Assert.False(player.canHit);
    }

    /// <summary>
    /// The first volume starts guidance and the second ends it, with canHit flipped between them,
    /// so both directions of the switch are covered for either value.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CanHitTriggersArmStallsAndStartOrEndGuidedStretches(bool canHit)
    {
        var path = new GameObject("path");
        // The points are made before the Spline component is added, giving a straight path 20
        // long.
        foreach (var z in new[] { 0f, 10f, 20f }) new GameObject("p", path.Transform).Transform.LocalPosition = new Vector3(0, 0, z);
        var spline = path.AddComponent<Spline>();
        // A shift of -80 is a visible starting value, so the reset to 0 by the guiding volume can
        // be noticed.
        smoothfollow.self = new GameObject("cam").AddComponent<smoothfollow>(c => c.targetShift = -80f);
        var start = Around<CanHitTrigger>(t => { t.canHit = canHit; t.autoNavigation = true; t.spline = spline; t.Shift = 4f; });
        // Holds before any step: adding the trigger already prepares its spline, not the player's
        // entry.
        Assert.True(spline.IsPrepared);
        world.Step(0.02f);
        Assert.Equal(canHit, player.canHit);
        Assert.True(player.autoNavigation);
        Assert.Same(spline, player.naviSpline);
        Assert.Equal(4f, player.naviMaxShift);
        Assert.Equal(0f, smoothfollow.self.targetShift);
        start.GameObject.Destroy();
        // A step without the first volume clears it from the world before the second one is
        // entered.
        world.Step(0.02f);
        // Put back to -80 to show that a volume which ends guidance leaves the camera shift alone.
        smoothfollow.self.targetShift = -80f;
        Around<CanHitTrigger>(t => { t.canHit = !canHit; t.autoNavigation = false; });
        world.Step(0.02f);
        Assert.Equal(!canHit, player.canHit);
        Assert.False(player.autoNavigation);
        // Ending guidance only clears the flag; the spline and the shift of 4 from the first
        // volume stay on the player, though the second volume sets neither.
        Assert.Same(spline, player.naviSpline);
        Assert.Equal(4f, player.naviMaxShift);
        Assert.Equal(-80f, smoothfollow.self.targetShift);
    }

    /// <summary>
    /// Counts the two ways a hazard can be woken separately. The private Active is found by message
    /// name, while the explicit interface method is reached only through an IStubController
    /// reference, so a call by one route never raises the other's counter.
    /// </summary>
    sealed class Woken : Behaviour, IStubController
    {
        public int messages, actives;
#pragma warning disable IDE0051 // reached only by message name
        void Active() => messages++;
#pragma warning restore IDE0051
        void IStubController.Active() => actives++;
    }

    [Fact]
    public void IdleTriggersAndTrapActiversWakeTheirHazardOnEveryEntry()
    {
        var hazard = new GameObject("hazard");
        var parentWoken = hazard.AddComponent<Woken>();
        var idle = Around<IdleTrigger>();
        // Keeps the world position, so the volume still surrounds the player while the hazard
        // becomes the parent that receives its message.
        idle.Transform.SetParent(hazard.Transform, true);
        var target = new GameObject("trap");
        var trapWoken = target.AddComponent<Woken>();
        var activer = Around<TrapActiver>(t => t.trapObject = target);
        // Each pass enters once, then leaves by switching the volumes off for a step. Two passes
        // and the final step after the loop make three entries, hence the expected 3.
        for (int i = 0; i < 2; i++)
        {
            world.Step(0.02f);
            foreach (var v in new Component[] { idle, activer }) { v.GameObject.SetActive(false); }
            world.Step(0.02f);
            foreach (var v in new Component[] { idle, activer }) { v.GameObject.SetActive(true); }
        }
        world.Step(0.02f);
        Assert.Equal(3, parentWoken.messages);
        Assert.Equal(3, trapWoken.messages);
    }

    [Fact]
    public void AStubFiresOncePerLayingAndItsVolumeRises()
    {
        var piece = new GameObject("piece");
        var holder = new GameObject("stub", piece.Transform);
        var stake = new GameObject("stake").AddComponent<Woken>();
        holder.Transform.Position = player.Transform.Position + new Vector3(0, 1, 0);
        holder.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(3, 3, 3); });
        var stub = holder.AddComponent<StubTrigger>(s => s.stubController = stake);
        // Adding the trigger has already moved the holder from 1 above the player to its parent's
        // origin; the 3-unit cube still overlaps the player from there.
        Assert.Equal(Vector3.Zero, holder.Transform.LocalPosition);
        world.Step(0.02f);
        Assert.True(stub.Actived);
        // The stub calls its controller through the interface, so actives counts here and not
        // messages.
        Assert.Equal(1, stake.actives);
        // Twelve frames of 1/60 s are 0.2 s, by which time the volume has risen 0.3.
        world.Run(12, 1 / 60f);
        Assert.True(Vector3.Distance(new Vector3(0, 0.3f, 0), holder.Transform.LocalPosition) < 0.01f);
        // Leaving and coming back without the piece being laid again does not restart the stake.
        holder.Transform.LocalPosition += new Vector3(0, 0, 50);
        // Steps with the volume 50 away so that coming back is a new entry; only the Actived flag
        // then keeps the stake from firing again.
        world.Step(0.02f);
        holder.Transform.LocalPosition = Vector3.Zero;
        world.Step(0.02f);
        Assert.Equal(1, stake.actives);
        piece.SetActive(false);
        // The piece is laid out of the player's reach, so the reset can be checked before a new
        // entry sets the flag again.
        piece.Transform.Position = new Vector3(0, 0, 60);
        piece.SetActive(true);
        Assert.False(stub.Actived);
        Assert.Equal(Vector3.Zero, holder.Transform.LocalPosition);
        world.Step(0.02f);
        piece.Transform.Position = Vector3.Zero;
        world.Step(0.02f);
        // Switching the piece off and on cleared Actived, so this entry fires the stake a second
        // time.
        Assert.Equal(2, stake.actives);
    }

    [Fact]
    public void ATutorialHintShowsOnTheFirstRunOnlyAndThenHidesItself()
    {
        var shown = new List<TutorialType>();
        // The hook is static, so the finally block clears it even when an assertion fails.
        TutorialHints.Show = shown.Add;
        try
        {
            var piece = new GameObject("piece");
            var hint = Around<TutorialTrigger>(t => { t.tutorialKey = "hint_jump"; t.type = TutorialType.jump; });
            hint.Transform.SetParent(piece.Transform, true);
            world.Step(0.02f);
            Assert.Equal([TutorialType.jump], shown);
            // The trigger saves "1" under its own key; the constructor's new in-memory store held
            // nothing, and "0" is only the fallback.
            Assert.Equal("1", SavedValue.GetString("hint_jump", "0"));
            // Still standing in it, entering again in the same laying shows nothing more.
            hint.GameObject.SetActive(false);
            Assert.False(hint.GameObject.ActiveSelf);
            piece.SetActive(false);
            // Switched on while the piece is off, so it is the piece's return that brings the hint
            // up. Finding its own flag off again shows that the hint hid itself.
            hint.GameObject.SetActive(true);
            piece.SetActive(true);
            Assert.False(hint.GameObject.ActiveSelf);
            world.Step(0.02f);
            Assert.Single(shown);
            // Another key is a hint of its own.
            Around<TutorialTrigger>(t => { t.tutorialKey = "hint_slide"; t.type = TutorialType.slide; });
            world.Step(0.02f);
            Assert.Equal([TutorialType.jump, TutorialType.slide], shown);
        }
        finally { TutorialHints.Show = null; }
    }
}
