using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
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

namespace Frostline.Content.Runner.Figures;

/// <summary>
/// Proportions and colours of a figure's body. The defaults give the 1.8-unit frame the clips were
/// tuned on; the feet always stand on the model's origin whatever the hip height.
/// </summary>
public sealed class FigureShape
{
    public float Hip = 0.95f;
    public Vector3 CoatSize = new(0.50f, 0.30f, 0.36f);
    public float CoatY = 0.32f;
    public PrimitiveShape CoatShape = PrimitiveShape.Capsule;
    public bool Hem = true;
    public float HeadY = 0.66f;
    public float HeadSize = 0.34f;
    public Color Skin = new(0.98f, 0.80f, 0.68f);
    public bool Face = true;
    public float ShoulderX = 0.28f, ShoulderY = 0.55f;
    public Vector3 SleeveSize = new(0.14f, 0.2f, 0.14f);
    /// <summary>Sleeves in the clothes material; otherwise in <see cref="SleeveColor"/>.</summary>
    public bool SleeveCoat = true;
    public Color SleeveColor = Color.White;
    public Color Hand = new(0.86f, 0.16f, 0.18f);
    public float HandSize = 0.12f;
    public float HipX = 0.11f;
    public float LegWidth = 0.16f;
    public Color Leg = new(0.16f, 0.20f, 0.30f);
    public string? LegTexture;
    public Color Boot = new(0.34f, 0.22f, 0.14f);
    public Vector3 BootSize = new(0.18f, 0.22f, 0.3f);
    public Color Pelvis = new(0.16f, 0.20f, 0.30f);
}
