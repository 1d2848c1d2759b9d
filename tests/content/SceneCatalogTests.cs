/*
 * Checks that the Autoplay option given to SceneCatalog.Load decides whether the loaded scene
 * holds an Autopilot, and that a later load without options has none. The theory runs once for
 * true and once for false, each time loading the scene into one world, clearing it and loading
 * again into a second. Load is not handed a world, so one has to be constructed before each call.
 * The world in use is kept in _world, which lets Clear empty it both between the loads and from
 * Dispose.
 */
using Frostline.Autoplay;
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

namespace Frostline.Tests.content;

public class SceneCatalogTests : IDisposable
{
    World? _world;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheAutoplayOptionReachesTheGameSceneAndOnlyTheSceneItWasGivenTo(bool autoplay)
    {
        // Set before the first world exists, so neither load reads preferences from the store that
        // was in place earlier.
        Preferences.Store = new MemoryPreferenceStore();
        _world = new World();
        SceneCatalog.Load("game", new SceneOptions { AttachAutopilot = AutopilotSetup.Attach, Autoplay = autoplay });
        // Objects that are switched off count as well. In the false case AttachAutopilot is still
        // supplied, so the hook alone must not bring an autopilot.
        Assert.Equal(autoplay, _world.FindObjectOfType<Autopilot>(includeInactive: true) != null);

        // Nothing is left behind for the next scene to pick up.
        Clear();
        _world = new World();
        SceneCatalog.Load("game");
        Assert.Null(_world.FindObjectOfType<Autopilot>(includeInactive: true));
    }

    void Clear()
    {
        // Still null when the test failed before it made a world.
        if (_world == null) return;
        // The roots are copied to a list first, because destroying objects while Objects is being
        // enumerated could upset the enumeration.
        foreach (var go in _world.Objects.Where(o => o.Transform.Parent == null).ToList()) _world.DestroyImmediate(go);
    }

    public void Dispose()
    {
        Clear();
        // The fixed step is static and outlives the world, so a changed value would reach the
        // tests that run later.
        Time.FixedDeltaTime = Time.DefaultFixedDeltaTime;
    }
}
