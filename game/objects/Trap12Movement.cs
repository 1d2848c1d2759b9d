using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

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

    public Animation? ani;
    public Transform? monster;
    internal bool actived;

    protected override void OnEnable()
    {
        actived = false;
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
        if (!actived) return;
        var target = player.Transform.Position;
        monster.Position = MathUtil.MoveTowards(monster.Position, target, Speed * Time.DeltaTime);
        var look = target - monster.Position;
        if (look.LengthSquared() > 1e-8f) monster.Rotation = MathUtil.LookRotation(look, Vector3.UnitY);
    }
}
