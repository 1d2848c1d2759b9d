using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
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

namespace Frostline.Content.Objects;

/// <summary>
/// Puts the given parts back where they were built, shown, each time the pooled object is taken
/// again: a monster that walked off or was hidden stands at its post anew.
/// </summary>
public sealed class PoseReset : Behaviour
{
    public Transform[] parts = [];
    Vector3[] positions = [];
    Quaternion[] rotations = [];

    protected override void Awake()
    {
        positions = parts.Select(p => p.LocalPosition).ToArray();
        rotations = parts.Select(p => p.LocalRotation).ToArray();
    }

    protected override void OnEnable()
    {
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i].LocalPosition = positions[i];
            parts[i].LocalRotation = rotations[i];
            parts[i].GameObject.SetActive(true);
        }
    }
}
