using System.Numerics;

namespace Frostline.Content;

/// <summary>Where the runner stood and which way it faced (about the vertical, in radians) at one moment of a recorded run.</summary>
public readonly record struct RunPose(Vector3 Position, float Yaw);
