/*
 * Pushes key and pointer changes into an InputQueue between frames, then lets Frame hand them to
 * Input and step the UI world. A press and its release may arrive together, so the queue has to
 * spread them over frames for Input to show both edges. Results are read from a Counter behaviour,
 * which counts button clicks and Escape presses, from the UI focus and from Input itself. Input is
 * reset after each test.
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

/// <summary>Presses and releases quicker than a frame, queued as the window system delivers them: each counts once.</summary>
public sealed class InputQueueTests : IDisposable
{
    /// <summary>
    /// Sits on the object that the test buttons name as their target, and turns clicks and key
    /// edges into numbers that can be compared.
    /// </summary>
    sealed class Counter : Behaviour
    {
        public int Clicks, Escapes;
#pragma warning disable IDE0051 // reached only by message name
        /// <summary>
        /// Called through the target and function names set in Button, so renaming it without
        /// changing those strings would stop the counting.
        /// </summary>
        void OnClick() => Clicks++;
#pragma warning restore IDE0051
        protected internal override void Update()
        {
            // GetKeyDown is true for one frame per press, so two presses merged into one frame
            // would count once.
            if (Input.GetKeyDown(Key.Escape)) Escapes++;
        }
    }

    /// <summary>
    /// Field initialisers run from top to bottom: the fixture with its world has to exist before
    /// the Counter object is created, or that world would not update it.
    /// </summary>
    readonly UiFixture _ui = new();
    readonly InputQueue _queue = new();
    readonly Counter _counter = new GameObject("Counter").AddComponent<Counter>();

    public void Dispose() => Input.Reset();

    /// <summary>
    /// Adds a 160 by 60 sprite, x units from the middle, whose click sends OnClick to the object
    /// called Counter.
    /// </summary>
    GameObject Button(string name, float x)
    {
        var go = _ui.Add<Sprite>(name, init: s => s.Size = new Vector2(160, 60));
        go.Transform.LocalPosition = new Vector3(x, 0, 0);
        go.AddComponent<Button>(b => { b.Target = "Counter"; b.FunctionName = "OnClick"; });
        return go;
    }

    /// <summary>
    /// The queue must be emptied into Input before the step, because the step is what turns held
    /// states into presses and releases.
    /// </summary>
    void Frame()
    {
        _queue.TakeFrame(Vector2.Zero);
        _ui.World.Step(1f / 60f);
    }

    Vector2 Centre => new Vector2(Application.ScreenWidth, Application.ScreenHeight) / 2f;

    [Theory]
    [InlineData(1, 1)]   // all clicks arrive between the same two frames
    [InlineData(8, 1)]
    [InlineData(8, 3)]   // a click every third frame
    public void ClicksWhosePressAndReleaseShareAFrameEachClickOnce(int clicks, int framesApart)
    {
        Button("Start", 0);
        Frame(); Frame();
        for (int i = 0; i < clicks; i++)
        {
            _queue.PointerChanged(Centre, true);
            _queue.PointerChanged(Centre, false);
            // With framesApart at 1 no frame runs here, so eight clicks leave sixteen changes
            // waiting at once. With 3, frames run between clicks.
            if (framesApart > 1) for (int f = 0; f < framesApart; f++) Frame();
        }
        // Leaves room for a frame per press and per release, with two to spare: 4 frames for one
        // click, 18 for eight.
        for (int f = 0; f < 2 * clicks + 2; f++) Frame();
        Assert.Equal(clicks, _counter.Clicks);
        Assert.Equal(0, _queue.Pending);
    }

    [Fact]
    public void AQueuedPressLandsWhereItHappenedThoughThePointerHasMovedOn()
    {
        Button("Left", -300);
        Button("Right", 300);
        Frame(); Frame();
        // Button positions are in UI units, so the offset is multiplied by the root's scale to get
        // screen pixels.
        var onLeft = Centre + new Vector2(-300 * _ui.Root.Scale, 0);
        _queue.PointerChanged(onLeft, true);
        _queue.PointerChanged(onLeft, false);
        // Meanwhile the pointer went to the other button.
        var onRight = Centre + new Vector2(300 * _ui.Root.Scale, 0);
        for (int f = 0; f < 4; f++)
        {
            // The position passed in is where the pointer is now; MousePosition must end up there
            // once the queued click, with its own position, has been used.
            _queue.TakeFrame(onRight);
            _ui.World.Step(1f / 60f);
        }
        Assert.Equal(1, _counter.Clicks);
        Assert.Equal(onRight, Input.MousePosition);
    }

    [Fact]
    public void FourTapsOfAKeyWithinOneFrameAreFourPressesAndAChordKeepsItsOrder()
    {
        for (int i = 0; i < 4; i++) { _queue.KeyChanged(Key.Escape, true); _queue.KeyChanged(Key.Escape, false); }
        // Eight changes pass in six frames, so some frame has to take two of them, yet four
        // separate presses must still be seen.
        for (int f = 0; f < 6; f++) Frame();
        Assert.Equal(4, _counter.Escapes);
        Assert.False(Input.GetKey(Key.Escape));

        // Shift+Tab typed within one frame: Shift is held when Tab goes down, and both are let go after.
        _queue.KeyChanged(Key.LeftShift, true);
        _queue.KeyChanged(Key.Tab, true);
        _queue.KeyChanged(Key.Tab, false);
        _queue.KeyChanged(Key.LeftShift, false);
        // This frame takes Shift down and Tab down but holds back Tab up, as a press and release
        // of one key in the same frame would hide the press. Both releases follow in the next
        // frame.
        Frame();
        Assert.True(Input.GetKeyDown(Key.Tab) && Input.GetKey(Key.LeftShift));
        Frame();
        Assert.False(Input.GetKey(Key.Tab) || Input.GetKey(Key.LeftShift));
    }

    [Fact]
    public void TabsTwelveMillisecondsApartMoveTheFocusOneStepEach()
    {
        Button("A", -400); Button("B", -200); Button("C", 0); Button("D", 200); Button("E", 400);
        Frame(); Frame();
        _queue.KeyChanged(Key.Tab, true); _queue.KeyChanged(Key.Tab, false); // the first shows the ring
        for (int f = 0; f < 3; f++) Frame();
        Assert.Equal("A", _ui.System.Focus.Focused?.GameObject.Name);
        // Four more Tabs move the focus from A through B, C and D to E; a lost press would leave
        // it short.
        for (int i = 0; i < 4; i++) { _queue.KeyChanged(Key.Tab, true); _queue.KeyChanged(Key.Tab, false); }
        for (int f = 0; f < 6; f++) Frame();
        Assert.Equal("E", _ui.System.Focus.Focused?.GameObject.Name);
    }

    [Fact]
    public void AFloodIsCappedAndClearLetsGoOfEverything()
    {
        // Even steps press and odd steps release, twice as many as fit. Pending stays at Capacity,
        // so the queue does not grow under a flood.
        for (int i = 0; i < 2 * InputQueue.Capacity; i++) _queue.KeyChanged(Key.Space, i % 2 == 0);
        Assert.Equal(InputQueue.Capacity, _queue.Pending);
        _queue.KeyChanged(Key.Enter, true);
        _queue.PointerChanged(Centre, true);
        Frame();
        // Clear is called after a frame has already passed some presses on, so it must release
        // held input as well as empty the queue. The frame after it makes the release visible.
        _queue.Clear();
        Frame();
        Assert.Equal(0, _queue.Pending);
        Assert.False(Input.GetKey(Key.Space) || Input.GetKey(Key.Enter) || Input.GetMouseButton());
    }
}
