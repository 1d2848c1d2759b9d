/*
 * Chooses how long ToastBoard keeps a message: timed toast, shorter test toast, or lasting dialog.
 */
namespace Frostline.Native;

public enum ToastKind
{
    Toast,
    TestToast,
    Dialog,
}
