using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// The volume of a trap: when something enters it, the player passes (dead, invincible, or dodging
/// the way this trap allows), loses a point of armour, or dies.
/// </summary>
public abstract class TrapTrigger : Behaviour
{
    /// <summary>The move that passes this trap, besides invincibility.</summary>
    public abstract TrapDodge Dodge { get; }

    /// <summary>Whether armour takes the hit (otherwise any hit kills).</summary>
    public abstract bool HurtsArmor { get; }

    protected override void OnTriggerEnter(Collider other)
    {
        var player = Player.self;
        if (player == null || Passes(player)) return;
        Strike(player);
    }

    /// <summary>Whether the player goes through unharmed as things stand.</summary>
    public bool Passes(Player player)
    {
        if (player.m_playerState == PlayerState.dead) return true;
        if (player.invincibleLastTime > 0f) return true;
        return Dodge switch
        {
            TrapDodge.Slide => player.downLastTime > 0f,
            TrapDodge.Jump => player.doingJump,
            _ => false,
        };
    }

    protected virtual void Strike(Player player)
    {
        if (HurtsArmor && player.attribute.Armor > 0) player.OnHurt();
        else player.Dead(true);
    }
}
