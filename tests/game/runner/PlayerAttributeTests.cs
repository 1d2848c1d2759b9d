/*
 * Checks the rules of the player's run counters: coins, score, distance, energy, armor and the
 * free revive. RunFixture's constructor builds a new world, player and recording screens for each
 * test case, and the tests then assign the attribute properties by hand. Most of the behaviour
 * under test sits in the setters, so one assignment can change other counters or call a screen,
 * which `screens.calls` records.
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
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.game.runner;

public class PlayerAttributeTests : RunFixture
{
    /// <summary>
    /// The setter multiplies the increase, not the total: with multiplier 2, picking up 3 adds 6
    /// coins, and at speed factor 1.5 those add 9 to the score.
    /// </summary>
    [Theory]
    [InlineData(1, 1.0f, 1, 1, 1.0f)]
    [InlineData(2, 1.0f, 1, 2, 2.0f)]
    [InlineData(2, 1.5f, 3, 6, 9.0f)]
    [InlineData(1, 2.0f, 4, 4, 8.0f)]
    public void CrystalsCountTheMultiplierAndTheSpeedFactorEntersTheScore(int multiplier, float playTime, int pickup, int coins, float score)
    {
        var a = player.attribute;
        a.Multiplier = multiplier;
        player.playTime = playTime;
        // Starting from 10 shows that coins add to the score already there.
        a.CurScore = 10f;
        a.CurCoin += pickup;
        Assert.Equal(coins, a.CurCoin);
        Assert.Equal(10f + score, a.CurScore, 4);
    }

    [Fact]
    public void FreeReviveIsAwardedOnceStrictlyPastTheDistance()
    {
        var a = player.attribute;
        a.CurDistance = 999f;
        // Exactly 1000 must not award yet; 1000.5 does. The award sets ReviveDistance to -1, which
        // is why 2600 gives no second one.
        a.CurDistance = 1000f;
        Assert.Equal(0, a.Revivable);
        a.CurDistance = 1000.5f;
        a.CurDistance = 2600f;
        Assert.Equal(1, a.Revivable);
        Assert.Single(screens.calls, c => c == "reward");
        Assert.Equal(-1f, a.ReviveDistance);
    }

    [Fact]
    public void DistanceBoardRaisesEachMilestoneOnceAndAtMostOnePerAssignment()
    {
        var a = player.attribute;
        foreach (var d in new[] { 100f, 499.9f, 500f, 500.1f, 999f, 1000f, 1600f, 1700f, 2100f })
            a.CurDistance = d;
        // The filter is needed because going past 1000 also records a "reward" call. The jump from
        // 1000 to 1600 must not skip a milestone.
        Assert.Equal(new[] { "board 500", "board 1000", "board 1500", "board 2000" }, screens.calls.Where(c => c.StartsWith("board")));
        Assert.Equal(2500, a.TipDistance);
    }

    /// <summary>
    /// Energy is held between 0 and 100, even when the amount added is infinite.
    /// </summary>
    [Theory]
    [InlineData(100f, 20f, 100f)]
    [InlineData(50f, 20f, 70f)]
    [InlineData(0f, -5f, 0f)]
    [InlineData(90f, float.PositiveInfinity, 100f)]
    public void EnergyStaysWithinItsBounds(float start, float add, float expected)
    {
        var a = player.attribute;
        a.Energy = start;
        a.Energy += add;
        Assert.Equal(expected, a.Energy);
    }

    [Fact]
    public void EveryArmorAssignmentRaisesTheEventAndPicksTheClothes()
    {
        int raised = 0;
        var seen = new List<int>();
        // Reading Armor inside the handler shows that the new value is stored before the event is
        // raised. The delegate is kept in a variable so that the same one can be removed;
        // ArmorEvent is static and would otherwise go on calling it after this test.
        PlayerAttribute.AttributeHandler onArmor = () => { raised++; seen.Add(player.attribute.Armor); };
        PlayerAttribute.ArmorEvent += onArmor;
        try
        {
            var a = player.attribute;
            a.Armor = 3;
            a.Armor = 3;
            a.Armor = 0;
            Assert.Equal(3, raised);
            Assert.Equal(new[] { 3, 3, 0 }, seen);
        }
        finally { PlayerAttribute.ArmorEvent -= onArmor; }
    }

    [Fact]
    public void ResetClearsTheRunButKeepsTheArmor()
    {
        var a = player.attribute;
        a.Armor = 4;
        a.Multiplier = 2;
        a.CurCoin += 5;
        // Passing 1000 also awards a revive, uses up ReviveDistance and moves TipDistance on, so
        // the reset has those to restore as well.
        a.CurDistance = 1200f;
        a.ColorCrystal = true;
        a.Energy = 10f;
        a.ResetAttribute();
        Assert.Equal((4, 0, 0f, 0f, 0, 1, false, 100f, 500, 1000f),
            (a.Armor, a.CurCoin, a.CurScore, a.CurDistance, a.Revivable, a.Multiplier, a.ColorCrystal, a.Energy, a.TipDistance, a.ReviveDistance));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    [InlineData(5, 6)]
    public void ArmorAtRunStartFollowsTheUpgrade(int level, int armor)
    {
        // The item is dropped at once: InitArmor finds the level by the item's id. Armor at the
        // start is the level plus one, so level 0 still gives 1.
        new UpgradeItem { id = UpgradeItem.ArmorId }.Level = level;
        player.attribute.InitArmor();
        Assert.Equal(armor, player.attribute.Armor);
    }
}
