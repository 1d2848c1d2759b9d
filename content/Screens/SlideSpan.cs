using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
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
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;
using Frostline.Game;

namespace Frostline.Content.Screens;

/// <summary>
/// Keeps the sliding menus one window-width apart at any window size: the right-hand group and its
/// backdrop one width to the right, the container's left end one width to the left.
/// </summary>
public sealed class SlideSpan : Behaviour
{
    public UiRoot root = null!;
    public PanelInOut slide = null!;
    public Transform[] rightSide = [];

    protected override void LateUpdate()
    {
        if (root == null || slide == null || slide.left == null) return;
        float w = root.VirtualSize.X;
        foreach (var t in rightSide) t.LocalPosition = new Vector3(w, 0f, 0f);
        float oldW = -slide.left.LocalPosition.X;
        slide.left.LocalPosition = new Vector3(-w, 0f, 0f);
        // At rest on the right-hand screens after a resize: stay on them.
        if (slide.startTime > 1f && slide.Transform.LocalPosition.X < 0f && oldW != w)
            slide.Transform.LocalPosition = new Vector3(-w, 0f, 0f);
    }
}
