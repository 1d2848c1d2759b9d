/*
 * Checks that RenderScene.VisibleRenderers stays in step with the visibility of each renderer. One
 * test walks through known changes and checks exact counts; the other applies a long random mix
 * and compares at the end. Both rely on AssertListMatches, which rebuilds the expected set from
 * the full renderer list. Objects join the scene of the world created just before them, so the
 * world must come first.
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

/// <summary>The scene's list of renderers the host walks holds exactly the visible ones, whatever toggles them.</summary>
public class VisibleRendererTests
{
    /// <summary>
    /// Recomputes the answer the slow way, by asking each registered renderer whether it is
    /// visible, and compares it with the list the scene maintains.
    /// </summary>
    static void AssertListMatches(RenderScene scene)
    {
        var expected = scene.Renderers.Where(r => r.IsVisible).ToHashSet();
        // SetEquals ignores duplicates, so the count is compared too: a renderer listed twice
        // would pass the set check but fail here.
        Assert.Equal(expected.Count, scene.VisibleRenderers.Count);
        Assert.True(expected.SetEquals(scene.VisibleRenderers));
    }

    [Fact]
    public void FollowsActivationParentingEnablingAndDestruction()
    {
        var world = new World();
        var scene = world.GetSystem<RenderScene>();
        var pool = new GameObject("pool", active: false);
        var piece = ModelBuilder.Group(null, "piece");
        var parts = Enumerable.Range(0, 6).Select(i =>
            ModelBuilder.Part(piece.Transform, $"part {i}", PrimitiveShape.Box, new Vector3(i, 0, 0), Vector3.One, Color.White)).ToList();
        // This renderer is created under an inactive parent, so it must be registered without
        // being listed. The visible count is the six parts alone.
        var hiddenAtBirth = new GameObject("hidden", pool.Transform);
        hiddenAtBirth.AddComponent<MeshRenderer>();
        AssertListMatches(scene);
        Assert.Equal(6, scene.VisibleRenderers.Count);

        // Only the parent changes here, not a flag on the parts, yet all six must leave the list
        // at once, with no world step in between.
        piece.Transform.SetParent(pool.Transform);   // parked in an inactive pool
        AssertListMatches(scene);
        Assert.Empty(scene.VisibleRenderers);

        piece.Transform.SetParent(null);
        // One part is hidden through its object and another through its renderer, so 6 - 2 = 4
        // remain.
        parts[2].SetActive(false);
        parts[4].GetComponent<MeshRenderer>()!.Enabled = false;
        AssertListMatches(scene);
        Assert.Equal(4, scene.VisibleRenderers.Count);

        parts[4].GetComponent<MeshRenderer>()!.Enabled = true;
        parts[0].Destroy();
        // Re-enabling part 4 gives 5, and destroying part 0 brings it back to 4. The step runs
        // before the check so that the destruction has taken effect.
        world.Step(1f / 60f);
        AssertListMatches(scene);
        Assert.Equal(4, scene.VisibleRenderers.Count);

        // Activating the pool reveals the renderer that was born hidden, while deactivating the
        // piece hides its remaining parts, so exactly one is left.
        pool.SetActive(true);
        piece.SetActive(false);
        AssertListMatches(scene);
        Assert.Single(scene.VisibleRenderers);
    }

    [Fact]
    public void ManyRandomTogglesKeepTheListExact()
    {
        var world = new World();
        var scene = world.GetSystem<RenderScene>();
        // The fixed seed repeats the same sequence, so a failure can be reproduced. Adding or
        // reordering calls to rng changes the steps that follow.
        var rng = new Random(3);
        var roots = Enumerable.Range(0, 8).Select(i => ModelBuilder.Group(null, $"root {i}")).ToList();
        var objects = new List<GameObject>();
        for (int i = 0; i < 60; i++)
            objects.Add(ModelBuilder.Part(roots[i % 8].Transform, "p", PrimitiveShape.Sphere, Vector3.Zero, Vector3.One, Color.White));
        // Some steps change nothing, such as activating an active root, and others act on hidden
        // objects, such as enabling a renderer under an inactive root. Neither may add or drop an
        // entry wrongly.
        for (int step = 0; step < 2000; step++)
        {
            switch (rng.Next(4))
            {
                case 0: roots[rng.Next(8)].SetActive(rng.Next(2) == 0); break;
                case 1: objects[rng.Next(objects.Count)].SetActive(rng.Next(2) == 0); break;
                case 2: var r = objects[rng.Next(objects.Count)].GetComponent<MeshRenderer>(); if (r != null) r.Enabled = !r.Enabled; break;
                case 3: objects[rng.Next(objects.Count)].Transform.SetParent(roots[rng.Next(8)].Transform); break;
            }
        }
        // Compared once, after all 2000 steps, to show that errors do not build up. To find the
        // step that breaks the list, move this check into the loop.
        AssertListMatches(scene);
    }
}
