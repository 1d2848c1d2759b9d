using Frostline.AdModule;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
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
using Frostline.Sdk;

namespace Frostline.Content.Shop;

/// <summary>
/// The crystal screen's promise. Once the day's free-crystal videos are spent (the ad module refuses
/// the position past its daily limit) it no longer promises 250 crystals but says to come back
/// tomorrow; WATCH still answers with the failed-play tip.
/// </summary>
public sealed class FreeVideoOffer : Behaviour
{
    public const int Position = -1;
    public const string SpentText = "That's all the free crystals for today. Come back tomorrow!";

    public Label? promise;
    /// <summary>The promise in English; both lines are shown in the player's language.</summary>
    public string promiseText = "";
    float _next;

    /// <summary>
    /// True when the ad module would refuse the free-crystal video for today's limits: the position's own,
    /// or every video unit's. Before the configuration has arrived nothing is known, and nothing is said.
    /// </summary>
    public static bool SpentToday =>
        PushDataManager.HasData()
        && (!ZarvoSDK.canPlayToday(Position, PushType.Video)
            || PushDataManager.findConvertParam(Position) is { } rule && AdHelper.Instance.GetAdPlayedTimesToDayAtPosition(Position) > rule.maxPlayTimeOneDay);

    protected override void OnEnable()
    {
        _next = 0f;
        Refresh();
    }

    protected override void Update()
    {
        _next -= Time.UnscaledDeltaTime;
        if (_next > 0f) return;
        _next = 0.25f;
        Refresh();
    }

    void Refresh()
    {
        if (promise == null) return;
        var text = GameTexts.Local(SpentToday ? SpentText : promiseText);
        if (promise.Text != text) promise.Text = text;
    }
}
