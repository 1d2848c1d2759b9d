/*
 * Carries the snow emitter along with the camera by copying its position plus a fixed offset each
 * frame, after the Update calls. Only the position is set, and without a camera the emitter stays
 * put.
 */
using System.Numerics;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;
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

namespace Frostline.Content.Demo;

/// <summary>Keeps the snowfall's emitter above the camera so it always snows where the player looks.</summary>
public sealed class DemoSnowFollower : Behaviour
{
    public Transform? camera;
    public float heightAbove = 6f;

    protected override void LateUpdate()
    {
        if (camera == null) return;
        var p = camera.Position;
        // The 18 units go along the world's +Z, not the camera's own forward. That suits
        // DemoFollowCamera, which stays on the -Z side of its target: a camera at (0, 5.5, -9)
        // puts the emitter at (0, 11.5, 9).
        Transform.Position = new Vector3(p.X, p.Y + heightAbove, p.Z + 18f);
    }
}
