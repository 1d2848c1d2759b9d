using Frostline.Engine;

namespace Frostline.Game;

/// <summary>A shield crystal: starts the invincibility power-up and stays where it is.</summary>
public class Item04Trigger : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (RunnerContact.IsPlayer(other)) Player.self.activeInvincibleMode();
    }
}
