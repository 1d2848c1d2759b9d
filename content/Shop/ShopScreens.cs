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

/// <summary>
/// Builds the screens between runs into the run's layout and hands them to the navigator: the store
/// with its pages, the chest, the treasures, the options and the daily dialogs; and the sound manager.
/// </summary>
public static class ShopScreens
{
    public static void Build(ScreenLayout layout)
    {
        Register();
        PickupAudio.Attach();
        if (PersistValues.self != null) PersistValues.self.homePageDefault = OptionsScreen.HomePage;

        var nav = layout.Navigator;
        var store = StoreScreens.Hub(layout);
        var upgrades = StoreScreens.Upgrades(layout);
        var skills = StoreScreens.Skills(layout);
        var characters = CharacterScreen.Build(layout);
        var crystals = StoreScreens.Crystals(layout);
        var frame = StoreFrameWidgets(layout, out var back);
        layout.Root.GameObject.AddComponent<StoreFrame>(f => { f.frame = frame; f.back = back; f.screens = [store, upgrades, skills, characters, crystals]; });

        nav.storePanel = store;
        nav.upgradesPanel = upgrades;
        nav.skillPanel = skills;
        nav.characterPanel = characters;
        nav.buyCoinPanel = crystals;
        nav.backMessage = back;
        nav.treasurePanel = TreasureScreen.Build(layout);
        nav.settingPanel = OptionsScreen.Build(layout);
        nav.chestPanel = ChestScreen.Build(layout, out _);
        nav.dailyRewardPanel = DailyScreens.Reward(layout);
        DailyScreens.Hunt(layout);
        var earned = DailyScreens.Earned(layout);
        earned.GameObject.AddComponent<NoticePlace>(n => { n.notice = earned.dialog; n.storeBalance = frame.Transform.Find("Balance")?.GameObject; });
        // Every screen is built: each fixed text now shows in the system's language.
        GameTexts.Attach(layout.Root);
        SoundLists();
    }

    public static void Register()
    {
        UiStyle.Register();
        ShopSprites.Register();
        TreasurePictures.Register();
    }

    /// <summary>The back button and the balance shared by the store's screens, over them.</summary>
    static GameObject StoreFrameWidgets(ScreenLayout layout, out Button back)
    {
        // The frame lies over whichever store screen is shown, so the keys reach its back button from each of them.
        var frame = Screen(layout.RightPanels, "Store Frame", focusScope: false);
        back = Button(frame.Transform, "Back", new Vector2(28f, -28f), new Vector2(190f, 70f), "BACK", layout.NavigatorObject, layout.Navigator.toMainName, ButtonSlate, ArrowLeft, 28f);
        Pin(back.GameObject.GetComponent<Widget>()!, new Vector2(0f, 1f));
        ChestScreen.Balance(frame.Transform);
        return frame;
    }

    /// <summary>The sound manager; its lists are filled once the whole scene is built.</summary>
    static void SoundLists()
    {
        var manager = new GameObject("AudioManager");
        manager.AddComponent<AudioManager>();
        manager.AddComponent<SoundCollector>();
    }
}
