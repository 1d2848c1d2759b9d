/*
 * Lays out its table at each showing; FreeGet requests a video and OnVideo pays the crystals only
 * when the result is ok.
 */
using Frostline.Engine;
using Frostline.Sdk;

namespace Frostline.Game;

/// <summary>The crystal screen: free crystals for watching a video.</summary>
public class BuyCoinPanel : Behaviour
{
    /// <summary>
    /// The success tip spells this number out in its text, so change both together.
    /// </summary>
    public const int FreeAmount = 250;

    public Table? table;

    protected override void OnEnable() => table?.Reposition();

    public void FreeGet() => ZarvoSDK.ShowAdAndVideo(-1, OnVideo);

    void OnVideo(bool ok, PushType type, AdPlayResultCode code, int cdTime)
    {
        if (ok)
        {
            if (PersistValues.self != null) PersistValues.self.CryStal += FreeAmount;
            PanelManager.self?.ShowCommonTip("Get 250 CryStals", 0.7f);
            CrystalEarned.self?.ShowDialog(FreeAmount);
        }
        else PanelManager.self?.ShowCommonTip("Play Failed!", 0.7f);
    }
}
