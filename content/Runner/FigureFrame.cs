using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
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

namespace Frostline.Content.Runner;

/// <summary>The named joints of one figure built by <see cref="FigureKit"/>, for the figure's own parts to hang on.</summary>
public sealed class FigureFrame
{
    public required Transform Body, Torso, Head, ArmL, ArmR, LegL, LegR;
    /// <summary>The part whose material carries the clothes texture.</summary>
    public required Transform Coat;
    /// <summary>The clothes material, shared by every clothed part so an armour switch shows everywhere.</summary>
    public required Material CoatMaterial;

    public Transform Arm(int side) => side < 0 ? ArmL : ArmR;
    public Transform Leg(int side) => side < 0 ? LegL : LegR;
}
