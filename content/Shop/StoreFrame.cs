using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Content;

/// <summary>
/// The store's shared frame (its back button and the balance) is shown while the store or one of its
/// pages is; the back key presses that back button.
/// </summary>
public sealed class StoreFrame : Behaviour
{
    public GameObject? frame;
    public Button? back;
    public List<GameObject> screens = new();

    protected override void LateUpdate()
    {
        bool any = false;
        foreach (var s in screens) any |= s != null && s.ActiveInHierarchy;
        if (frame != null && frame.ActiveSelf != any) frame.SetActive(any);
        if (!any || back == null) return;
        foreach (var s in screens)
            if (s != null && s.ActiveInHierarchy && PanelManager.TakeBackKey(s)) { back.Click(); break; }
    }
}
