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
/// The monster's reach: a player that is neither dead nor invincible is attacked, and the blow
/// lands 0.3 seconds later whatever the player picked up meanwhile.
/// </summary>
public class Trap12Trigger : TrapTrigger
{
    public const string AttackClip = "chr_monster_attack";
    public const float AttackDelay = 0.3f;

    /// <summary>The attack clip runs on this long after the blow: the arms follow through.</summary>
    public const float FollowThrough = 0.2f;

    public Animation? ani;
    /// <summary>The monster's walk, told to lunge with the runner while the blow comes down.</summary>
    public Trap12Movement? movement;

    public override TrapDodge Dodge => TrapDodge.Steer;
    public override bool HurtsArmor => true;

    static readonly WaitForSeconds s_attackDelay = new(AttackDelay);
    StepRoutines? attacks;

    protected override void Strike(Player player) => (attacks ??= new StepRoutines(this, Attack)).Start();

    object? Attack(StepRoutine r)
    {
        if (r.Step == 0)
        {
            ani?.Play(AttackClip);
            movement?.Lunge(AttackDelay + FollowThrough);
            return s_attackDelay;
        }
        var player = Player.self;
        if (player == null) return StepRoutine.End;
        if (player.attribute.Armor <= 0) player.Dead(true, this);
        else player.OnHurt();
        return StepRoutine.End;
    }
}
