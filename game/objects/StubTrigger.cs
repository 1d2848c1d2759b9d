/*
 * Fires once when a player enters, then eases its own transform upwards. The actived flag links
 * the two: OnTriggerEnter sets it and wakes the stake, Update moves only while it is set, and
 * OnEnable clears it and lowers the transform for the next use.
 */
using System.Numerics;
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

/// <summary>Wakes its stake once per laying of the piece and rises with it.</summary>
public class StubTrigger : Behaviour
{
    /// <summary>
    /// May be null: the trigger then still latches and rises, but wakes nothing.
    /// </summary>
    public IStubController? stubController;
    bool actived;
    Vector3 targetPos = new(0f, 0.3f, 0f);
    /// <summary>
    /// Blend factor for the rise, not seconds: it grows by 5 a second and reaches 1 after 0.2.
    /// </summary>
    float startTime;
    Transform? tr;

    public bool Actived => actived;

    protected override void Awake()
    {
        tr = Transform;
    }

    protected override void OnEnable()
    {
        tr!.LocalPosition = Vector3.Zero;
        actived = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Later entries are ignored until the next enable, so the stake's swing is not restarted
        // midway.
        if (actived || CourseTrigger.PlayerFor(other) == null) return;
        actived = true;
        startTime = 0f;
        stubController?.Active();
    }

    protected override void Update()
    {
        if (!actived) return;
        startTime += 5f * Time.DeltaTime;
        // Blends from the current height, not from the start, so the rise is quicker than linear.
        // With 0.02 second frames the factors 0.1 and 0.2 give heights of 0.03, then 0.084.
        tr!.LocalPosition = MathUtil.Lerp(tr.LocalPosition, targetPos, startTime);
    }
}
