using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Content;

/// <summary>
/// Keeps the menu's runner out of sight in the street while its screen is shown (the character browser
/// has its own figure on the turntable, the chest stands where the runner would): one figure on screen.
/// Checked each frame, since choosing another runner there puts a new model in the street.
/// </summary>
public sealed class RunnerOffStage : Behaviour
{
    readonly List<MeshRenderer> hidden = new();

    protected override void OnEnable() => Hide();

    protected override void LateUpdate() => Hide();

    protected override void OnDisable()
    {
        foreach (var r in hidden)
            if (!r.IsDestroyed) r.Enabled = true;
        hidden.Clear();
    }

    void Hide()
    {
        var player = Player.self;
        if (player == null || player.IsDestroyed) return;
        foreach (var r in player.GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (!r.Enabled) continue;
            r.Enabled = false;
            hidden.Add(r);
        }
    }
}
