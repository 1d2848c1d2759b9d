using System.Collections;
using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Content;

/// <summary>
/// Runs the test course without the menus: starts a run after a short look around, counts the
/// revive down, restarts after a death, and lets a mouse stand in for the tilt of a phone.
/// </summary>
public sealed class CourseDirector : Behaviour, IRunScreens
{
    // Frames of the menu camera before a run starts by itself: 1.25 s at 60 fps, long enough to see it swing in.
    public int startFrames = 75;
    // The ragdoll settles before the course resets.
    public float failPause = 0.8f;
    public const float ReviveCountdown = 3f;
    /// <summary>The figures the C key switches between.</summary>
    public int[] characters = [CharacterModels.Kid, CharacterModels.Santa];

    bool tilt;
    Routine? pending;

    protected override void OnEnable() => RunScreens.Current = this;

    protected override void OnDisable()
    {
        if (RunScreens.Current == this) RunScreens.Current = null;
    }

    protected override void Start() => pending = StartCoroutine(BeginRun());

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.T))
        {
            tilt = !tilt;
            if (!tilt) Input.Acceleration = System.Numerics.Vector3.Zero;
        }
        // Tilt by mouse: the pointer's distance from the middle of the window, half a window is a full tilt.
        if (tilt && Application.ScreenWidth > 0)
        {
            float x = (Input.MousePosition.X - Application.ScreenWidth * 0.5f) / (Application.ScreenWidth * 0.5f);
            Input.Acceleration = new System.Numerics.Vector3(Math.Clamp(x, -1f, 1f), 0f, 0f);
        }

        if (Input.GetKeyDown(Key.C)) SwitchCharacter();
        if (Input.GetKeyDown(Key.R)) NewRun();
    }

    void SwitchCharacter()
    {
        var saved = PersistValues.self;
        if (saved == null || characters.Length == 0) return;
        int i = Array.IndexOf(characters, saved.CharacterIndex);
        saved.CharacterIndex = characters[(i + 1) % characters.Length];
        NewRun();
    }

    /// <summary>Back to the start with the saved figure, then a fresh run.</summary>
    void NewRun()
    {
        StopCoroutine(pending);
        var player = Player.self;
        player.Restart();
        player.SetModel(PersistValues.self?.CharacterIndex ?? 0);
        pending = StartCoroutine(BeginRun());
    }

    IEnumerator BeginRun()
    {
        Player.self.attribute.ResetAttribute();
        for (int i = 0; i < startFrames; i++) yield return null;
        smoothfollow.self?.StartRun();
    }

    IEnumerator AfterFail()
    {
        yield return new WaitForSecondsRealtime(failPause);
        NewRun();
    }

    IEnumerator Countdown()
    {
        yield return new WaitForSecondsRealtime(ReviveCountdown);
        var player = Player.self;
        if (player.m_playerState == PlayerState.dead) player.m_playerState = PlayerState.normal;
    }

    public void ShowFail() => pending = StartCoroutine(AfterFail());

    public void Revive() => pending = StartCoroutine(Countdown());

    public void Reward() { }

    public void ShowDistance(int distance) { }
}
