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

/// <summary>A gentle float up and down, so pickups look alive; each copy starts at its own phase.</summary>
public sealed class Bob : Behaviour
{
    public float height = 0.18f, speed = 2.4f;
    Vector3 rest;
    float phase;

    protected override void Awake() => rest = Transform.LocalPosition;

    // From the place it is put, so the random source the course draws from is left alone.
    protected override void OnEnable() => phase = (Transform.Position.X * 0.7f + Transform.Position.Z * 0.37f) % MathF.Tau;

    protected override void Update() =>
        Transform.LocalPosition = rest + new Vector3(0f, height * MathF.Sin(Time.GameTime * speed + phase), 0f);
}
