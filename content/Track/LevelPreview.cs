using System.Collections;
using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Content;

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
