/*
 * Walks one game through its screens in a fixed order and saves a picture at each stop. Run opens
 * the window, builds the scene and drives PanelManager as the buttons would; Steps lets the world
 * move on, the input helpers switch between keyboard, pointer and pad, and Shot draws and saves.
 * The helpers work on the world and renderers that Run puts in the fields, so they can only be
 * used after that. The stops depend on one another: a screen is closed or backed out of before the
 * next is opened, and a new stop must leave the interface where the following one expects it.
 */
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
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;
using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;
using Frostline.Desktop;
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
using Raylib_cs;

namespace Frostline.Bench;

/// <summary>
/// Pictures of the screens a player meets, for judging their look by eye: the game stepped at a fixed
/// 60 steps a second through the menus, the shop, the choose screen, a pause, the intro and the dialogs,
/// one PNG per moment, in the system language given (en, zh, ko, ja, ru, es).
/// </summary>
sealed class ScreenShots : IBenchCommand
{
    public string Name => "screenshots";
    public string Description => "saves a picture of each screen: FOLDER [language, default en] [--plain: nothing kept or skipped] (needs a display)";

    /// <summary>
    /// The size asked for; the scene is given the size the window reports once it is open.
    /// </summary>
    const int Width = 1280, Height = 720;

    World _world = null!;
    SceneRenderer _renderer = null!;
    UiRenderer _ui = null!;
    string _folder = "";
    string _suffix = "";

    public int Run(string[] args)
    {
        // --plain: every frame drawn in full, nothing skipped under the interface's cards, to compare with.
        bool plain = args.Contains("--plain");
        args = args.Where(a => a != "--plain").ToArray();
        // Exit codes: 1 without a folder, 2 when the window does not open, and 0 when there is no
        // display, which counts as skipped.
        if (args.Length == 0) { Console.Error.WriteLine("screenshots: give a folder for the pictures"); return 1; }
        _folder = args[0];
        string lang = args.Length > 1 ? args[1] : "en";
        // English pictures have no suffix: "menu.png", but "menu-ko.png" for ko.
        _suffix = lang == "en" ? "" : "-" + lang;
        if (!BenchWindow.HasDisplay("screenshots")) return 0;
        Directory.CreateDirectory(_folder);
        if (!BenchWindow.Open("screenshots", "Frostline screens", Width, Height, 7)) return 2;
        // Set before the scene is built, so the build already sees the language.
        Application.Language = lang;
        _renderer = new SceneRenderer { ReuseStillFrames = !plain };
        _ui = new UiRenderer { KeepStillFrames = !plain, CoverScene = !plain };
        _renderer.Interface = _ui;
        try
        {
            _world = new World();
            Application.ScreenWidth = Raylib.GetScreenWidth();
            Application.ScreenHeight = Raylib.GetScreenHeight();
            _ui.Initialize();
            GameScene.Build(new SceneOptions());
            Steps(90);
            var nav = PanelManager.self;
            var persist = PersistValues.self!;
            // A fixed balance, so that the amounts shown do not depend on what was there before.
            persist.CryStal = 2400;
            Steps(5);
            Shot("menu");

            // The keyboard focus on each kind of button.
            Press(global::Frostline.Engine.Inputs.Key.Tab);

            var chest = nav.mainPanel!.Transform.FindDeep("Chest");
            // Focus is put on the chest directly, so this picture does not depend on how many Tab
            // presses lead there; the next Tab then moves on from it.
            UiSystem.For(_world).Focus.Request(chest?.GameObject);
            Steps(20);
            Shot("focus-chest");
            Press(global::Frostline.Engine.Inputs.Key.Tab);
            Steps(20);
            Shot("focus-more-games");
            // Leaves keyboard focus before the next screens are pictured.
            Pointer();

            nav.ClickStart();
            Steps(40);
            Shot("choose");
            nav.ShowHelp();
            Steps(20);
            Shot("help");
            // The controls page with the jump key rebound, then after a pad press.
            nav.helpPanel!.GetComponent<HelpPages>()!.pages[0].SetActive(false);
            _world.Bindings.TryBind(InputAction.Jump, global::Frostline.Engine.Inputs.Key.J, out _);
            Steps(10);
            Shot("help-keys");
            PadPress();
            Shot("help-pad");
            // A key press after the pad press turns the hints back to the keyboard; the same pair
            // is used for the options and the tutorial hint below.
            Press(global::Frostline.Engine.Inputs.Key.Down);
            // Undoes the rebound jump key, which would otherwise appear in the later pictures of
            // the controls.
            _world.Bindings.ResetToDefaults();
            nav.HideHelp();
            nav.ChooseBack();
            Steps(20);

            nav.ClickStore();
            Steps(30);
            Shot("store");
            nav.ShowSkillsPanel();
            Steps(20);
            Shot("skills");
            nav.BackToStore();
            nav.ShowUpgradesPanel();
            Steps(20);
            Shot("upgrades");
            nav.BackToStore();
            nav.ShowCharacterPanel();
            Steps(30);
            Shot("characters");
            var browser = nav.characterPanel!.GetComponent<CharacterPanel>()!;
            // Counts from the first character, so the browser has to stand there when the loop
            // begins.
            for (int i = 0; i < StartManager.SantaIndex; i++) browser.Right();
            Steps(30);
            Shot("characters-santa");
            nav.BackToStore();
            nav.ShowBuyCoinPanel();
            Steps(20);
            // The tip and the crystal dialog are raised together so that one picture holds both.
            // The tip is switched off by hand afterwards, so that it does not hang over the next
            // screens.
            nav.ShowCommonTip("Get 250 CryStals", 5f);
            CrystalEarned.self?.ShowDialog(250);
            Steps(40);
            Shot("crystals-tip");
            nav.CommonTip!.SetActive(false);
            nav.BackToStore();
            nav.BackToMain();
            Steps(30);

            nav.ClickTreasure();
            Steps(30);
            CrystalEarned.self?.ShowDialog(500);
            Steps(40);
            Shot("treasures");
            nav.ClickBack();
            Steps(30);
            nav.ClickSetting();
            Steps(30);
            Shot("options");
            var pages = nav.settingPanel!.GetComponent<OptionsPages>()!;
            pages.ShowDisplay();
            Steps(10);
            Shot("options-display");
            pages.Close();
            pages.ShowKeys();
            Steps(10);
            Shot("options-keys");
            PadPress();
            Shot("options-keys-pad");
            Press(global::Frostline.Engine.Inputs.Key.Down);
            pages.Close();
            Steps(2);
            nav.ClickBack();
            Steps(30);
            nav.ClickScore();
            Steps(30);
            Shot("records");
            nav.ClickBack();
            Steps(30);
            nav.ShowChestPanel();
            Steps(30);
            Shot("chest");
            nav.CloseChestPanel();
            Steps(20);
            nav.ShowGameExit();
            Steps(20);
            Shot("quit");
            // The panel is simply switched off, so the question of quitting is never answered.
            nav.gameExitPanel!.SetActive(false);
            Steps(5);

            nav.ClickStart();
            Steps(20);
            nav.ClickPlay();
            // 150 steps are 2.5 s after the click, for the intro; the 600 below add 10 s, so that
            // the run itself is in view.
            Steps(150);
            Shot("intro");
            Steps(600);
            Shot("run");
            TutorialHints.Show?.Invoke(TutorialType.jump);
            Steps(30);
            Shot("hint-keys");
            PadPress();
            Shot("hint-pad");
            Press(global::Frostline.Engine.Inputs.Key.Down);
            nav.ShowPause();
            Steps(30);
            Shot("pause");
            nav.ShowConfirmExit();
            Steps(20);
            Shot("leave-run");
            // The leave dialog was opened over the pause, so it is cancelled first and the game
            // resumed after it.
            nav.confirmExitPanel!.GetComponent<DialogExit>()!.Cancel();
            nav.ResumeGame();
            Steps(240);
            // The fail screen is opened directly, without waiting for the runner to fall.
            nav.ShowFail();
            Steps(60);
            Shot("fail");
            return 0;
        }
        finally
        {
            // The renderers go before the window, because closing it destroys the OpenGL context
            // their resources belong to.
            _ui.Dispose();
            _renderer.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Steps without drawing. The step is fixed, so 30 steps are half a second of game time however
    /// fast the machine is.
    /// </summary>
    void Steps(int n)
    {
        for (int i = 0; i < n; i++) _world.Step(1f / 60f);
    }

    void Press(global::Frostline.Engine.Inputs.Key key)
    {
        // One step with the key down and one with it up, so the game sees a whole press and
        // nothing stays held for the next picture.
        Input.SetKeyHeld(key, true);
        Steps(1);
        Input.SetKeyHeld(key, false);
        Steps(1);
    }

    // Moving the mouse hands the interface back to the pointer, as a player would.
    void Pointer()
    {
        // Two different positions make sure of a movement: if the pointer already stood at the
        // first, the second still moves it.
        Input.SetPointer(new System.Numerics.Vector2(5f, 5f), false);
        Steps(2);
        Input.SetPointer(new System.Numerics.Vector2(40f, 40f), false);
        Steps(2);
    }

    // A scripted pad press: the hints turn to the pad's buttons.
    void PadPress()
    {
        global::Frostline.Engine.Inputs.Input.SetButtonHeld(global::Frostline.Engine.Inputs.GamepadButton.DpadDown, true);
        Steps(1);
        global::Frostline.Engine.Inputs.Input.SetButtonHeld(global::Frostline.Engine.Inputs.GamepadButton.DpadDown, false);
        // These extra steps let the hints change, so a Shot can follow directly.
        Steps(10);
    }

    /// <summary>
    /// Draws the present moment without stepping the world, the interface after the scene so that
    /// it lies on top. The picture is saved before EndDrawing, which swaps the buffers, after which
    /// the finished frame may no longer be the one read back.
    /// </summary>
    void Shot(string name)
    {
        _world.FindSystem<UiSystem>()!.LayoutNow();
        Raylib.BeginDrawing();
        _renderer.Draw(_world, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        _ui.Draw(_world);
        Screenshots.Save(Path.Combine(_folder, name + _suffix + ".png"), announce: false);
        Raylib.EndDrawing();
    }
}
