/*
 * Checks how pointer presses, drags and releases become clicks, slider values and calls on a
 * target object. Scene pairs a UiFixture with a Navigator on an object named "PanelManager", and
 * ButtonAt puts buttons at known points. Tests then use ui.Click, or Input.SetPointer followed by
 * a world step where the state between press and release matters. Controls reach their target by
 * object name and method name, so results are read from Navigator.Calls, ClickCounter.Clicks or
 * the static UiInput flags. Points are in a virtual screen whose centre is (640, 360), with y
 * growing upwards.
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

public class UiPointerTests
{
    /// <summary>Stands in for a screen navigator: records the operations buttons call on it.</summary>
    sealed class Navigator : Behaviour
    {
        /// <summary>
        /// Kept in call order, argument included, so one comparison of the list checks the order,
        /// the values and that nothing was called twice.
        /// </summary>
        public readonly List<string> Calls = new();
#pragma warning disable IDE0051 // reached only by message name
        void BackToMain() => Calls.Add("BackToMain");
        void BackToStore() => Calls.Add("BackToStore");
        void OnSelect(bool on) => Calls.Add("OnSelect " + on);
        /// <summary>
        /// The invariant culture and two decimals keep the text the same on machines that write a
        /// decimal comma, so 0.25 is recorded as "OnVolume 0.25".
        /// </summary>
        void OnVolume(float v) => Calls.Add("OnVolume " + v.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
#pragma warning restore IDE0051
    }

    /// <summary>
    /// Counts the click message on its own object, so it must sit beside the widget under test. A
    /// plain TouchArea raises the message too, which lets the counter work without a Button.
    /// </summary>
    sealed class ClickCounter : Behaviour
    {
        public int Clicks;
#pragma warning disable IDE0051 // reached only by message name
        void OnClick() => Clicks++;
#pragma warning restore IDE0051
    }

    /// <summary>
    /// The target's object name is part of the contract: buttons in these tests find the navigator
    /// through the string "PanelManager", so renaming it here breaks them.
    /// </summary>
    static (UiFixture ui, Navigator nav) Scene()
    {
        var ui = new UiFixture();
        var nav = new GameObject("PanelManager").AddComponent<Navigator>();
        return (ui, nav);
    }

    /// <summary>
    /// Places a 100 by 60 button whose middle is at the given point, so it reaches 50 to each side
    /// and 30 up and down. With a zero anchor the point is measured from the parent's lower left
    /// corner; under the root that equals the virtual screen position. A different parent shifts it
    /// by that parent's corner.
    /// </summary>
    static GameObject ButtonAt(UiFixture ui, string name, Vector2 center, Action<Button>? init = null, Transform? parent = null)
    {
        var go = ui.Add<Sprite>(name, parent, s => { s.Size = new Vector2(100, 60); s.Anchor = Vector2.Zero; });
        go.Transform.LocalPosition = new Vector3(center, 0);
        go.AddComponent<Button>(b => init?.Invoke(b));
        return go;
    }

    [Fact]
    public void ButtonCallsTheNamedOperationOnTheNamedTargetAndTheNameCanChange()
    {
        var (ui, nav) = Scene();
        // The second click, at (230, 190), is off centre but still inside the button, which covers
        // x 150..250 and y 170..230. The name is read at click time, so changing it between clicks
        // redirects the second one, while the Clicked event fires for both.
        var back = ButtonAt(ui, "back", new Vector2(200, 200), b => { b.Target = "PanelManager"; b.FunctionName = "BackToMain"; });
        int events = 0;
        back.GetComponent<Button>()!.Clicked += _ => events++;

        ui.Click(new Vector2(200, 200));
        back.GetComponent<Button>()!.FunctionName = "BackToStore";
        ui.Click(new Vector2(230, 190));

        Assert.Equal(new[] { "BackToMain", "BackToStore" }, nav.Calls);
        Assert.Equal(2, events);
    }

    [Fact]
    public void ASwitchedTargetObjectNameReceivesTheNextClick()
    {
        var (ui, nav) = Scene();
        // Both navigators have the same methods, so the target name alone decides which list
        // grows. One entry in each shows that the old target is dropped and not called alongside
        // the new one.
        var other = new GameObject("Other").AddComponent<Navigator>();
        var button = ButtonAt(ui, "b", new Vector2(300, 300), b => { b.Target = "PanelManager"; b.FunctionName = "BackToMain"; }).GetComponent<Button>()!;
        ui.Click(new Vector2(300, 300));
        button.Target = "Other";
        ui.Click(new Vector2(300, 300));
        Assert.Equal(new[] { "BackToMain" }, nav.Calls);
        Assert.Equal(new[] { "BackToMain" }, other.Calls);
    }

    [Fact]
    public void TheTopMostWidgetGetsTheClick()
    {
        var (ui, _) = Scene();
        // Along x, lower covers 350..450, upper 370..470 and top 330..430, all at the same height.
        // The three clicks below pick points where one, three and two of them overlap.
        var lower = ButtonAt(ui, "lower", new Vector2(400, 400)).AddComponent<ClickCounter>();
        var upper = ButtonAt(ui, "upper", new Vector2(420, 400)).AddComponent<ClickCounter>();
        // The panel has no area of its own, yet Layer 1 lifts its child above the buttons that sit
        // directly under the root.
        var lifted = new GameObject("overlay", ui.Root.Transform).AddComponent<Panel>(p => { p.Layer = 1; p.Size = Vector2.Zero; });
        var top = ButtonAt(ui, "top", new Vector2(380, 400), parent: lifted.Transform);
        // The anchor moves to the middle, so the position must be given again as an offset from
        // the screen centre: (380 - 640, 400 - 360) is (-260, 40), which is still the point (380,
        // 400).
        top.GetComponent<Sprite>()!.Anchor = new Vector2(0.5f, 0.5f);
        top.Transform.LocalPosition = new Vector3(380 - 640, 400 - 360, 0);
        var topClicks = top.AddComponent<ClickCounter>();

        ui.Click(new Vector2(460, 400)); // only the upper one is here
        ui.Click(new Vector2(400, 400)); // lower, upper and the lifted one overlap here: the lifted one is on top
        ui.Click(new Vector2(440, 400)); // lower and upper: the later sibling wins

        Assert.Equal(0, lower.Clicks);
        Assert.Equal(2, upper.Clicks);
        Assert.Equal(1, topClicks.Clicks);
    }

    [Fact]
    public void ADisabledTouchAreaLetsThePointerThrough()
    {
        var (ui, _) = Scene();
        var below = ButtonAt(ui, "below", new Vector2(500, 300)).AddComponent<ClickCounter>();
        // The cover is centred on the button and larger than it, and as the later sibling it lies
        // on top. The first click therefore stops at the cover; once its touch area is off, the
        // same point reaches the button, leaving one click each.
        var cover = ui.Add<Widget>("cover", init: w => { w.Size = new Vector2(300, 300); w.Anchor = Vector2.Zero; });
        cover.Transform.LocalPosition = new Vector3(500, 300, 0);
        var area = cover.AddComponent<TouchArea>();
        var coverClicks = cover.AddComponent<ClickCounter>();

        ui.Click(new Vector2(500, 300));
        area.Enabled = false;
        ui.Click(new Vector2(500, 300));

        Assert.Equal(1, coverClicks.Clicks);
        Assert.Equal(1, below.Clicks);
    }

    [Fact]
    public void ADisabledButtonDoesNothingButStillTakesThePointer()
    {
        var (ui, nav) = Scene();
        var button = ButtonAt(ui, "revive", new Vector2(600, 300), b => { b.Target = "PanelManager"; b.FunctionName = "BackToMain"; }).GetComponent<Button>()!;
        button.Enabled = false;
        ui.World.Step(1f / 60f);
        // Press and release are stepped separately here because PointerConsumed has to be read
        // while the pointer is down. A disabled button must still consume the press, otherwise
        // whatever lies behind it would react.
        Input.SetPointer(new Vector2(600, 300), true);
        ui.World.Step(1f / 60f);
        Assert.True(UiInput.PointerConsumed);
        Input.SetPointer(new Vector2(600, 300), false);
        ui.World.Step(1f / 60f);
        Assert.Empty(nav.Calls);
        Assert.Equal(button.DisabledColor, button.GetComponent<Sprite>()!.StateTint);

        // Disabled while hidden, it still shows as disabled when it comes back.
        var hidden = ButtonAt(ui, "hidden", new Vector2(900, 300));
        // The order matters: the button is disabled while its object is inactive, so the tint must
        // be right after reactivation even though the change happened while hidden.
        hidden.SetActive(false);
        hidden.GetComponent<Button>()!.Enabled = false;
        hidden.SetActive(true);
        Assert.Equal(button.DisabledColor, hidden.GetComponent<Sprite>()!.StateTint);
    }

    [Fact]
    public void ReleasingElsewhereIsNoClickAndEmptySpaceIsNotConsumed()
    {
        var (ui, nav) = Scene();
        ButtonAt(ui, "b", new Vector2(200, 200), b => { b.Target = "PanelManager"; b.FunctionName = "BackToMain"; });
        // The press lands on the button and the release far outside it. A click needs both on the
        // same widget, so the navigator hears nothing.
        ui.Click(new Vector2(200, 200), releaseAt: new Vector2(900, 600));
        Assert.Empty(nav.Calls);

        // A press on a spot with no widget must leave both flags false, so that code behind the UI
        // can use the pointer.
        Input.SetPointer(new Vector2(900, 600), true);
        ui.World.Step(1f / 60f);
        Assert.False(UiInput.PointerConsumed);
        Assert.False(UiInput.PointerOverUi);
    }

    [Fact]
    public void PointerPixelsAreScaledIntoTheVirtualScreen()
    {
        // The window is twice the virtual size in both directions. HitTest takes window pixels, so
        // (400, 400) becomes (200, 200) and hits, while (200, 150) becomes (100, 75) and misses.
        // The fixture's Click takes virtual points, which is why it is given (200, 200) for the
        // same button.
        var ui = new UiFixture(2560, 1440);
        var counter = ButtonAt(ui, "b", new Vector2(200, 200)).AddComponent<ClickCounter>();
        ui.World.Step(1f / 60f);
        Assert.NotNull(ui.System.HitTest(new Vector2(400, 400)));   // window pixels: twice the virtual point
        Assert.Null(ui.System.HitTest(new Vector2(200, 150)));
        ui.Click(new Vector2(200, 200));
        Assert.Equal(1, counter.Clicks);
    }

    [Fact]
    public void AMissingTargetIsLoggedNotThrown()
    {
        var (ui, nav) = Scene();
        // No object is called "Nobody". The click must end in a log line that contains the missing
        // name, and it must not fall back to the navigator that does exist.
        ButtonAt(ui, "b", new Vector2(200, 200), b => { b.Target = "Nobody"; b.FunctionName = "BackToMain"; });
        ui.Click(new Vector2(200, 200));
        Assert.Contains(ui.Logs, l => l.Contains("Nobody"));
        Assert.Empty(nav.Calls);
    }

    [Fact]
    public void DraggingASliderSetsItsValueAndNotifiesTheTarget()
    {
        var (ui, nav) = Scene();
        // With anchor and pivot at zero, the position is the slider's lower left corner, so it
        // covers x 100..300 and y 100..140. The value is the pointer's share of that width: (150 -
        // 100) / 200 = 0.25.
        var go = ui.Add<Sprite>("music", init: s => { s.Size = new Vector2(200, 40); s.Anchor = Vector2.Zero; s.Pivot = Vector2.Zero; });
        go.Transform.LocalPosition = new Vector3(100, 100, 0);
        go.AddComponent<TouchArea>();
        var slider = go.AddComponent<Slider>(s => { s.Target = "PanelManager"; s.FunctionName = "OnVolume"; });
        ui.World.Step(1f / 60f);
        Input.SetPointer(new Vector2(150, 120), true);
        ui.World.Step(1f / 60f);
        Assert.Equal(0.25f, slider.Value, 3);
        Input.SetPointer(new Vector2(400, 120), true);     // dragged past the end
        ui.World.Step(1f / 60f);
        // x 400 lies beyond the right end, so the value is held at 1. Releasing there changes
        // nothing and must not notify again, hence two recorded calls for three pointer steps.
        Input.SetPointer(new Vector2(400, 120), false);
        ui.World.Step(1f / 60f);
        Assert.Equal(1f, slider.Value);
        Assert.Equal(new[] { "OnVolume 0.25", "OnVolume 1.00" }, nav.Calls);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]   // the toolkit's volume at 0 silences its clicks
    public void AClickPlaysTheToolkitsClickSoundAtItsVolume(float volume, bool heard)
    {
        var (ui, _) = Scene();
        // The volume is static and outlives this test, so the finally block puts it back to 1 even
        // when an assertion fails.
        UiSound.Volume = volume;
        try
        {
            ButtonAt(ui, "b", new Vector2(200, 200));
            ui.Click(new Vector2(200, 200));
            // The speaker is looked up by name and may be missing; a missing object or source
            // counts as not playing, which is what the silent case expects.
            var speaker = ui.World.FindIncludingInactive("UI Sound")?.GetComponent<AudioSource>();
            Assert.Equal(heard, speaker?.IsPlaying ?? false);
        }
        finally { UiSound.Volume = 1f; }
    }

    [Fact]
    public void ControlsMadeByTheBuilderRespondToThePointer()
    {
        var (ui, nav) = Scene();
        var root = ui.Root.Transform;
        // Builder positions are offsets from the screen centre (640, 360): the button is at (340,
        // 360), the check box at (640, 560) and the slider's middle at (640, 160).
        UiBuilder.Button(root, "back", DefaultSprites.Button, new Vector2(-300, 0), new Vector2(200, 70), "BACK", "PanelManager", "BackToMain", DefaultSprites.Circle);
        var box = UiBuilder.CheckBox(root, "revive", new Vector2(0, 200), "Revive", Color.White, "PanelManager", "OnSelect");
        var slider = UiBuilder.Slider(root, "music", new Vector2(0, -200), 400, "PanelManager", "OnVolume");

        ui.Click(new Vector2(340, 360));          // on the button
        ui.Click(new Vector2(640 + 120, 560));    // on the check box's caption, right of the box
        // A 400 wide slider centred on x 640 covers 440..840, so x 740 gives (740 - 440) / 400 =
        // 0.75. Press and release at the same point must record a single OnVolume call.
        ui.Click(new Vector2(640 + 100, 160));    // three quarters along the slider

        Assert.True(box.Value);
        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Equal(new[] { "BackToMain", "OnSelect True", "OnVolume 0.75" }, nav.Calls);
    }

    [Fact]
    public void ABlockingPanelAndAClippingPanelKeepClicksFromWhatTheyHide()
    {
        var (ui, _) = Scene();
        var under = ButtonAt(ui, "under", new Vector2(300, 300)).AddComponent<ClickCounter>();
        // The panel has no button or touch area; BlocksPointer on a higher layer is enough to stop
        // the click, and PointerOverUi still reports the UI as hit. Deactivating it frees the
        // button again.
        var modal = ui.Add<Panel>("modal", init: p => { p.Layer = 3; p.BlocksPointer = true; p.Size = new Vector2(200, 200); p.Anchor = Vector2.Zero; });
        modal.Transform.LocalPosition = new Vector3(300, 300, 0);
        ui.Click(new Vector2(300, 300));
        Assert.Equal(0, under.Clicks);
        Assert.True(UiInput.PointerOverUi);
        modal.SetActive(false);
        ui.Click(new Vector2(300, 300));
        Assert.Equal(1, under.Clicks);

        // A row scrolled half out of a clipping view: only its visible half takes clicks.
        var view = ui.Add<Panel>("view", init: p => { p.Clip = true; p.Size = new Vector2(100, 100); p.Anchor = Vector2.Zero; p.Pivot = Vector2.Zero; });
        view.Transform.LocalPosition = new Vector3(800, 100, 0);
        var row = ButtonAt(ui, "row", new Vector2(50, 100), parent: view.Transform).AddComponent<ClickCounter>(); // spans y 170..230; the view ends at 200
        // The view covers x 800..900 and y 100..200. Both clicks are within the row's own
        // rectangle, so clipping is the sole reason the second one does not count.
        ui.Click(new Vector2(850, 190));   // inside the view
        ui.Click(new Vector2(850, 220));   // above the view's top edge: clipped away
        Assert.Equal(1, row.Clicks);
    }
}
