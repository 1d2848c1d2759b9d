/*
 * Checks the objects set on the track, namely traps, treasure crystals and power-ups, by building
 * their registered prefabs and looking at the result. Most tests call Make for a live instance and
 * then inspect its components, meshes and trigger colliders. Two go further: one lets a placer
 * draw a trap repeatedly and measures it with Heights, the other lets a player touch a crystal and
 * reads the effects. The constructor seeds the shared random source and registers the prefabs,
 * which must happen before Make; Dispose removes the seed.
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
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.content.Objects;

public class TrackObjectModelTests : IDisposable
{
    readonly World world = new();

    public TrackObjectModelTests()
    {
        Preferences.Store = new MemoryPreferenceStore();
        // Whether a trap is raised high or low is drawn at random, so a fixed seed gives the same
        // draws on every run.
        Rng.SetSeed(5);
        RealPrefabs.Register();
    }

    public void Dispose()
    {
        Rng.Unseed();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Trap and pickup prefabs are registered to start inactive, hence the activation here. The
    /// name must be registered, since a missing prefab is not handled.
    /// </summary>
    static GameObject Make(string name)
    {
        var go = PrefabLibrary.Get(name)!.Instantiate();
        go.SetActive(true);
        return go;
    }

    /// <summary>World-space lowest and highest points of the visible parts.</summary>
    static (float low, float high) Heights(GameObject root)
    {
        // Starting from the opposite extremes lets the first corner replace both values. A root
        // without mesh renderers returns low above high.
        float low = float.MaxValue, high = float.MinValue;
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
        {
            // Cylinders and capsules are taken as 2 units tall before scaling and the other shapes
            // as 1, so half the height is 1 or 0.5.
            float half = r.Shape is PrimitiveShape.Cylinder or PrimitiveShape.Capsule ? 1f : 0.5f;
            for (int i = 0; i < 8; i++)
            {
                // The three low bits of i pick the sign on each axis, which visits all eight
                // corners of the box. For i = 5 (binary 101), x and z are +0.5 and y is -half.
                var corner = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -half : half, (i & 4) == 0 ? -0.5f : 0.5f);
                // Corners are turned into world space one by one, because under a rotated parent
                // any of them may be the highest. For a tilted round shape the box corners reach a
                // little beyond the surface.
                float y = r.Transform.TransformPoint(corner).Y;
                low = MathF.Min(low, y);
                high = MathF.Max(high, y);
            }
        }
        return (low, high);
    }

    /// <summary>
    /// Pairs each trap number with the exact behaviour type that must guard it.
    /// </summary>
    public static TheoryData<int, Type> TrapVolumes => new()
    {
        { 1, typeof(Trap01Trigger) }, { 2, typeof(Trap02Trigger) }, { 3, typeof(Trap03Trigger) }, { 4, typeof(Trap04Trigger) },
        { 5, typeof(Trap05Trigger) }, { 6, typeof(Trap06Trigger) }, { 7, typeof(Trap07Trigger) }, { 8, typeof(Trap08Trigger) },
        { 9, typeof(Trap09Trigger) }, { 10, typeof(Trap10Trigger) }, { 11, typeof(Trap11Trigger) }, { 12, typeof(Trap12Trigger) },
        { 13, typeof(JumpTrigger) }, { 14, typeof(HurtTrigger) }, { 15, typeof(SlideTrigger) },
    };

    [Theory]
    [MemberData(nameof(TrapVolumes))]
    public void EveryTrapKindIsAVisibleObjectWithItsDangerVolume(int kind, Type volume)
    {
        // D2 pads the number to two digits, so kind 3 asks for "trap 03".
        var trap = Make($"trap {kind:D2}");
        Assert.Equal($"trap {kind:D2}", trap.Name);
        // Comparing with GetType excludes subclasses, and Single fails on a second volume as well
        // as on a missing one.
        var danger = trap.GetComponentsInChildren<Behaviour>().Single(b => b.GetType() == volume);
        Assert.True(danger.GameObject.GetComponent<Collider>()!.IsTrigger);
        Assert.True(trap.GetComponentsInChildren<MeshRenderer>().Length >= 3);
        Assert.Contains(TrapModels.Tag(kind), TrackCatalog.Traps);
    }

    [Theory]
    [InlineData("trap 01")]
    [InlineData("trap 08")]
    public void AHighTrapLooksHighAndALowOneLow(string tag)
    {
        var piece = new GameObject("piece");
        var spot = new GameObject("spot", piece.Transform).Transform;
        // The template is inactive and shares its name with the trap that gets placed, which
        // matters for the search below.
        new GameObject("pool").AddComponent<ObjectPool>(p => p.templates = [new GameObject(tag, active: false)]);
        // With a single spot, one Init can place one trap, so the search below has one answer.
        var placer = new GameObject("placer", piece.Transform).AddComponent<Trap01Util>(p => p.positions = [spot]);
        bool sawHigh = false, sawLow = false;
        // Twenty draws give both heights a chance to appear; the final assertion fails if only one
        // was seen, as half of the checks would then never have run.
        for (int i = 0; i < 20; i++)
        {
            placer.Init(tag);
            // The active flag rules out the template of the same name, and the missing parent
            // rules out objects inside a piece.
            var trap = world.Objects.Single(o => o.Name == tag && o.ActiveSelf && o.Transform.Parent == null);
            bool high = trap.GetComponentInChildren<HighLowTrapTrigger>()!.isHigh;
            var (low, top) = Heights(trap);
            if (high)
            {
                // Only posts reach the road; the beam itself hangs over a sliding runner's head.
                var look = trap.Transform.FindDeep("high")!.GameObject;
                foreach (var part in look.GetComponentsInChildren<MeshRenderer>().Select(r => r.GameObject).Where(g => g.Name != "post"))
                    Assert.True(Heights(part).low > 0.75f, $"{part.Name} hangs down to {Heights(part).low}");
                Assert.True(top > 1.8f);
                sawHigh = true;
            }
            else
            {
                Assert.True(top < 1.25f, $"a low trap reaches {top}");
                Assert.True(low > -0.2f);
                sawLow = true;
            }
            // The trap must go back before the next Init, or the search by name could find two of
            // them.
            placer.Recycle();
        }
        Assert.True(sawHigh && sawLow, $"high {sawHigh}, low {sawLow}");
    }

    [Fact]
    public void ThePiecesOfTheFourLevelsAllowAllFifteenKindsAndCarryAPlacerForEach()
    {
        var allowed = new HashSet<int>();
        foreach (var name in TrackCatalog.Pieces)
        {
            var piece = Make(name);
            var util = piece.GetComponent<ObjectUtil>()!;
            // A piece with no tag list counts as allowing no traps and is still built and removed.
            foreach (var tag in util.activeTrapTags ?? [])
            {
                // The tag is turned into its kind number, which is also the key under which the
                // piece holds the placer.
                int k = ObjectUtil.TrapKind(tag);
                Assert.True(util.GetTrap(k) != null, $"{name} allows {tag} but has no placer for it");
                allowed.Add(k);
            }
            piece.Destroy();
            // A short step after Destroy lets the world deal with the removal before the next
            // piece is built.
            world.Step(0.02f);
        }
        // The set has no order of its own, so it is sorted first. The comparison then fails on a
        // missing kind and on one outside 1 to 15.
        Assert.Equal(Enumerable.Range(1, 15), allowed.Order());
    }

    [Fact]
    public void EveryTreasurePieceUnlocksItsOwnTreasureAndTheThirtyLookDifferent()
    {
        var looks = new HashSet<string>();
        for (int n = 1; n <= 30; n++)
        {
            var piece = Make($"item {n:D2}");
            Assert.Equal(TreasureItem.IdOf(n), piece.GetComponent<TreasureTrigger>()!.treasureId);
            Assert.True(piece.GetComponent<Collider>()!.IsTrigger);
            // Only the first four treasures are required to act as crystals too, with a pickup
            // trigger and a moving coin part.
            if (n <= 4)
            {
                Assert.NotNull(piece.GetComponent<Item01Trigger>());
                Assert.NotNull(piece.GetComponentInChildren<CoinMove>());
            }
            // A look is the list of shapes and colours in hierarchy order. Size and position are
            // left out, so two treasures differing only in those would count as one and fail the
            // total.
            looks.Add(string.Join(";", piece.GetComponentsInChildren<MeshRenderer>().Select(r => $"{r.Shape}{r.Material.Color}")));
        }
        Assert.Equal(30, looks.Count);
    }

    [Theory]
    [InlineData("magnet", typeof(MagnetTrigger))]
    [InlineData("invincible", typeof(InvincibleTrigger))]
    public void ThePowerUpsCarryTheirBehaviour(string tag, Type behaviour)
    {
        var p = Make(tag);
        Assert.Contains(p.GetComponents<Behaviour>(), b => b.GetType() == behaviour);
        Assert.True(p.GetComponent<Collider>()!.IsTrigger);
        Assert.Contains(tag, TrackCatalog.Pickups);
    }

    [Theory]
    // crystal, crystals counted, energy from 50, magnet, shield
    [InlineData(1, 1, 50f, false, false)]
    [InlineData(2, 2, 70f, false, false)]
    [InlineData(3, 3, 50f, true, false)]
    [InlineData(4, 5, 50f, false, true)]
    public void RunningIntoACrystalCountsItAppliesItsColourAndFindsItsTreasure(int n, int crystals, float energy, bool magnet, bool shield)
    {
        new GameObject("DailyOnLine").AddComponent<DailyOnLine>();
        var body = new GameObject("Player");
        body.AddComponent<CharacterController>(c => { c.Radius = 0.4f; c.Height = 1.8f; c.Center = new Vector3(0, 0.9f, 0); });
        // The player stands still at the origin, so a touch can only come from where the crystal
        // is put.
        var player = body.AddComponent<Player>(p => p.canRun = false);
        player.m_playerState = PlayerState.normal;
        // Both times start below zero, so a positive value afterwards shows that this crystal
        // switched the effect on.
        player.magnetLastTime = player.invincibleLastTime = -1f;
        // Starting at 50 leaves the gain visible: crystal 2 must end at 70, a rise of 20, while
        // the others must leave it unchanged.
        player.attribute.Energy = 50f;
        var crystal = Make($"item {n:D2}");
        // The crystal's centre is 0.5 ahead of a body with radius 0.4, so its collider only has to
        // reach back 0.1 for the two to overlap within the single step.
        crystal.Transform.Position = new Vector3(0, 0, 0.5f);
        world.Step(Time.FixedDeltaTime);
        Assert.False(crystal.ActiveSelf);
        Assert.Equal(crystals, player.attribute.CurCoin);
        Assert.Equal(energy, player.attribute.Energy);
        Assert.Equal(magnet, player.magnetLastTime > 0f);
        Assert.Equal(shield, player.invincibleLastTime > 0f);
        // The default of 0 stands for a missing entry, so reading 1 means the pickup saved the
        // unlock.
        Assert.Equal(1, SavedValue.GetInt(TreasureItem.IdOf(n) + "_unlocked", 0));
    }
}
