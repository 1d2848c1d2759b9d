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
using Frostline.Native;
using Frostline.Tests.Logging;
using Frostline.Tests.native;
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
using Frostline.Tests.game.track;
using Frostline.Tests.sdk;
using Frostline.Tests;

namespace Frostline.Tests.game.screens;

/// <summary>
/// The runner's test course with the real screens, headless at 60 frames a second, on the desktop's
/// native stand-in (device mode, networks that always fill), so advertisements and videos answer as
/// in the window. Collects which advertisement positions were asked for.
/// </summary>
public sealed class ScreensFixture : IDisposable
{
    public const float Frame = 1f / 60f;
    public readonly StandInFixture StandIn;
    public readonly PanelManager Nav;
    public readonly Player Player;
    public readonly List<int> AdsAsked = new();
    readonly Action<LogLevel, string> _listener;

    // No interstitials (they would freeze the game until closed); rewarded videos always at -1 and -2.
    public const string Config = """
        {"status":1,"coverParam":[{"site":1,"rate":0,"limit":9},{"site":2,"rate":0,"limit":9},{"site":3,"rate":0,"limit":9},
          {"site":4,"rate":0,"limit":9},{"site":5,"rate":0,"limit":9},{"site":-1,"rate":100,"limit":20},{"site":-2,"rate":100,"limit":20},
          {"site":-3,"rate":0,"limit":9}],
         "data":[{"pool_type":0,"ad_detail":["glacier|a|-|inter-1|0|10|5.0"]},
                 {"pool_type":1,"pos_control":"1,2,3","ad_detail":["glacier|a|-|video-1|1|10|20.0","aurora|b|-|video-2|1|10|10.0"]}]}
        """;

    /// <param name="store">The saved values to play on (a store on disk for a restart); a fresh one in memory otherwise.</param>
    /// <param name="adConfig">Another ad configuration (one that shows interstitials, say).</param>
    public ScreensFixture(IPreferenceStore? store = null, string? adConfig = null)
    {
        StandIn = new StandInFixture(adConfig ?? Config);
        if (store != null) Preferences.Store = store;
        _listener = (_, line) =>
        {
            const string prefix = "ShowAdAndVideo >>> ";
            if (line.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(line.AsSpan(prefix.Length), out int p)) lock (AdsAsked) AdsAsked.Add(p);
        };
        Log.LineWritten += _listener;
        CourseScene.Build();
        World.Current.FindObjectOfType<CourseAutopilot>()!.on = false;
        Nav = PanelManager.self;
        Player = Player.self;
        Steps(2);
    }

    public PersistValues Saved => PersistValues.self;
    public AdStage Stage => StandIn.Stage;

    public void Steps(int n = 1) => World.Current.Run(n, Frame);

    public void Seconds(float s) => World.Current.RunFor(s, Frame);

    /// <summary>Lets the ad module's answers and the stand-in's clock move on with the frames.</summary>
    public void AdSeconds(double s) => StandIn.Sdk.Run(s, Frame);

    public void Do(string operation) => Nav.GameObject.SendMessage(operation);

    /// <summary>From the main menu through the choose screen into a run, without the intro.</summary>
    public void StartRun()
    {
        Saved.SkipAnimation = 1;
        Nav.ClickStart();
        Steps();
        Nav.ClickPlay();
        Steps(3);
    }

    /// <summary>Kills the runner and waits for the fail screen (no free revive).</summary>
    public void Die()
    {
        Player.attribute.Revivable = 0;
        Player.Dead(false);
        for (int i = 0; i < 200 && !Nav.failPanel!.ActiveSelf; i++) Steps();
    }

    public void Dispose()
    {
        Log.LineWritten -= _listener;
        // Behaviours that listen to process-wide events (the window's focus) let go of them when destroyed;
        // left listening, they would pause the next test's run.
        var world = World.Current;
        foreach (var go in world.Objects.Where(o => o.Transform.Parent == null).ToList()) world.DestroyImmediate(go);
        StandIn.Dispose();
        Input.Reset();
        Time.TimeScale = 1f;
        RunScreens.Current = null;
        TutorialHints.Show = null;
        Time.FixedDeltaTime = Time.DefaultFixedDeltaTime;
    }
}
