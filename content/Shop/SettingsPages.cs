/*
 * Builds the display page and the key-bindings page as children of the options screen, so that
 * either can stand in for the options' card while the options screen itself stays active. Each
 * builder makes a screen and a card, adds the panel component that handles the controls, creates
 * the rows, and then gives the panel references to the widgets it has to update. Both finish with
 * the same back button, which returns through OptionsPages. The caller stores the returned objects
 * in OptionsPages, which shows and hides them.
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
using static Frostline.Content.Screens.UiStyle;

namespace Frostline.Content.Shop;

/// <summary>The options' display page and key-bindings page, laid out like the options screen they open from.</summary>
public static class SettingsPages
{
    /// <summary>
    /// The position in this list matters: KeyBindingsPanel treats label i as belonging to the
    /// action whose number is i. The entries must follow the numeric order of InputAction from 0,
    /// or a row would show and highlight another action's key.
    /// </summary>
    static readonly (InputAction Action, string Name, PadGlyph Pad)[] Actions =
    [
        (InputAction.SteerLeft, "Steer left", PadGlyph.Cross), (InputAction.SteerRight, "Steer right", PadGlyph.Cross),
        (InputAction.TurnLeft, "Turn left", PadGlyph.LB), (InputAction.TurnRight, "Turn right", PadGlyph.RB),
        (InputAction.Jump, "Jump", PadGlyph.A), (InputAction.Slide, "Slide", PadGlyph.Cross), (InputAction.Pause, "Pause", PadGlyph.Start),
    ];

    /// <summary>
    /// The button calls PageBack on the page's own screen, so that component is added to the same
    /// object. Place, size and pinned corner match the options screen's back button, which is
    /// hidden while a page is open, so the button seems to stay put.
    /// </summary>
    static Button BackButton(GameObject screen, OptionsPages pages)
    {
        screen.AddComponent<PageBack>(p => p.pages = pages);
        var back = Button(screen.Transform, "Back", new Vector2(28f, -28f), new Vector2(190f, 70f), "BACK", screen, nameof(PageBack.Back), ButtonSlate, ArrowLeft, 28f);
        Pin(back.GameObject.GetComponent<Widget>()!, new Vector2(0f, 1f));
        DeviceHint.OnButton(back, PadGlyph.B);
        screen.AddComponent<BackKeyTo>(b => b.back = back);
        return back;
    }

    public static GameObject BuildDisplay(GameObject options, OptionsPages pages)
    {
        var screen = Screen(options.Transform, "Display Screen");
        var card = UiBuilder.Sprite(screen.Transform, "Card", ScreenSprites.Card, new Vector2(0f, -30f), new Vector2(720f, 480f), SpriteType.Sliced).Transform;
        Ribbon(card, "DISPLAY", new Vector2(0f, 244f), 360f);
        var panel = screen.AddComponent<DisplayPanel>();

        // Shared by the two local functions below, which each draw at this height and then move it
        // down by 74: a band of 60 and a gap of 14. The five rows land at 160, 86, 12, -62 and
        // -136. A sixth would fall at -210, on top of the hint at -206.
        float y = 160f;
        CheckBox Row(string name, string caption, string handler)
        {
            RowBand(card, name + " Band", new Vector2(0f, y), new Vector2(640f, 60f));
            Text(card, name + " Caption", caption, new Vector2(-296f, y), 26f, Ink, TextAlign.Left);
            var box = Check(card, name, new Vector2(260f, y), "", screen, handler);
            y -= 74f;
            return box;
        }
        // Returns the label on the button, not the button, because the panel needs only the text
        // that changes. It starts empty here.
        Label Cycle(string name, string caption, string handler)
        {
            RowBand(card, name + " Band", new Vector2(0f, y), new Vector2(640f, 60f));
            Text(card, name + " Caption", caption, new Vector2(-296f, y), 26f, Ink, TextAlign.Left);
            var b = Button(card, name, new Vector2(190f, y), new Vector2(220f, 52f), "", screen, handler, ButtonSlate);
            var value = Bright(b.Transform, "Value", "", new Vector2(0f, 2f), 24f);
            y -= 74f;
            return value;
        }
        // The order of these calls is the order of the rows from top to bottom, since each one
        // moves the shared height.
        var full = Row("Full Screen", "Full screen", nameof(DisplayPanel.OnFullscreen));
        FocusFirst(screen, full);
        var cap = Cycle("Frame Cap", "Frame cap", nameof(DisplayPanel.NextFrameCap));
        var vsync = Row("Vsync", "Vsync", nameof(DisplayPanel.OnVsync));
        var quality = Cycle("Quality", "Graphics", nameof(DisplayPanel.NextQuality));
        var motion = Row("Reduced Motion", "Reduced motion", nameof(DisplayPanel.OnReducedMotion));
        Text(card, "Keys Hint", "F11 or Alt+Enter: full screen", new Vector2(0f, -206f), 18f, SoftInk);
        panel.fullscreen = full; panel.vsync = vsync; panel.reducedMotion = motion; panel.frameCap = cap; panel.quality = quality;
        BackButton(screen, pages);
        return screen;
    }

    public static GameObject BuildKeys(GameObject options, OptionsPages pages)
    {
        var screen = Screen(options.Transform, "Key Bindings Screen");
        var card = UiBuilder.Sprite(screen.Transform, "Card", ScreenSprites.Card, new Vector2(0f, -34f), new Vector2(760f, 560f), SpriteType.Sliced).Transform;
        Ribbon(card, "CONTROLS", new Vector2(0f, 284f), 380f);
        // Made before the rows because every KeyRow takes a reference to it.
        var panel = screen.AddComponent<KeyBindingsPanel>();
        var labels = new Label[Actions.Length];
        for (int i = 0; i < Actions.Length; i++)
        {
            var (action, name, pad) = Actions[i];
            // Rows are 48 high and 54 apart, so the seven run from 206 down to -118. An eighth at
            // -172 would run into the message at -186.
            float y = 206f - i * 54f;
            var row = new GameObject("Row " + action, card);
            row.AddComponent<Widget>(w => w.Size = new Vector2(680f, 48f));
            row.Transform.LocalPosition = new Vector3(0f, y, 0f);
            RowBand(row.Transform, "Band", Vector2.Zero, new Vector2(680f, 48f));
            Text(row.Transform, "Caption", name, new Vector2(-316f, 0f), 24f, Ink, TextAlign.Left);
            // The target is the row, not the screen: the handler takes no argument, so the KeyRow
            // on that object supplies the action to capture.
            var key = Button(row.Transform, "Key", new Vector2(40f, 0f), new Vector2(170f, 44f), "", row, nameof(KeyRow.Capture), ButtonSlate);
            labels[i] = Bright(key.Transform, "Key Name", "", new Vector2(0f, 2f), 24f);
            row.AddComponent<KeyRow>(r => { r.action = action; r.panel = panel; });
            if (i == 0) FocusFirst(screen, key);
            // Right of the key: its fixed companions on the keyboard, the pad's button when a pad is in use.
            var fixedKeys = KeyBindings.FixedKeysOf(action);
            // With no fixed keys the text is empty; with Left and Alpha1 it would read "+ ←, 1".
            var also = Text(row.Transform, "Also", fixedKeys.Count == 0 ? "" : "+ " + string.Join(", ", fixedKeys.Select(KeyNames.Of)), new Vector2(150f, 0f), 22f, SoftInk, TextAlign.Left);
            var glyph = PadGlyphs.Make(row.Transform, pad, new Vector2(200f, 0f), 36f);
            row.AddComponent<DeviceHint>(h => { h.keys = also.GameObject; h.pad = glyph; });
        }
        // Until this is set the panel's array is empty and its refresh has no labels to fill.
        // Labels are matched by index, so the array must keep the order of the rows.
        panel.keyLabels = labels;
        panel.message = Text(card, "Message", KeyBindingsPanel.Hint, new Vector2(0f, -186f), 22f, SoftInk);
        Button(card, "Reset", new Vector2(0f, -240f), new Vector2(360f, 64f), "RESET TO DEFAULTS", screen, nameof(KeyBindingsPanel.ResetKeys), ButtonSlate, RestartIcon, 24f);
        BackButton(screen, pages);
        return screen;
    }
}
