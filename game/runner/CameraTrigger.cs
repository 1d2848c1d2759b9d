using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Switches the scenery level of the camera and the character when the character passes.</summary>
public class CameraTrigger : Behaviour
{
    public int toLevel;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!RunnerContact.IsPlayer(other)) return;
        smoothfollow.self?.SetCurAttribute(toLevel);
        var player = Player.self;
        if (player != null) player.curLevel = toLevel;
    }
}
