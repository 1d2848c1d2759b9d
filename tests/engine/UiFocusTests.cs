/*
 * Checks focus movement in the UI by feeding simulated keys, pad buttons, stick and pointer into a
 * small scene. Each test builds a Scene, adds widgets whose callbacks name the object Nav, sets
 * state on Input and steps the world so the focus code can react. Results are read in two ways:
 * from the focus navigator, mainly as the focused object's name, and from the log and counter that
 * Navigator keeps. Input is static and outlives a Scene, so a key held by hand has to be let go
 * before the test ends.
 */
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
using Frostline.Tests.Logging;
using Frostline.Tests.admodule;
using Frostline.Tests.content.Intro;
using Frostline.Tests.content.Objects;
using Frostline.Tests.content.Replay;
using Frostline.Tests.content.Runner;
using Frostline.Tests.content.Screens;
using Frostline.Tests.content.Shop;
using Frostline.Tests.content.Sight;
using Frostline.Tests.content.Texts;
using Frostline.Tests.content.Track;
using Frostline.Tests.content;
using Frostline.Tests.desktop;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.engine;

public class UiFocusTests
{
    /// <summary>
    /// Widgets reach this by the object name Nav and a method name, so renaming a method here also
    /// means changing the strings given to the builders. Calls keeps arrival order and arguments,
    /// so one comparison checks count, order and value.
    /// </summary>
    sealed class Navigator : Behaviour
    {
        public readonly List<string> Calls = new();
        public int Backs;
#pragma warning disable IDE0051 // reached only by message name
        void Press(float value) => Calls.Add("Slider " + value);
        void OnPlay() => Calls.Add("Play");
        void OnStore() => Calls.Add("Store");
        void OnSkip(bool on) => Calls.Add("Skip " + on);
#pragma warning restore IDE0051
        protected internal override void Update()
        {
            if (Input.GetBackKeyDown()) Backs++;
        }
    }

    sealed class Scene
    {
        public readonly UiFixture Ui = new();
        public readonly Navigator Nav;
        public Scene() => Nav = new GameObject("Nav").AddComponent<Navigator>();

        public FocusNavigator Focus => Ui.System.Focus;
        public string? Focused => Focus.Focused?.GameObject.Name;

        /// <summary>
        /// x and y run from the parent's centre to the button's centre, with y growing upwards:
        /// (100, 0) under a 1280 by 720 root lands at (740, 360). By default the click calls
        /// OnPlay, so the log tells that a button was pressed but not which one.
        /// </summary>
        public GameObject Button(string name, float x, float y, Transform? parent = null, string function = "OnPlay", float w = 160, float h = 60)
        {
            var go = Ui.Add<Sprite>(name, parent, s => s.Size = new Vector2(w, h));
            go.Transform.LocalPosition = new Vector3(x, y, 0);
            go.AddComponent<Button>(b => { b.Target = "Nav"; b.FunctionName = function; });
            return go;
        }

        public void Frame() => Ui.World.Step(1f / 60f);

        /// <summary>
        /// Holds the key for holdFrames frames, then runs one more with it up. Without that last
        /// frame a second Press of the same key would look like one long hold, because no frame
        /// would see it released.
        /// </summary>
        public void Press(Key key, int holdFrames = 1)
        {
            Input.SetKeyHeld(key, true);
            for (int i = 0; i < holdFrames; i++) Frame();
            Input.SetKeyHeld(key, false);
            Frame();
        }

        public void Pad(GamepadButton button)
        {
            Input.SetButtonHeld(button, true);
            Frame();
            Input.SetButtonHeld(button, false);
            Frame();
        }

        /// <summary>Lays out, then shows the ring with a first key press.</summary>
        public void Start()
        {
            // Two frames let newly added widgets be laid out before any key arrives. The Tab is
            // used up on revealing the ring, so later presses count from the starting widget.
            Frame(); Frame();
            Press(Key.Tab);
            Assert.True(Focus.Visible);
        }
    }

    /// <summary>Two rows of two buttons and a wide one below: the menu shape the screens use.</summary>
    static Scene Grid()
    {
        var s = new Scene();
        s.Button("TopLeft", -100, 100);
        s.Button("TopRight", 100, 104);   // a little off the row's line still shares the row
        s.Button("MidLeft", -100, 0);
        s.Button("MidRight", 100, 0);
        // At 360 wide it reaches from -180 to 180 and so lies under both columns.
        s.Button("Bottom", 0, -110, w: 360);
        return s;
    }

    [Fact]
    public void TabWalksInReadingOrderAndShiftTabBackWithWrapping()
    {
        var s = Grid();
        s.Start();
        Assert.Equal("TopLeft", s.Focused); // the first key only shows where the focus is
        var seen = new List<string?>();
        for (int i = 0; i < 5; i++) { s.Press(Key.Tab); seen.Add(s.Focused); }
        // TopRight is the higher of the two (104 against 100), so a plain sort by height would put
        // it before TopLeft. Five Tabs visit the four other widgets and wrap to the first.
        Assert.Equal(new[] { "TopRight", "MidLeft", "MidRight", "Bottom", "TopLeft" }, seen);

        // Press handles just the Tab key, so Shift stays down through both of its frames.
        Input.SetKeyHeld(Key.LeftShift, true);
        s.Press(Key.Tab);
        Assert.Equal("Bottom", s.Focused);
        Input.SetKeyHeld(Key.LeftShift, false);
    }

    /// <summary>
    /// Bottom is centred 100 to the right of TopLeft, yet Up from TopLeft expects it as the end of
    /// that column.
    /// </summary>
    [Theory]
    [InlineData("TopLeft", Key.Right, "TopRight")]
    [InlineData("TopLeft", Key.Down, "MidLeft")]
    [InlineData("MidRight", Key.Down, "Bottom")]
    [InlineData("Bottom", Key.Up, "MidLeft")]    // equal distance: the first one reached in layout order
    [InlineData("MidRight", Key.Left, "MidLeft")]
    [InlineData("MidLeft", Key.Left, "MidRight")]  // nothing further left: wraps to the row's far end
    [InlineData("TopLeft", Key.Up, "Bottom")]      // top of the column wraps to its bottom
    public void ArrowsMoveToTheNearestWidgetThatWay(string from, Key key, string expected)
    {
        var s = Grid();
        s.Start();
        // The grid has five widgets, so six tries are enough to reach any of them; the check after
        // the loop catches a name that isn't there.
        for (int i = 0; i < 6 && s.Focused != from; i++) s.Press(Key.Tab);
        Assert.Equal(from, s.Focused);
        s.Press(key);
        Assert.Equal(expected, s.Focused);
    }

    [Fact]
    public void RightAlongARowStaysInTheRowThoughAWidgetBelowIsNearer()
    {
        // From Icon A, Below is 80 across and 90 down, about 120 away, while Icon B is 600 away in
        // the same row. Choosing by distance alone would send Right to Below.
        var s = new Scene();
        s.Button("Icon A", -300, 0, w: 70, h: 70);
        s.Button("Icon B", 300, 0, w: 70, h: 70);
        s.Button("Below", -220, -90, w: 180, h: 50);
        s.Start();
        Assert.Equal("Icon A", s.Focused);
        s.Press(Key.Right);
        Assert.Equal("Icon B", s.Focused);
        s.Press(Key.Right); // nothing further: back to the row's start
        Assert.Equal("Icon A", s.Focused);
        s.Press(Key.Down);
        Assert.Equal("Below", s.Focused);
    }

    [Fact]
    public void DisabledHiddenAndUnfocusableWidgetsAreSkipped()
    {
        var s = Grid();
        s.Ui.World.Step(1f / 60f);
        GameObject Find(string name) => s.Ui.Root.Transform.Find(name)!.GameObject;
        // Three separate ways to drop out: a disabled Button, an inactive object and a TouchArea
        // that refuses focus. TopLeft and Bottom remain, so two Tabs go there and back.
        Find("TopRight").GetComponent<Button>()!.Enabled = false;
        Find("MidLeft").SetActive(false);
        Find("MidRight").GetComponent<TouchArea>()!.Focusable = false;
        s.Start();
        var seen = new List<string?> { s.Focused };
        for (int i = 0; i < 2; i++) { s.Press(Key.Tab); seen.Add(s.Focused); }
        Assert.Equal(new[] { "TopLeft", "Bottom", "TopLeft" }, seen);
        s.Press(Key.Right);
        Assert.Equal("Bottom", s.Focused); // the disabled one to the right is not a stop; the wide one below-right is
        Assert.Equal(2, s.Focus.CandidateCount);
    }

    [Fact]
    public void EnterSpaceAndPadAPressTheFocusedWidgetOncePerPress()
    {
        var s = new Scene();
        s.Button("Play", 0, 0, function: "OnPlay");
        s.Start();
        // Held for five frames, Enter must still fire once; repeating while held would add entries
        // and break the count of three.
        s.Press(Key.Enter, holdFrames: 5);
        s.Press(Key.Space);
        s.Pad(GamepadButton.South);
        Assert.Equal(new[] { "Play", "Play", "Play" }, s.Nav.Calls);
    }

    [Fact]
    public void AKeyPressShowsThePressedLookUntilReleased()
    {
        var s = new Scene();
        var play = s.Button("Play", 0, 0);
        s.Start();
        var area = play.GetComponent<TouchArea>()!;
        // Set by hand because Press would release the key before the pressed look could be read.
        Input.SetKeyHeld(Key.Enter, true);
        s.Frame();
        Assert.True(area.IsPressed);
        Input.SetKeyHeld(Key.Enter, false);
        s.Frame();
        Assert.False(area.IsPressed);
        Assert.True(area.ShowsFocus);
    }

    sealed class ClosesOnClick : Behaviour
    {
        public int Clicks;
        public void OnClick() => Clicks++;
    }

    [Fact]
    public void AnAreaWhoseClickSomethingAnswersTakesTheFocusAndAPlainOneDoesNot()
    {
        var s = new Scene();
        var page = s.Ui.Add<Sprite>("Help Page", init: w => w.Size = new Vector2(400, 300));
        // Both sprites get a TouchArea, but just the page also carries a component with OnClick,
        // and that makes it a focus stop. The backdrop stays out of the candidate count.
        page.AddComponent<TouchArea>();
        var closer = page.AddComponent<ClosesOnClick>();
        var plain = s.Ui.Add<Sprite>("Backdrop", init: w => w.Size = new Vector2(100, 100));
        plain.Transform.LocalPosition = new Vector3(400, 0, 0);
        plain.AddComponent<TouchArea>();
        s.Start();
        Assert.Equal("Help Page", s.Focused);
        Assert.Equal(1, s.Focus.CandidateCount);
        s.Press(Key.Enter);
        Assert.Equal(1, closer.Clicks);
    }

    [Fact]
    public void EnterTogglesAFocusedCheckBox()
    {
        var s = new Scene();
        // The box starts unticked, since the first toggle reports True; Enter and Space flip it
        // once each and leave it at False.
        var box = UiBuilder.CheckBox(s.Ui.Root.Transform, "Skip", Vector2.Zero, "Skip the intro", Color.White, "Nav", "OnSkip");
        s.Start();
        s.Press(Key.Enter);
        s.Press(Key.Space);
        Assert.Equal(new[] { "Skip True", "Skip False" }, s.Nav.Calls);
        Assert.False(box.Value);
    }

    [Fact]
    public void LeftAndRightChangeAFocusedSliderUpAndDownLeaveIt()
    {
        var s = new Scene();
        var music = UiBuilder.Slider(s.Ui.Root.Transform, "Music", new Vector2(0, 60), 300, "Nav", "Press");
        music.Set(0.5f, notify: false);
        var stepped = UiBuilder.Slider(s.Ui.Root.Transform, "Quality", new Vector2(0, 0), 300, "Nav", "Press");
        // Five stops from 0 to 1 lie 1/4 apart, so one Right from 0 gives 0.25.
        stepped.Steps = 5;
        s.Button("Close", 0, -80);
        s.Start();
        Assert.Equal("Music", s.Focused);

        // Right, Right, Left is one net step up: 0.5 + 0.05 = 0.55.
        s.Press(Key.Right);
        s.Press(Key.Right);
        s.Press(Key.Left);
        Assert.Equal(0.55f, music.Value, 3);
        Assert.Equal("Music", s.Focused);

        s.Press(Key.Down);
        Assert.Equal("Quality", s.Focused);
        s.Press(Key.Right);
        Assert.Equal(0.25f, stepped.Value, 3);
        s.Press(Key.Left);
        s.Press(Key.Left); // stays at 0
        Assert.Equal(0f, stepped.Value);
        s.Press(Key.Down);
        Assert.Equal("Close", s.Focused);
    }

    [Fact]
    public void AHeldArrowRepeatsAfterADelay()
    {
        var s = new Scene();
        var slider = UiBuilder.Slider(s.Ui.Root.Transform, "Music", Vector2.Zero, 300, "Nav", "Press");
        // Seven steps of 0.01 make 0.07, and the checked range admits neither six (0.06) nor eight
        // (0.08).
        slider.KeyStep = 0.01f;
        s.Start();
        Input.SetKeyHeld(Key.Right, true);
        // Turns the delay and five intervals into frames at 60 a second, with two spare frames for
        // the first press and rounding.
        int frames = (int)MathF.Round((FocusNavigator.RepeatDelay + 5 * FocusNavigator.RepeatInterval) * 60f) + 2;
        for (int i = 0; i < frames; i++) s.Frame();
        Input.SetKeyHeld(Key.Right, false);
        // One step on the press, then one at the delay and five more at the interval.
        Assert.InRange(slider.Value, 0.065f, 0.075f);
    }

    [Fact]
    public void AModalDialogHoldsTheFocusAndClosingItReturnsToTheButtonThatOpenedIt()
    {
        var s = Grid();
        s.Start();
        s.Press(Key.Down);
        Assert.Equal("MidLeft", s.Focused);

        // The panel gets no FocusScope; it is a pointer-blocking panel over the whole screen that
        // has to hold the focus.
        var dialog = s.Ui.Add<Panel>("Quit Dialog", init: p => { p.Size = new Vector2(1280, 720); p.BlocksPointer = true; p.Layer = 5; });
        s.Button("Confirm", -90, 0, dialog.Transform);
        s.Button("Cancel", 90, 0, dialog.Transform);
        s.Frame(); s.Frame();
        Assert.Equal("Confirm", s.Focused);
        for (int i = 0; i < 3; i++) s.Press(Key.Tab);
        // Three Tabs between two buttons end on Cancel, with TopRight of the grid behind it almost
        // straight above. Up would escape there if the dialog did not confine the focus.
        s.Press(Key.Up);
        Assert.Contains(s.Focused, new[] { "Confirm", "Cancel" });

        dialog.SetActive(false);
        s.Frame(); s.Frame();
        Assert.Equal("MidLeft", s.Focused);
    }

    [Fact]
    public void TheNewestScopeWinsStartsOnItsDefaultAndHidingAScreenMovesTheFocusToTheNextOne()
    {
        var s = new Scene();
        var menu = s.Ui.Add<Widget>("Main", init: w => w.Size = new Vector2(1280, 720));
        menu.AddComponent<FocusScope>();
        s.Button("Start", 0, 50, menu.Transform);
        s.Button("Store", 0, -50, menu.Transform, "OnStore");
        var choose = s.Ui.Add<Widget>("Choose", init: w => w.Size = new Vector2(1280, 720));
        var back = s.Button("Back", -300, 0, choose.Transform);
        var play = s.Button("Go", 300, 0, choose.Transform);
        // Go comes second in reading order, so landing on it shows that the default was used and
        // not simply the first button.
        choose.AddComponent<FocusScope>(f => f.DefaultFocus = play);
        choose.SetActive(false);
        s.Start();
        s.Press(Key.Down);
        Assert.Equal("Store", s.Focused);

        // Shown over the menu (the menu slides away later): the newer screen takes the keys at once.
        choose.SetActive(true);
        s.Frame(); s.Frame();
        Assert.Equal("Go", s.Focused);
        s.Press(Key.Left);
        Assert.Equal("Back", s.Focused);

        // The menu gets back its own last focus, Store, rather than its first button.
        choose.SetActive(false);
        s.Frame(); s.Frame();
        Assert.Equal("Store", s.Focused);
        // Back held the focus when its screen closed, so its own flag must be cleared too, not
        // just the navigator's.
        Assert.True(back.GetComponent<TouchArea>()!.IsFocused == false);
    }

    [Fact]
    public void ASubScreenInsideAScreenKeepsTheScreensOwnButtonsButNotItsSiblings()
    {
        var s = new Scene();
        var store = s.Ui.Add<Widget>("Store", init: w => w.Size = new Vector2(1280, 720));
        store.AddComponent<FocusScope>();
        s.Button("Back", -500, 300, store.Transform);
        var shelf = s.Ui.Add<Widget>("Shelf", store.Transform, w => w.Size = new Vector2(600, 400));
        shelf.AddComponent<FocusScope>();
        s.Button("Buy", 0, 0, shelf.Transform);
        var other = s.Ui.Add<Widget>("Other", init: w => w.Size = new Vector2(200, 200));
        other.Transform.LocalPosition = new Vector3(0, -300, 0);
        other.AddComponent<FocusScope>();
        s.Button("Elsewhere", 0, 0, other.Transform);
        // The order of showing decides which scope is newest. Other was added last and stays
        // active, so the store is switched off and on to overtake it.
        shelf.SetActive(false);
        store.SetActive(false);
        store.SetActive(true); // the store shown last, its shelf not yet
        s.Start();
        Assert.Equal("Back", s.Focused);
        shelf.SetActive(true); // shown last: the keys go into it
        s.Frame(); s.Frame();
        Assert.Equal("Buy", s.Focused);
        var seen = new HashSet<string?>();
        // The name is recorded before each Tab, so the starting widget counts too. Four rounds
        // pass two stops twice, and a leak to Elsewhere would show up as a third name.
        for (int i = 0; i < 4; i++) { seen.Add(s.Focused); s.Press(Key.Tab); }
        Assert.Equal(new HashSet<string?> { "Back", "Buy" }, seen);
    }

    [Fact]
    public void AWidgetOutsideEveryScopeStaysInReachOfTheNewestScope()
    {
        var s = new Scene();
        // Hangs directly under the root with no FocusScope above it, while Card sits inside the
        // hub's scope.
        s.Button("Shared Back", -500, 300);
        var hub = s.Ui.Add<Widget>("Hub", init: w => w.Size = new Vector2(1280, 720));
        hub.AddComponent<FocusScope>();
        s.Button("Card", 0, 0, hub.Transform);
        s.Start();
        var seen = new HashSet<string?>();
        for (int i = 0; i < 3; i++) { seen.Add(s.Focused); s.Press(Key.Tab); }
        Assert.Equal(new HashSet<string?> { "Shared Back", "Card" }, seen);
    }

    [Theory]
    [InlineData(true, "Second")]
    [InlineData(false, "First")]
    public void ComingBackToAScopeRestoresItsLastFocusUnlessItAlwaysStartsOnItsDefault(bool remember, string expected)
    {
        var s = new Scene();
        var menu = s.Ui.Add<Widget>("Menu", init: w => w.Size = new Vector2(1280, 720));
        var first = s.Button("First", 0, 100, menu.Transform);
        s.Button("Second", 0, -100, menu.Transform);
        // First is both the default and the topmost button, so moving to Second before leaving is
        // what tells the two cases apart.
        menu.AddComponent<FocusScope>(f => { f.DefaultFocus = first; f.RememberFocus = remember; });
        var sub = s.Ui.Add<Widget>("Sub", init: w => w.Size = new Vector2(400, 200));
        sub.AddComponent<FocusScope>();
        s.Button("Inside", 0, 0, sub.Transform);
        sub.SetActive(false);
        s.Start();
        s.Press(Key.Down);
        Assert.Equal("Second", s.Focused);

        // Both switches happen between frames, so the focus code sees one finished swap of
        // screens.
        menu.SetActive(false);
        sub.SetActive(true);
        s.Frame(); s.Frame();
        Assert.Equal("Inside", s.Focused);
        sub.SetActive(false);
        menu.SetActive(true);
        s.Frame(); s.Frame();
        Assert.Equal(expected, s.Focused);
    }

    [Fact]
    public void AScreenCanNameTheWidgetToFocusWhenItShows()
    {
        var s = Grid();
        s.Start();
        UiInput.RequestFocus(s.Ui.Root.Transform.Find("Bottom")!.GameObject);
        s.Frame();
        Assert.Equal("Bottom", s.Focused);
    }

    [Fact]
    public void TheMouseTakesTheFocusAndHidesTheRingAndTheNextKeyOnlyShowsItAgain()
    {
        var s = Grid();
        s.Start();
        Assert.Equal("TopLeft", s.Focused);
        // Widget positions are in virtual units and the pointer is in window pixels; the root's
        // scale converts between them.
        var root = s.Ui.Root;
        // MidRight sits at (740, 360) in the virtual screen.
        Input.SetPointer(new Vector2(740, 360) * root.Scale, false);
        s.Frame();
        s.Frame();
        Assert.Equal("MidRight", s.Focused);
        Assert.False(s.Focus.Visible);

        s.Press(Key.Down);
        Assert.Equal("MidRight", s.Focused);
        Assert.True(s.Focus.Visible);
        s.Press(Key.Down);
        Assert.Equal("Bottom", s.Focused);
    }

    [Fact]
    public void EnterAfterTheMouseLeftTheFocusedButtonShowsTheFocusInsteadOfPressing()
    {
        var s = new Scene();
        s.Button("Play", 0, 0);
        // Start would already show the ring, so plain frames are used. The pointer rests on Play
        // at (640, 360), then leaves for (100, 100), outside the button's 560 to 720 by 330 to
        // 390. Play keeps the focus unseen, so the first Enter reveals it and the second presses
        // it.
        s.Frame(); s.Frame();
        Input.SetPointer(new Vector2(640, 360) * s.Ui.Root.Scale, false);
        s.Frame();
        Input.SetPointer(new Vector2(100, 100) * s.Ui.Root.Scale, false); // moved off it
        s.Frame();
        s.Press(Key.Enter);
        Assert.Empty(s.Nav.Calls);
        Assert.True(s.Focus.Visible);
        s.Press(Key.Enter);
        Assert.Equal(new[] { "Play" }, s.Nav.Calls);
    }

    [Fact]
    public void EnterOnAFreshScreenPressesItsFirstButtonAtOnce()
    {
        var s = Grid();
        // Plain frames instead of Start, so no Tab has shown the ring. With no pointer involved,
        // the first Enter presses instead of being spent on the ring.
        s.Frame(); s.Frame();
        s.Press(Key.Enter);
        Assert.Equal(new[] { "Play" }, s.Nav.Calls);
    }

    [Fact]
    public void APointerThatNeverRestedOnAButtonLeavesEnterOnTheScreensFirstButton()
    {
        // A window opening under the pointer reports it moving before the player touched the mouse.
        var s = Grid();
        s.Frame(); s.Frame();
        // The grid covers 460 to 820 across and 220 to 494 up, so neither (20, 20) nor (30, 700)
        // touches a button. The mouse never took the focus, and Enter therefore acts at once.
        Input.SetPointer(new Vector2(20, 20) * s.Ui.Root.Scale, false);
        s.Frame();
        Input.SetPointer(new Vector2(30, 700) * s.Ui.Root.Scale, false);
        s.Frame();
        s.Press(Key.Enter);
        Assert.Equal(new[] { "Play" }, s.Nav.Calls);
    }

    [Theory]
    [InlineData(GamepadButton.East)]
    [InlineData(GamepadButton.Select)]
    public void PadBackButtonsAreTheBackKeyAndTheFocusLeavesEscapeToTheScreens(GamepadButton button)
    {
        var s = Grid();
        s.Start();
        // Escape and the pad button give one back press each. The empty log and the unchanged
        // focus show that neither also counted as a click or a move.
        s.Press(Key.Escape);
        s.Pad(button);
        Assert.Equal(2, s.Nav.Backs);
        Assert.Empty(s.Nav.Calls);
        Assert.Equal("TopLeft", s.Focused);
    }

    [Fact]
    public void ThePadCrossAndStickMoveTheFocus()
    {
        var s = Grid();
        s.Start();
        s.Pad(GamepadButton.DpadRight);
        Assert.Equal("TopRight", s.Focused);
        // Negative y is down. One tilted frame followed by a centred one makes a single move, from
        // TopRight to MidRight.
        Input.SetStick(0f, -0.9f);
        s.Frame();
        Input.SetStick(0f, 0f);
        s.Frame();
        Assert.Equal("MidRight", s.Focused);
    }

    [Fact]
    public void NothingToFocusIgnoresTheKeys()
    {
        // Start can't be used here: it asserts a visible ring, and without widgets there is
        // nothing to show one on.
        var s = new Scene();
        s.Frame(); s.Frame();
        s.Press(Key.Tab);
        s.Press(Key.Enter);
        s.Press(Key.Down);
        Assert.Null(s.Focus.Focused);
        Assert.False(s.Focus.Visible);
    }
}
