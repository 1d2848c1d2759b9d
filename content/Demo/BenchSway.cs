/*
 * Moves the camera each frame along a side-to-side line worked out from elapsed time alone, then
 * aims it again from the new place. It keeps no state, so the view depends on the clock and not on
 * the frame rate.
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

/// <summary>Sways the benchmark camera a little so every frame is drawn from a new view.</summary>
public sealed class BenchSway : Behaviour
{
    protected override void Update()
    {
        float t = Time.RealtimeSinceStartup;
        // The sine swings x between -1.5 and 1.5, one full swing taking 4π or about 12.6 seconds,
        // while height and depth stay fixed.
        Transform.Position = new Vector3(MathF.Sin(t * 0.5f) * 1.5f, 6f, -8f);
        Transform.LookAt(new Vector3(0, 0, 30));
    }
}
