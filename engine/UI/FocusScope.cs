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
/// Marks a screen or dialog for the keyboard and pad focus: while it is shown, the focus stays among the
/// widgets below it, and the scope shown last wins over those shown earlier (a dialog over its screen).
/// Coming back to a scope returns the focus to what it last held there (the button that opened a
/// sub-screen), else to <see cref="DefaultFocus"/>, else to the first widget in reading order; a scope
/// that does not <see cref="RememberFocus"/> (a dialog whose safe answer should come first) always
/// starts on its default.
/// </summary>
public sealed class FocusScope : Behaviour
{
    static long s_shown;

    /// <summary>The widget object focused first when this scope comes up.</summary>
    public GameObject? DefaultFocus { get; set; }

    public bool RememberFocus { get; set; } = true;

    /// <summary>Grows each time a scope is shown; the newest shown scope holds the focus.</summary>
    internal long ShownAt { get; private set; }

    protected internal override void OnEnable() => ShownAt = Interlocked.Increment(ref s_shown);
}
