using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Content;

/// <summary>
/// A lock and the price on a runner's icon while that runner is not owned, so the choose screen says why
/// the icon cannot be picked and what it takes. Refreshed each time the screen comes up.
/// </summary>
public sealed class LockBadge : Behaviour
{
    public string id = "";
    public GameObject? badge;

    protected override void OnEnable() => badge?.SetActive(CharacterItem.GetUnlockedById(id) != 1);
}
