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
