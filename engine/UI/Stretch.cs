namespace Frostline.Engine;

/// <summary>Which sides of a widget follow its parent's rectangle (minus the widget's margins).</summary>
[Flags]
public enum Stretch { None = 0, Horizontal = 1, Vertical = 2, Both = 3 }
