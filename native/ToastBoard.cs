/*
 * Holds a short list of timed toasts and, apart from it, a single dialog. Show stamps each message
 * with the engine clock, and Active drops the expired ones when it is read.
 */
using Frostline.Engine;

namespace Frostline.Native;

/// <summary>The account service's toasts and tip dialogs, for the window to draw.</summary>
public sealed class ToastBoard
{
    const int MaxToasts = 6;
    const int MaxTextLength = 300;
    readonly List<Toast> _toasts = new();

    public Toast? Dialog { get; private set; }

    public void Show(string text, ToastKind kind = ToastKind.Toast)
    {
        text = Clip(text);
        if (kind == ToastKind.Dialog)
        {
            // Infinite duration: a dialog stays until DismissDialog or until the next dialog
            // replaces it.
            Dialog = new Toast(text, kind, Clock.ElapsedSeconds, double.PositiveInfinity);
            return;
        }
        _toasts.Add(new Toast(text, kind, Clock.ElapsedSeconds, kind == ToastKind.TestToast ? 2.0 : 3.0));
        // Each call adds one toast, so removing the oldest one is enough to keep the limit.
        if (_toasts.Count > MaxToasts) _toasts.RemoveAt(0);
    }

    public void DismissDialog() => Dialog = null;

    /// <summary>The toasts still on screen, oldest first.</summary>
    public IReadOnlyList<Toast> Active()
    {
        double now = Clock.ElapsedSeconds;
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
