using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Pushes a fresh ragdoll with the player's death force for a short moment.</summary>
public class RagdollController : Behaviour
{
    public const float PushTime = 0.3f;

    public Rigidbody? rig;
    public float forceTime;

    protected override void OnEnable()
    {
        rig ??= GetComponent<Rigidbody>();
        forceTime = PushTime;
    }

    protected override void Update()
    {
        if (forceTime < 0f) return;
        forceTime -= Time.DeltaTime;
        var player = Player.self;
        if (rig != null && player != null) rig.AddForce(player.deathForce);
    }
}
