using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Content;

/// <summary>During a run, P and the back key pause it, and so does the window losing focus or being minimised.</summary>
public sealed class RunKeys : Behaviour
{
    protected override void OnEnable() => Application.FocusChanged += OnFocusChanged;

    protected override void OnDisable() => Application.FocusChanged -= OnFocusChanged;

    static void OnFocusChanged(bool focused)
    {
        if (!focused) PanelManager.self?.ShowPause();
    }

    protected override void Update()
    {
        var nav = PanelManager.self;
        if (nav == null) return;
        if (Input.GetKeyDown(Key.P) || PanelManager.TakeBackKey(GameObject)) nav.ShowPause();
    }
}
