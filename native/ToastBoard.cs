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

namespace Frostline.Native;

/// <summary>The account service's toasts and tip dialogs, for the window to draw.</summary>
public sealed class ToastBoard
{
    const int MaxToasts = 6;
    const int MaxTextLength = 300;
    readonly List<Toast> _toasts = new();

    const double MaxFrameSeconds = 0.25;
    double _lastDrawn = double.NaN;

    public Toast? Dialog { get; private set; }

    public void Show(string text, ToastKind kind = ToastKind.Toast)
    {
        text = Clip(text);
        if (kind == ToastKind.Dialog)
        {
            Dialog = new Toast(text, kind, Clock.ElapsedSeconds, double.PositiveInfinity);
            return;
        }
        // Its time starts when it is first drawn: a notice raised while the game still loads is read on the menu.
        _toasts.Add(new Toast(text, kind, double.NaN, kind == ToastKind.TestToast ? 2.0 : ReadingSeconds(text)));
        if (_toasts.Count > MaxToasts) _toasts.RemoveAt(0);
    }

    /// <summary>Long enough to read the text calmly: three seconds for a few words, up to twelve.</summary>
    public static double ReadingSeconds(string text) => Math.Clamp(1.5 + text.Length / 14.0, 3.0, 12.0);

    public void DismissDialog() => Dialog = null;

    /// <summary>The toasts still on screen, oldest first; those not drawn before start their time now.</summary>
    public IReadOnlyList<Toast> Active()
    {
        double now = Clock.ElapsedSeconds;
        // A long frame (the first ones compile shaders, a busy machine stalls) is no time to read in.
        double stall = double.IsNaN(_lastDrawn) ? 0 : Math.Max(0, now - _lastDrawn - MaxFrameSeconds);
        _lastDrawn = now;
        for (int i = 0; i < _toasts.Count; i++)
        {
            var t = _toasts[i];
            if (double.IsNaN(t.ShownAt)) _toasts[i] = t with { ShownAt = now };
            else if (stall > 0) _toasts[i] = t with { ShownAt = t.ShownAt + stall };
        }
        _toasts.RemoveAll(t => now - t.ShownAt > t.Seconds);
        return _toasts.ToArray();
    }

    static string Clip(string? text)
    {
        text ??= "";
        // A text of 301 characters keeps its first 300 and gains the ellipsis.
        return text.Length <= MaxTextLength ? text : text[..MaxTextLength] + "…";
    }
}
