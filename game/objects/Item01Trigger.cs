using Frostline.Engine;

namespace Frostline.Game;

/// <summary>A crystal: adds <see cref="amount"/> to the run's crystals and vanishes; all crystals vanish when the run ends.</summary>
public class Item01Trigger : Behaviour
{
    public int amount = 1;
    AudioSource? coinSound;

    protected override void Awake() => coinSound = PickupSounds.Find(PickupSounds.Crystal);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!RunnerContact.IsPlayer(other)) return;
        var attribute = Player.self.attribute;
        attribute.CurCoin = attribute.CurCoin + amount;
        if (coinSound != null)
        {
            coinSound.Pitch = PickupChime.NextPitch();
            coinSound.Play();
        }
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (Player.self != null && Player.self.m_playerState == PlayerState.dead) GameObject.SetActive(false);
    }
}
