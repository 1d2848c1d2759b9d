using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Content;

/// <summary>The back key on a screen that has no behaviour of its own for it: presses the screen's back button.</summary>
public sealed class BackKeyTo : Behaviour
{
    public Button? back;

    protected override void Update()
    {
        if (back != null && back.IsActiveAndEnabled && PanelManager.TakeBackKey(GameObject)) back.Click();
    }
}
