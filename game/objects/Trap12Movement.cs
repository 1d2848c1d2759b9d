using System.Numerics;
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
/// The monster's wake zone: the monster idles until something enters, then walks toward the
/// player, facing it. When the player dies the monster is hidden.
/// </summary>
public class Trap12Movement : Behaviour
{
    public const string IdleClip = "chr_monster_idle";
    public const string RunClip = "chr_monster_run";
    /// <summary>Units per second.</summary>
    public const float Speed = 1f;

    /// <summary>How far behind the runner the monster keeps while it lunges: its arms come down on the runner.</summary>
    public const float LungeGap = 1.1f;

    public Animation? ani;
    public Transform? monster;
    internal bool actived;
    float _lunge;

    /// <summary>
    /// The monster keeps pace with the runner for <paramref name="seconds"/>, so its delayed blow lands
    /// where it can be seen instead of far behind a runner that has long passed it.
    /// </summary>
    public void Lunge(float seconds) => _lunge = seconds;

    protected override void OnEnable()
    {
        actived = false;
        _lunge = 0f;
        ani?.Play(IdleClip);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!RunnerContact.IsPlayer(other)) return;
        actived = true;
        ani?.Play(RunClip);
    }

    protected override void Update()
    {
        var player = Player.self;
        if (player == null || monster == null) return;
        if (player.m_playerState == PlayerState.dead)
        {
            monster.GameObject.SetActive(false);
            return;
        }
        if (_lunge > 0f)
        {
            _lunge -= Time.DeltaTime;
            var runner = player.Transform.Position;
            var heading = player.m_forwardDirection with { Y = 0 };
            if (heading.LengthSquared() > 1e-6f) heading = Vector3.Normalize(heading);
            var spot = (runner - heading * LungeGap) with { Y = monster.Position.Y };
            float pace = MathF.Max(player.moveDirection.Z, 0f) * 1.5f + 12f;
            monster.Position = MathUtil.MoveTowards(monster.Position, spot, pace * Time.DeltaTime);
            var toRunner = (runner - monster.Position) with { Y = 0 };
            if (toRunner.LengthSquared() > 1e-8f) monster.Rotation = MathUtil.LookRotation(toRunner, Vector3.UnitY);
            return;
        }
        if (!actived) return;
        var target = player.Transform.Position;
        monster.Position = MathUtil.MoveTowards(monster.Position, target, Speed * Time.DeltaTime);
        var look = target - monster.Position;
        if (look.LengthSquared() > 1e-8f) monster.Rotation = MathUtil.LookRotation(look, Vector3.UnitY);
    }
}
