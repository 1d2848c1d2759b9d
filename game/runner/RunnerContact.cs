using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Course triggers act only for the running character's own collider (not a ragdoll or a pickup).</summary>
public static class RunnerContact
{
    public static bool IsPlayer(Collider other)
    {
        var player = Player.self;
        return player != null && other.GameObject == player.GameObject;
    }
}
