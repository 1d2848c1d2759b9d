using System.Collections;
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

namespace Frostline.Content.Track;

/// <summary>
/// Starts a run on <see cref="level"/>: once the camera has reset the course, the course is laid
/// again from that level's streets, past the tutorial, and the run begins. A death starts it again.
/// </summary>
public sealed class LevelPreview : Behaviour, IRunScreens
{
    public int level = 2;
    int _frames;
    bool _started;

    protected override void OnEnable() => RunScreens.Current = this;

    protected override void OnDisable()
    {
        if (RunScreens.Current == this) RunScreens.Current = null;
    }

    protected override void Update()
    {
        // The camera's Start lays the village course first; a frame later it is laid again here.
        if (_started || ++_frames < 2) return;
        _started = true;
        Begin();
    }

    void Begin()
    {
        var map = MapManager.self;
        var planner = RoadManager.self;
        var cam = smoothfollow.self;
        if (map == null || planner == null || cam == null) return;
        map.StartInitRoads();
        // The rebuild is under way and draws its first street later: it draws from this level, past the tutorial.
        planner.m_curLevel = level;
        planner.m_preLevel = level;
        planner.m_step = planner.m_curStep = 61f;
        cam.SetCurAttribute(level);
        cam.StartRun();
    }

    public void ShowFail()
    {
        Player.self.Restart();
        Player.self.SetModel(PersistValues.self?.CharacterIndex ?? 0);
        _started = false;
        _frames = 0;
    }

    public void Revive() => StartCoroutine(Countdown());

    static IEnumerator Countdown()
    {
        yield return new WaitForSecondsRealtime(3f);
        if (Player.self.m_playerState == PlayerState.dead) Player.self.m_playerState = PlayerState.normal;
    }

    public void Reward() { }

    public void ShowDistance(int distance) { }
}
