using Frostline.Engine;

namespace Frostline.Game;

/// <summary>The leave-run dialog over the pause screen: confirm returns to the main menu, cancel stays.</summary>
public class DialogExit : Behaviour
{
    public void Cancel() => GameObject.SetActive(false);

    public void Confirm()
    {
        GameObject.SetActive(false);
        Player.self?.Restart();
        var nav = PanelManager.self;
        if (nav == null) return;
        nav.failPanel?.SetActive(false);
        nav.pausePanel?.SetActive(false);
        nav.mainPanel?.SetActive(true);
    }

    protected override void Update()
    {
        if (PanelManager.TakeBackKey(GameObject)) Cancel();
    }
}
