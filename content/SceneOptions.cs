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
using Frostline.Content.Track;
using Frostline.Content.UiTest;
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

namespace Frostline.Content;

/// <summary>How the host wants a scene started; a scene reads what concerns it when it is built.</summary>
public sealed record SceneOptions
{
    public static readonly SceneOptions Default = new();

    /// <summary>The autopilot presses the menus' buttons and plays the course (demos, screenshots, soak runs).</summary>
    public bool Autoplay { get; init; }

    /// <summary>With <see cref="Autoplay"/>: the autopilot plays as a player would, seeing only the screen and reacting late.</summary>
    public bool HumanAutoplay { get; init; }

    /// <summary>
    /// With <see cref="Autoplay"/>: puts the autopilot on the object it is given (the autopilot is not part of
    /// the content; the host passes its own), and the menus' pilot too when the flag is set.
    /// </summary>
    public Action<GameObject, SceneOptions, bool>? AttachAutopilot { get; init; }

    /// <summary>What <see cref="Autoplay"/> asks for, on a new object named "Autopilot".</summary>
    internal void StartAutopilot(bool menus)
    {
        if (!Autoplay) return;
        if (AttachAutopilot == null)
        {
            Log.Warning("Autoplay was asked for without an autopilot; the scene is played by hand.");
            return;
        }
        AttachAutopilot(new GameObject("Autopilot"), this, menus);
    }
}
