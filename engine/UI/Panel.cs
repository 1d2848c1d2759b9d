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

namespace Frostline.Engine.UI;

/// <summary>
/// A container widget that can lift its whole subtree above others (<see cref="Layer"/>, added to the
/// parent's layer) and clip its children to its rectangle.
/// </summary>
public class Panel : Widget
{
    /// <summary>Added to the parent's layer; widgets of a higher layer draw above every widget of a lower one.</summary>
    public int Layer { get; set; }
    /// <summary>Children are drawn and touched only inside this panel's rectangle.</summary>
    public bool Clip { get; set; }
    /// <summary>The panel's rectangle swallows the pointer, so nothing beneath it can be pressed (modal dialogs).</summary>
    public bool BlocksPointer { get; set; }
}
