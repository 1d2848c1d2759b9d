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
/// The magnet's reach around a crystal: touched while the magnet runs, the crystal flies to the
/// player within 0.2 seconds, closing in faster as it goes, and keeps flying if the magnet ends.
/// </summary>
public class CoinMove : Behaviour
{
    public const float Pull = 5f;

    internal bool actived;
    internal float startTime;
    Transform tr = null!;

    protected override void Awake() => tr = Transform;

    protected override void OnEnable() => actived = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!RunnerContact.IsPlayer(other) || Player.self.magnetLastTime <= 0f) return;
        actived = true;
        startTime = 0f;
    }

    protected override void Update()
    {
        if (!actived) return;
        var player = Player.self;
        var crystal = tr.Parent;
        if (player == null || crystal == null) return;
        startTime += Pull * Time.DeltaTime;
        crystal.Position = MathUtil.Lerp(crystal.Position, player.Transform.Position, startTime);
    }
}
