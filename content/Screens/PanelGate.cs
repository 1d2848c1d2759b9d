using Frostline.Engine;

namespace Frostline.Content;

/// <summary>Hides a menu button while the screen it opens is not in the scene.</summary>
public sealed class PanelGate : Behaviour
{
    public Func<GameObject?> screen = () => null;

    protected override void Start() => GameObject.SetActive(screen() != null);
}
