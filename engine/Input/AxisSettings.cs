namespace Frostline.Engine;

/// <summary>How one world's smoothed axes follow the keys and the stick; a new world starts from the defaults.</summary>
public sealed class AxisSettings
{
    public const float DefaultSensitivity = 3f, DefaultGravity = 3f;

    /// <summary>Axis change per second toward a held direction.</summary>
    public float Sensitivity { get; set; } = DefaultSensitivity;
    /// <summary>Axis change per second back to rest.</summary>
    public float Gravity { get; set; } = DefaultGravity;
}
