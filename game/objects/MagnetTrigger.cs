using Frostline.Engine;

namespace Frostline.Game;

/// <summary>The magnet power-up: restarts the magnet at its full length, chimes and vanishes.</summary>
public class MagnetTrigger : Behaviour
{
    AudioSource? skillAudio;

    protected override void Awake() => skillAudio = PickupSounds.Find(PickupSounds.Skill);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!RunnerContact.IsPlayer(other)) return;
        Player.self.activeMagnetMode();
        skillAudio?.Play();
        GameObject.SetActive(false);
    }
}
