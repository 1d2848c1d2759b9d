using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;

namespace Frostline.Content.Replay;

/// <summary>Where the runner stood and which way it faced (about the vertical, in radians) at one moment of a recorded run.</summary>
public readonly record struct RunPose(Vector3 Position, float Yaw);
