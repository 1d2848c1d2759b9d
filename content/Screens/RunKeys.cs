using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Content;

/// <summary>During a run, P and the back key pause it.</summary>
public sealed class RunKeys : Behaviour
{
    protected override void Update()
    {
        var nav = PanelManager.self;
        if (nav == null) return;
        if (Input.GetKeyDown(Key.P) || PanelManager.TakeBackKey(GameObject)) nav.ShowPause();
    }
}
