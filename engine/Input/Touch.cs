using System.Numerics;

namespace Frostline.Engine;

/// <summary>One finger on the screen. Positions are in screen pixels with y growing upward.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
