using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Swings the follow camera sideways, e.g. around a bend.</summary>
public class AroundController : Behaviour
{
    public float shift = -80f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!RunnerContact.IsPlayer(other)) return;
        var cam = smoothfollow.self;
        if (cam != null) cam.targetShift = shift;
    }
}
