using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Keeps its prop visible: whenever the object is switched off it switches itself back on.</summary>
public class BookControl : Behaviour
{
    protected override void OnDisable()
    {
        // Not from inside the deactivation itself (nor during a destroy): at the start of the next frame.
        var go = GameObject;
        go.World.Post(() =>
        {
            if (!go.IsDestroyed && !go.ActiveSelf) go.SetActive(true);
        });
    }
}
