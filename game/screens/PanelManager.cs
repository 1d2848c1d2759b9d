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
using Frostline.Sdk;

namespace Frostline.Game.screens;

/// <summary>
/// The screen navigator: holds every screen and dialog and offers one operation per transition.
/// It starts the SDK when it is created and starts each run from the choose screen.
/// </summary>
public class PanelManager : Behaviour, IRunScreens
{
    public static PanelManager self = null!;

    public GameObject? panel, mainPanel, treasurePanel, scorePanel, storePanel, settingPanel, playPanel, failPanel, pausePanel;
    public GameObject? characterPanel, skillPanel, upgradesPanel, buyCoinPanel, moneyWarnPanel, moneyWarnWithoutBuyPanel;
    public GameObject? choosePanel, chestPanel, helpPanel, confirmExitPanel, dailyRewardPanel, gameExitPanel, CommonTip;
    /// <summary>The back button of the store screens; its operation name is switched between the two below.</summary>
    public Button? backMessage;
    public string toMainName = nameof(BackToMain);
    public string toStoreName = nameof(BackToStore);
    /// <summary>The store page where this game is rated (a setting of the scene).</summary>
    public string rateLink = "";

    GameShowData? PushData;

    protected override void Awake()
    {
        self = this;
        RunScreens.Current = this;
        AchievementHook.Unlocked += AchievementUnlock;
        Application.Quitting += SaveRunOnQuit;
        Show(mainPanel);
        ZarvoSDK.Init(new SdkCallbackManager());
        ZarvoSDK.GetGamePromotionData(false, 101, OnPromotionData);
    }

    protected override void OnDestroy()
    {
        if (RunScreens.Current == this) RunScreens.Current = null;
        AchievementHook.Unlocked -= AchievementUnlock;
        Application.Quitting -= SaveRunOnQuit;
        if (self == this) self = null!;
    }

    // Quitting (the window's close button, a signal) in the middle of a run ends it as a death would
    // for the saved data: crystals and records, and its entry in the run chart.
    static void SaveRunOnQuit()
    {
        var player = Player.self;
        if (player == null || player.IsDestroyed) return;
        PersistValues.Transaction(() =>
        {
            if (player.SaveRunForQuit(out bool recordedBefore))
                RunHistory.Record(player.attribute.CurDistance, player.attribute.CurCoin, replaceLast: recordedBefore);
        });
    }

    void OnPromotionData(List<GameShowData>? list)
    {
        if (list == null || list.Count == 0) return;
        PushData = list[Rng.Range(0, list.Count)];
    }

    // ---- main menu and the sliding screens ----

    public void ClickStart() { Hide(mainPanel); Show(choosePanel); }
    public void ChooseBack() { Hide(choosePanel); Show(mainPanel); }
    public void ClickTreasure() { Show(treasurePanel); Slide("MoveLeft"); }
    public void ClickScore() { Show(scorePanel); Slide("MoveLeft"); }
    public void ClickStore() { Show(storePanel); Slide("MoveLeft"); }
    public void ClickSetting() { Show(settingPanel); Slide("MoveLeft"); }
    public void ClickBack() { Show(mainPanel); Slide("MoveRight"); }
    public void BackToMain() { Show(mainPanel); Slide("MoveRight"); }

    public void BackToStore()
    {
        SetBackTarget(toMainName);
        Hide(characterPanel); Hide(skillPanel); Hide(upgradesPanel); Hide(buyCoinPanel);
        Show(storePanel);
    }

    public void ShowCharacterPanel() { SetBackTarget(toStoreName); Hide(storePanel); Show(characterPanel); }
    public void ShowSkillsPanel() { SetBackTarget(toStoreName); Hide(storePanel); Show(skillPanel); }
    public void ShowUpgradesPanel() { SetBackTarget(toStoreName); Hide(storePanel); Show(upgradesPanel); }

    public void ShowBuyCoinPanel()
    {
        SetBackTarget(toStoreName);
        // From whichever store screen the warning was over: skills too, or its list would stay under the crystal screen.
        Hide(storePanel); Hide(characterPanel); Hide(upgradesPanel); Hide(skillPanel);
        Show(buyCoinPanel);
    }

    public void ShowMoneyWarnPanel() => Show(moneyWarnPanel);
    public void ShowMoneyWarnPanelWithoutBuy() => Show(moneyWarnWithoutBuyPanel);
    public void ShowChestPanel() { Show(chestPanel); Hide(mainPanel); }
    public void CloseChestPanel() { Hide(chestPanel); Show(mainPanel); }
    public void ShowHelp() { Hide(choosePanel); Show(helpPanel); }
    public void HideHelp() { Show(choosePanel); Hide(helpPanel); }

    // ---- the run ----

    public void ClickPlay()
    {
        var saved = PersistValues.self;
        if (saved != null) saved.ReviveTimes = 3;
        var intro = StartManager.self;
        if (intro == null || intro.IsDestroyed || intro.GameObject.World != GameObject.World) StartDirectly();
        else if (saved != null && saved.SkipAnimation == 1) intro.DirectStart();
        else intro.StartAnimation();
        Hide(choosePanel);
        var daily = DailyMissionPanel.self;
        if (daily != null && !daily.IsDestroyed && daily.GameObject.World == GameObject.World) daily.ShowDialog();
        var attribute = Player.self?.attribute;
        if (attribute == null) return;
        // The run's consumables are taken together: a kill never takes one and leaves another.
        PersistValues.Transaction(() =>
        {
            if (attribute.Revivable == 1) ConsumerItem.AddAmountById("20006", -1);
            if (attribute.ColorCrystal) ConsumerItem.AddAmountById("20007", -1);
            if (attribute.Multiplier == 2) ConsumerItem.AddAmountById("20008", -1);
        });
    }

    // A scene without an intro (the runner's test course) starts the chosen runner at once, as a skipped intro would.
    void StartDirectly()
    {
        var player = Player.self;
        if (player != null) player.SetModel(PersistValues.self?.CharacterIndex ?? 0);
        smoothfollow.self?.StartRun();
        ShowRunningPanel();
    }

    public void ShowRunningPanel() => Show(playPanel);

    /// <summary>Raised when a run is paused or resumed (true: paused), so a recording keeps the moment.</summary>
    public static event Action<bool>? PauseChanged;

    public void ShowPause()
    {
        if (Player.self == null || Player.self.m_playerState != PlayerState.normal) return;
        if (pausePanel is { ActiveSelf: true }) return;
        Hide(playPanel);
        Show(pausePanel);
        PauseChanged?.Invoke(true);
    }

    public void ResumeGame()
    {
        if (pausePanel is { ActiveSelf: true }) PauseChanged?.Invoke(false);
        Hide(pausePanel);
        Show(playPanel);
        playPanel?.SendMessage("Resume");
    }

    // A pause screen is never left over the fail screen (and so over the menus after it), however the run ended.
    public void ShowFail() { Hide(playPanel); Hide(pausePanel); Show(failPanel); }
    public void ShowConfirmExit() => Show(confirmExitPanel);
    public void ShowGameExit() => Show(gameExitPanel);

    public void ShowCommonTip(string tip, float t)
    {
        if (CommonTip == null) return;
        CommonTip.GetComponent<CommonTipPanel>()?.init(tip, t);
        CommonTip.SetActive(true);
    }

    // ---- links and stored data ----

    public void Rate() => Application.OpenUrl(rateLink);

    public void MoreGame() => PushData?.clickEvt?.Invoke(101);

    public void DeleteKey() => PersistValues.EraseAll();

    public void AchievementUnlock(string achievementId) { }
    public void ReportHighScore(int score) { }
    public void ReportRichList(int money) { }

    // ---- what the run asks of the screens ----

    void IRunScreens.Revive()
    {
        var hud = RunningPanel.self;
        if (hud != null && hud.IsActiveAndEnabled) hud.Revive();
        else if (Player.self != null) Player.self.m_playerState = PlayerState.normal;
    }

    void IRunScreens.Reward() => RunningPanel.self?.Reward();

    void IRunScreens.ShowDistance(int distance) => RunningPanel.self?.ShowDistance(distance);

    // ---- the back key ----

    /// <summary>
    /// The screen the back key belongs to now: the top-most active of the dialogs, then the
    /// sub-screens, then the screens under them.
    /// </summary>
    public GameObject? TopScreen()
    {
        // Asked every frame by the menus' autopilot: a filled array rather than an iterator object each time.
        var order = _stackOrder ??= new GameObject?[StackDepth];
        FillStack(order);
        foreach (var s in order)
            if (s != null && s.ActiveInHierarchy) return s;
        return null;
    }

    const int StackDepth = 20;
    GameObject?[]? _stackOrder;

    void FillStack(GameObject?[] into)
    {
        int i = 0;
        into[i++] = gameExitPanel;
        into[i++] = confirmExitPanel;
        into[i++] = dailyRewardPanel;
        into[i++] = moneyWarnPanel;
        into[i++] = moneyWarnWithoutBuyPanel;
        into[i++] = helpPanel;
        into[i++] = buyCoinPanel;
        into[i++] = characterPanel;
        into[i++] = skillPanel;
        into[i++] = upgradesPanel;
        into[i++] = storePanel;
        into[i++] = chestPanel;
        into[i++] = treasurePanel;
        into[i++] = scorePanel;
        into[i++] = settingPanel;
        into[i++] = choosePanel;
        into[i++] = pausePanel;
        into[i++] = failPanel;
        into[i++] = playPanel;
        into[i++] = mainPanel;
    }

    /// <summary>True, taking the press, when the back key went down and <paramref name="screen"/> is the top-most screen
    /// or lies inside it (a screen's behaviour may sit on one of its parts, as the chest's does).</summary>
    public static bool TakeBackKey(GameObject screen)
    {
        var nav = self;
        if (nav == null || !BackKey.Pressed) return false;
        var top = nav.TopScreen();
        if (top == null || !IsWithin(screen, top)) return false;
        return BackKey.Take();
    }

    static bool IsWithin(GameObject obj, GameObject screen)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (t.GameObject == screen) return true;
        return false;
    }

    void Slide(string message) => panel?.SendMessage(message);

    void SetBackTarget(string name)
    {
        if (backMessage != null) backMessage.FunctionName = name;
    }

    static void Show(GameObject? g) => g?.SetActive(true);
    static void Hide(GameObject? g) => g?.SetActive(false);
}
