using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// A treasure piece: marks the treasure found, vanishes, and ticks off the day's next mission
/// (not for the first treasure, nor once all three are done), then opens the mission dialog.
/// </summary>
public class TreasureTrigger : Behaviour
{
    public string treasureId = "4000";
    AudioSource? treasureSound;

    protected override void Awake()
    {
        // On a crystal that is also a treasure piece, the crystal's own chime is the one heard.
        if (GetComponent<Item01Trigger>() == null) treasureSound = PickupSounds.Find(PickupSounds.Treasure);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!RunnerContact.IsPlayer(other)) return;
        treasureSound?.Play();
        TreasureItem.SetUnlockById(treasureId);
        GameObject.SetActive(false);
        var daily = DailyOnLine.self;
        if (daily != null && daily.TickMission(treasureId)) MissionDialog.ShowDialog?.Invoke();
    }
}
