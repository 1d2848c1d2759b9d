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

/// <summary>An energy crystal: 20 more energy (never above 100); it vanishes a frame later.</summary>
public class Item02Trigger : Behaviour
{
    public const float Gain = 20f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!RunnerContact.IsPlayer(other)) return;
        var attribute = Player.self.attribute;
        attribute.Energy = attribute.Energy + Gain;
        hides.Start();
    }

    StepRoutines hides = null!;

    // Made with the copy (while the course is laid out), not at its first pickup.
    protected override void Awake() => hides = new StepRoutines(this, HideNextFrame);

    object? HideNextFrame(StepRoutine r)
    {
        if (r.Step == 0) return null;
        GameObject.SetActive(false);
        return StepRoutine.End;
    }
}
