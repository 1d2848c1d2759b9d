using Frostline.Engine;

namespace Frostline.Game;

/// <summary>The invincibility power-up: restarts the shield at its full length, chimes and vanishes.</summary>
public class InvincibleTrigger : Behaviour
{
    AudioSource? skillAudio;

    protected override void Awake() => skillAudio = PickupSounds.Find(PickupSounds.Skill);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!RunnerContact.IsPlayer(other)) return;
        Player.self.activeInvincibleMode();
        skillAudio?.Play();
        GameObject.SetActive(false);
    }
}
