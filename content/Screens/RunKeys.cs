using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Content;

/// <summary>
/// During a run, the pause key (P unless rebound), the pad's Start and the back key pause it, and so does the window losing the
/// focus or being minimised, even when that happened before the run began (a player who looks away must
/// not die meanwhile).
/// </summary>
public sealed class RunKeys : Behaviour
{
    protected override void OnEnable() => Application.FocusChanged += OnWindowFocus;

    protected override void OnDisable() => Application.FocusChanged -= OnWindowFocus;

    void OnWindowFocus(bool focused)
    {
        if (!focused) PanelManager.self?.ShowPause();
    }

    protected override void Update()
    {
        var nav = PanelManager.self;
        if (nav == null) return;
        // Also a run that began (after the intro or a revive countdown) while the window was away.
        if (!Application.IsFocused) nav.ShowPause();
        else if (Input.GetActionDown(InputAction.Pause) || PanelManager.TakeBackKey(GameObject)) nav.ShowPause();
    }
}
