/*
 * Checks how ObjectPool hands out, takes back and pre-fills objects, using small templates
 * registered in the prefab library. MakePool builds a new world and a pool for each test; the
 * tests then drive the pool directly through getObject and addObject, or step the world to let the
 * pre-fill run. Stepping is what starts the pre-fill, so tests that never step see just the copies
 * they asked for themselves. Object counts of the world serve as proof of when copies are made.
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
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.game.track;

public class ObjectPoolTests
{
    /// <summary>
    /// Registers a prefab whose copies get a "part" child, but returns a bare inactive object of
    /// the same name. Since the returned template has no child, the two objects per copy counted in
    /// the pre-fill test show that copies are built from the registered prefab, found by name.
    /// </summary>
    static GameObject Template(string name)
    {
        PrefabLibrary.Register(name, root => new GameObject("part", root.Transform), startsActive: false);
        return new GameObject(name, active: false);
    }

    /// <summary>
    /// The templates are made before the pool and so are already part of any object count taken
    /// afterwards. With coins at 0 the pool gets a null crystal template and a crystal pre-fill of
    /// 0.
    /// </summary>
    static (World, ObjectPool) MakePool(int coins = 0, params string[] tags)
    {
        var world = new World();
        var templates = tags.Select(Template).ToArray();
        var coin = coins > 0 ? Template("pool crystal") : null;
        var pool = new GameObject("pool").AddComponent<ObjectPool>(p =>
        {
            p.templates = templates;
            p.coinTemplate = coin;
            p.coinPrefill = coins;
        });
        return (world, pool);
    }

    [Fact]
    public void IdleObjectsComeBackFirstInFirstOutAndFallBackToACopyWithTheExactName()
    {
        var (_, pool) = MakePool(0, "pool road");
        // No frame has run, so the stock is empty and both calls have to make a copy.
        var a = pool.getObject("pool road")!;
        var b = pool.getObject("pool road")!;
        Assert.NotSame(a, b);
        foreach (var o in new[] { a, b })
        {
            Assert.Equal("pool road", o.Name);
            Assert.False(o.ActiveSelf);
            Assert.Null(o.Transform.Parent);
        }
        // Giving b back before a is what tells the orders apart: first in, first out returns b
        // next, while a stack would return a.
        pool.addObject(b);
        pool.addObject(a);
        Assert.Same(b, pool.getObject("pool road"));
        var third = pool.getObject("pool road");
        Assert.Same(a, third);
        var fresh = pool.getObject("pool road")!;
        Assert.NotSame(a, fresh);
        Assert.NotSame(b, fresh);
        Assert.Equal("pool road", fresh.Name);
    }

    [Fact]
    public void GivenBackObjectsAreParkedInactiveUnderThePoolAndFiledByName()
    {
        var (_, pool) = MakePool(0, "pool road");
        // This name belongs to no template, so the pool can hand out the object once after it was
        // given back, and then has nothing to copy and returns null.
        var stranger = new GameObject("pool stranger");
        var child = new GameObject("inner", stranger.Transform);
        pool.addObject(stranger);
        Assert.False(stranger.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.Same(pool.Transform, stranger.Transform.Parent);
        Assert.Equal(new Vector3(1000, 1000, 1000), stranger.Transform.Position);
        Assert.Same(stranger, pool.getObject("pool stranger"));
        Assert.Null(pool.getObject("pool stranger"));
        Assert.Null(pool.getObject("pool Road")); // tags are case-sensitive
    }

    [Fact]
    public void PrefillMakesOneObjectPerFrameTemplatesFirstThenCrystals()
    {
        var (world, pool) = MakePool(5, "pool a", "pool b");
        // The baseline is taken after the templates and the pool exist, so the differences below
        // count pre-filled copies and nothing else.
        int before = world.ObjectCount;
        world.Step(1 / 60f);
        var counts = new List<int>();
        for (int f = 0; f < 9; f++)
        {
            // The count is read before the loop's own step, so the first entry shows the state
            // after one frame. One copy each of two templates plus five crystals makes seven
            // copies of two objects, hence 14 after seven frames and no growth after that.
            counts.Add(world.ObjectCount - before);
            world.Step(1 / 60f);
        }
        // Each template copy is one root plus one part.
        Assert.Equal([2, 4, 6, 8, 10, 12, 14, 14, 14], counts);
        Assert.Equal(1, pool.StockOf("pool a"));
        Assert.Equal(1, pool.StockOf("pool b"));
        Assert.Equal(5, pool.StockOf("pool crystal"));
        var crystal = pool.getObject("pool crystal")!;
        Assert.Equal(new Vector3(1000, 1000, 1000), crystal.Transform.Position);
    }

    [Fact]
    public void StockOnlyGrowsAndSteadyUseMakesNoNewObjects()
    {
        var (world, pool) = MakePool(0, "pool road");
        var taken = Enumerable.Range(0, 4).Select(_ => pool.getObject("pool road")!).ToList();
        foreach (var o in taken) pool.addObject(o);
        // Measured once the four copies exist. Each round borrows two and returns both, so the
        // stock covers the demand and a rising count would mean a needless copy.
        int objects = world.ObjectCount;
        for (int round = 0; round < 50; round++)
        {
            var a = pool.getObject("pool road")!;
            var b = pool.getObject("pool road")!;
            // One object goes back active and the other inactive, so both kinds of return are
            // exercised.
            a.SetActive(true);
            pool.addObject(a);
            pool.addObject(b);
        }
        Assert.Equal(objects, world.ObjectCount);
        Assert.Equal(4, pool.StockOf("pool road"));
    }
}
