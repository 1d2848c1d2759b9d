using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Native;
using Frostline.Engine.Platform;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;
using Frostline.Engine;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.objects;

/// <summary>
/// The volume of a trap: when the running character enters it, the player passes (dead, invincible,
/// or dodging the way this trap allows), loses a point of armour, or dies. Other bodies (the falling
/// ragdoll's parts) are not the player and set nothing off.
/// </summary>
public abstract class TrapTrigger : Behaviour
{
    /// <summary>The move that passes this trap, besides invincibility.</summary>
    public abstract TrapDodge Dodge { get; }

    /// <summary>Whether armour takes the hit (otherwise any hit kills).</summary>
    public abstract bool HurtsArmor { get; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!RunnerContact.IsPlayer(other)) return;
        var player = Player.self;
        if (Passes(player)) return;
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
        else player.Dead(true, this);
    }
}
