using Frostline.Engine;

namespace Frostline.Game;

/// <summary>The quit dialog: confirm ends the game; cancel or the back key closes it.</summary>
public class GameExit : Behaviour
{
    public void Show() => GameObject.SetActive(true);

    public void Cancel() => GameObject.SetActive(false);

    public void Confirm() => Application.Quit();

    protected override void Update()
    {
        if (PanelManager.TakeBackKey(GameObject)) Cancel();
    }
}
