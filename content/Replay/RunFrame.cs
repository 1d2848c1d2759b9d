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
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;
using Frostline.Game;

namespace Frostline.Content.Replay;

/// <summary>
/// One frame of a recorded run as it reached the game: the frame time the host gave the world,
/// whether something outside the game held the clock (an ad), the gesture waiting for the runner,
/// the tilt and the steering axis.
/// </summary>
public readonly record struct RunFrame(float Dt, bool Held, Gesture Gesture, float Tilt, float Horizontal);
