namespace Frostline.Engine;

/// <summary>
/// Marks a screen or dialog for the keyboard and pad focus: while it is shown, the focus stays among the
/// widgets below it, and the scope shown last wins over those shown earlier (a dialog over its screen).
/// <see cref="DefaultFocus"/> is where the focus lands when the scope comes up; without one the focus
/// returns to what it last held there, else the first widget in reading order.
/// </summary>
public sealed class FocusScope : Behaviour
{
    static long s_shown;

    /// <summary>The widget object focused first when this scope comes up.</summary>
    public GameObject? DefaultFocus { get; set; }

    /// <summary>Grows each time a scope is shown; the newest shown scope holds the focus.</summary>
    internal long ShownAt { get; private set; }

    protected internal override void OnEnable() => ShownAt = ++s_shown;
}
