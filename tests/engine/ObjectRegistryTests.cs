/*
 * Checks that destroyed objects disappear from the world's object list, its name lookups and the
 * render scene's renderer list, while the survivors keep their creation order. One test goes
 * through deferred destruction, immediate destruction and scene unloading in turn, on the same
 * world. The other destroys several objects together and lets a behaviour search for one of them
 * from its disable callback, in the middle of the removal.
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
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.engine;

/// <summary>Destroyed objects leave the world's list (and renderers the scene's) in order, whichever way they go.</summary>
public class ObjectRegistryTests
{
    [Fact]
    public void DestroyedObjectsLeaveInOrderAndAreNeverFoundOrCounted()
    {
        var world = new World();
        var scene = world.GetSystem<RenderScene>();
        var keep = Enumerable.Range(0, 5).Select(i => new GameObject($"keep {i}")).ToList();
        var doomed = ModelBuilder.Group(null, "doomed");
        for (int i = 0; i < 4; i++) ModelBuilder.Part(doomed.Transform, "same name", PrimitiveShape.Box, Vector3.Zero, Vector3.One, Color.White);
        // Shares its name with the four doomed parts and is created after them, so a lookup that
        // still saw a destroyed part would return the wrong object.
        var twin = new GameObject("same name");
        // Counted while the four parts are still alive, hence the expected drop of 4 after the
        // step.
        int renderers = scene.Renderers.Count;
        doomed.Destroy();
        // Destroy is followed by a step before the lists are checked. The group takes its four
        // children with it, leaving 5 kept objects plus the twin, 6 in total.
        world.Step(1f / 60f);
        Assert.Equal(keep.Append(twin), world.Objects);
        Assert.Equal(6, world.ObjectCount);
        Assert.Same(twin, world.Find("same name"));
        Assert.Equal(renderers - 4, scene.Renderers.Count);
        Assert.Empty(scene.VisibleRenderers);

        // Checked without a step in between. The object sits in the middle of the list, so filling
        // its gap with the last element would break the order asserted below.
        world.DestroyImmediate(keep[1]);
        Assert.Equal(5, world.ObjectCount);
        Assert.DoesNotContain(keep[1], world.Objects);
        Assert.Equal(new[] { keep[0], keep[2], keep[3], keep[4], twin }, world.Objects);
        world.UnloadScene();
        Assert.Equal(0, world.ObjectCount);
        Assert.Empty(world.Objects);
        Assert.Empty(scene.Renderers);
    }

    [Fact]
    public void ABehaviourLookingUpObjectsWhileOthersAreDestroyedSeesNoneOfThem()
    {
        var world = new World();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var watcher = new GameObject("watcher").AddComponent<Watcher>();
        watcher.Target = "b";
        // The three are marked before the step, so the watcher's OnDisable runs while the others
        // are being destroyed too. The watcher was created last and looks for "b", created just
        // before it.
        a.Destroy(); b.Destroy(); watcher.GameObject.Destroy();
        world.Step(1f / 60f);
        Assert.False(watcher.SawTarget);
        Assert.Equal(0, world.ObjectCount);
    }

    sealed class Watcher : Behaviour
    {
        public string Target = "";
        public bool SawTarget;
        /// <summary>
        /// The |= keeps an earlier sighting if the callback runs again. Both lookups are asked, so
        /// an object that is merely inactive but still registered counts as seen.
        /// </summary>
        protected internal override void OnDisable() => SawTarget |= GameObject.World.Find(Target) != null || GameObject.World.FindIncludingInactive(Target) != null;
    }
}
