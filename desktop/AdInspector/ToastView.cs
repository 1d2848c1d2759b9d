/*
 * Stacks the active toasts upwards from the bottom of the window and, when the board has a dialog,
 * draws it over them. Draw also stores the dialog's and the OK button's rectangles, and
 * HandleInput tests the pointer against those, so input always follows the layout last drawn.
 * Which toasts and dialog exist is the ToastBoard's business; this class keeps only the two
 * rectangles.
 */
using System.Numerics;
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
using Frostline.Native;
using Raylib_cs;
using Color = Raylib_cs.Color;
using static Frostline.Desktop.AdInspector.OverlayStyle;

namespace Frostline.Desktop.AdInspector;

/// <summary>Draws the account service's toasts and its tip dialog; the dialog's OK button closes it.</summary>
public sealed class ToastView(OverlayText text)
{
    Rectangle _ok;
    Rectangle _dialog;

    /// <summary>True while the dialog is up and the pointer is on it (the game then gets no pointer).</summary>
    public bool HandleInput(ToastBoard board, Vector2 mouse, bool clicked, bool enter)
    {
        // Without a dialog the stored rectangles are leftovers from an earlier one and must not
        // catch the pointer.
        if (board.Dialog == null) return false;
        if ((clicked && Contains(_ok, mouse)) || enter) board.DismissDialog();
        // Still tested after a dismissal, so the click that closes the dialog is withheld from the
        // game.
        return Contains(_dialog, mouse);
    }

    public void Draw(ToastBoard board, int w, int h, float bottomInset, Vector2 mouse)
    {
        double now = Clock.ElapsedSeconds;
        float y = h - bottomInset - 24;
        var toasts = board.Active();
        // Walks from the last entry to the first, so the last one sits lowest.
        for (int i = toasts.Count - 1; i >= 0; i--)
        {
            var t = toasts[i];
            double age = now - t.ShownAt;
            // Fades in over 0.15 s and out over the final 0.4 s: a 3 s toast is at half strength
            // at 0.075 s and again at 2.8 s.
            float alpha = (float)Math.Clamp(Math.Min(age / 0.15, (t.Seconds - age) / 0.4), 0, 1);
            var label = t.Kind == ToastKind.TestToast ? "test  ·  " + t.Text : t.Text;
            var lines = text.Wrap(label, 18, MathF.Min(620, w - 80));
            float th = lines.Count * 22 + 18, tw = lines.Max(l => text.Measure(l, 18)) + 36;
            y -= th;
            var r = new Rectangle((w - tw) / 2, y, tw, th);
            Card(r, Fade(new Color(12, 24, 42, 235), alpha), Fade(t.Kind == ToastKind.TestToast ? Warn : PanelEdge, alpha), 0.45f);
            for (int l = 0; l < lines.Count; l++) text.Draw(lines[l], r.X + 18, r.Y + 9 + l * 22, 18, Fade(Ice, alpha));
            y -= 10;
        }

        if (board.Dialog is not { } dialog) return;
        var body = text.Wrap(dialog.Text, 20, 440);
        // The text starts 60 down and the button sits 50 above the bottom, so three lines give 188
        // and end at 138, just where the button begins.
        float dh = 110 + body.Count * 26;
        _dialog = new Rectangle((w - 500) / 2f, (h - dh) / 2, 500, dh);
        Raylib.DrawRectangle(0, 0, w, h, new Color(4, 10, 20, 120));
        Card(_dialog, OverlayStyle.Panel, PanelEdge, 0.08f);
        Snowflake(new Vector2(_dialog.X + 30, _dialog.Y + 30), 12, 0, Accent, 2f);
        text.Draw("Notice", _dialog.X + 52, _dialog.Y + 19, 22, Accent);
        for (int i = 0; i < body.Count; i++) text.Draw(body[i], _dialog.X + 30, _dialog.Y + 60 + i * 26, 20, Ice);
        _ok = new Rectangle(_dialog.X + _dialog.Width - 130, _dialog.Y + dh - 50, 100, 36);
        // Drawn with clicked false and the result ignored, because HandleInput handles the click.
        Button(text, _ok, "OK", mouse, false, 18);
    }
}
