using Frostline.Engine;
using Frostline.Sdk;

namespace Frostline.Game;

/// <summary>The store hub; each visit offers an interstitial at position 5.</summary>
public class StorePanel : Behaviour
{
    protected override void OnEnable() => ZarvoSDK.ShowAdAndVideo(5, static (_, _, _, _) => { });
}
