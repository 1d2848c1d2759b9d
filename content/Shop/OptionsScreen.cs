/*
 * Builds the options screen as a tree of widgets and returns its root object. Controls are laid
 * out on a card, and most of them call their handlers by name on the screen object, so the
 * components with those methods are added to that same object. The OptionsPages component is made
 * early, handed to SettingsPages to build the two further pages, and told which objects to hide
 * while one is open. The last steps connect the sliders to OptionsPanel, the back button to
 * BackKeyTo and the music slider to the focus scope.
 */
using System.Numerics;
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
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;
using Frostline.Game;
using static Frostline.Content.Screens.UiStyle;

namespace Frostline.Content.Shop;

/// <summary>The options screen: the music and effects volumes, the home page, the simulated-ads switch and the display and controls pages.</summary>
public static class OptionsScreen
{
    public const string HomePage = "https://www.frostline.game";

    public static GameObject Build(ScreenLayout layout)
    {
        var nav = layout.NavigatorObject;
        var screen = Screen(layout.RightPanels, "Options Screen");
        var t = screen.Transform;
        var card = UiBuilder.Sprite(t, "Card", ScreenSprites.Card, new Vector2(0f, -50f), new Vector2(720f, 590f), SpriteType.Sliced).Transform;
        ShopTexts.Ribbon(card, ShopTexts.Options, new Vector2(0f, 294f), 360f);
        // Everything of the first card sits 65 higher than the card's middle; the two page buttons go beneath.
        card = UiBuilder.Container(card, "Upper", new Vector2(0f, 65f), new Vector2(720f, 460f)).Transform;

        ShopTexts.Label(card, "Music Caption", ShopTexts.Music, new Vector2(-290f, 150f), 28f, Ink, TextAlign.Left);
        Icon(card, "Music Icon", "icon_music", new Vector2(-270f, 96f), 44f);
        var music = UiBuilder.Slider(card, "Music Slider", new Vector2(40f, 96f), 520f, "", nameof(OptionsPanel.OnMusicChange));
        FocusFirst(screen, music);
        // The slider carries only the name of its handler; this points it at the screen, which
        // gets its OptionsPanel near the end of the method.
        music.TargetObject = screen;
        ShopTexts.Label(card, "Effects Caption", ShopTexts.Effects, new Vector2(-290f, 30f), 28f, Ink, TextAlign.Left);
        Icon(card, "Effects Icon", "icon_sound", new Vector2(-270f, -24f), 44f);
        var effects = UiBuilder.Slider(card, "Effects Slider", new Vector2(40f, -24f), 520f, "", nameof(OptionsPanel.OnEffectChange));
        effects.TargetObject = screen;
        var musicValue = Text(card, "Music Value", "", new Vector2(300f, 150f), 24f, DeepIce, TextAlign.Right);
        var effectValue = Text(card, "Effects Value", "", new Vector2(300f, 30f), 24f, DeepIce, TextAlign.Right);
        // Two components of one type sit on the screen, each tied to its own slider and label. The
        // labels start empty, so the percentages come from these components.
        screen.AddComponent<SliderPercent>(p => { p.slider = music; p.label = musicValue; });
        screen.AddComponent<SliderPercent>(p => { p.slider = effects; p.label = effectValue; });

        var home = UiBuilder.Button(card, "Home Page", ButtonBlue, new Vector2(-160f, -126f), new Vector2(320f, 80f), "", "", nameof(OptionsPanel.OpenHomeWeb), HomeIcon);
        home.TargetObject = screen;
        ShopTexts.Label(home.Transform, "Caption", ShopTexts.HomePage, new Vector2(26f, 3f), 28f, Snow, bright: true);
        // Added before the buttons that name its methods and before the pages, whose back buttons
        // need a reference to it.
        var pages = screen.AddComponent<OptionsPages>();
        Button(card, "Display", new Vector2(-160f, -264f), new Vector2(320f, 62f), "DISPLAY", screen, nameof(OptionsPages.ShowDisplay), ButtonSlate, SettingsIcon, 26f);
        Button(card, "Controls", new Vector2(170f, -264f), new Vector2(300f, 62f), "CONTROLS", screen, nameof(OptionsPages.ShowKeys), ButtonSlate, GamepadIcon, 26f);
        ShopTexts.Label(card, "Language", ShopTexts.Language, new Vector2(0f, -318f), 20f, SoftInk);
        var ads = Check(card, "Ads", new Vector2(40f, -126f), "", screen, nameof(AdsSwitch.OnAdsChecked));
        ShopTexts.Label(ads.Transform, "Caption Texts", AdsSwitch.Caption, new Vector2(36f, 0f), 22f, Ink, TextAlign.Left);
        screen.AddComponent<AdsSwitch>(a => a.box = ads);
        var ghost = Check(card, "Ghost", new Vector2(-290f, -194f), "", screen, nameof(GhostSwitch.OnGhostChecked));
        ShopTexts.Label(ghost.Transform, "Caption Texts", GhostSwitch.Caption, new Vector2(36f, 0f), 22f, Ink, TextAlign.Left);
        screen.AddComponent<GhostSwitch>(g => g.box = ghost);
        // Small in the corner, for a player telling which build they have.
        var version = Text(card, "Version", "", new Vector2(336f, -330f), 16f, SoftInk, TextAlign.Right);
        screen.AddComponent<VersionLabel>(v => v.label = version);

        // Unlike the other buttons this one calls the navigator object, since it leaves the
        // options screen altogether; a page's back button only closes the page.
        var back = Button(t, "Back", new Vector2(28f, -28f), new Vector2(190f, 70f), "BACK", nav, nameof(PanelManager.ClickBack), ButtonSlate, ArrowLeft, 28f);
        Pin(back.GameObject.GetComponent<Widget>()!, new Vector2(0f, 1f));
        DeviceHint.OnButton(back, PadGlyph.B);
        // The parent is the outer card, because "card" is now the inner container. Hiding it takes
        // the ribbon and all the controls along. The pages are children of the screen, not of the
        // card, so they stay visible when these two are switched off.
        pages.own = [card.Parent!.GameObject, back.GameObject];
        pages.display = SettingsPages.BuildDisplay(screen, pages);
        pages.keys = SettingsPages.BuildKeys(screen, pages);
        screen.AddComponent<OptionsPanel>(o => { o.musicSilder = music; o.effectSlider = effects; });
        screen.AddComponent<BackKeyTo>(b => b.back = back);
        screen.AddComponent<FocusScope>(f => f.DefaultFocus = music.GameObject);
        return screen;
    }
}
