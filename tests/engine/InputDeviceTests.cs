using Frostline.Engine;
using Xunit;

namespace Frostline.Tests.Engine;

/// <summary>Which device spoke last, from a scripted pad and keyboard: what decides pad glyphs or key names.</summary>
public class InputDeviceTests
{
    [Fact]
    public void APadPressOrStickPushMakesThePadLastAndTheNextKeyOrClickGivesItBack()
    {
        var world = new World();
        var seen = new List<InputDevice>();
        void Frame(Action script) { script(); world.Step(1 / 60f); seen.Add(Input.LastDevice); }

        Frame(() => { });
        Frame(() => Input.SetButtonHeld(GamepadButton.South, true));
        Frame(() => { });                                            // held: still the pad
        Frame(() => Input.SetKeyHeld(Key.W, true));
        Frame(() => Input.SetButtonHeld(GamepadButton.South, false)); // a release says nothing
        Frame(() => Input.SetStick(0.9f, 0f));
        Frame(() => Input.SetKeyHeld(Key.W, false));
        Frame(() => Input.SetPointer(new System.Numerics.Vector2(10, 10), true));
        Frame(() => { Input.SetPointer(new System.Numerics.Vector2(10, 10), false); });
        Frame(() => { });                                             // the stick still leaning does not take it back

        var K = InputDevice.Keyboard; var P = InputDevice.Gamepad;
        Assert.Equal(new[] { K, P, P, K, K, P, P, K, K, K }, seen);
    }

    [Fact]
    public void ThePadsButtonsForTheRunStayWhateverKeysAreBound()
    {
        var world = new World();
        world.Bindings.TryBind(InputAction.Jump, Key.J, out _);
        Input.SetButtonHeld(GamepadButton.South, true);
        world.Step(1 / 60f);
        Assert.True(Input.GetActionDown(InputAction.Jump));
        Input.SetButtonHeld(GamepadButton.South, false);
        Input.SetButtonHeld(GamepadButton.Start, true);
        world.Step(1 / 60f);
        Assert.True(Input.GetActionDown(InputAction.Pause));
    }
}
