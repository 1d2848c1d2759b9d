using System.Collections;
using Frostline.Engine;
using Frostline.Sdk;

namespace Frostline.Game;

/// <summary>The main menu: an advertisement one frame after each opening, and the back key opens the quit dialog.</summary>
public class BetaPanel : Behaviour
{
    Routine? wait;

    protected override void OnEnable()
    {
        StopCoroutine(wait);
        wait = StartCoroutine(Wait());
    }

    IEnumerator Wait()
    {
        yield return null;
        ZarvoSDK.ShowAdAndVideo(1, static (_, _, _, _) => { });
    }

    protected override void Update()
    {
        if (PanelManager.TakeBackKey(GameObject)) PanelManager.self.ShowGameExit();
    }

    /// <summary>Starts a run through the camera alone, without the choose screen.</summary>
    public void ClickStart() => smoothfollow.self?.StartRun();
}
