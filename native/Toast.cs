namespace Frostline.Native;

/// <summary>A short message drawn over the game; dialogs stay until dismissed.</summary>
public sealed record Toast(string Text, ToastKind Kind, double ShownAt, double Seconds);
