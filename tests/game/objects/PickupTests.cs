/*
 * Checks what touching a pickup does to the player, to the saved treasure and mission progress,
 * and to the sound heard. Tests put a pickup on a new object, pass it to Touch, then read the
 * player's attributes and timers, the object's active state and the sources that are playing. The
 * constructor sets up the named audio sources before a pickup wakes, because a pickup plays the
 * source found at its path at that moment. Some pickups hide only a frame later, so tests step the
 * world before checking that.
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

public class PickupTests : ObjectsFixture
{
    readonly Dictionary<string, AudioSource> sounds = new();

    public PickupTests()
    {
        var music = new GameObject("Music");
        foreach (var name in new[] { "eat_crystal", "trigger skill", "UI_box_open" })
            sounds[name] = new GameObject(name, music.Transform).AddComponent<AudioSource>(s => s.Clip = new AudioClip(name, new float[2000]));
    }

    T Pickup<T>(string name = "pickup") where T : Behaviour, new() => new GameObject(name).AddComponent<T>();

    /// <summary>
    /// Joins the names of the sources playing now, so a single expected name also proves that the
    /// others are silent.
    /// </summary>
    string Heard() => string.Join(",", sounds.Where(s => s.Value.IsPlaying).Select(s => s.Key));

    /// <summary>
    /// Energy starts at 90 and only Item02Trigger raises it, to 100. The timers read -1 when idle
    /// and 9 once a pickup starts them. Rows with "shown" then "hidden" are pickups that vanish in
    /// the frame after the touch rather than during it; "shown" twice means that the object is
    /// still there after that frame.
    /// </summary>
    [Theory]
    // pickup, multiplier, crystals, energy from 90, magnet, shield, sound, shown at once / a frame later
    [InlineData("Item01Trigger", 1, 1, 90f, false, false, "eat_crystal", "hidden", "hidden")]
    [InlineData("Item01Trigger", 2, 2, 90f, false, false, "eat_crystal", "hidden", "hidden")]
    [InlineData("Item02Trigger", 1, 0, 100f, false, false, "", "shown", "hidden")]
    [InlineData("Item03Trigger", 1, 0, 90f, true, false, "", "shown", "hidden")]
    [InlineData("Item04Trigger", 1, 0, 90f, false, true, "", "shown", "shown")]
    [InlineData("Item05Trigger", 1, 0, 90f, false, false, "", "shown", "shown")]
    [InlineData("Item14Trigger", 1, 0, 90f, false, false, "", "shown", "shown")]
    [InlineData("MagnetTrigger", 1, 0, 90f, true, false, "trigger skill", "hidden", "hidden")]
    [InlineData("InvincibleTrigger", 1, 0, 90f, false, true, "trigger skill", "hidden", "hidden")]
    public void EachPickupsEffect(string kind, int multiplier, int crystals, float energy, bool magnet, bool shield, string sound, string atOnce, string nextFrame)
    {
        // Found by name through reflection because the rows hold only strings; Single throws if
        // the game assembly has no such type or two of them.
        var type = typeof(Player).Assembly.GetTypes().Single(t => t.Name == kind);
        var go = new GameObject(kind);
        var pickup = (Behaviour)go.AddComponent((Component)Activator.CreateInstance(type)!);
        player.attribute.Multiplier = multiplier;
        player.attribute.Energy = 90f;
        Touch(pickup);
        Assert.Equal(crystals, player.attribute.CurCoin);
        Assert.Equal(energy, player.attribute.Energy);
        Assert.Equal(magnet ? 9f : -1f, player.magnetLastTime);
        Assert.Equal(shield ? 9f : -1f, player.invincibleLastTime);
        // Sound and first visibility are read before the world steps, so they show what the touch
        // itself did.
        Assert.Equal(sound, Heard());
        Assert.Equal(atOnce, go.ActiveSelf ? "shown" : "hidden");
        world.Step(1 / 60f);
        Assert.Equal(nextFrame, go.ActiveSelf ? "shown" : "hidden");
    }

    /// <summary>
    /// Both timers start at 4, so a restart can be told from an addition: a magnet at level 0 must
    /// read 9, not 4 + 9 = 13. The other timer must still read 4, which shows that the touch leaves
    /// the other power-up alone.
    /// </summary>
    [Theory]
    [InlineData("20002", 0, 9f)]
    [InlineData("20002", 3, 15f)]
    [InlineData("20002", 5, 24f)]
    [InlineData("20005", 2, 11f)]
    [InlineData("20005", 5, 15f)]
    public void APowerUpRestartsItsTimerAtTheUpgradedLengthWithoutAdding(string upgrade, int level, float seconds)
    {
        SavedValue.SetInt(upgrade + UpgradeItem.LevelSuffix, level);
        bool magnet = upgrade == "20002";
        player.magnetLastTime = player.invincibleLastTime = 4f;
        Touch(magnet ? Pickup<MagnetTrigger>() : Pickup<InvincibleTrigger>());
        Assert.Equal(seconds, magnet ? player.magnetLastTime : player.invincibleLastTime);
        Assert.Equal(4f, magnet ? player.invincibleLastTime : player.magnetLastTime);
    }

    /// <summary>
    /// Three touches from 95 would overshoot without the cap. Each uses a new pickup, since a used
    /// one hides.
    /// </summary>
    [Fact]
    public void EnergyNeverGoesPastAHundred()
    {
        player.attribute.Energy = 95f;
        for (int i = 0; i < 3; i++) Touch(Pickup<Item02Trigger>());
        Assert.Equal(100f, player.attribute.Energy);
    }

    [Fact]
    public void CrystalsOnTheRoadVanishWhenThePlayerDies()
    {
        var crystals = Enumerable.Range(0, 3).Select(_ => Pickup<Item01Trigger>("item 01").GameObject).ToArray();
        var magnet = Pickup<MagnetTrigger>("magnet").GameObject;
        // Five frames with a living player come first, so that the crystals' vanishing can be put
        // down to the death. The magnet staying shown proves that it is not a general clearing of
        // pickups.
        Frames(5);
        Assert.All(crystals, c => Assert.True(c.ActiveSelf));
        player.Dead(true);
        Frames(1);
        Assert.All(crystals, c => Assert.False(c.ActiveSelf));
        Assert.True(magnet.ActiveSelf);
    }

    /// <summary>
    /// Progress is a row of bits filled from the lowest: 0 becomes 1, 1 becomes 3 and 3 becomes 7,
    /// after which a further piece adds nothing and opens no dialog. Piece 40001 is still unlocked
    /// and counted but does not move the progress.
    /// </summary>
    [Theory]
    // day's progress, piece, progress after, dialog shown
    [InlineData(0, "40005", 1, true)]
    [InlineData(1, "40012", 3, true)]
    [InlineData(3, "40020", 7, true)]
    [InlineData(7, "40020", 7, false)]
    [InlineData(0, "40001", 0, false)]
    [InlineData(3, "40001", 3, false)]
    public void ATreasurePieceIsUnlockedAndTicksTheDaysNextMission(int progress, string id, int after, bool dialog)
    {
        var daily = new GameObject("DailyOnLine").AddComponent<DailyOnLine>();
        daily.DailyMissionComplete = progress;
        int shown = 0;
        MissionDialog.ShowDialog = () => shown++;
        var piece = new GameObject("item 05").AddComponent<TreasureTrigger>(t => t.treasureId = id);
        Touch(piece);
        Assert.Equal(1, SavedValue.GetInt(id + "_unlocked", 0));
        Assert.Equal(1, TreasureItem.CurTreasure);
        Assert.False(piece.GameObject.ActiveSelf);
        Assert.Equal(after, daily.DailyMissionComplete);
        Assert.Equal(dialog ? 1 : 0, shown);
        Assert.Equal("UI_box_open", Heard());
    }

    /// <summary>
    /// Both components sit on one object and both are touched; the box sound, which a lone treasure
    /// piece plays, must stay silent.
    /// </summary>
    [Fact]
    public void ATreasurePieceThatIsAlsoACrystalOnlyChimesLikeACrystal()
    {
        var go = new GameObject("item 02");
        var crystal = go.AddComponent<Item01Trigger>();
        var piece = go.AddComponent<TreasureTrigger>(t => t.treasureId = "40002");
        Touch(crystal);
        Touch(piece);
        Assert.Equal("eat_crystal", Heard());
        Assert.Equal(1, player.attribute.CurCoin);
    }

    [Fact]
    public void EachPickupHearsTheSourceThatIsAtItsPathWhenItWakes()
    {
        // Stops the sources first so that only this touch is heard, and adds the hash code so that
        // two sources with the same name can be told apart.
        string HeardBy(Item01Trigger c)
        {
            foreach (var s in sounds.Values) s.Stop();
            Touch(c);
            return string.Join(",", sounds.Where(s => s.Value.IsPlaying).Select(s => s.Value.GameObject.Name + "#" + s.Value.GetHashCode()));
        }
        var first = Pickup<Item01Trigger>("item 01");
        var again = Pickup<Item01Trigger>("item 01");
        Assert.Equal(HeardBy(first), HeardBy(again));

        // The source is replaced: copies that wake from now on play the new one.
        var music = sounds["eat_crystal"].GameObject.Transform.Parent!;
        sounds["eat_crystal"].GameObject.Destroy();
        World.Current.Step(1f / 60f);
        sounds["eat_crystal"] = new GameObject("eat_crystal", music).AddComponent<AudioSource>(s => s.Clip = new AudioClip("eat_crystal", new float[2000]));
        Assert.Equal("eat_crystal#" + sounds["eat_crystal"].GetHashCode(), HeardBy(Pickup<Item01Trigger>("item 01")));

        // Switched off, it is not found, as a search of the scene would not find it.
        sounds["eat_crystal"].GameObject.SetActive(false);
        Touch(Pickup<Item01Trigger>("item 01"));
        Assert.Equal("", Heard());
    }

    /// <summary>
    /// Builds two trigger spheres: the 0.6 one on the crystal is for collecting it, and the wider
    /// one on a child carries CoinMove, which starts the pull.
    /// </summary>
    GameObject Crystal(Vector3 at, float reach)
    {
        var crystal = new GameObject("item 01");
        crystal.Transform.Position = at;
        crystal.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 0.6f; });
        crystal.AddComponent<Item01Trigger>();
        var field = new GameObject("magnet reach", crystal.Transform);
        field.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = reach; });
        field.AddComponent<CoinMove>();
        return crystal;
    }

    /// <summary>
    /// The crystal lies 3 units away along X, too far for its own 0.6 sphere but within the 6 unit
    /// reach. Both rows therefore touch the reach, and only the magnet timer decides whether the
    /// crystal flies; 2 + 13 = 15 frames must be enough to collect it.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheMagnetPullsACrystalItsReachTouchesIntoThePlayerWithinAFifthOfASecond(bool magnetOn, int collected)
    {
        player.GetComponent<CharacterController>()!.Height = 2f;
        if (magnetOn) player.magnetLastTime = 5f;
        var crystal = Crystal(new Vector3(3f, 1f, 0f), 6f);
        Frames(2);
        var pull = crystal.GetComponentInChildren<CoinMove>()!;
        Assert.Equal(magnetOn, pull.actived);
        // Once pulled it keeps flying, even if the magnet runs out now.
        player.magnetLastTime = -1f;
        Frames(13);
        Assert.Equal(collected, player.attribute.CurCoin);
        Assert.Equal(magnetOn, !crystal.ActiveSelf);
    }

    /// <summary>
    /// Speeds are radians per second. Half a second turns rotate by 2 to 3 radians, under the half
    /// turn beyond which the angle between two rotations would read smaller again.
    /// </summary>
    [Fact]
    public void SpinnersTurnAboutTheirAxesAtTheirOwnSpeeds()
    {
        var rotate = Pickup<Rotate>();
        var rotate1 = Pickup<Rotate1>();
        var skill = Pickup<SkillRotate>();
        // Turned by 90 degrees first so that the object's own forward differs from the world's,
        // which shows that the spin is about the local axis.
        skill.Transform.Rotation = MathUtil.Euler(0, 90, 0);
        var forward = skill.Transform.Forward;
        world.RunFor(0.5f);
        Assert.InRange(rotate.rotSpeed, 4f, 6f);
        Assert.InRange(skill.rotSpeed, 0.3f, 0.7f);
        Assert.True(Vector3.Distance(Vector3.UnitY, rotate.Transform.Up) < 1e-3f);
        Assert.Equal(rotate.rotSpeed * 0.5f, MathUtil.Angle(Quaternion.Identity, rotate.Transform.LocalRotation) * MathUtil.Deg2Rad, 1);
        Assert.Equal(0.5f, MathUtil.Angle(Quaternion.Identity, rotate1.Transform.LocalRotation) * MathUtil.Deg2Rad, 1);
        Assert.True(Vector3.Distance(forward, skill.Transform.Forward) < 1e-3f);
        Assert.Equal(skill.rotSpeed * 0.5f, MathUtil.Angle(MathUtil.Euler(0, 90, 0), skill.Transform.Rotation) * MathUtil.Deg2Rad, 1);
    }

    [Fact]
    public void OnlyTheRunningCharacterCollectsPickups()
    {
        var stray = new GameObject("ragdoll part");
        var body = stray.AddComponent<SphereCollider>();
        new GameObject("DailyOnLine").AddComponent<DailyOnLine>();
        var pickups = new Behaviour[] { Pickup<Item01Trigger>(), Pickup<Item02Trigger>(), Pickup<MagnetTrigger>(), Pickup<InvincibleTrigger>(), Pickup<TreasureTrigger>() };
        player.attribute.Energy = 50f;
        foreach (var p in pickups) p.OnTriggerEnter(body);
        Assert.Equal((0, 50f, -1f, -1f), (player.attribute.CurCoin, player.attribute.Energy, player.magnetLastTime, player.invincibleLastTime));
        // Waits out the pickups that hide a frame late, so that a wrongly accepted collider would
        // show here.
        Frames(2);
        Assert.All(pickups, p => Assert.True(p.GameObject.ActiveSelf));
        Assert.Equal(0, TreasureItem.CurTreasure);
        Assert.Equal("", Heard());
    }
}
