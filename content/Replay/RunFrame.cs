using Frostline.Game;

namespace Frostline.Content;

/// <summary>
/// One frame of a recorded run as it reached the game: the frame time the host gave the world,
/// whether something outside the game held the clock (an ad), the gesture waiting for the runner,
/// the tilt and the steering axis.
/// </summary>
public readonly record struct RunFrame(float Dt, bool Held, Gesture Gesture, float Tilt, float Horizontal);
