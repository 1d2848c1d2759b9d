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

namespace Frostline.Content.Shop;

/// <summary>
/// The options screen's switch for the desktop's simulated ads: unchecked, the simulated networks show
/// no ad the player did not ask for (the desktop stand-in reads the same saved key); a video the player
/// chooses still plays.
/// </summary>
public sealed class AdsSwitch : Behaviour
{
    /// <summary>Saved as 1 (on, the default) or 0; the same key the desktop's ad side reads.</summary>
    public const string Key = "desktop_simulated_ads";
    public static readonly string[] Caption = ["Ads between screens", "插屏广告", "화면 사이 광고", "画面の間の広告", "Реклама в меню", "Anuncios en menús"];

    public CheckBox? box;

    public static bool On => Preferences.GetInt(Key, 1) != 0;

    protected override void OnEnable() => box?.Set(On, notify: false);

    public void OnAdsChecked(bool on) => Preferences.SetInt(Key, on ? 1 : 0);
}
