/*
 * Moves its own object to the camera's ground position on each late update, so whatever hangs
 * under it keeps its distance from the viewer.
 */
using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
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

namespace Frostline.Content.Track;

/// <summary>Keeps the sky's clouds and sun around the camera, so the course never runs out from under them.</summary>
public sealed class SkyFollow : Behaviour
{
    /// <summary>
    /// The transform to follow; while it is null the object stays where it is.
    /// </summary>
    public Transform? camera;

    protected override void LateUpdate()
    {
        if (camera == null) return;
        var p = camera.Position;
        // Height is pinned to 0, so a jumping or climbing camera does not lift the sky: a camera
        // at (3, 8, 120) gives (3, 0, 120).
        Transform.Position = new Vector3(p.X, 0f, p.Z);
    }
}
