using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Along a navigation path: changes the rate of progress and whether jumping is allowed.</summary>
public class SplineAcceleration : Behaviour
{
    public float acceleration = 1f;
    public bool canJump = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!RunnerContact.IsPlayer(other)) return;
        var player = Player.self;
        player.naviAcceleration = acceleration;
        player.naviCanJump = canJump;
    }
}
