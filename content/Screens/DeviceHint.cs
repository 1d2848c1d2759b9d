using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Shop;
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

namespace Frostline.Content.Screens;

/// <summary>Shows the pad's version of a hint while the last input came from a pad, the keyboard's otherwise.</summary>
public sealed class DeviceHint : Behaviour
{
    public GameObject? keys;
    public GameObject? pad;

    protected override void OnEnable() => Show();

    protected override void Update() => Show();

    void Show()
    {
        bool onPad = Input.LastDevice == InputDevice.Gamepad;
        if (keys != null && keys.ActiveSelf == onPad) keys.SetActive(!onPad);
        if (pad != null && pad.ActiveSelf != onPad) pad.SetActive(onPad);
    }

    /// <summary>Gives a button with an icon (a back arrow) the pad's glyph in the icon's place while a pad is in use.</summary>
    public static DeviceHint OnButton(Button button, PadGlyph glyph)
    {
        var icon = button.Transform.Find("Icon")?.GameObject;
        var size = icon?.GetComponent<Widget>()?.Size.Y ?? 40f;
        var at = icon != null ? new System.Numerics.Vector2(icon.Transform.LocalPosition.X, icon.Transform.LocalPosition.Y) : System.Numerics.Vector2.Zero;
        var glyphObject = PadGlyphs.Make(button.Transform, glyph, at, size * 1.05f);
        glyphObject.SetActive(false);
        return button.GameObject.AddComponent<DeviceHint>(h => { h.keys = icon; h.pad = glyphObject; });
    }
}
