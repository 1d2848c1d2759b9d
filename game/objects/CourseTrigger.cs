using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// Shared rules of the course triggers. Only the running character's own collider sets them off:
/// a falling ragdoll or a moving pickup must not switch navigation, wake hazards or use up hints.
/// </summary>
public static class CourseTrigger
{
    public static Player? PlayerFor(Collider other) => RunnerContact.IsPlayer(other) ? Player.self : null;

    public static bool IsDead(Player p) => p.m_playerState == PlayerState.dead;

    public static bool IsInvincible(Player p) => p.invincibleLastTime > 0f;

    /// <summary>Loses a point of armour while there is one to lose; otherwise the hit kills.</summary>
    public static void HurtOrKill(Player p, bool armorSaves, Component? by = null)
    {
        if (armorSaves && p.attribute.Armor > 0) p.OnHurt();
        else p.Dead(true, by);
    }
}
