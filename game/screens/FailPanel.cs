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
/// The fail screen after a death with no free revive: the run's results, a video revive while the
/// run's allowance lasts, restart and the way back to the menu.
/// </summary>
public class FailPanel : Behaviour
{
    public Label? scoreLabel, distanceLabel, crystalLabel;
    public GameObject? ReviveButton;
    public Label? ReviveTimes;
    int ShowVedioTimes;
    // A revived run that ends again replaces its entry in the run history instead of adding one.
    bool revivedRun;

    protected override void Awake() => ShowVedioTimes = 1;

    protected override void OnEnable()
    {
        ZarvoSDK.ShowAdAndVideo(4, static (_, _, _, _) => { });
        var a = Player.self?.attribute;
        if (a != null)
        {
            if (crystalLabel != null) crystalLabel.Text = ScreenText.Number(a.CurCoin);
            if (distanceLabel != null) distanceLabel.Text = ScreenText.Number(a.CurDistance);
            if (scoreLabel != null) scoreLabel.Text = ScreenText.Number(a.CurScore);
            RunHistory.Record(a.CurDistance, a.CurCoin, revivedRun);
        }
        revivedRun = false;

        var daily = DailyOnLine.self;
        if (daily != null && daily.FirstPlayToday == 1 && daily.DailyMissionComplete > 6)
        {
            daily.FirstPlayToday = 0;
            PanelManager.self?.dailyRewardPanel?.SetActive(true);
        }

        int left = PersistValues.self?.ReviveTimes ?? 0;
        var click = ReviveButton?.GetComponent<Button>();
        if (click != null) click.Enabled = left > 0;
        if (ReviveTimes != null) ReviveTimes.Text = ScreenText.Number(left);
    }

    protected override void Update()
    {
        if (PanelManager.TakeBackKey(GameObject)) ReturnToMain();
    }

    public void ClickRestart()
    {
        Player.self?.Restart();
        GameObject.SetActive(false);
        PanelManager.self?.choosePanel?.SetActive(true);
        LeavingAd();
    }

    public void ReturnToMain()
    {
        Player.self?.Restart();
        GameObject.SetActive(false);
        PanelManager.self?.mainPanel?.SetActive(true);
        LeavingAd();
    }

    void LeavingAd()
    {
        if (ShowVedioTimes <= 0) return;
        ShowVedioTimes -= 1;
        ZarvoSDK.ShowAdAndVideo(-3, static (_, _, _, _) => { });
    }

    public void Revive() => ZarvoSDK.ShowAdAndVideo(-2, OnReviveVideo);

    /// <summary>Raised with the revive video's answer (watched or not), so a recording keeps it.</summary>
    public static event Action<bool>? ReviveVideoAnswered;

    void OnReviveVideo(bool ok, PushType adType, AdPlayResultCode code, int cdTime)
        => AnswerReviveVideo(ok);

    /// <summary>What the revive video's answer does; a replay gives the recorded answer here instead of playing a video.</summary>
    public void AnswerReviveVideo(bool ok)
    {
        ReviveVideoAnswered?.Invoke(ok);
        var nav = PanelManager.self;
        if (!ok)
        {
            nav?.ShowCommonTip("Play Failed!", 0.7f);
            return;
        }
        // A late answer after the player left the fail screen revives nothing.
        if (!GameObject.ActiveInHierarchy || Player.self == null || Player.self.m_playerState != PlayerState.dead) return;
        var saved = PersistValues.self;
        if (saved != null) saved.ReviveTimes -= 1;
        revivedRun = true;
        nav?.playPanel?.SetActive(true);
        Player.self.Revive();
        GameObject.SetActive(false);
    }
}
