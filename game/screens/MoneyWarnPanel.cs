using Frostline.Engine;

namespace Frostline.Game;

/// <summary>The warning that the crystals do not suffice, with or without the way to the crystal screen.</summary>
public class MoneyWarnPanel : Behaviour
{
    public void Close() => GameObject.SetActive(false);

    public void GetCrystal()
    {
        GameObject.SetActive(false);
        PanelManager.self?.ShowBuyCoinPanel();
    }

    protected override void Update()
    {
        if (PanelManager.TakeBackKey(GameObject)) Close();
    }
}
