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
/// A board that, once woken, slides from <see cref="start"/> to <see cref="end"/> at a real-time
/// pace whatever the game's time scale, and stays there. While the game is paused it holds still.
/// </summary>
public class MoveBoardControl : Behaviour
{
    /// <summary>Progress per second of real time.</summary>
    public const float Pace = 0.3f;

    public Transform? start, end;
    internal bool actived;
    internal float startTime;
    Transform tr = null!;

    protected override void Awake() => tr = Transform;

    protected override void OnEnable()
    {
        if (start != null) tr.Position = start.Position;
        actived = false;
    }

    public void Active()
    {
        actived = true;
        startTime = 0f;
    }

    protected override void Update()
    {
        if (!actived) return;
        // Frame time over time scale is the real time of the frame; a paused game has neither, and the board waits.
        float scale = Time.TimeScale;
        if (scale > 0f) startTime += Pace * (Time.DeltaTime / scale);
        if (!float.IsFinite(startTime)) startTime = 1f;
        if (start != null && end != null) tr.Position = MathUtil.Lerp(start.Position, end.Position, startTime);
    }
}
