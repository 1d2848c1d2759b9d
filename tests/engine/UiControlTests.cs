/*
 * Tests the check box, the slider and the interface sound settings, mainly on when they report a
 * change. Scene builds a UiFixture, a Listener on an object called "ChoosePanel" and a sprite to
 * carry the control. A control gets the name of that object and of a method, and a change travels
 * by those names to the Listener, which stores the value. Comparing the stored values with the
 * expected calls shows both missing and surplus notifications.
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

public class UiControlTests
{
    sealed class Listener : Behaviour
    {
        /// <summary>
        /// Holds boxed bools from the check box and floats from the slider, in the order received.
        /// </summary>
        public readonly List<object> Heard = new();
#pragma warning disable IDE0051 // reached only by message name
        /// <summary>
        /// The controls find these methods by the text in FunctionName, so renaming one breaks the
        /// tests without a compile error.
        /// </summary>
        void OnRevive(bool on) => Heard.Add(on);
        void OnMusic(float v) => Heard.Add(v);
#pragma warning restore IDE0051
    }

    static (UiFixture ui, Listener listener, GameObject box) Scene()
    {
        // Must come first: it creates the world that the listener and the box then belong to.
        var ui = new UiFixture();
        var listener = new GameObject("ChoosePanel").AddComponent<Listener>();
        var box = ui.Add<Sprite>("revive", init: s => { s.Size = new Vector2(50, 50); });
        return (ui, listener, box);
    }

    [Fact]
    public void EachWorldHasItsOwnInterfaceSoundVolumeAndRouting()
    {
        var heard = new List<string>();
        var first = new World();
        UiSound.Volume = 0.3f;
        UiSound.Player = (clip, _) => heard.Add(clip);
        // Creating a world makes it current, so the static UiSound members now show its fresh
        // settings instead of the first world's.
        _ = new World();
        Assert.Equal(1f, UiSound.Volume);
        Assert.Null(UiSound.Player);
        UiSound.Play(UiSound.Click);
        // The clip was played in the second world, so the first world's player must not hear it.
        Assert.Empty(heard);
        Assert.Equal(0.3f, first.UiSound.Volume);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]   // no change, nothing to tell
    public void CheckBoxNotifiesOnlyOnAChangeWhenAsked(bool value, bool notify, int expectedCalls)
    {
        var (_, listener, go) = Scene();
        var mark = new GameObject("mark", go.Transform);
        var box = go.AddComponent<CheckBox>(c => { c.Checkmark = mark; c.Target = "ChoosePanel"; c.FunctionName = "OnRevive"; });
        int events = 0;
        box.Changed += _ => events++;
        box.Set(value, notify);
        Assert.Equal(value, box.Value);
        // The mark follows the value even when notify is false; only the event and the message are
        // held back.
        Assert.Equal(value, mark.ActiveSelf);
        Assert.Equal(expectedCalls, events);
        Assert.Equal(expectedCalls, listener.Heard.Count);
    }

    [Fact]
    public void ClickingTogglesACheckBoxUnlessItsTouchAreaIsDisabled()
    {
        var (ui, listener, go) = Scene();
        var box = go.AddComponent<CheckBox>(c => { c.Target = "ChoosePanel"; c.FunctionName = "OnRevive"; });
        // The centre of the 1280×720 screen, where the 50×50 box lies.
        ui.Click(new Vector2(640, 360));
        Assert.True(box.Value);
        // The test adds no TouchArea itself, so it counts on one having come with the components
        // on the box.
        go.GetComponent<TouchArea>()!.Enabled = false;
        ui.Click(new Vector2(640, 360));
        Assert.True(box.Value);
        // A single entry shows that the second click sent nothing, not even an unchanged value.
        Assert.Equal(new object[] { true }, listener.Heard);
    }

    [Theory]
    [InlineData(0.4f, true, 0, 0.4f, 1)]
    [InlineData(0.4f, false, 0, 0.4f, 0)]
    [InlineData(1.7f, true, 0, 1f, 1)]     // clamped
    [InlineData(-3f, true, 0, 0f, 0)]      // clamped to the current 0: no change
    [InlineData(float.NaN, true, 0, 0f, 0)]
    [InlineData(0.33f, true, 6, 0.4f, 1)]  // six stops: 0, 0.2, ... 1
    public void SliderSetClampsSnapsAndNotifiesWhenAsked(float value, bool notify, int steps, float expected, int expectedCalls)
    {
        var (_, listener, go) = Scene();
        var fill = new GameObject("fill", go.Transform).AddComponent<Sprite>(s => s.Type = SpriteType.Filled);
        var thumb = new GameObject("thumb", go.Transform).AddComponent<Sprite>();
        var slider = go.AddComponent<Slider>(s => { s.Fill = fill; s.Thumb = thumb; s.Steps = steps; s.Target = "ChoosePanel"; s.FunctionName = "OnMusic"; });
        slider.Set(value, notify);
        // The value, the filled part and the thumb must agree in each row, including the one that
        // does not notify.
        Assert.Equal(expected, slider.Value, 4);
        Assert.Equal(expected, fill.FillAmount, 4);
        Assert.Equal(expected, thumb.Anchor.X, 4);
        Assert.Equal(expectedCalls, listener.Heard.Count);
    }
}
