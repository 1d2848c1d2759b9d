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
/// A treasure piece: marks the treasure found, vanishes, and ticks off the day's next mission
/// (not for the first treasure, nor once all three are done), then opens the mission dialog.
/// </summary>
public class TreasureTrigger : Behaviour
{
    public string treasureId = "4000";
    AudioSource? treasureSound;
    bool onCrystal;

    protected override void Awake()
    {
        // On a crystal that is also a treasure piece, the crystal's own chime is the one heard.
        onCrystal = GetComponent<Item01Trigger>() != null;
        if (!onCrystal) treasureSound = PickupSounds.Find(PickupSounds.Treasure);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!RunnerContact.IsPlayer(other)) return;
        treasureSound?.Play();
        TreasureItem.SetUnlockById(treasureId);
        // A hidden object hears no more of this contact: on a crystal (placed after this behaviour) the
        // crystal hides the piece in the same moment, once it has counted itself.
        if (!onCrystal) GameObject.SetActive(false);
        var daily = DailyOnLine.self;
        if (daily != null && daily.TickMission(treasureId)) MissionDialog.ShowDialog?.Invoke();
    }
}
