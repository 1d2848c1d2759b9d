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
using Frostline.Game.track;

namespace Frostline.Game.screens;

/// <summary>
/// The display over a run: crystals and score, armour, the milestone board, the revive-earned text,
/// the tutorial hints and the 3-2-1 countdown after a pause and after a revive.
/// </summary>
public class RunningPanel : Behaviour
{
    public const float CountdownSeconds = 3f;

    public static RunningPanel? self;

    public Label? coinLabel, scoreLabel, countDownLabel, boardLabel;
    public GameObject[] armors = [];
    public GameObject? reviveReward, tutorialObj, upTur, downTur, turnTur, tiltTur, distanceBoard;
    public Color fromColor = new(1f, 1f, 1f, 0f), toColor = Color.White;
    public Vector3 fromScale = new(0.6f, 0.6f, 1f), toScale = Vector3.One;

    // Shared by every hint shown, so a hint makes no new one.
    static readonly WaitForSeconds s_hintTime = new(2f);

    readonly List<BoardHide> boardHides = new();

    protected override void Awake()
    {
        self = this;
        TutorialHints.Show = ShowTutorial;
    }

    protected override void OnDestroy()
    {
        if (self == this) self = null;
        if (TutorialHints.Show == ShowTutorial) TutorialHints.Show = null;
    }

    protected override void OnEnable()
    {
        WriteLabels();
        SetShown(countDownLabel?.GameObject, false);
        SetShown(tutorialObj, false);
        SetShown(reviveReward, false);
        SetShown(distanceBoard, false);
        PresentArmor();
        PlayerAttribute.ArmorEvent += PresentArmor;
    }

    protected override void OnDisable() => PlayerAttribute.ArmorEvent -= PresentArmor;

    protected override void Update()
    {
        if (Time.FrameCount % 5 == 0) WriteLabels();
    }

    void WriteLabels()
    {
        var a = Player.self?.attribute;
        if (a == null) return;
        // Numbers, not texts: the score changes at every refresh and must not make a string each time.
        coinLabel?.SetNumber(a.CurCoin);
        scoreLabel?.SetNumber(Truncate(a.CurScore));
    }

    /// <summary>Shows armour indicator i exactly when i is below the player's armour.</summary>
    public void PresentArmor()
    {
        int armor = Player.self?.attribute?.Armor ?? 0;
        for (int i = 0; i < armors.Length; i++) SetShown(armors[i], i < armor);
    }

    StepRoutines? resumes, revives, hintHides;

    public void Resume() => (resumes ??= new StepRoutines(this, ExecuteResume)).Start();

    public void Revive() => (revives ??= new StepRoutines(this, ExecuteRevive)).Start();

    // The countdowns run on real time: the game's clock stands still under them. Number: the end.
    object? ExecuteResume(StepRoutine r)
    {
        if (Countdown(r)) return null;
        Time.TimeScale = 1f;
        return StepRoutine.End;
    }

    object? ExecuteRevive(StepRoutine r)
    {
        if (Countdown(r)) return null;
        if (Player.self != null) Player.self.m_playerState = PlayerState.normal;
        return StepRoutine.End;
    }

    /// <summary>Shows the digit left; false (and the digit hidden) once the countdown is over.</summary>
    bool Countdown(StepRoutine r)
    {
        if (r.Step == 0)
        {
            SetShown(countDownLabel?.GameObject, true);
            r.Number = Time.RealtimeSinceStartup + CountdownSeconds;
        }
        float left = r.Number - Time.RealtimeSinceStartup;
        if (left < 0f)
        {
            SetShown(countDownLabel?.GameObject, false);
            return false;
        }
        ShowCount(left);
        return true;
    }

    void ShowCount(float left)
    {
        if (countDownLabel == null) return;
        // Held below 3 so a frame landing exactly on the start never reads 4.
        int n = Math.Clamp((int)(left + 1f), 1, 3);
        countDownLabel.SetNumber(n);
    }

    public void ShowTutorial(TutorialType type)
    {
        SetShown(tutorialObj, true);
        SetShown(upTur, false);
        SetShown(downTur, false);
        SetShown(turnTur, false);
        SetShown(tiltTur, false);
        var hint = type switch
        {
            TutorialType.slide => downTur,
            TutorialType.jump => upTur,
            TutorialType.turn => turnTur,
            TutorialType.tilt => tiltTur,
            _ => null,
        };
        if (hint == null) return;
        SetShown(hint, true);
        (hintHides ??= new StepRoutines(this, ExecuteHideTutorial)).Start(0f, hint);
    }

    // Argument: the hint shown.
    static object? ExecuteHideTutorial(StepRoutine r)
    {
        if (r.Step == 0) return s_hintTime;
        SetShown(r.Argument as GameObject, false);
        return StepRoutine.End;
    }

    public void Reward()
    {
        if (reviveReward == null) return;
        reviveReward.Transform.LocalPosition = Vector3.Zero;
        SetShown(reviveReward, true);
        var label = reviveReward.GetComponent<Label>() ?? reviveReward.GetComponentInChildren<Label>();
        var c = label?.Color ?? Color.White;
        if (label != null) label.Color = c.WithAlpha(1f);
        TweenPosition.Begin(reviveReward, 0.7f, new Vector3(0f, 500f, 0f));
        TweenColor.Begin(reviveReward, 1.0f, c.WithAlpha(0f));
    }

    public void RewardOver() => SetShown(reviveReward, false);

    public void ShowDistance(int dis)
    {
        if (distanceBoard == null) return;
        boardLabel?.SetNumber(dis);
        SetShown(distanceBoard, true);
        TweenColor.Begin(distanceBoard, 1f, fromColor, toColor);
        TweenScale.Begin(distanceBoard, 1f, fromScale, toScale);
        HideDistance();
    }

    /// <summary>Starts the board's hide routine (<see cref="BoardHide"/>), on a finished one's handle when there is one.</summary>
    void HideDistance()
    {
        BoardHide? hide = null;
        foreach (var h in boardHides)
            if (!h.Busy) { hide = h; break; }
        if (hide == null) boardHides.Add(hide = new BoardHide(this));
        hide.Routine = StartCoroutine(hide.Begin(), hide.Routine);
    }

    /// <summary>The board's way back: reverse tweens over a second. False when there is no board.</summary>
    internal bool ShrinkDistanceBoard()
    {
        if (distanceBoard == null) return false;
        TweenColor.Begin(distanceBoard, 1f, toColor, fromColor);
        TweenScale.Begin(distanceBoard, 1f, toScale, fromScale);
        return true;
    }

    internal void HideDistanceBoard() => SetShown(distanceBoard, false);

    static int Truncate(float v) => float.IsNaN(v) ? 0 : v >= int.MaxValue ? int.MaxValue : v <= int.MinValue ? int.MinValue : (int)v;

    static void SetShown(GameObject? g, bool shown)
    {
        if (g != null && g.ActiveSelf != shown) g.SetActive(shown);
    }
}
